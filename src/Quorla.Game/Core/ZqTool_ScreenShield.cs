namespace Quorla.Game.Core;

/// <summary>A cover for the sides of very wide screens, where all scenes share one. Elsewhere it is hidden.</summary>
public sealed class ZqTool_ScreenShield : Component
{
    /// <summary>The width over height above which the cover shows.</summary>
    public float ScreenShieldRate { get; set; } = 2;

    protected override void OnStart()
    {
        if (Stage.FindAll<ZqTool_ScreenShield>().Any(other => other != this))
        {
            Object.Destroy();
        }
        else if (GameData.ScreenRatio > ScreenShieldRate)
        {
            Object.KeepAcrossScenes();
        }
        else
        {
            Object.Hide();
        }
    }
}
