using System.Runtime.InteropServices;
using Quorla.Engine.Text;
using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>The visuals that show in one frame, each with its place, opacity and mask, in drawing order.</summary>
internal sealed class DrawList
{
    private const int NoMask = -1;
    private const float Invisible = 1 / 512f;

    /// <summary>How far past its extent a visual's soft edge may tint the pixels, in pixels.</summary>
    private const float EdgePixels = 2;

    /// <summary>The labels held back at most, which bounds the search for what overlaps them.</summary>
    private const int HeldAtMost = 64;

    private static readonly SKPathBuilder Wedge = new();
    private static readonly SKPath?[] Wedges = new SKPath?[2 * 361];

    private readonly List<Item> items = [];
    private readonly List<long> sequence = [];
    private readonly List<View> views = [];
    private readonly List<(Mask Mask, Matrix3x2 Matrix, int Outer)> masks = [];
    private readonly List<(int Index, Rect Area)> held = [];
    private Rect heldArea;
    private float edgeMargin;
    private Visual? excluded;

    /// <summary>What was collected, each with its own opacity times that of its groups.</summary>
    public IEnumerable<(Visual Visual, float Opacity)> Visuals => items.Select(item => (item.Visual, item.Visual.Alpha * item.Alpha));

    /// <summary>How many visuals were collected.</summary>
    public int Count => sequence.Count;

    public void CollectStage()
    {
        Reset(null);
        var top = new Inherited(Matrix4x4.Identity, 1, 0, AddView(null), NoMask, true);
        foreach (var root in Stage.RootList)
        {
            Visit(root, top);
        }

        sequence.Sort();
    }

    /// <summary>Takes one branch of the stage, whether or not its camera is on.</summary>
    public void Collect(DisplayObject branch, Visual except)
    {
        Reset(except);
        var world = branch.Parent?.WorldMatrix ?? Matrix4x4.Identity;
        Visit(branch, new Inherited(world, 1, branch.InheritedOrder, AddView(branch.InheritedCamera), NoMask, true));
        sequence.Sort();
    }

    /// <summary>
    /// Takes one visual alone, where it lies now, shown or not, with its groups' opacity as given. One that lies off screen is moved
    /// onto it by whole steps of <paramref name="pixel"/>, so that it draws with the code that it would draw with on screen.
    /// </summary>
    public void CollectAlone(Visual visual, float alpha, float pixel)
    {
        Reset(null);
        var view = AddView(visual.Object.InheritedCamera);
        var matrix = View.Flatten(visual.Object.WorldMatrix * views[view].Matrix);
        var extent = visual.Extent.Transformed(matrix);
        if (!visual.DrawsOnScreen && !extent.Overlaps(new Rect(0, 0, Screen.Width, Screen.Height)))
        {
            matrix.M31 += MathF.Round(((Screen.Width / 2f) - extent.Centre.X) / pixel) * pixel;
            matrix.M32 += MathF.Round(((Screen.Height / 2f) - extent.Centre.Y) / pixel) * pixel;
        }

        sequence.Add(0);
        items.Add(new Item(visual, matrix, alpha, view, NoMask));
    }

    /// <summary>The visual drawn at this place in the order, as it is drawn in this frame.</summary>
    public Layer LayerAt(int index)
    {
        ref var item = ref ItemAt(index);
        return new(item.Visual, item.Matrix, item.Alpha, item.Visual.LookVersion, item.Visual.Object.Bounds);
    }

    /// <summary>Whether the visual at this place in the order draws what <see cref="LayerAt"/> says of it, and nothing else.</summary>
    public bool IsSteadyAt(int index)
    {
        ref var item = ref ItemAt(index);
        return item is { Mask: NoMask, Visual: { IsSteady: true, FillAmount: 1 } };
    }

    public bool FillsScreenAt(int index)
    {
        ref var item = ref ItemAt(index);
        return item.Mask == NoMask && item.Visual.FillsScreen(item.Matrix);
    }

    /// <summary>
    /// The share of the screen, from 0 to 1, that the visual at this place in the order blends or copies a picture over: none for an
    /// opaque plain colour, which a driver fills at little cost.
    /// </summary>
    public float BlendedShareAt(int index)
    {
        ref var item = ref ItemAt(index);
        if (item.Visual.IsPlainFill && item.Alpha >= 1)
        {
            return 0;
        }

        if (item.Visual.FillsScreen(item.Matrix))
        {
            return 1;
        }

        if (item.Visual.DrawsOnScreen)
        {
            return 0;
        }

        var extent = item.Visual.Extent.Transformed(item.Matrix);
        var width = Math.Clamp(extent.Right, 0, Screen.Width) - Math.Clamp(extent.Left, 0, Screen.Width);
        var height = Math.Clamp(extent.Top, 0, Screen.Height) - Math.Clamp(extent.Bottom, 0, Screen.Height);
        return width * height / (Screen.Width * Screen.Height);
    }

