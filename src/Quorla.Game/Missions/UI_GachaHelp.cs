/*
 * Works out the chance of each head from the number of normal heads and opens the dialog with it.
 */
namespace Quorla.Game.Missions;

/// <summary>The odds of the head draw.</summary>
public sealed class UI_GachaHelp : HelpDialog<UI_GachaHelp>
{
    public required Label OddsText { get; init; }

    public void Show(Action? onClose)
    {
        var heads = HeadData.NormalHeadCount2;
        // All heads are equally likely: 40 of them would give 100 / 40, written as 2.50 in any
        // culture.
        OddsText.Text = Texts.DrawOdds.With(heads).Replace("~", FormattableString.Invariant($"{100f / heads:0.00}"));
        Open(onClose);
    }
}
