/*
 * Builds the object tree behind the screens and hands its layers to a new SceneBgObj, which drives
 * them from then on. Whatever hangs under the view node is copied into the blur; the common covers
 * and the caption hang under the root, so they stay sharp and remain when the view's camera is
 * switched off.
 */
namespace Quorla.Game.Core;

/// <summary>The shared background, from the back: the unblurred view, its blurred copy, the common covers and the caption.</summary>
internal static class SceneBgLayout
{
    private static (float X, float Y) Whole => (Screen.Area.X, Screen.Area.Y);

    [Template("prefab/Com/SceneBgObj")]
    private static void Build(DisplayObject root)
    {
        root.Order = Layer.Background;
        var view = Kit.Node(root, "Unblurred");
        // Half the screen's height makes one camera unit equal one interface unit.
        view.Camera = view.Add(new Camera { HalfHeight = Screen.Area.Y / 2, Near = -1 });
        Kit.Plate(view, Theme.Night, Whole, radius: 0).Object.Named("Night");
        var picture = Picture(view, "Picture");
        // Created after the main picture to lie over it: a cross-fade puts the old picture here
        // and fades it out, uncovering the new one.
        var outgoing = Picture(view, "Outgoing");
        outgoing.Object.Hide();
        var cover = Kit.Plate(view, Theme.Night.WithAlpha(0), Whole, radius: 0).Object.Named("RoleCover");
        // Rate 0 holds the copy still until BlurOnSet raises it.
        var blurred = Kit.Node(root, "Blurred").Add(new BlurredView { Source = view, RefreshRate = 0 });

        var framed = Shades(root, "ComCover", Theme.Plum);
        Kit.Plate(framed, Theme.Paper.WithAlpha(0.4f), (Whole.X - 28, Whole.Y - 28)).Thickness = 2;
        var shaded = Shades(root, "ComCover4", Theme.Night);

        // Half the width of 460 is 230, which puts the pill's right side on the edge.
        var caption = Kit.Pill(root, Captions.Copyright, Theme.Glass, (460, 48), (Theme.Edges.Right - 230, Theme.Edges.Bottom + 24));
        root.Add(new SceneBgObj
        {
            OrgCamera = view.Camera,
            RoleImage = picture,
            RoleImage_FadeIn = outgoing,
            RoleCover = cover.Motion(),
            BlurImage = blurred,
            ComCover = framed.Motion(),
            ComCover4 = shaded.Motion(),
            CopyrightText = caption,
            CopyrightInfo = caption.Object.Parent!.Named("Copyright").EntersFrom(Edge.Bottom, distance: 30).Hidden().Motion(),
        });
    }

    private static Image Picture(DisplayObject view, string name)
    {
        var image = Kit.Image(view, null, Whole, fit: ImageFit.Cover);
        image.Object.Named(name).Motion();
        return image;
    }

    /// <summary>Dusk along the top and bottom edges, where pages keep their titles and buttons.</summary>
    private static DisplayObject Shades(DisplayObject root, string name, Color color)
    {
        const float Depth = 170;
        var cover = Kit.Node(root, name);
        foreach (var side in (ReadOnlySpan<int>)[1, -1])
        {
            // Centred so the outer side meets the screen's edge: at height 1080, 455 + 85 = 540.
            var shade = Kit.Plate(cover, color.WithAlpha(0.6f), (Whole.X, Depth), (0, side * (Whole.Y - Depth) / 2), radius: 0);
            shade.BottomColor = color.WithAlpha(0);
            // A side of -1 mirrors the lower plate, so its clear end also faces the middle.
            shade.Object.Scale = new(1, side, 1);
        }

        return cover.FadesIn(seconds: 0.5f).Hidden();
    }
}