    /// <summary>
    /// Draws on a canvas whose units are screen pixels, y down, the visuals from <paramref name="first"/> in the order on. Labels are
    /// held back while what follows them does not come near them, and drawn together when something does, at a mask's edge or at the
    /// end: panels that alternate plates and labels would otherwise alternate the drawing library's kinds of drawing, which it can then
    /// send to the driver only one at a time. Drawings that do not overlap give the same pixels in either order. With
    /// <paramref name="onBlack"/> the canvas is black, and a first visual that covers the screen is told so
    /// (<see cref="Painter.IsOnBlack"/>).
    /// </summary>
    public void Draw(SKCanvas canvas, int first = 0, int count = int.MaxValue, bool onBlack = false)
    {
        var screen = canvas.TotalMatrix;
        var bottom = canvas.Save();
        var mask = NoMask;
        edgeMargin = EdgePixels / Math.Max(Math.Min(Math.Abs(screen.ScaleX), Math.Abs(screen.ScaleY)), 1e-3f);
        var end = (int)Math.Min((long)first + count, sequence.Count);
        for (var index = first; index < end; index++)
        {
            ref var item = ref ItemAt(index);
            if (item.Mask != mask)
            {
                DrawHeld(canvas, screen);
                canvas.Restore();
                canvas.Save();
                ApplyMask(canvas, screen, mask = item.Mask);
            }

            if (item.Visual is Label)
            {
                Hold(canvas, screen, index, AreaOf(item));
                continue;
            }

            if (held.Count > 0 && (item.Visual.DrawsOnScreen || Touches(AreaOf(item))))
            {
                DrawHeld(canvas, screen);
            }

            Painter.IsOnBlack = onBlack && index == first && item.Mask == NoMask && item.Visual.FillsScreen(item.Matrix);
            DrawSafely(canvas, screen, ref item);
            Painter.IsOnBlack = false;
        }

        DrawHeld(canvas, screen);
        canvas.RestoreToCount(bottom);
    }

    /// <summary>The same transform between the object's and the screen's y-down forms.</summary>
    private static SKMatrix ToCanvas(in SKMatrix screen, in Matrix3x2 m) =>
        SKMatrix.Concat(screen, new(m.M11, -m.M21, m.M31, -m.M12, m.M22, Screen.Height - m.M32, 0, 0, 1));

    private static void ClipToFill(SKCanvas canvas, Visual visual)
    {
        var (bounds, all, amount) = (visual.Object.Bounds, visual.Extent, visual.FillAmount);
        if (visual.Fill is FillKind.Clockwise or FillKind.Anticlockwise)
        {
            var before = canvas.TotalMatrix;
            canvas.Translate(bounds.Centre.X, -bounds.Centre.Y);
            canvas.Scale(all.Size.Length());
            canvas.ClipPath(WedgeOf((int)MathF.Round(amount * (visual.Fill == FillKind.Clockwise ? 360 : -360))), antialias: true);
            canvas.SetMatrix(before);
            return;
        }

        canvas.ClipRect(Painter.ToCanvas(visual.Fill switch
        {
            FillKind.FromLeft => all with { Right = bounds.Left + (bounds.Width * amount) },
            FillKind.FromRight => all with { Left = bounds.Right - (bounds.Width * amount) },
            FillKind.FromBottom => all with { Top = bounds.Bottom + (bounds.Height * amount) },
            _ => all with { Bottom = bounds.Top - (bounds.Height * amount) },
        }));
    }

    /// <summary>A slice of the unit disc from twelve o'clock, kept for each whole degree.</summary>
    private static SKPath WedgeOf(int degrees)
    {
        ref var wedge = ref Wedges[degrees + 360];
        if (wedge is null)
        {
            const int Corners = 6;
            Wedge.MoveTo(0, 0);
            for (var i = 0; i <= Corners; i++)
            {
                var (sin, cos) = float.SinCosPi(degrees / 180f * i / Corners);
                Wedge.LineTo(sin, -cos);
            }

            Wedge.Close();
            wedge = Wedge.Detach();
        }

        return wedge;
    }

    private ref Item ItemAt(int index) => ref CollectionsMarshal.AsSpan(items)[(int)sequence[index]];

    private void Reset(Visual? except)
    {
        items.Clear();
        sequence.Clear();
        views.Clear();
        masks.Clear();
        excluded = except;
    }

    private int AddView(Camera? camera)
    {
        views.Add(View.Of(camera));
        return views.Count - 1;
    }

