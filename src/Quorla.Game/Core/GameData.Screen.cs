using Quorla.Game.Platform;

namespace Quorla.Game.Core;

// The screen's shape and orientation.
public static partial class GameData
{
    /// <summary>The aspect classes, from the widest to the squarest.</summary>
    public enum screenRatioType
    {
        Null = 0,
        W16H8 = 1,
        W16H9 = 2,
        W16H10 = 3,
        W3H2 = 4,
        W10H7 = 5,
        W4H3 = 6,
    }

    /// <summary>Width over height. The screen keeps its shape for the whole run.</summary>
    public static float ScreenRatio => (float)Screen.Width / Screen.Height;

    public static screenRatioType ScreenRatioType => ScreenRatio switch
    {
        > 1.8f => screenRatioType.W16H8,
        > 1.7f => screenRatioType.W16H9,
        > 1.55f => screenRatioType.W16H10,
        > 1.45f => screenRatioType.W3H2,
        > 1.38f => screenRatioType.W10H7,
        _ => screenRatioType.W4H3,
    };

    /// <summary>When set, <see cref="ScreenAutoRotate"/> rules the orientation instead of the player's own switch.</summary>
    public static bool UseNewScreenAutoRotate { get; set; } = true;

    /// <summary>Whether the picture turns over with the device, between the two landscape orientations.</summary>
    public static bool ScreenAutoRotate
    {
        get;
        set
        {
            field = value;
            if (UseNewScreenAutoRotate)
            {
                Phone.Handset.RotatesToLandscape = value;
                Phone.Handset.RotatesToPortrait = false;
            }
        }
    } = true;

    /// <summary>Whether the portrait orientations are allowed as well.</summary>
    public static bool ScreenAutoRotateAll
    {
        get;
        set
        {
            field = value;
            Phone.Handset.RotatesToLandscape = value || ScreenAutoRotate;
            Phone.Handset.RotatesToPortrait = value;
        }
    }
}
