using System.Text.Json.Serialization;

namespace Quorla.Game.Story;

// The five target slots.
public partial class StoryLevelData
{
    public const int SlotCount = 5;

    private const int SlotsInARow = 4;

    // The levels of the automatic table that random challenges are drawn from, written as a target asks for them.
    private const int Gentle = -2;
    private const int Fair = -3;
    private const int Demanding = -4;

    /// <summary>The automatic targets: a row for each <see cref="TargetKind"/> from the rank on, seven rising levels in each.</summary>
    public static IReadOnlyList<IReadOnlyList<int>> DefTarget { get; } =
    [
        [RankCode.C, RankCode.B, RankCode.A, RankCode.S, RankCode.FullCombo, RankCode.CleanCombo, RankCode.AllPerfect],
        [600_000, 700_000, 800_000, 900_000, 960_000, 990_000, 1_000_000],
        [20, 35, 50, 60, 80, 90, 100],
        [40, 60, 75, 85, 95, 98, 100],
        [30, 20, 15, 8, 3, 1, 0],
    ];

    /// <summary>The <see cref="TargetKind"/> of the slot that applies.</summary>
    [JsonIgnore]
    public new int GetType => Type[ActiveSlot];

    /// <summary>The target of the slot that applies.</summary>
    [JsonIgnore]
    public int GetTarget => Target[ActiveSlot];

    private int ActiveSlot
    {
        get
        {
            var difficulty = LevelMode is LevelModes.Daily or LevelModes.Weekly or LevelModes.MonthStep ? Diff : StoryStageData.Diff;
            return Math.Clamp(difficulty - 1, 0, SlotCount - 1);
        }
    }

    /// <summary>Whether the play that has just ended met the target.</summary>
    public bool StageResultCal() => GameData.StoryTest_AutoClear || PlayOutcome.Latest.Meets(GetType, GetTarget);

    public string GetTargetInfo() => LevelTexts.Target(GetType, GetTarget);

    /// <summary>The entry of <see cref="DefTarget"/> nearest to a row and a level, both counted from 0.</summary>
    protected static int GetAutoTarget(int _type, int _target)
    {
        var levels = DefTarget[Math.Clamp(_type, 0, DefTarget.Count - 1)];
        return levels[Math.Clamp(_target, 0, levels.Count - 1)];
    }

    /// <summary>Replaces every negative target by the automatic one that it asks for.</summary>
    protected void TargetAutoSetting()
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (Target[slot] < 0)
            {
                Target[slot] = GetAutoTarget(Type[slot] - TargetKind.Rank, -Target[slot] - 1);
            }
        }
    }

    // A row holds four pairs of kind and target; the fifth slot repeats the fourth.
    private void ReadTargets(string[] cells, int firstCell)
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var cell = firstCell + (2 * Math.Min(slot, SlotsInARow - 1));
            Type[slot] = Cells.Whole(cells, cell);
            Target[slot] = Cells.Whole(cells, cell + 1);
        }
    }

    private void DrawTargets(int firstDemandingSlot)
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            Type[slot] = Dice.Range(TargetKind.Rank, TargetKind.Misses + 1);
            Target[slot] = slot >= firstDemandingSlot ? Dice.Range(Demanding, Fair + 1) : Fair;
        }

        Target[0] = Dice.Range(Fair, Gentle + 1);
    }

    // Only the master and SP slots of a daily challenge may ask for a combo.
    private void DrawDailyTargets()
    {
        int[] insteadOfCombo = [TargetKind.Rank, TargetKind.Score, TargetKind.Perfect];
        DrawTargets(firstDemandingSlot: insteadOfCombo.Length);
        for (var slot = 0; slot < insteadOfCombo.Length; slot++)
        {
            if (Type[slot] == TargetKind.Combo)
            {
                Type[slot] = insteadOfCombo[slot];
            }
        }
    }
}
