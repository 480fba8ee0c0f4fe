using Xy = (float X, float Y);

namespace Quorla.Game.UI;

/// <summary>
/// The pieces that layouts are made of. Places are measured from the parent's centre with y up; text takes ink or paper by itself,
/// whichever can be read on what it lies on.
/// </summary>
public static partial class Kit
{
    /// <summary>An object that draws nothing.</summary>
    public static DisplayObject Node(DisplayObject parent, string name, Xy at = default, Xy size = default)
    {
        var node = parent.AddChild(name);
        node.Position = new(at.X, at.Y, 0);
        node.Size = new(size.X, size.Y);
        return node;
    }

    /// <summary>A flat rounded rectangle; with <see cref="Shape.Round"/> a pill or a disc.</summary>
    public static Shape Plate(DisplayObject parent, Color color, Xy size, Xy at = default, float radius = Theme.CardRadius) =>
        Node(parent, "Plate", at, size).Add(new Shape { Color = color, CornerRadius = radius });

    /// <summary>A raised sheet of paper with a fine line inside its edge: for anything that is read.</summary>
    public static DisplayObject Card(DisplayObject parent, Xy size, Xy at = default, Color? color = null)
    {
        const float Inset = 8;
        var sheet = Plate(parent, color ?? Theme.Paper, size, at);
        sheet.Shadow = Theme.Lift;
        sheet.Object.Add<HitArea>();
        var line = Plate(sheet.Object, Theme.TextOn(sheet.Color).WithAlpha(0.22f), default, radius: Theme.CardRadius - 6);
        line.Thickness = 1.5f;
        line.Object.Named("Line").Add(new FillsParent { Inset = Inset });
        return sheet.Object.Named("Card");
    }

    /// <summary>A dark, slightly clear panel: for what stands beside the main thing.</summary>
    public static DisplayObject Panel(DisplayObject parent, Xy size, Xy at = default) =>
        Plate(parent, Theme.Glass, size, at).Object.Named("Panel");

    /// <summary>A colour over the whole screen that stops the pointer. The parent must stand at the screen's centre.</summary>
    public static Shape Veil(DisplayObject parent, Color? color = null)
    {
        var veil = Plate(parent, color ?? Theme.Veil, (Screen.Area.X + 2, Screen.Area.Y + 2), radius: 0);
        veil.Object.Named("Veil").Add<HitArea>();
        return veil;
    }

    /// <summary>Makes a root a page: on its own layer, fading in, blocking all beneath, and taking the back key.</summary>
    public static DisplayObject Page(DisplayObject root, int layer, Action? onBack, bool hearsIPhone = false)
    {
        root.Order = layer;
        root.Size = Screen.Area;
        root.Add<HitArea>();
        root.Add(new BackListener { Pressed = onBack, HearsIPhone = hearsIPhone });
        return root.FadesIn();
    }

    /// <summary>Makes a root a dialog and returns its card. The back key and a tap beside the card both dismiss it.</summary>
    public static DisplayObject Dialog(DisplayObject root, Xy size, Action? onDismiss, int layer = Layer.Dialog)
    {
        Page(root, layer, onDismiss);
        Veil(root).Object.Add(new UIButton { ClickMaxTime = 0 }).MouseUpAsButtonEvent.Add(onDismiss);
        return Card(root, size).PopsIn();
    }

    /// <summary>
    /// One line of text whose left end, middle or right end is <paramref name="at"/>. Given a width it shrinks to keep within it.
    /// </summary>
    public static Label Label(
        DisplayObject parent, TextStyle style, Xy at = default, Caption? text = null, TextAlign align = TextAlign.Center, float width = 0,
        Color? color = null)
    {
        const float LineHeight = 1.4f;
        var node = Node(parent, "Label", at, (width, width > 0 ? style.Size * LineHeight : 0));
        node.Pivot = new((int)align % 3 / 2f, 0.5f);
        var label = node.Add(new Label
        {
            FontSize = style.Size,
            Bold = style.IsBold,
            Align = align,
            Color = color ?? TextColorIn(parent),
            BestFit = width > 0,
            MinFontSize = Math.Min(style.Size, Theme.Small.Size),
        });
        if (text is not null)
        {
            node.Add(new CaptionBinding(label, text));
        }

        return label;
    }

    /// <summary>Text that wraps in a box centred on <paramref name="at"/>, and shrinks if it must.</summary>
    public static Label Paragraph(
        DisplayObject parent, TextStyle style, Xy size, Xy at = default, Caption? text = null, TextAlign align = TextAlign.Center,
        Color? color = null)
    {
        var label = Label(parent, style, at, text, align, size.X, color);
        label.Object.Size = new(size.X, size.Y);
        label.Object.Pivot = new(0.5f);
        label.Wrap = true;
        return label;
    }

