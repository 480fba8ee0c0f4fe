namespace Quorla.Game.Core;

/// <summary>Also sets the font size of the object's label for the shape of the screen.</summary>
public sealed class Tool_ScreenRatioSet_Text : Tool_ScreenRatioSet_Tweenix
{
    /// <summary>Font sizes, in the order of <see cref="Tool_ScreenRatioSet.Ratio"/>.</summary>
    public int[] FontSizeRatio { get; set; } = [];

    protected override void UIInitial()
    {
        if (AspectEntries.ForScreen(FontSizeRatio) is { } size)
        {
            Object.Find<Label>()?.FontSize = size;
        }

        base.UIInitial();
    }
}
