/*
 * Checks how sounds are played and mixed, by building small sounds in memory and comparing the
 * positions or samples that come out. The bodies run under Fresh.Run, and Playing hands them a
 * player that starts as soon as it is added. Time moves either through game.Wait or by pulling
 * frames from Mixer.Render, often by way of Left. Each pull moves the mixer on, so the order of
 * the calls is part of what is tested.
 */
using Quorla.Engine.Audio;

namespace Quorla.Engine.Tests.Audio;

public class SoundPlayerTests
{
    [Fact]
    public void The_position_follows_play_pause_seek_pitch_and_the_end() => Fresh.Run(game =>
    {
        var player = Playing(Sound.FromSamples("ten seconds", new float[10 * 48000], 1, 48000));
        game.Wait(1);
        Assert.Equal(1, player.Position, 1e-4);

        player.Pause();
        game.Wait(1);
        Assert.Equal((false, true), (player.IsPlaying, player.IsPaused));
        // After a pause Play goes on from 1 s, and at pitch 2 a second of game time covers two of
        // sound: 1 + 2 = 3.
        player.Play();
        player.Pitch = 2;
        game.Wait(1);
        Assert.Equal(3, player.Position, 1e-4);

        // On a player that is already playing, Play starts over from 0.
        player.Play();
        Assert.Equal(0, player.Position);
        // 9 + 0.6 * 2 = 10.2 runs past the end at 10, which stops the player and puts it back to
        // 0; Resume does not revive it.
        player.Position = 9;
        game.Wait(0.6);
        player.Resume();
        Assert.Equal((false, 0f), (player.IsPlaying, player.Position));
    });

    [Fact]
    public void A_loop_has_no_gap_whatever_the_buffer_size() => Fresh.Run(() =>
    {
        float[] ramp = [0.125f, 0.25f, 0.5f];
        Playing(Sound.FromSamples("ramp", ramp, 1, Mixer.SampleRate)).Loop = true;

        // The buffers end at frames 2, 9 and 10, so the ramp of three wraps both inside a buffer,
        // at 3 and 6, and at a border, at 9.
        float[] heard = [.. Left(2), .. Left(7), .. Left(1)];

        Assert.Equal(Enumerable.Range(0, 10).Select(i => ramp[i % 3]), heard);
        Assert.Equal(10, Mixer.FramesPlayed);
    });

    [Fact]
    public void One_shots_add_up_at_the_players_volume_and_end_when_it_is_hidden() => Fresh.Run(() =>
    {
        var player = Playing(Level(0.25f));
        player.Volume = 0.5f;
        player.PlayOneShot(Level(0.5f));
        player.PlayOneShot(Level(0.5f), gain: 0.5f);
        player.PlayOneShot(null);
        // 0.25 * 0.5 + 0.5 * 0.5 + 0.5 * 0.5 * 0.5 = 0.5; the null sound adds nothing.
        Assert.Equal([0.5f], Left(1));

        player.Object.Hide();
        Assert.Equal([0], Left(1));
    });

    [Fact]
    public void A_flood_of_one_shots_neither_clips_nor_pushes_the_music_out_nor_allocates() => Fresh.Run(() =>
    {
        var music = Playing(Level(0.5f));
        var hit = Level(0.9f);
        var output = new float[256];
        // The first flood is a warm-up, so that what is allocated only once does not count in the
        // second.
        Flood();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Flood();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.All(output, sample => Assert.InRange(sample, 0.9f, 1));
        Assert.True(music.IsPlaying);

        void Flood()
        {
            for (var i = 0; i < 100; i++)
            {
                music.PlayOneShot(hit);
                Mixer.Render(output);
            }
        }
    });

    [Fact]
    public void A_change_of_volume_is_spread_over_a_buffer() => Fresh.Run(() =>
    {
        var player = Playing(Level(0.5f));
        Left(1);
        // NaN counts as silence. The frame rendered before gives the change its starting point,
        // and four frames then step down by a quarter each: 0.5 * 3/4 = 0.375.
        player.Volume = float.NaN;

        Assert.Equal([0.375f, 0.25f, 0.125f, 0], Left(4));
    });

    [Fact]
    public void The_spectrum_peaks_at_the_tone_and_is_empty_in_a_pause() => Fresh.Run(game =>
    {
        // Ten cycles in 128 samples fall in bin 10 when 64 bins span half the sample rate.
        var tenthBin = Enumerable.Range(0, Mixer.SampleRate).Select(i => 0.5f * MathF.Sin(MathF.Tau * 10 * i / 128)).ToArray();
        var player = Playing(Sound.FromSamples("tone", tenthBin, 1, Mixer.SampleRate));
        var bins = new float[64];
        game.Wait(0.1);
        player.ReadSpectrum(bins);
        Assert.Equal(10, Array.IndexOf(bins, bins.Max()));
        Assert.InRange(bins[20], 0, bins[10] / 1000);

        var before = GC.GetAllocatedBytesForCurrentThread();
        player.ReadSpectrum(bins);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        player.Pause();
        player.ReadSpectrum(bins);
        Assert.Equal(0, bins.Max());
    });

    private static Sound Level(float value) =>
        Sound.FromSamples("level", [.. Enumerable.Repeat(value, Mixer.SampleRate)], 1, Mixer.SampleRate);

    private static SoundPlayer Playing(Sound sound) =>
        new DisplayObject("Player").Add(new SoundPlayer { Sound = sound, PlaysWhenShown = true });

    private static float[] Left(int frames)
    {
        var output = new float[frames * Mixer.Channels];
        Mixer.Render(output);
        return [.. output.Where((_, index) => index % Mixer.Channels == 0)];
    }
}