    /// <summary>A picture of the resources, such as "Art/Coin"; without a path, a place for one that comes later.</summary>
    public static Image Image(DisplayObject parent, string? path, Xy size, Xy at = default, ImageFit fit = ImageFit.Contain) =>
        Node(parent, path is null ? "Image" : Path.GetFileName(path), at, size)
            .Add(new Image { Picture = path is null ? null : Art(path), Fit = fit });

    /// <summary>One of the drawn icons, by its name, in the colour of text.</summary>
    public static Image Icon(DisplayObject parent, string name, float size, Xy at = default, Color? color = null)
    {
        var icon = Image(parent, $"Art/Icons/{name}", (size, size), at);
        icon.Color = color ?? TextColorIn(parent);
        return icon;
    }

    /// <summary>A picture that the game ships with; its absence is a fault of the build, and is logged as one.</summary>
    public static Picture? Art(string path)
    {
        var picture = Resources.Picture(path);
        if (picture is null)
        {
            Log.Error($"The picture \"{path}\" is missing.");
        }

        return picture;
    }

    /// <summary>A short text on a rounded chip. The chip is the label's parent.</summary>
    public static Label Pill(DisplayObject parent, Caption? text, Color color, Xy size, Xy at = default) =>
        Label(Plate(parent, color, size, at, Shape.Round).Object.Named("Pill"), Theme.Small, text: text, width: size.X - (size.Y / 2));

    /// <summary>A red stamp, set at a slight angle. The stamp is the label's parent.</summary>
    public static Label Seal(DisplayObject parent, Caption? text, Xy size, Xy at = default)
    {
        var side = Math.Min(size.X, size.Y);
        var seal = Plate(parent, Theme.SealFace, size, at, side * 0.13f).Object.Named("Seal");
        seal.Angles = new(0, 0, 6);
        Plate(seal, Theme.Paper, (size.X - (side * 0.13f), size.Y - (side * 0.13f)), radius: side * 0.09f).Thickness = side * 0.025f;
        return Label(seal, new TextStyle(side * 0.5f).Bold, text: text, width: size.X - (side * 0.24f), color: Theme.Paper);
    }

    /// <summary>A balance beside its picture ("Art/Coin" or "Art/Gem"). The pill is the label's parent.</summary>
    public static Label Purse(DisplayObject parent, string picture, Xy at)
    {
        const float Width = 220;
        var pill = Plate(parent, Theme.Glass, (Width, Theme.Target), at, Shape.Round).Object.Named("Purse");
        Image(pill, picture, (42, 42), (30 - (Width / 2), 0));
        return Label(pill, Theme.Body, ((Width / 2) - 22, 0), align: TextAlign.Right, width: Width - 80);
    }

    /// <summary>A bar in its track; set the returned shape's <see cref="Visual.FillAmount"/>.</summary>
    public static Shape Bar(DisplayObject parent, Color color, Xy size, Xy at = default)
    {
        var track = Plate(parent, TextColorIn(parent).WithAlpha(0.14f), size, at, Shape.Round).Object.Named("Bar");
        return Plate(track, color, size, radius: Shape.Round);
    }

    /// <summary>A fine line between two parts of a card.</summary>
    public static Shape Rule(DisplayObject parent, float width, Xy at = default) =>
        Plate(parent, TextColorIn(parent).WithAlpha(0.18f), (width, 2), at, radius: 0);

    /// <summary>Lanterns that drift up the screen for ever.</summary>
    public static Particles Lanterns(DisplayObject parent, float perSecond = 0.45f) => Node(parent, "Lanterns", (0, -150)).Add(new Particles
    {
        Picture = Art("Art/Lantern"),
        Rate = perSecond,
        PlaysOnShow = true,
        StartsFull = true,
        Area = new(Screen.Area.X, 500),
        Lifetime = (16, 24),
        Speed = (14, 28),
        Direction = (-8, 14),
        Size = (44, 104),
        Tilt = (-5, 5),
        FadeIn = 0.15f,
        FadeOut = 0.35f,
    });

    public static DisplayObject Named(this DisplayObject target, string name)
    {
        target.Name = name;
        return target;
    }

    /// <summary>Lets an object start switched off.</summary>
    public static DisplayObject Hidden(this DisplayObject target)
    {
        target.Hide();
        return target;
    }

    private static Color TextColorIn(DisplayObject? ground)
    {
        while (ground is not null && ground.Find<Shape>() is not { Thickness: 0, Alpha: > 0.5f })
        {
            ground = ground.Parent;
        }

        return Theme.TextOn(ground?.Get<Shape>().Color ?? Theme.Night);
    }
}
