/*
 * Checks when and how loudly the piano of the MIDI editor sounds its keys. A chord is a list of
 * keys with a list of times, and the tests find out when each key was struck from how far its
 * player has got. AudioClipSet comes first in each test, since it sets up the players and gives
 * them their volume. The piano, the mixer and MGData are shared state, so each test runs inside
 * Fresh.Run.
 */
using Quorla.Game.Editor;

namespace Quorla.Game.Tests.Editor;

public class MidiMGSESystemTests
{
    /// <summary>What the headless host mixes at a time: one frame's samples.</summary>
    private const double BlockSeconds = HeadlessHost.FrameSeconds;

    /// <summary>
    /// Slack for single-precision chord times set against double gaps: 1.3f less 1f is not exactly
    /// 0.3.
    /// </summary>
    private const double Rounding = 1e-5;

    private static readonly int[] Keys = [40, 44, 47];

    /// <summary>
    /// One time for three keys strikes them together. Otherwise the gaps count from the first time
    /// and are divided by the tempo rate: at rate 2, 0.25 becomes 0.125, and times from 1 to 1.5
    /// start at once.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f }, 1f, new[] { 0.0 })]
    [InlineData(new[] { 0f, 0.25f, 0.5f }, 1f, new[] { 0.0, 0.25, 0.5 })]
    [InlineData(new[] { 0f, 0.25f, 0.5f }, 2f, new[] { 0.0, 0.125, 0.25 })]
    [InlineData(new[] { 1f, 1.3f, 1.5f }, 1f, new[] { 0.0, 0.3, 0.5 })]
    public void A_chord_strikes_together_and_a_spread_one_keeps_its_gaps_at_the_tempo(float[] times, float rate, double[] onsets) =>
        Fresh.Run(player =>
        {
            var piano = MidiMGSESystem.Instance;
            piano.AudioClipSet();
            MGData.BPMRate = rate;
            piano.HitMidiSE(Chord(times));

            var heard = player.Host.Listen(0.7);
            // The samples of the channels are interleaved, so the index is divided by their number
            // to count moments in time.
            var struck = Array.FindIndex(heard, sample => Math.Abs(sample) > 0.01f) / Mixer.Channels;
            Assert.InRange(struck, 0, BlockSeconds * Mixer.SampleRate);
            var starts = Starts(piano.SEPlayer);
            Assert.All(starts, start => Assert.InRange(start, -BlockSeconds, 0.6));

            // A key waits for the frame in which its time has come, so each gap may grow by a frame, and never shrinks.
            Assert.Equal(onsets.Length, starts.Distinct().Count());
            for (var i = 1; i < onsets.Length; i++)
            {
                Assert.InRange(starts[i] - starts[i - 1] - (onsets[i] - onsets[i - 1]), -Rounding, BlockSeconds + Rounding);
            }
        });

    [Fact]
    public void A_pause_holds_a_spread_chord_where_it_is_and_a_stop_ends_it() => Fresh.Run(player =>
    {
        var piano = MidiMGSESystem.Instance;
        piano.AudioClipSet();
        piano.HitMidiSE(Chord([0, 0.25f, 0.5f]));
        player.Wait(0.1);
        piano.SEPause();
        player.Wait(0.3);
        piano.SEResume();
        player.Wait(0.5);
        // The pause of 0.3 seconds pushes the waiting keys from 0.25 and 0.5 to 0.55 and 0.8. The
        // first key rings on through the pause; were its player held too, the gap would still read
        // 0.25.
        Assert.Equal(new[] { 0, 0.55, 0.8 }, Starts(piano.SEPlayer), (expected, start) => Math.Abs(expected - start) <= BlockSeconds + Rounding);

        piano.PlayMidiBG(Chord([0, 0.2f, 0.4f]));
        player.Wait(0.1);
        piano.SEPause();
        // Stopping while paused drops the keys still waiting and clears the pause. Key 40, already
        // struck, rings on, while 44 and 47 stay silent though their times pass.
        piano.ComboSEStop();
        Assert.False(piano.ComboSEPause);
        player.Wait(0.5);
        Assert.Equal((true, false, false), (piano.SEPlayer_MidiBG[40].IsPlaying, piano.SEPlayer_MidiBG[44].IsPlaying, piano.SEPlayer_MidiBG[47].IsPlaying));
    });

    [Fact]
    public void A_key_struck_again_rings_over_itself_and_the_accompaniment_plays_at_half_the_hit_volume() => Fresh.Run(player =>
    {
        MGData.HitSEVolume = 0.8f;
        var piano = MidiMGSESystem.Instance;
        piano.AudioClipSet();
        Assert.All(piano.MidiSEList, Assert.NotNull);

        piano.HitMidiSE(40);
        player.Wait(0.1);
        // Key 40 sounds a second time beside its first, and -1 and 88 lie outside the keys and are
        // passed over, which makes two sounds in all.
        piano.HitMidiSE([40, -1, 88]);
        player.WaitFrames(1);
        Assert.Equal(2, Mixer.PlayingCount);
        // A note without keys adds no sound.
        piano.HitMidiSE(new MidiNoteData_Edit());
        player.WaitFrames(1);
        Assert.Equal(2, Mixer.PlayingCount);

        // A new volume reaches the players only with the next AudioClipSet, so 0.8 and its half
        // still hold here, and 0.2 and 0.1 after it.
        MGData.HitSEVolume = 0.2f;
        Assert.Equal((0.8f, 0.4f), (piano.SEPlayer[3].Volume, piano.SEPlayer_MidiBG[3].Volume));
        piano.AudioClipSet();
        Assert.Equal((0.2f, 0.1f), (piano.SEPlayer[87].Volume, piano.SEPlayer_MidiBG[87].Volume));
    });

    private static MidiNoteData_Edit Chord(float[] times)
    {
        var note = new MidiNoteData_Edit();
        note.SEID.AddRange(Keys);
        note.SETime.AddRange(times);
        return note;
    }

    /// <summary>When each key of the chord started, in seconds after the first, by how far its player has got.</summary>
    private static double[] Starts(SoundPlayer[] players) =>
        [.. Keys.Select(key => (double)players[Keys[0]].Position - players[key].Position)];
}
