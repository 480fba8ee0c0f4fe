using Xy = (float X, float Y);

namespace Quorla.Game.UI;

public static partial class Kit
{
    private const float ButtonWidth = 290;

    /// <summary>Makes any object with a size a button that shows a press, lights up under the mouse, and sounds.</summary>
    public static UIButton Pressable(DisplayObject target, Action? onClick)
    {
        target.GetOrAdd<Group>();
        var ground = target.Find<Shape>();
        if (target.Find<Visual>() is null)
        {
            target.Add(new Shape { Color = Color.Clear });
        }

        var shortestSide = Math.Min(target.Size.X, target.Size.Y);
        target.GetOrAdd<HitArea>().Margin = Math.Max(0, (Theme.Target - shortestSide) / 2);
        var button = target.Add(new UIButton { AutoDown = true, ClickMaxTime = 0 });
        if (ground is not null)
        {
            button.OffColor = Color.Lerp(ground.Color, Theme.TextOn(ground.Color), 0.25f).WithAlpha(0.75f);
        }

        var highlight = Plate(target, Color.White.WithAlpha(0), default, radius: ground?.CornerRadius ?? Theme.CardRadius);
        highlight.Object.Named("Highlight").Add<FillsParent>();
        target.Add(new ButtonFeedback(button, highlight));
        button.MouseUpAsButtonEvent.Add(onClick);
        return button;
    }

    /// <summary>The amber button: the one thing on a screen to press next.</summary>
    public static UIButton PrimaryButton(
        DisplayObject parent, Caption? text, Xy at, Action? onClick, float width = ButtonWidth, string? icon = null) =>
        Button(parent, text, at, onClick, width, icon, Theme.Amber);

    /// <summary>A pill with a label (see <see cref="Title"/>) and perhaps an icon: paper on a dark ground, sand on paper.</summary>
    public static UIButton Button(
        DisplayObject parent, Caption? text, Xy at, Action? onClick, float width = ButtonWidth, string? icon = null, Color? color = null,
        float height = Theme.ButtonHeight)
    {
        var plate = ButtonPlate(parent, (width, height), at, color).Named("Button");
        var iconSize = icon is null ? 0 : height / 2;
        if (icon is not null)
        {
            Icon(plate, icon, iconSize, ((height * 0.6f) - (width / 2), 0));
        }

        // Beside an icon the words keep a gap from it, and are centred in the room that is left.
        var style = height >= Theme.ButtonHeight ? Theme.Heading with { Size = 34 } : Theme.Body;
        var (left, right) = icon is null ? (height / 4, height / 4) : (height, height * 0.4f);
        Label(plate, style, ((left - right) / 2, 0), text, width: width - left - right);
        return Pressable(plate, onClick);
    }

    /// <summary>A disc with an icon, named after it: dark on a dark ground, sand on paper.</summary>
    public static UIButton IconButton(DisplayObject parent, string icon, Xy at, Action? onClick, float size = 64, Color? color = null)
    {
        var disc = Plate(parent, color ?? (IsOnPaper(parent) ? Theme.Sand : Theme.Glass), (size, size), at, Shape.Round).Object.Named(icon);
        Icon(disc, icon, size * 0.56f).Object.Named("Icon");
        return Pressable(disc, onClick);
    }

    /// <summary>The way back and the page's title, on a dark slip in the screen's top left corner. The button is named "Back".</summary>
    public static UIButton BackButton(DisplayObject page, Caption? title, Action? onClick)
    {
        var header = Node(page, "Header", (Theme.Edges.Left + 32, Theme.TopBar));
        var slip = Plate(header, Theme.Glass, (0, 64), (-32, 0), Shape.Round).Object.Named("Slip");
        var button = IconButton(header, "Back", default, onClick, color: Theme.Plum);
        var label = Label(header, Theme.Title with { Size = 40 }, (50, 0), title, TextAlign.Left, width: 620);
        slip.Pivot = new(0, 0.5f);
        slip.Add(new SizeFitter { Horizontal = true, Source = label, Padding = new(56, 0) });
        header.EntersFrom(Edge.Left, distance: 60);
        return button;
    }

    /// <summary>A cross in a card's top right corner, named "Close".</summary>
    public static UIButton CloseButton(DisplayObject card, Action? onClick) =>
        IconButton(card, "Close", (card.Bounds.Right - 50, card.Bounds.Top - 50), onClick, Theme.Target);

