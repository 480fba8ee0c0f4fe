using Aspect = Quorla.Game.Core.GameData.screenRatioType;

namespace Quorla.Game.Screens.Side;

// The row of tiles: its slots, and scrolling it by a drag, a flick or the mouse wheel. Scroll positions count tiles.
public sealed partial class Main_Store
{
    /// <summary>The distance between the slots of a row that scrolls, in the units of a page's container.</summary>
    public const float SlotWidth = 450;

    /// <summary>The same distance in the units that <see cref="ItemContent"/> moves in.</summary>
    public const float ScrollWidth = 90;

    private const int MostTilesAtRest = 3;

    /// <summary>Tiles for a drag across the whole screen.</summary>
    private const float ScrollSpeed = 4;

    private readonly SlidingRow row = new(ScrollSpeed);
    private float WideScreen = ScrollWidth;

    /// <summary>The first slot.</summary>
    public Vector3 ItemStartPos { get; private set; }

    public Vector3 ItemDistance { get; private set; }

    /// <summary>What scrolling moves: the parent of the pages' containers.</summary>
    public DisplayObject ItemContent { get; set; } = null!;

    public bool LockSlideControl { get; private set; }

    public float NowPos => row.Position;

    public float ListStartPos { get; private set; }

    public float ListEndPos { get; private set; }

    /// <summary>The row's measures for this shape of screen. Scrolling runs from Start to the number of tiles less InView.</summary>
    private static (float SpacingOfThree, float Travel, float Start, float InView) RowMeasures => GameData.ScreenRatioType switch
    {
        Aspect.W16H10 => (490, 1, -0.25f, 3.6f),
        Aspect.W3H2 => (470, 0.97f, -0.35f, 3.5f),
        Aspect.W10H7 => (450, 0.965f, -0.4f, 3.45f),
        Aspect.W4H3 => (450, 0.95f, -0.5f, 3.3f),
        _ => (500, 1, 0, 3.7f),
    };

    public void CalItemStartPos(int Itemcount)
    {
        var (start, spacing) = Itemcount switch
        {
            > MostTilesAtRest => (-630f, SlotWidth),
            3 => (-RowMeasures.SpacingOfThree, RowMeasures.SpacingOfThree),
            2 => (-250, 500),
            _ => (0, 500),
        };
        (ItemStartPos, ItemDistance) = (new(start, 0, 0), new(spacing, 0, 0));
    }

    /// <summary>Sets the scroll limits for the page that is shown, and takes the row back to its start.</summary>
    public void SlideControlInitializeSet()
    {
        var count = StorePageId switch
        {
            StorePages.SongPacks => Item_Song.Count,
            StorePages.Coins => Item_Money.Count,
            StorePages.SPCharts => Item_SPChart.Count,
            StorePages.SingleSongs => Item_SPSong.Count,
            _ => 0,
        };
        EmptyNotice.SetShown(count == 0);
        WideScreen = ScrollWidth * RowMeasures.Travel;
        LockSlideControl = count <= MostTilesAtRest;
        (ListStartPos, ListEndPos) = LockSlideControl ? (0, 0.1f) : (RowMeasures.Start, count - RowMeasures.InView);
        ContentPosReset();
    }

    public void ContentPosReset()
    {
        row.Reset(ListStartPos, ListEndPos);
        PlaceContent();
    }

    public void MoveContentObjs(float Add)
    {
        row.Position += Add;
        PlaceContent();
    }

    /// <summary>One frame of scrolling, by the first finger on a phone and by the mouse elsewhere.</summary>
    public void ScrollControl()
    {
        if (!LockSlideControl)
        {
            row.Scroll();
            PlaceContent();
        }
    }

    private void Place(IReadOnlyList<StoreTile> tiles, bool fromEnd)
    {
        CalItemStartPos(tiles.Count);
        foreach (var (index, tile) in tiles.Index())
        {
            tile.Object.Position = ItemStartPos + (ItemDistance * (fromEnd ? tiles.Count - 1 - index : index));
        }
    }

    private void PlaceContent() => ItemContent.X = -WideScreen * NowPos;
}
