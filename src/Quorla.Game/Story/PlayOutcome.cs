namespace Quorla.Game.Story;

/// <summary>The figures of a finished play that a level's target can ask about.</summary>
/// <param name="Perfects">The notes judged Perfect or Perfect+.</param>
public readonly record struct PlayOutcome(int Rank, float Score, int MaxCombo, int Perfects, int Misses, int Notes)
{
    /// <summary>The play that has just ended.</summary>
    public static PlayOutcome Latest =>
        new(MGData.Rank, MGData.Score, MGData.MaxCombo, MGData.Perfect + MGData.Perfect_P, MGData.Miss, MGData.NoteTotal);

    /// <summary>Whether the play meets a target of a <see cref="TargetKind"/>. An unknown kind is never met.</summary>
    public bool Meets(int kind, int target) => kind switch
    {
        TargetKind.None => true,
        TargetKind.Rank => Rank >= target,
        TargetKind.Score => Score >= target,
        TargetKind.Combo => Percent(MaxCombo) >= target,
        TargetKind.Perfect => Percent(Perfects) >= target,
        TargetKind.Misses => Misses <= target,
        _ => false,
    };

    /// <summary>A number of notes as a whole percentage of all, rounded down.</summary>
    public int Percent(int count) => Notes == 0 ? 0 : count * 100 / Notes;
}
