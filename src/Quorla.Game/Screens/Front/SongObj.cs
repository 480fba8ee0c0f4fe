namespace Quorla.Game.Screens.Front;

/// <summary>
/// One of the wheel's eight items. They run round a path from -4 (below) to 4 (above), and take a new song only as they pass from one
/// end to the other. At the centre an item is clear, and the card stands in for it.
/// </summary>
public sealed class SongObj : WheelEntry
{
    public const int Count = 8;

    private const float MaxPos = Count / 2f;
    private const float PathH = 30, PathH2 = 18, PathW = -15;
    private const float PathV4H = 35, PathV4H2 = 22, PathW1 = 30, PathW2 = 22;
    private const float CentreBand = 0.25f;
    private const float TravelStep = 0.2f;
    private const float TravelPeriod = 0.01f;

    public float PathPos { get; private set; } = 1;

    /// <summary>Fades the item's texts and pictures alike.</summary>
    public required Group canvasGroup { get; init; }

    public required Image FullcomboIcon { get; init; }

    public required IReadOnlyList<Picture?> FullcomboSprite { get; init; }

    /// <summary>Moves along the path; reaching the centre makes the item's song the current one.</summary>
    public void Move(float Add)
    {
        PosSet(PathPos + Add);
        if (Math.Abs(PathPos) < CentreBand && Id != MGData.SortingID)
        {
            Main_SelectSong.OnSwitchSong(Id);
        }
    }

    public void PosSet(float pathPos)
    {
        StopRoutines();
        while (Math.Abs(pathPos) > MaxPos)
        {
            var lap = Math.Sign(pathPos) * Count;
            pathPos -= lap;
            UIReset(Id + lap);
        }

        Place(pathPos);
    }

    /// <summary>Comes in to a place from the nearer end of the path.</summary>
    public void PosIn(float pathPos)
    {
        PosSet(Math.Sign(pathPos) * MaxPos);
        Run(PosTo(pathPos));
    }

    /// <summary>Leaves by the nearer end of the path. The item at the centre is clear, and stays.</summary>
    public void PosOut()
    {
        StopRoutines();
        if (Math.Abs(PathPos) >= CentreBand / 2)
        {
            Run(PosTo(Math.Sign(PathPos) * MaxPos));
        }
    }

    private protected override void ShowMark(int mark)
    {
        FullcomboIcon.Object.SetShown(mark >= 0);
        FullcomboIcon.Picture = FullcomboSprite.ElementAtOrDefault(mark);
    }

    private IEnumerator<Wait> PosTo(float target)
    {
        while (Math.Abs(target - PathPos) > TravelStep)
        {
            Place(PathPos + (Math.Sign(target - PathPos) * TravelStep));
            yield return Wait.Seconds(TravelPeriod);
        }

        Place(target);
    }

    private void Place(float pathPos)
    {
        PathPos = pathPos;

        // The step next to the centre is longer than the others, to leave room for the card.
        var distance = Math.Abs(pathPos);
        var (inner, outer) = (Math.Min(distance, 1), Math.Max(distance - 1, 0));
        var (x, y) = GameData.HasNewLook
            ? ((inner * PathW1) + (outer * PathW2), (inner * PathV4H) + (outer * PathV4H2))
            : (distance * PathW, (inner * PathH) + (outer * PathH2));
        Object.Position = new(x, Math.Sign(pathPos) * y, 0);
        canvasGroup.Alpha = Math.Clamp(Math.Min((3 * distance) - 0.5f, MaxPos - distance), 0, 1);
    }
}
