namespace Quorla.Engine.Tests;

/// <summary>Small objects to put on a test's stage.</summary>
internal static class Props
{
    public static DisplayObject Box(string name, (float X, float Y) at = default, Vector2? size = null, DisplayObject? parent = null) =>
        new(name, parent) { Position = new(at.X, at.Y, 0), Size = size ?? new(200, 200) };

    public static DisplayObject Painted(Color color, (float X, float Y) at = default, Vector2? size = null, DisplayObject? parent = null) =>
        Box("Painted", at, size, parent).Add(new Shape { Color = color }).Object;

    /// <summary>A box that catches the pointer and writes down what it gets.</summary>
    public static DisplayObject Target(string name, List<string> events, (float X, float Y) at = default, DisplayObject? parent = null) =>
        Box(name, at, parent: parent).Add<HitArea>().Object.Add(new PointerRecorder(events)).Object;

    /// <summary>The screen point of a place in interface units.</summary>
    public static Vector2 At(float x, float y) => (new Vector2(x, y) * Screen.PixelsPerUnit) + (Screen.Size / 2);

    private sealed class PointerRecorder(List<string> events) : Component, IPointerHandler
    {
        public void OnPointerDown(PointerEvent pointer) => events.Add($"{Object.Name} down");

        public void OnPointerUp(PointerEvent pointer) => events.Add($"{Object.Name} up");

        public void OnPointerClick(PointerEvent pointer) => events.Add($"{Object.Name} click");
    }
}
