using Quorla.Engine.Hosting;
using Quorla.Game.Platform;

namespace Quorla.Desktop.Services;

/// <summary>The phone's hardware. It remembers what the game asks of the screen, and leaves the window alone.</summary>
public sealed class SimulatedHandset : IHandset
{
    public bool IsOnline { get; set; } = true;

    public float Dpi { get; set; } = 96;

    public (int Width, int Height) Resolution
    {
        get => field == default ? (Screen.Width, Screen.Height) : field;
        set;
    }

    public int TargetFrameRate { get; set; } = 60;

    public bool RotatesToLandscape { get; set; } = true;

    public bool RotatesToPortrait { get; set; }
}
