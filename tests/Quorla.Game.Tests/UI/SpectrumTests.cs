/*
 * Checks the sound analysis and the bars drawn from it. Tone makes a sound with a known place in
 * the spectrum, which is played on a SoundPlayer or, through PlayMusic, on the shared music player
 * that the visualisers listen to. The tests then read the gathered energies or the heights of the
 * bars.
 */
namespace Quorla.Game.Tests.UI;

public class SpectrumTests
{
    private const int SampleRate = 44100;

    /// <summary>
    /// The last energy belongs to the second still in progress and is left out. From 2, 4, 6, 1,
    /// three slots give (2 + 4 + 6) / 3 = 4 and two give (4 + 6) / 2 = 5. Asking for 9 slots uses
    /// those there are, a single slot is taken as it is, and none gives 0.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 2, 4, 6, 1)]
    [InlineData(2, 5, 2, 4, 6, 1)]
    [InlineData(9, 2, 2, 1)]
    [InlineData(3, 5, 5)]
    [InlineData(3, 0)]
    public void The_average_leaves_out_the_slot_that_is_still_filling(int slots, float average, params int[] energies) => Fresh.Run(() =>
    {
        var spectrum = new Spectrum();
        spectrum.SpectrumEnergy.AddRange(energies.Select(energy => (float)energy));

        Assert.Equal(average, spectrum.SpectrumEnergyAverage(slots));
    });

    [Fact]
    public void Energy_is_gathered_by_the_second_while_the_sound_plays() => Fresh.Run(player =>
    {
        var sound = new DisplayObject("Tone").Add(new SoundPlayer { Sound = Tone(bin: 9, loudness: 0.1f) });
        var spectrum = sound.Object.Add<Spectrum>();
        sound.Play();
        player.Wait(2.5);
        sound.Pause();
        player.Wait(2);

        // Playing for 2.5 seconds fills two slots and starts a third. The two seconds of pause
        // must not add more.
        Assert.Equal(3, spectrum.SpectrumEnergy.Count);
        Assert.True(spectrum.NewAmplitude > 0);
        Assert.InRange(spectrum.AverageEnergy / spectrum.NewAmplitude, 0.95, 1.05);
    });

    [Fact]
    public void A_tone_raises_its_own_bar_by_as_much_however_many_visualisers_listen() => Fresh.Run(player =>
    {
        var first = Visualiser();
        PlayMusic(Tone(bin: 12, loudness: 0.02f), from: 6);
        player.Wait(0.5);
        var alone = first.Objs[5].Size.Y;
        Visualiser();
        player.Wait(0.5);

        Assert.Same(first.Objs[5], first.Objs.MaxBy(bar => bar.Size.Y));
        // A second visualiser reads the same music, and the first one's bar must neither grow nor
        // shrink because of it.
        Assert.Equal(alone, first.Objs[5].Size.Y, 0.5);

        ComBGMPlayer.Instance.BGMPlayer.Stop();
        player.Wait(0.2);
        Assert.All(first.Objs, bar => Assert.Equal(0, bar.Size.Y));
    });

    [Theory]
    [InlineData(4, 0.082)]
    [InlineData(6, 0.05)]
    [InlineData(12, 0.058)]
    public void Silent_music_lifts_the_bars_by_its_position(float position, float lift) => Fresh.Run(player =>
    {
        var bars = Visualiser();
        // With a loudness of 0 the sound itself adds no height, so every bar must show the same
        // lift, given as a share of the basic height.
        PlayMusic(Tone(bin: 1, loudness: 0), position);
        player.Wait(0.1);

        Assert.All(bars.Objs, bar => Assert.Equal(lift, bar.Size.Y / bars.ObjBasicH, 0.002));
    });

    private static SpectrumObj Visualiser() => SpectrumObjLayout.Build(new DisplayObject("Root"), (460, 200), default, Theme.Amber);

    private static void PlayMusic(Sound sound, float from)
    {
        var music = ComBGMPlayer.Instance.BGMPlayer;
        (music.Sound, music.Volume) = (sound, 1);
        music.Play();
        // The position is set after Play, so that the music goes on from there.
        music.Position = from;
    }

    /// <summary>Fifteen seconds of the tone in the middle of one of the 64 bins.</summary>
    private static Sound Tone(int bin, float loudness)
    {
        // A bin stands for that many full waves in 128 samples, so bin 9 is 9 * 44100 / 128, about
        // 3101 Hz. Taking i modulo 128 repeats whole waves without a jump and keeps the argument
        // small enough for float precision.
        float[] samples = [.. Enumerable.Range(0, 15 * SampleRate).Select(i => loudness * float.SinPi(i % 128 * bin / 64f))];
        return Sound.FromSamples("Tone", samples, channels: 1, SampleRate);
    }
}
