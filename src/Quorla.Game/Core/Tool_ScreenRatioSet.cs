namespace Quorla.Game.Core;

/// <summary>Scales and places its object for the shape of the screen, once, when it is created.</summary>
public class Tool_ScreenRatioSet : Component
{
    public bool isUse { get; set; } = true;

    /// <summary>Factors of the scale for 16:9, 16:10, 3:2 and 4:3, and optionally for 2:1 and 10:7.</summary>
    public float[] Ratio { get; set; } = [];

    /// <summary>Positions, in the order of <see cref="Ratio"/>.</summary>
    public Vector3[] LocalPosSet { get; set; } = [];

    protected override void OnCreate()
    {
        if (isUse)
        {
            ComUIInitial();
        }
    }

    protected virtual void ComUIInitial()
    {
        Object.Scale *= AspectEntries.ForScreen(Ratio) ?? 1;
        if (LocalPosSet.Length >= AspectEntries.Required)
        {
            Object.Position = AspectEntries.ForScreen(LocalPosSet) ?? Object.Position;
            UIInitial();
        }
    }

    /// <summary>Follows the placing, and so runs only when there are positions.</summary>
    protected virtual void UIInitial()
    {
    }
}
