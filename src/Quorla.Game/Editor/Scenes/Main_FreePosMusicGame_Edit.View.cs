using System.Globalization;

namespace Quorla.Game.Editor.Scenes;

// The display range, which sets the camera and the track panel, and the switch of the kind that added notes take.
public sealed partial class Main_FreePosMusicGame_Edit
{
    public const string CameraRangeKey = "MGEditCameraDisplayRange";

    private const int DefaultCameraRange = 5, MostCameraRange = 6;

    /// <summary>
    /// For each display range 1 to 6: the camera's size, its x when the lanes start at the screen's left edge, and the track panel's
    /// place and scale.
    /// </summary>
    private static readonly (float Size, float X, float TrackX, float TrackY, float Scale)[] Ranges =
    [
        (100, 50, -79, -11.5f, 1),
        (110, 68, -80, -11, 0.91f),
        (120, 86, -80.9f, -10, 0.834f),
        (140, 118.5f, -81, -13, 0.715f),
        (160, 155, -82, -11, 0.625f),
        (180, 191, -83, -10, 0.555f),
    ];

    /// <summary>The camera that sees the canvas, whose size the display range sets.</summary>
    public Camera? CanvasCamera { get; set; }

    public Camera? FXCamera { get; set; }

    /// <summary>
    /// Where the lanes' left edge stands on the screen, in interface units from its middle: just right of the tool column. Each range
    /// keeps that edge in place and widens the view to the right, so the lanes never slide under the column and waste no room beside it.
    /// </summary>
    public float LaneEdgeX { get; set; } = -Screen.DesignArea.X * 0.3f;

    /// <summary>The leftmost thing on the canvas, the beat numbers before the first lane, in field units.</summary>
    private const float CanvasLeft = -150;

    /// <summary>How much of the lanes the view takes in, 1 to 6.</summary>
    public int CameraDisplayRange
    {
        get => cameraRange.Current;
        set => cameraRange.Current = value;
    }

    private readonly Value<int> cameraRange = new Value<int>(DefaultCameraRange).KeptAs(CameraRangeKey);

    /// <summary>Steps the display range, 1 after 6.</summary>
    public void OnCameraRangeSet()
    {
        CameraDisplayRange = CameraDisplayRange >= MostCameraRange ? 1 : CameraDisplayRange + 1;
        CameraStartPosSet();
    }

    /// <summary>Places the camera and the track panel for the display range.</summary>
    public void CameraStartPosSet()
    {
        var range = CameraDisplayRange;
        if (range is < 1 or > MostCameraRange)
        {
            return;
        }

        var (size, _, trackX, trackY, scale) = Ranges[range - 1];
        CanvasCamera?.HalfHeight = size;
        FXCamera?.HalfHeight = size;
        CameraStartPos = CameraStartPos with { X = CanvasLeft - (LaneEdgeX * size / (Screen.Area.Y / 2)) };
        Tracks.Position = new(trackX, trackY, 0);
        Tracks.Scale = new(scale, scale, 1);
    }
}
