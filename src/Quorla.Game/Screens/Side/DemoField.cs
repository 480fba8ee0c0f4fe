using Xy = (float X, float Y);

namespace Quorla.Game.Screens.Side;

/// <summary>A small play field inside a page, on which notes demonstrate themselves.</summary>
/// <param name="Camera">What shows the field, and any hit effect on it.</param>
/// <param name="Plane">The field in its own units, x to the right and y up. It unfolds from no width whenever it is shown.</param>
/// <param name="Zoom">Interface units to one unit of the plane.</param>
internal sealed record DemoField(Camera Camera, DisplayObject Plane, float Zoom)
{
    private static readonly Color Horizon = Color.Hex(0x33294F);

    /// <summary>Builds a field whose origin shows at <paramref name="originAt"/>. The parent must stand at the screen's centre.</summary>
    public static DemoField Build(DisplayObject parent, float zoom, Xy originAt)
    {
        var field = parent.AddChild("Field");
        var camera = PlayField.AddCamera(field);
        camera.HalfHeight = Screen.Area.Y / 2 / zoom;
        camera.Object.Position -= new Vector3(originAt.X, 0, originAt.Y) / zoom;

        var plane = field.AddChild("GamePage");
        plane.Angles = PlayField.Flat;
        var motion = plane.FadesIn().Motion();
        motion.ScaleFlag = true;
        motion.ScaleSetMode = new() { Form = new(0, 1, 1), To = Vector3.One, Time = Theme.EntranceSeconds };
        return new(camera, plane, zoom);
    }

    /// <summary>An object at a place on the plane that is measured like the interface, so that the kit can draw on it.</summary>
    public DisplayObject Sheet(string name, Xy at = default)
    {
        var sheet = Kit.Node(Plane, name, at);
        sheet.Scale = new(1 / Zoom);
        return sheet;
    }

    /// <summary>
    /// A framed piece of night sky, centred on a place on the plane and measured like the interface. Whatever moves on the plane shows only
    /// inside it, so that a tip point or a hand coming from afar seems to enter through its frame.
    /// </summary>
    public DisplayObject Window(Xy size, Xy at = default)
    {
        var window = Kit.Card(Sheet("Window", at), size, color: Theme.Night);
        window.Get<Shape>().BottomColor = Horizon;

        // The cut takes the frame's own shadow too, which on the dark pages behind it hardly shows.
        var shown = new Vector2(size.X, size.Y) / Zoom;
        Plane.Size = shown;
        Plane.Pivot = new(0.5f - (at.X / shown.X), 0.5f - (at.Y / shown.Y));
        Plane.Add(new Mask { CornerRadius = Theme.CardRadius / Zoom });
        return window;
    }
}
