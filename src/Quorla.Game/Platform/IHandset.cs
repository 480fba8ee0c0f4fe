namespace Quorla.Game.Platform;

/// <summary>The phone's hardware: its network connection and its screen.</summary>
public interface IHandset
{
    bool IsOnline { get; }

    /// <summary>The screen's dots per inch.</summary>
    float Dpi { get; }

    /// <summary>The pixels rendered, stretched over the full screen.</summary>
    (int Width, int Height) Resolution { get; set; }

    int TargetFrameRate { get; set; }

    /// <summary>Whether the picture may follow the device into the two landscape orientations.</summary>
    bool RotatesToLandscape { get; set; }

    /// <summary>Whether the picture may follow the device into the two portrait orientations.</summary>
    bool RotatesToPortrait { get; set; }
}
