using static Quorla.Game.Core.GameData;

namespace Quorla.Game.Story;

/// <summary>The carousel of stories. Places are in the carousel's own units, of which the screen is 1920 wide.</summary>
public sealed partial class StorySelectObj : Component
{
    /// <summary>The story that is offered only once the four before it are completed.</summary>
    private const int FinalStory = 4;

    private const int EntriesInView = 3;
    private const float EntryWidth = 550;
    private const float LeftEdge = -960;
    private const float FixedEndPos = 0.1f;

    /// <summary>Whether each entry is offered at all.</summary>
    public required IReadOnlyList<bool> isShow { get; init; }

    public required IReadOnlyList<int> StoryId { get; init; }

    public required IReadOnlyList<DisplayObject> StoryObj { get; init; }

    public required IReadOnlyList<DisplayObject> LockObj { get; init; }

    public required RowLayout layout { get; init; }

    /// <summary>The container that scrolls.</summary>
    public required DisplayObject ItemContent { get; init; }

    /// <summary>The number of entries shown.</summary>
    public int StoryNumber { get; private set; } = 2;

    /// <summary>The container's x before any scrolling.</summary>
    public float initObjPosX { get; private set; } = LeftEdge;

    /// <summary>Whether all entries fit, so that there is no scrolling.</summary>
    public bool LockSlideControl { get; private set; }

    /// <summary>The scroll position at the end of the list, in entries.</summary>
    public float ListEndPos { get; private set; } = FixedEndPos;

    /// <summary>How far the container moves for one entry.</summary>
    public float WideScreen { get; private set; } = EntryWidth;

    /// <summary>Works out the entries and their locks afresh, and scrolls back to the start.</summary>
    public void ShowInit()
    {
        StoryObjActiveSet();
        StoryPosSet();
        SlideControlInitializeSet();
        foreach (var (i, mark) in LockObj.Index())
        {
            mark.SetShown(StateOf(StoryId[i]) == StoryState.Disabled);
        }
    }

    protected override void OnCreate() => StoryObjActiveSet();

    private static int StateOf(int story) => PlayerData.StoryUnlocked.GetValueOrDefault(story);

    private static bool IsOffered(int story) => story != FinalStory
        || (StateOf(story) > StoryState.Disabled && Enumerable.Range(0, FinalStory).All(other => StateOf(other) == StoryState.Completed));

    private void StoryObjActiveSet()
    {
        foreach (var (i, entry) in StoryObj.Index())
        {
            entry.SetShown(isShow[i] && IsOffered(StoryId[i]));
        }

        StoryNumber = StoryObj.Count(entry => entry.IsShown);
    }

    private void StoryPosSet()
    {
        var inset = ScreenRatioType == screenRatioType.W4H3 ? 88 : 160;
        (Object.Y, var left, layout.Spacing) = StoryNumber switch
        {
            2 => (0, 0, 100),
            >= 3 and <= 6 => (22.5f, inset, 50 - (5 * (StoryNumber - 3))),
            _ => (Object.Y, layout.Padding.X, layout.Spacing),
        };
        layout.Padding = new(left, 0);
    }

    private void SlideControlInitializeSet()
    {
        var (widthShare, startShift, endShift) = ScreenRatioType switch
        {
            screenRatioType.W16H8 => (1, 0, -0.5f),
            screenRatioType.W16H10 => (1, 20, 0.05f),
            screenRatioType.W3H2 => (0.97f, 40, 0.1f),
            screenRatioType.W10H7 => (0.965f, 48, 0.15f),
            screenRatioType.W4H3 => (0.95f, 60, 0.2f),
            _ => (1f, 0, 0f),
        };
        WideScreen = EntryWidth * widthShare;
        LockSlideControl = StoryNumber is >= 1 and <= EntriesInView;
        ListEndPos = LockSlideControl ? FixedEndPos : StoryNumber - EntriesInView + endShift;
        initObjPosX = StoryNumber switch
        {
            1 => -250,
            2 => -WideScreen,
            EntriesInView => LeftEdge,
            _ => LeftEdge + startShift,
        };
        ContentPosReset();
    }
}