    /// <summary>A row of tabs centred on <paramref name="at"/>. The controller says which one shows as chosen.</summary>
    public static TabRow Tabs(DisplayObject parent, IReadOnlyList<Caption> titles, float tabWidth, Xy at, Action<int> onChoose)
    {
        const float Gap = 12;
        var row = Node(parent, "Tabs", at);
        var resting = IsOnPaper(parent) ? Theme.Sand : Theme.Glass;
        var tabs = titles.Select((title, i) => Button(
            row, title, ((i - ((titles.Count - 1) / 2f)) * (tabWidth + Gap), 0), () => onChoose(i), tabWidth, null, resting, Theme.Target));
        return row.Add(new TabRow([.. tabs], resting, IsOnPaper(parent) ? Theme.Plum : Theme.Paper));
    }

    /// <summary>A line to type in, for use on paper.</summary>
    public static InputField Field(DisplayObject parent, Caption? placeholder, float width, Xy at)
    {
        var well = Plate(parent, Color.White, (width, 68), at, radius: 12).Object.Named("Field");
        Plate(well, Theme.SoftInk.WithAlpha(0.5f), (width, 68), radius: 12).Thickness = 2;
        var field = well.Add<InputField>();
        (field.Label.Color, field.Label.FontSize) = (Theme.Ink, Theme.Body.Size);
        (field.Placeholder.Color, field.Placeholder.FontSize) = (Theme.SoftInk, Theme.Body.Size);
        if (placeholder is not null)
        {
            field.Placeholder.Object.Add(new CaptionBinding(field.Placeholder, placeholder));
        }

        return field;
    }

    /// <summary>A window that scrolls up and down over its <see cref="ScrollView.Content"/>, with a bar to its right.</summary>
    public static ScrollView Scroll(DisplayObject parent, Xy size, Xy at = default)
    {
        const float BarWidth = 8;
        var view = Node(parent, "Scroll", at, size).Add<ScrollView>();
        var ink = TextColorIn(parent);
        var bar =
            Plate(parent, ink.WithAlpha(0.1f), (BarWidth, size.Y), (at.X + (size.X / 2) + 12, at.Y), Shape.Round).Object.Add<ScrollBar>();
        bar.Object.Named("ScrollBar");
        bar.Handle.Add(new Shape { Color = ink.WithAlpha(0.45f), CornerRadius = Shape.Round });
        view.Bar = bar;
        return view;
    }

    /// <summary>Wrapping text that fills a scrolling window from its top. Write to it with <see cref="ShowText"/>.</summary>
    public static Label ScrollingText(ScrollView view, TextStyle style, TextAlign align)
    {
        var label = Label(view.Content, style, align: align);
        label.Object.Pivot = new(0.5f, 1);
        label.Object.Size = new(view.Object.Size.X, 0);
        label.Wrap = true;
        label.LineSpacing = 1.2f;
        return label;
    }

    /// <summary>Writes a window's text, makes room for it, and scrolls back to its beginning.</summary>
    public static void ShowText(this ScrollView view, Label label, string text)
    {
        const float Foot = 30;
        label.Text = text;
        label.Object.Size = label.Object.Size with { Y = label.PreferredHeight };
        view.Content.Size = label.Object.Size + new Vector2(0, Foot);
        view.ScrollToStart();
    }

    /// <summary>Gives a button a handler that is told which button was pressed.</summary>
    public static UIButton OnClick(this UIButton button, Action<UIButton> onClick)
    {
        button.MouseUpAsButtonEvent.Add(() => onClick(button));
        return button;
    }

    /// <summary>The label of a button made by the kit.</summary>
    public static Label Title(this UIButton button) => button.Object.FindAllBelow<Label>().First();

    /// <summary>Gives a button made by the kit another width, and its label the room that comes with it.</summary>
    public static void Resize(this UIButton button, float width)
    {
        var growth = new Vector2(width - button.Object.Size.X, 0);
        button.Object.Size += growth;
        button.Title().Object.Size += growth;
    }

    private static bool IsOnPaper(DisplayObject parent) => TextColorIn(parent) == Theme.Ink;

    private static DisplayObject ButtonPlate(DisplayObject parent, Xy size, Xy at, Color? color)
    {
        var plate = Plate(parent, color ?? (IsOnPaper(parent) ? Theme.Sand : Theme.Paper), size, at, Shape.Round);
        plate.Shadow = IsOnPaper(parent) || plate.Alpha < 1 ? null : Theme.Lift;
        return plate.Object;
    }
}
