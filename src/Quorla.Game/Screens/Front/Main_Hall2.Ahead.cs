using Quorla.Game.Screens.Side;
using Quorla.Game.Story;

namespace Quorla.Game.Screens.Front;

// The pages that the hall leads to, made before they are opened, so that the frame that opens one has no page to build.
public sealed partial class Main_Hall2
{
    /// <summary>
    /// Seconds between two pages made ahead. Each is a template built whole in one frame, and a frame that built two would be seen.
    /// </summary>
    private const float AheadSeconds = 0.15f;

    /// <summary>Seconds from the loading overlay's call to the first page made under it, when it covers the screen.</summary>
    private const float OverlaySeconds = 0.3f;

    /// <summary>
    /// The pages behind the hall's buttons, in the order in which a player most often comes to them: the store and the story
    /// selection open from the hall, the chapters from a story, and the song selection makes the offset and teaching pages as it opens.
    /// The chapters make the settings, which make the audio buffer page: each comes first, in a frame of its own. A page that the
    /// player opens before its turn is made then, as it always was. The store's first looks are drawn out of sight after it is made.
    /// </summary>
    private static readonly Action[] PagesAhead =
    [
        () => Main_Store.Instance.Creation(),
        () => Main_Store.Instance.RehearseOpening(),
        () => StorySelectPage.Instance.Creation(),
        () => DspBufferPage.Instance.Creation(),
        () => SettingPage.Instance.Creation(),
        () => Main_Story.Instance.Creation(),
        .. SongSelectionPages,
    ];

    /// <summary>What the song selection would otherwise make in its first frame.</summary>
    private static Action[] SongSelectionPages => [() => CorrectionPage.Instance.Creation(), () => TeachingPage.Instance.Creation()];

    /// <summary>
    /// Makes pages one at a time, each in a frame of its own and only while <paramref name="isQuiet"/> holds. A page that exists already
    /// costs nothing.
    /// </summary>
    private static IEnumerator<Wait> MakeAhead(Action[] pages, float firstSeconds, Func<bool> isQuiet)
    {
        yield return Wait.Seconds(firstSeconds);
        foreach (var make in pages)
        {
            yield return Wait.Until(isQuiet);
            make();
            yield return Wait.Seconds(AheadSeconds);
        }
    }
}
