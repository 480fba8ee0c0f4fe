namespace Quorla.Game.Core;

/// <summary>Shifts its object on very wide screens, the more the wider they are.</summary>
public sealed class ZqTool_ScreenRate_OffsetPos : Component
{
    /// <summary>The width over height from which the shift begins.</summary>
    public float ScreenShieldRate { get; set; } = 2;

    /// <summary>The shift on a screen that is wider than that by its own height.</summary>
    public Vector3 OffsetPos { get; set; }

    protected override void OnStart() => Object.Position += OffsetPos * Math.Max(GameData.ScreenRatio - ScreenShieldRate, 0);
}
