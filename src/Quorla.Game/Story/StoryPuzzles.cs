namespace Quorla.Game.Story;

/// <summary>The six pieces that cover a chapter's picture, one for each level. A level that is placed takes its piece off.</summary>
public sealed class StoryPuzzles : Component
{
    private const int Columns = 3;
    private const float ShakeSeconds = 0.2f;

    private static readonly Vector3 ShakeReach = new(5 * StoryUnits.Wheel, 0, 0);

    private readonly int[] _Clear = new int[StoryStageData.LevelsPerChapter];

    public required IReadOnlyList<DisplayObject> PuzzleObjs { get; init; }

    /// <summary>The centre of the top right piece. The others mirror it, and fill the middle column.</summary>
    public required Vector2 PuzzlePos { get; init; }

    public required Vector2 PuzzleSize { get; init; }

    /// <summary>The mark of a locked boss level. Only a board that has one opens that level when its time has come.</summary>
    public DisplayObject? LockIcon { get; init; }

    /// <summary>The piece's copy of its level's <see cref="ClearState"/>.</summary>
    public int GetClear(int id) => _Clear[id];

    public void SetClear(int id, int Vaule) => _Clear[id] = Vaule;

    /// <summary>Shows the pieces of a chapter of the current story, in the current level mode.</summary>
    public void PuzzleSet(int chapter)
    {
        LockIcon?.Hide();
        var levels = StoryStageData.NowStageDatas.Chapter(PlayerData.StoryId, chapter) ?? [];
        foreach (var (i, level) in levels.Take(PuzzleObjs.Count).Index())
        {
            if (LockIcon is not null && level.Clear == ClearState.Locked && !StoryStageData.CheckBossStageUnlock())
            {
                LockIcon.Position = PuzzleObjs[i].Position;
                LockIcon.Show();
            }

            _Clear[i] = level.Clear;
            PuzzleObjs[i].SetShown(level.Clear != ClearState.Placed);
        }
    }

    public void PuzzleOff()
    {
        foreach (var piece in PuzzleObjs)
        {
            piece.Hide();
        }
    }

    public void LockShake()
    {
        if (LockIcon is { IsShown: true })
        {
            LockIcon.ShakePosition(ShakeReach, ShakeSeconds);
        }
    }

    /// <summary>Puts the pieces in two rows of three.</summary>
    public void Arrange()
    {
        foreach (var (i, piece) in PuzzleObjs.Index())
        {
            piece.Position = new(((i % Columns) - 1) * PuzzlePos.X, i < Columns ? PuzzlePos.Y : -PuzzlePos.Y, 0);
            piece.Size = PuzzleSize;
        }
    }
}
