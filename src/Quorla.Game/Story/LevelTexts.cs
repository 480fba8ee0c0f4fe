namespace Quorla.Game.Story;

/// <summary>Words targets and rewards in the display language, for story levels and missions alike.</summary>
public static class LevelTexts
{
    private const string NoTarget = "無";
    private const string NoReward = "----";

    // From this length on, a song's name leaves no room for more on its line.
    private const int LongSongName = 16;

    private static bool IsJapanese => GameData.Language == DisplayLanguage.Japanese;

    /// <summary>A target of a <see cref="TargetKind"/>; the empty text for an unknown kind.</summary>
    public static string Target(int kind, int target)
    {
        var suffix = Texts.TargetSuffix.Text;
        return kind switch
        {
            TargetKind.None => NoTarget,
            TargetKind.Rank => $"{Texts.TargetRank.Text} {Texts.RankName(target).Text}{suffix}",
            TargetKind.Score => $"{Texts.TargetReach.Text} {Texts.Score.Text} {target}{suffix}",
            TargetKind.Combo => $"{Texts.TargetReach.Text} {Texts.Combo.Text} {target}%{suffix}",
            TargetKind.Perfect => $"{Texts.TargetReach.Text} {Texts.Perfect.Text} {target}%{suffix}",
            TargetKind.Misses when GameData.Language.IsChinese() || IsJapanese => $"{Texts.Miss.Text} {target}{Texts.TargetAtMost.Text}",
            TargetKind.Misses => $"{Texts.TargetAtMost.Text} {Texts.Miss.Text} {target}{suffix}",
            _ => "",
        };
    }

    /// <summary>A reward of a <see cref="RewardKind"/>. Coins, gems and draws give the amount alone, to stand beside an icon.</summary>
    public static string Reward(int kind, int value) => kind switch
    {
        RewardKind.Coins or RewardKind.Gems => $"+{value}",
        RewardKind.MasterChart => QuoteSong(value, breaksLine: IsJapanese) + Texts.MasterUnlocked.Text,
        RewardKind.Song => QuoteSong(value, breaksLine: false) + Texts.SongUnlocked.Text,
        RewardKind.HeadDraws => $" x{value}",
        RewardKind.SpecialHead => $"{Texts.SpecialHead.Text} x1",
        RewardKind.Role => RoleLibData.GetRoleData(value)?.UnlockInfo(false) ?? NoReward,
        _ => NoReward,
    };

    private static string QuoteSong(int songId, bool breaksLine)
    {
        var name = SongLibData.Find(songId)?.SongName ?? "";
        if (GameData.Language.IsChinese() || IsJapanese)
        {
            return breaksLine ? $"《{name}》\n" : $"《{name}》";
        }

        return name.Length < LongSongName ? $"\"{name}\" " : $"\"{name}\"\n  ";
    }
}