    private void Visit(DisplayObject target, Inherited state)
    {
        if (!target.IsVisible || target.IsCulled)
        {
            return;
        }

        state.World = target.LocalMatrix * state.World;
        state.Order = target.Order ?? state.Order;
        if (target.Camera is { } camera)
        {
            (state.View, state.IsCameraOn) = (AddView(camera), camera.IsActive || excluded is not null);
        }

        var components = target.Components;
        var onScreen = components.Count > 0 ? state.World * views[state.View].Matrix : default;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Group { IsActive: true } group)
            {
                state.Alpha *= group.Alpha;
            }
            else if (components[i] is Mask { IsActive: true } mask)
            {
                masks.Add((mask, View.Flatten(onScreen), state.Mask));
                state.Mask = masks.Count - 1;
            }
        }

        if (state.Alpha < Invisible)
        {
            return;
        }

        for (var i = 0; i < components.Count && state.IsCameraOn; i++)
        {
            if (components[i] is Visual { IsActive: true, FillAmount: > 0 } visual && visual != excluded && Shows(visual, onScreen, state))
            {
                sequence.Add(((long)state.Order << 32) | (uint)items.Count);
                items.Add(new Item(visual, View.Flatten(onScreen), state.Alpha, state.View, state.Mask));
            }
        }

        for (var i = 0; i < target.Children.Count; i++)
        {
            Visit(target.Children[i], state);
        }
    }

    private bool Shows(Visual visual, in Matrix4x4 onScreen, in Inherited state)
    {
        if (visual.Opacity * state.Alpha < Invisible)
        {
            return false;
        }

        if (visual.DrawsOnScreen)
        {
            return true;
        }

        var flat = View.Flatten(onScreen);
        var window = state.Mask == NoMask
            ? new Rect(0, 0, Screen.Width, Screen.Height)
            : masks[state.Mask].Mask.Object.Bounds.Transformed(masks[state.Mask].Matrix);
        return views[state.View].ShowsDepth(onScreen.M43) && Math.Abs(flat.GetDeterminant()) > 1e-9f
            && visual.Extent.Transformed(flat).Overlaps(window);
    }

    /// <summary>Where a visual may touch the screen, with a margin for its soft edges.</summary>
    private Rect AreaOf(in Item item) => item.Visual.Extent.Transformed(item.Matrix).Grown(edgeMargin);

    private void Hold(SKCanvas canvas, in SKMatrix screen, int index, Rect area)
    {
        if (held.Count == HeldAtMost)
        {
            DrawHeld(canvas, screen);
        }

        heldArea = held.Count == 0 ? area : new(
            Math.Min(heldArea.Left, area.Left), Math.Min(heldArea.Bottom, area.Bottom),
            Math.Max(heldArea.Right, area.Right), Math.Max(heldArea.Top, area.Top));
        held.Add((index, area));
    }

    private bool Touches(Rect area)
    {
        if (!area.Overlaps(heldArea))
        {
            return false;
        }

        foreach (var (_, label) in held)
        {
            if (area.Overlaps(label))
            {
                return true;
            }
        }

        return false;
    }

    private void DrawHeld(SKCanvas canvas, in SKMatrix screen)
    {
        foreach (var (index, _) in held)
        {
            DrawSafely(canvas, screen, ref ItemAt(index));
        }

        held.Clear();
    }

    private void DrawSafely(SKCanvas canvas, in SKMatrix screen, ref Item item)
    {
        var level = canvas.Save();
        try
        {
            DrawItem(canvas, screen, item);
        }
        catch (Exception exception)
        {
            item.Visual.Enabled = false;
            Log.Error($"{item.Visual} could not be drawn and is switched off.", exception);
        }

        canvas.RestoreToCount(level);
    }

    private void ApplyMask(SKCanvas canvas, in SKMatrix screen, int index)
    {
        for (; index != NoMask; index = masks[index].Outer)
        {
            var (mask, matrix, _) = masks[index];
            canvas.SetMatrix(ToCanvas(screen, matrix));
            Painter.Clip(canvas, Painter.ToCanvas(mask.Object.Bounds), mask.CornerRadius);
        }
    }

    private void DrawItem(SKCanvas canvas, in SKMatrix screen, in Item item)
    {
        var m = item.Matrix;
        Painter.View = views[item.View];
        Painter.Zoom = Math.Max(float.Hypot(m.M11, m.M12), float.Hypot(m.M21, m.M22)) / Screen.PixelsPerUnit;
        canvas.SetMatrix(item.Visual.DrawsOnScreen ? screen : ToCanvas(screen, m));
        if (item.Visual.FillAmount < 1)
        {
            ClipToFill(canvas, item.Visual);
        }

        item.Visual.Draw(canvas, item.Alpha);
    }

    /// <summary>What tells one frame's drawing of a visual from another's.</summary>
    public readonly record struct Layer(Visual Visual, Matrix3x2 Matrix, float Alpha, int LookVersion, Rect Bounds);

    private readonly record struct Item(Visual Visual, Matrix3x2 Matrix, float Alpha, int View, int Mask);

    private record struct Inherited(Matrix4x4 World, float Alpha, int Order, int View, int Mask, bool IsCameraOn);
}
