namespace Quorla.Engine.Hosting;

/// <summary>The virtual screen, fixed at start. Its pixels count from the bottom-left corner.</summary>
public static class Screen
{
    /// <summary>The part of the interface's space that shows on a screen of any shape, centred on the origin.</summary>
    public static readonly Vector2 DesignArea = new(1600, 900);

    public static int Width { get; private set; } = 1600;

    public static int Height { get; private set; } = 900;

    public static Vector2 Size => new(Width, Height);

    public static float PixelsPerUnit => Math.Min(Width / DesignArea.X, Height / DesignArea.Y);

    /// <summary>The whole screen in interface units: the design area, made wider or taller to fit.</summary>
    public static Vector2 Area => Size / PixelsPerUnit;

    public static void SetSize(int width, int height) => (Width, Height) = (width, height);

    /// <summary>A screen point in interface units, which count from the centre.</summary>
    public static Vector2 ToUnits(Vector2 point) => (point - (Size / 2)) / PixelsPerUnit;
}
