namespace Quorla.Game.Story;

// Scrolling the carousel: by dragging, by its own momentum, or by the mouse wheel.
public sealed partial class StorySelectObj
{
    private const float ListStartPos = 0;

    /// <summary>Entries for a drag across the whole screen.</summary>
    private const float ScrollSpeed = 3;

    private readonly SlidingRow row = new(ScrollSpeed);

    /// <summary>The scroll position, in entries.</summary>
    public float NowPos => row.Position;

    protected override void Update()
    {
        if (!LockSlideControl)
        {
            row.Scroll();
            PlaceContent();
        }
    }

    private void ContentPosReset()
    {
        row.Reset(ListStartPos, ListEndPos);
        PlaceContent();
    }

    private void PlaceContent() => ItemContent.Position = new(initObjPosX - (NowPos * WideScreen), 0, 0);
}
