namespace Quorla.Game.Core;

/// <summary>Sets how much its object's camera sees for the shape of the screen, once, when it is created.</summary>
public sealed class Tool_CameraRatioSet : Component
{
    public bool isUse { get; set; } = true;

    /// <summary>Half heights of the view for 16:9 and wider, 16:10, 3:2 and 4:3.</summary>
    public float[] CameraRatio { get; set; } = [];

    protected override void OnCreate()
    {
        if (isUse && CameraRatio.Length >= AspectEntries.Required)
        {
            Object.Find<Camera>()?.HalfHeight = GameData.ScreenRatio switch
            {
                > 1.7f => CameraRatio[0],
                > 1.55f => CameraRatio[1],
                > 1.4f => CameraRatio[2],
                _ => CameraRatio[3],
            };
        }
    }
}
