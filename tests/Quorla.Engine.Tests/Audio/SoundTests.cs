/*
 * Checks that WAV and Ogg data become the right samples, whether held in memory or read from a
 * file. Sounds are made from generated WAV bytes or the Tone recording, then read back with
 * ReadSamples at a chosen frame or heard through a player and the mixer. The last test damages
 * both formats at random and allows a single kind of failure.
 */
using Quorla.Engine.Audio;

namespace Quorla.Engine.Tests.Audio;

public class SoundTests
{
    /// <summary>Three seconds of sines at half scale: 441 Hz on the left, 882 Hz on the right.</summary>
    private static byte[] Tone => File.ReadAllBytes(Path.Combine(Repository.Root, "tests", "Quorla.Engine.Tests", "Audio", "Tone.ogg"));

    /// <summary>
    /// Each row holds the samples 0.5 and -0.5, low byte first. Eight bits are unsigned around 128,
    /// so C0 is (192 - 128) / 128 = 0.5; sixteen are signed, so 0040 is 0x4000 / 32768 = 0.5.
    /// Encoding 3 is floating point.
    /// </summary>
    [Theory]
    [InlineData(8, 1, "C040")]
    [InlineData(16, 1, "004000C0")]
    [InlineData(24, 1, "0000400000C0")]
    [InlineData(32, 1, "00000040000000C0")]
    [InlineData(32, 3, "0000003F000000BF")]
    public void Every_sample_format_of_a_wav_file_is_read(short bits, short encoding, string data)
    {
        var wav = OwnContent.Wav(Convert.FromHexString(data), bits, encoding);
        var file = Path.Combine(Directory.CreateTempSubdirectory("quorla-wav-").FullName, "wav.wav");
        File.WriteAllBytes(file, wav);
        try
        {
            // From memory, and from a file read as it goes.
            foreach (var sound in new[] { Sound.FromBytes("wav", wav), Sound.FromFile(file) })
            {
                // Reading starts one frame before the sound and ends one after it, and both of
                // those frames must be 0.
                var samples = new float[4];
                sound.ReadSamples(-1, samples);
                Assert.Equal([0, 0.5f, -0.5f, 0], samples);
            }
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }

    [Fact]
    public void A_long_wav_file_is_read_whole_and_in_order()
    {
        // 24-bit samples of a ramp, some blocks' worth: the top two bytes of sample n hold n.
        const int Count = 10_001;
        // The lowest byte stays 0, so sample n is n * 256 / 8388608 = n / 32768. The one sample
        // read beyond the end is the appended 0.
        var data = new byte[Count * 3];
        for (var n = 0; n < Count; n++)
        {
            (data[n * 3 + 1], data[n * 3 + 2]) = ((byte)n, (byte)(n >> 8));
        }

        var samples = new float[Count + 1];
        Sound.FromBytes("ramp", OwnContent.Wav(data, bits: 24)).ReadSamples(0, samples);

        Assert.Equal(Enumerable.Range(0, Count).Select(n => n / 32768f).Append(0), samples);
    }

    [Fact]
    public void An_ogg_file_has_its_exact_length_at_once_and_decodes_to_its_end()
    {
        var sound = Sound.FromBytes("tone", Tone);
        Assert.Equal((3 * 44100, 2), (sound.Frames, sound.Channels));

        // The left channel repeats every 44100 / 441 = 100 frames, and frame 131300 is a whole
        // number of periods in, so the sine starts at phase 0. The tolerance is for the lossy
        // coding.
        var late = new float[100];
        sound.ReadSamples(sound.Frames - 1000, late);
        Assert.All(late.Index(), sample => Assert.Equal(0.5 * Math.Sin(Math.Tau * sample.Index / 100), sample.Item, tolerance: 0.05));
    }

    [Fact]
    public void An_ogg_file_that_is_heard_is_decoded_without_being_asked() => Fresh.Run(() =>
    {
        var player = new DisplayObject("Music").Add(new SoundPlayer { Sound = Sound.FromBytes("tone", Tone) });
        var output = new float[200];
        Assert.True(SpinWait.SpinUntil(HearsTheEnd, TimeSpan.FromMinutes(1)));

        // Each try seeks again, since rendering moves the position on. A peak over 0.4 of the
        // tone's 0.5 means that the part at 2.9 s has been decoded, though no ReadSamples asked
        // for it.
        bool HearsTheEnd()
        {
            player.Play();
            player.Position = 2.9f;
            Mixer.Render(output);
            return output.Max() > 0.4f;
        }
    });

    [Fact]
    public void A_damaged_file_is_refused_or_readable_but_never_a_crash() => Fresh.Run(() =>
    {
        foreach (var whole in new[] { Tone, OwnContent.Wav(new byte[64]) })
        {
            for (var round = 0; round < 200; round++)
            {
                // Even rounds cut the file short and odd ones keep its length. Both work on a
                // copy, so the damage of one round does not carry over to the next.
                var file = round % 2 == 0 ? whole[..Dice.Range(1, whole.Length)] : [.. whole];
                file[Dice.Range(0, file.Length)] = (byte)Dice.Range(0, 256);
                var failure = Record.Exception(() =>
                {
                    var sound = Sound.FromBytes("damaged", file);
                    // Reads the last frame and one past it, so that decoding has to reach the end.
                    sound.ReadSamples(sound.Frames - 1, new float[2]);
                });
                Assert.True(failure is null or InvalidDataException, failure?.ToString());
            }
        }
    });
}
