using Quorla.Game.Story;

namespace Quorla.Game.Missions;

/// <summary>A reward at a glance: its picture and its amount or name.</summary>
public sealed class RewardChip : Component
{
    public required Image Icon { get; init; }

    public required Label Text { get; init; }

    /// <summary>The picture of a <see cref="RewardKind"/>, and whether it is a white icon that needs a tint.</summary>
    public static (string Path, bool IsIcon) PictureOf(int kind) => kind switch
    {
        RewardKind.Coins => ("Art/Coin", false),
        RewardKind.Gems => ("Art/Gem", false),
        RewardKind.MasterChart => ("Art/Icons/Crown", true),
        RewardKind.Song => ("Art/Icons/Note", true),
        RewardKind.SpecialHead or RewardKind.Role => ("Art/Icons/Person", true),
        _ => ("Art/Icons/Gift", true),
    };

    public void Show(MissionReward reward)
    {
        var (path, isIcon) = PictureOf(reward.Kind);
        Icon.Picture = Kit.Art(path);
        Icon.Color = isIcon ? Theme.Seal : Color.White;
        Text.Text = LevelTexts.Reward(reward.Kind, reward.Value).Replace("\n  ", " ").Replace("\n", "").Trim();
    }
}
