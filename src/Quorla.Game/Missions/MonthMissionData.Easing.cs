using Quorla.Game.Story;

namespace Quorla.Game.Missions;

// Making a step easier.
public sealed partial class MonthMissionData
{
    /// <summary>1 once the target has been eased.</summary>
    public int TargetAdjustValue { get; private set; }

    public string MissionDiffAdjustKey => MonthMissionLib.MissionDiffAdjustKey(MissionArea);

    public string MissionTargetAdjustKey => MonthMissionLib.MissionTargetAdjustKey(MissionArea);

    /// <summary>A target of a <see cref="TargetKind"/> made one notch easier, unless it is at its easiest.</summary>
    public static int GetTargetAdjust(int OrgTarget, int NowType) => (NowType, OrgTarget) switch
    {
        (_, < -1) => OrgTarget + 1,
        (TargetKind.Rank, > RankCode.D) => OrgTarget - 1,
        (TargetKind.Score, >= 60_000) => OrgTarget - 50_000,
        (TargetKind.Combo, >= 15) => OrgTarget - 10,
        (TargetKind.Perfect, >= 10) => OrgTarget - 5,
        (TargetKind.Misses, _) => OrgTarget + 5,
        _ => OrgTarget,
    };

    /// <summary>The current step's target, above what it would be eased to.</summary>
    public static string TargetAdjustInfo()
    {
        var step = MonthMissionLib.CurrentChallengeData;
        return $"{step.GetTargetInfo()}\n↓\n{step.GetAdjustTargetInfo()}";
    }

    /// <summary>Eases the target, once, if that has been bought.</summary>
    public void TargetAdjustSet()
    {
        if (TargetAdjustValue == 0 && MonthMissionLib.TargetAdjust(MissionArea))
        {
            TargetAdjustValue = 1;
            Array.Fill(Target, GetTargetAdjust(Target[0], Type[0]));
        }
    }

    /// <summary>Eases the target on this device alone.</summary>
    public void TargetAdjust()
    {
        Preferences.SetInt(MissionTargetAdjustKey, 1);
        TargetAdjustSet();
    }

    /// <summary>Lowers the difficulty by one more level on this device alone.</summary>
    public void DiffAdjust() => Preferences.SetInt(MissionDiffAdjustKey, MonthMissionLib.DiffAdjust(MissionArea) <= 0 ? 1 : 2);

    /// <summary>The difficulty, and what it would be lowered to.</summary>
    public string DiffAdjustInfo() =>
        GetDiff is >= 0 and <= Difficulties.SP ? $"{Texts.DifficultyName(GetDiff).Text} → {Texts.DifficultyName(GetDiff - 1).Text}" : "";

    public string GetAdjustTargetInfo() => LevelTexts.Target(GetType, GetTargetAdjust(GetTarget, Type[0]));
}
