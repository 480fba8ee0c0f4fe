namespace Quorla.Game.Play;

/// <summary>The plane on which notes lie: x to the right and z upwards on the screen, seen from above.</summary>
public static class PlayField
{
    /// <summary>Field units to one unit of the interface: a 16:9 screen is 240 wide.</summary>
    public const float UnitsPerPixel = 0.15f;

    /// <summary>The note style of lantern paper. Any other is glass.</summary>
    public const int PaperStyle = 1;

    public const int GlassStyle = 2;

    /// <summary>
    /// An opacity a step of 255 short of whole, which no one sees, for what the play draws at once beside others that fade: the graphics
    /// card draws it with their code, where a software driver would compile code of its own for it in the frame that first shows it.
    /// </summary>
    public const float AlmostOpaque = 254 / 255f;

    /// <summary>Where the play screen's field lies in the world.</summary>
    public static readonly Vector3 Origin = new(-2000, 0, 0);

    /// <summary>The angles that lay an object's x-y plane on the field, the right way up.</summary>
    public static readonly Vector3 Flat = new(90, 0, 0);

    private const float CameraHeight = 100;

    /// <summary>Shows an object and all under it as a field, with its origin at the screen's centre.</summary>
    public static Camera AddCamera(DisplayObject field)
    {
        var eye = field.AddChild("Camera");
        eye.Position = new(0, CameraHeight, 0);
        eye.Angles = Flat;
        return field.Camera = eye.Add(new Camera { HalfHeight = Screen.Area.Y / 2 * UnitsPerPixel });
    }

    /// <summary>An object that lies on the field and is measured like the interface, so that the kit can draw on it.</summary>
    public static DisplayObject Sheet(DisplayObject parent, string name)
    {
        var sheet = parent.AddChild(name);
        sheet.Angles = Flat;
        sheet.Scale = new(UnitsPerPixel);
        return sheet;
    }

    /// <summary>
    /// A bearing a hundredth of a degree off a right angle where it lies on one, which no one sees. The graphics card draws a picture
    /// that lies square on the screen with other code than one that is turned, and a software driver compiles each kind when a frame
    /// first meets it: guides and drags that lie square now and then would stall two frames where one would do.
    /// </summary>
    public static float Slanted(float degrees) => degrees % 90 == 0 ? degrees + 0.01f : degrees;

    /// <summary>The direction from one place to another in degrees, clockwise from straight up: 0 to under 360.</summary>
    public static float Bearing(Vector3 from, Vector3 to) => Angle.Wrap(float.RadiansToDegrees(MathF.Atan2(to.X - from.X, to.Z - from.Z)));
}
