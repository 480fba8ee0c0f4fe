namespace Quorla.Engine.Graphics;

/// <summary>How the world maps to the screen: x and y become pixels, z the depth.</summary>
internal readonly record struct View(Matrix4x4 Matrix, float PixelsPerUnit, float Near, float Far, bool IsCamera = false)
{
    private const float InterfaceDepth = 900;

    /// <summary>The view of a camera, or without one that of the interface.</summary>
    public static View Of(Camera? camera)
    {
        if (camera is null)
        {
            return new(ToPixels(Screen.PixelsPerUnit), Screen.PixelsPerUnit, -InterfaceDepth, InterfaceDepth);
        }

        var scale = Screen.Height / (2 * camera.HalfHeight);
        var toCamera = Matrix4x4.Transform(
            Matrix4x4.CreateTranslation(-camera.Object.WorldPosition), Quaternion.Conjugate(camera.Object.WorldRotation));
        return new(toCamera * ToPixels(scale), scale, camera.Near, camera.Far, IsCamera: true);
    }

    /// <summary>What a transform does to the x-y plane, depth aside.</summary>
    public static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    public bool ShowsDepth(float depth) => depth >= Near && depth <= Far;

    private static Matrix4x4 ToPixels(float scale) =>
        Matrix4x4.CreateScale(scale, scale, 1) * Matrix4x4.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f, 0);
}
