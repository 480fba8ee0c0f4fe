/*
 * Imports small MP3 files through a component and checks the decoded sound sample by sample, then
 * checks which exceptions a missing or unreadable file raises.
 */
namespace Quorla.Game.Tests.Content.Charts;

// The clips are 0.3 s of sine tones at half scale and 22,050 Hz: 440 Hz, and 660 Hz on the right.
public class MP3ImportTests
{
    private const int Rate = 22_050;

    [Theory]
    [InlineData("MonoTone.mp3", 1, true)]
    [InlineData("StereoTone.mp3", 2, false)]
    public void A_file_decodes_from_its_first_sample_to_its_last(string file, int channels, bool plays) => Fresh.Run(() =>
    {
        var import = new DisplayObject("Import").Add(new MP3Import { PlayOnStart = plays });
        import.StartImport(Path.Combine(Repository.Root, "tests/Quorla.Game.Tests/Content/Charts", file));

        var sound = import.audioSource!.Sound!;
        // 0.3 s at 22,050 Hz are 6615 frames, so padding left at either end would show in the
        // count.
        Assert.Equal((channels, Rate, 6615, plays), (sound.Channels, sound.SampleRate, sound.Frames, import.audioSource.IsPlaying));
        var firstChannel = new float[sound.Frames];
        sound.ReadSamples(0, firstChannel);
        // The tolerance allows for lossy coding but hardly for a shift: two frames late would
        // already differ by about 0.125 where the wave is steepest.
        Assert.All(firstChannel, (sample, frame) => Assert.Equal(0.5 * Math.Sin(Math.Tau * 440 * frame / Rate), sample, tolerance: 0.1));
    });

    [Fact]
    public void A_missing_or_foreign_file_is_reported() => Fresh.Run(() =>
    {
        var import = new DisplayObject("Import").Add(new MP3Import());
        var path = DataFolder.PathOf("song.mp3");
        // Nothing has been written to the path yet; the text file below then takes the same place.
        Assert.Throws<IOException>(() => import.StartImport(path));

        File.WriteAllText(path, "no music here");
        Assert.Throws<InvalidDataException>(() => import.StartImport(path));
        // The audio source exists even after a failed import, but has no sound.
        Assert.Null(import.audioSource!.Sound);
    });
}
