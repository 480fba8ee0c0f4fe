/*
 * Checks how resources and bundles are found by name, how long they stay in memory and what
 * happens to bad names or damaged files. Each test lays out its own files with OwnContent inside
 * Fresh.Run, then asks for them through Resources or Bundles. Resource calls answer at once, while
 * bundle loads answer through callbacks in later frames, so that test has to step the player
 * before it counts.
 */
using System.Runtime.CompilerServices;
using Quorla.Engine.Storage;

namespace Quorla.Engine.Tests.Storage;

public class ContentTests
{
    [Fact]
    public void A_resource_is_found_by_name_and_kind_and_read_once() => Fresh.Run(() =>
    {
        // Three files share one name, so only the kind asked for can tell them apart.
        new OwnContent().Add("Resources/Art/Moth.csv", "wings").AddPicture("Resources/Art/Moth").AddSound("Resources/Art/Moth", 2);

        Assert.Equal("wings", Resources.Text("Art/Moth"));
        Assert.Equal(new Vector2(40, 20), Resources.Picture("Art/Moth")?.Size);
        Assert.Equal(2, Resources.Sound("Art/Moth")?.Length);
        Assert.Same(Resources.Picture("Art/Moth"), Resources.Picture("Art/Moth"));
        Assert.Same(Resources.Sound("Art/Moth"), Resources.Sound("Art/Moth"));
        Assert.False(Resources.Exists("Art/Crow"));
    });

    [Fact]
    public void A_song_preview_is_let_go_once_nobody_holds_it_and_an_effect_is_kept() => Fresh.Run(() =>
    {
        // At the test's rate, two minutes of mono are as many samples as twelve seconds of stereo music.
        new OwnContent().AddSound("Resources/Music/Preview", 130).AddSound("Resources/Art/Click", 1);
        // Only weak references come back, so the test itself keeps neither sound alive through the
        // collection below.
        var (preview, click) = (HeldNowhere("Music/Preview"), HeldNowhere("Art/Click"));

        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Equal((false, true), (preview.IsAlive, click.IsAlive));
    });

    [Fact]
    public void Music_asked_for_on_several_threads_at_once_is_read_once() => Fresh.Run(() =>
    {
        new OwnContent().AddSound("Resources/Music/Theme", 130);
        const int Askers = 4;
        // The barrier opens when the fourth asker arrives, so the requests overlap. LongRunning
        // asks for a thread for each one, as waiting askers could otherwise hold up the pool.
        using var start = new Barrier(Askers);
        var asks = Enumerable.Range(0, Askers).Select(_ => Task.Factory.StartNew(
            () =>
            {
                start.SignalAndWait();
                return Resources.Sound("Music/Theme");
            },
            TaskCreationOptions.LongRunning)).ToArray();

        var sounds = Task.WhenAll(asks).Result;

        Assert.NotNull(sounds[0]);
        Assert.All(sounds, sound => Assert.Same(sounds[0], sound));
    });

    [Fact]
    public void No_name_leads_out_of_its_folder() => Fresh.Run(() =>
    {
        new OwnContent().Add("Secret.txt", "secret").Add("Bundles/art/Inside.txt", "");
        // In turn: a step up, a step up by way of an inner folder, a backslash, a full path, no
        // name and a null character. Resources answers these with null, while DataFolder throws.
        string[] names = ["../Secret", "SettingFile/../../Secret", "..\\Secret", Path.Combine(ContentFolder.Root, "Secret"), "", "a\0b"];

        Assert.All(names, name => Assert.Null(Resources.Text(name)));
        Assert.All(names, name => Assert.Throws<ArgumentException>(() => DataFolder.PathOf(name)));
        // This lookup must succeed, or the refusals below could merely mean that the bundle was
        // not found.
        Assert.True(Bundles.Exists("art", "Inside"));
        Assert.False(Bundles.Exists("..") || Bundles.Exists("..", "Secret") || Bundles.Exists("art", "../../Secret"));
    });

    [Fact]
    public void Every_bundle_load_answers_once_and_later_and_damage_is_logged_by_name() => Fresh.Run(player =>
    {
        new OwnContent().AddPicture("Bundles/b/Good").AddSound("Bundles/b/Good")
            .Add("Bundles/b/Torn.svg", "<svg width='5' height='5'><rect").Add("Bundles/b/Torn.ogg", "OggS and no more");
        var answers = new List<string>();
        foreach (var (bundle, asset) in new[] { ("b", "Good"), ("b", "Torn"), ("b", "Absent"), ("absent", "Good") })
        {
            Bundles.LoadPicture(bundle, asset, picture => answers.Add(picture?.Name ?? "none"));
            Bundles.LoadSound(bundle, asset, sound => answers.Add(sound?.Name ?? "none"));
        }

        // No callback may run inside the load call itself, even for an asset that is absent.
        Assert.Empty(answers);
        player.WaitFrames(5);
        // Four pairs, each asked for a picture and a sound, make eight answers. Only the two for
        // b/Good carry a name. The torn picture and the torn sound give one warning each.
        Assert.Equal((8, 2), (answers.Count, answers.Count(answer => answer == "Good")));
        Assert.Equal(2, player.Host.Warnings.Count(warning => warning.Message.Contains("b/Torn")));
    });

    /// <summary>
    /// Kept out of line so that the strong reference ends with this call. Inlined, it could linger
    /// in the caller and keep the preview alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference HeldNowhere(string name) => new(Resources.Sound(name) ?? throw new FileNotFoundException(name));
}
