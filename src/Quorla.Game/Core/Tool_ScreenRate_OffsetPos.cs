namespace Quorla.Game.Core;

/// <summary>Shifts its object for the shape of the screen, once, when it starts.</summary>
public sealed class Tool_ScreenRate_OffsetPos : Component
{
    /// <summary>Offsets for 16:9, 16:10, 3:2, and 4:3 with 10:7; optionally a fifth for 2:1.</summary>
    public Vector3[] OffsetPos { get; set; } = [];

    protected override void OnStart() => Object.Position += AspectEntries.OffsetForScreen(OffsetPos) ?? Vector3.Zero;
}
