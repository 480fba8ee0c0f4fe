/*
 * Shows one reward as a text with an optional picture; UI_MessageRewardList reuses its rows, so
 * Create sets everything again.
 */
namespace Quorla.Game.UI;

/// <summary>One row of the reward list.</summary>
public sealed class UI_RewardListElement : Component
{
    public required Picture? Coin { get; init; }

    public required Picture? SpecialCoin { get; init; }

    public required Image Icon { get; init; }

    public required Label InfoText { get; init; }

    public void Create(RewardElementType type, string content)
    {
        // The list hides all pooled rows before filling those it needs.
        Object.Show();
        InfoText.Text = content;
        Icon.Object.SetShown(type != RewardElementType.InfoText);
        // Every type but SpecialCoin gets the coin, even InfoText, whose icon is hidden.
        Icon.Picture = type == RewardElementType.SpecialCoin ? SpecialCoin : Coin;
    }
}
