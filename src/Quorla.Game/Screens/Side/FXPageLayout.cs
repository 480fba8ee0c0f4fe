/*
 * Lays out the hit-effect page and connects it to an FXPage. Build makes the page, then
 * Demonstration fills a DemoField with the window, the markers and one effect for each style, and
 * Choosers adds the card with its two steppers. The screen joins the root last, because its
 * Initialize reads the markers and its opening needs the effects and labels.
 */
namespace Quorla.Game.Screens.Side;

/// <summary>The hit-effect page: a wide strip of sky for the demonstration, and the two choosers under it.</summary>
internal static class FXPageLayout
{
    private const float Width = 1520;
    private const float FieldHeight = 500;

    /// <summary>
    /// In units of the plane. At a zoom of 5.6 the window reaches about 136 to each side and 45 up
    /// and down, so the markers must stay within that.
    /// </summary>
    private static readonly (float X, float Y)[] Markers = [(-92, -12), (-31, 14), (31, -14), (92, 12)];

    [Template("prefab/Com/FXPage")]
    private static void Build(DisplayObject root)
    {
        var screen = new FXPage();
        var page = Kit.Page(root.AddChild("Page"), Layer.SubSubPage, screen.Close, hearsIPhone: true);
        screen.PageObj = page.Motion();
        Kit.BackButton(page, SettingCaptions.HitEffect, screen.Close);
        Demonstration(screen, page);
        Choosers(screen, page);
        root.Add(screen);
    }

    private static void Demonstration(FXPage screen, DisplayObject page)
    {
        var field = DemoField.Build(page, zoom: 5.6f, originAt: (0, 70));
        screen.GamePage = field.Plane.Motion();
        var window = field.Window((Width, FieldHeight));
        (window.Get<Shape>().Color, window.Get<Shape>().BottomColor) = (Theme.Plum, Theme.Rose);
        // Starts clear; the screen fades it to a dark tint or back as the style changes.
        screen.GamePageBg = Kit.Plate(window, Color.Clear, (Width, FieldHeight)).Object.Motion();

        // Its centre is 42 above the lower edge, at -208; being 48 high, it keeps 18 clear below.
        var hint = Kit.Pill(window, SettingCaptions.EffectLocked, Theme.Paper, (380, 48), (0, 42 - (FieldHeight / 2)));
        // The parent is taken so that what carries the hint is shown and hidden along with it.
        screen.LockTipText = hint.Object.Parent!;
        screen.PathsObj = [.. Markers.Select(at => Kit.Node(field.Plane, "Marker", at))];
        // Made in the order of the styles, since the screen picks an effect by its style number.
        screen.HitFXPool = [.. Enumerable.Range(0, PlayerData.FXUnlocked.Length).Select(style => Effect(field, style))];
    }

    private static Particles Effect(DemoField field, int style)
    {
        var effect = Templates.Create<Particles>(NoteFXSystem.PathOf(NoteFXSystem.PerfectTemplate, style), field.Plane);

        // An effect lays itself flat, and the plane lies flat already.
        effect.Object.Angles = -PlayField.Flat;
        return effect;
    }

    private static void Choosers(FXPage screen, DisplayObject page)
    {
        var card = Kit.Card(page, (Width, 200), (0, -310)).EntersFrom(Edge.Bottom);
        screen.SetPage = card.Motion();
        screen.FXText = Chooser(card, "Effect", SettingCaptions.HitEffect, -470, screen.SetFX);
        screen.SETypeText = Chooser(card, "Sound", SettingCaptions.HitSound, 90, screen.SetSE);
        // Sits on the plate to the left of the name: it spans -146 to -110, while the label
        // reaches only to -105 and the plate to -160.
        screen.LockImage = Kit.Icon(screen.FXText.Object.Parent!, "Lock", 36, (-128, 0), Theme.SealInk).Object;
        Kit.PrimaryButton(card, SettingCaptions.Done, (565, -24), screen.Close).Object.Named("Done");
    }

    private static Label Chooser(DisplayObject card, string name, Caption title, float x, Action<bool> step)
    {
        const float Y = -24;
        // From the plate's centre to a button's centre. The plate ends at 160 and the button
        // begins at 208 - 36 = 172, which leaves a gap of 12.
        const float Reach = 208;
        Kit.Label(card, Theme.Body, (x, 50), title, width: 400, color: Theme.SoftInk);
        Kit.IconButton(card, "Left", (x - Reach, Y), () => step(false), 72, Theme.Plum).Object.Named("Previous" + name);
        Kit.IconButton(card, "Right", (x + Reach, Y), () => step(true), 72, Theme.Plum).Object.Named("Next" + name);
        // The label is made directly on the plate, and Choosers relies on that when it hangs the
        // lock on the label's parent.
        return Kit.Label(Kit.Plate(card, Theme.Sand, (320, 72), (x, Y), Shape.Round).Object, Theme.Heading, width: 210);
    }
}
