using Xy = (float X, float Y);

namespace Quorla.Game.UI;

// The controls that take a value: text fields, numbers, sliders and dropdowns.
public static partial class ToolKit
{
    /// <summary>The order that an open dropdown's list takes above the page that it is on.</summary>
    private const int ListAbove = 90;

    /// <summary>A line to type in, with its caption above it.</summary>
    public static InputField Field(DisplayObject parent, string? caption, Xy at, float width, string? placeholder = null) =>
        TextWell(parent, caption, at, (width, ToolTheme.ControlHeight), placeholder, multiline: false);

    /// <summary>A box of several lines to type in, with its caption above it. Enter starts a line; Control and Enter submits.</summary>
    public static InputField TextArea(DisplayObject parent, string? caption, Xy at, Xy size, string? placeholder = null) =>
        TextWell(parent, caption, at, size, placeholder, multiline: true);

    /// <summary>A field that holds a number, with its caption above it; see <see cref="NumberField"/> for what it takes.</summary>
    public static NumberField Number(
        DisplayObject parent, string? caption, Xy at, float width, double value, Action<double>? onChange = null,
        double min = double.MinValue, double max = double.MaxValue, bool wholeNumbers = false, string format = "0.###")
    {
        var field = Field(parent, caption, at, width);
        var number = field.Object.Add(new NumberField { Min = min, Max = max, WholeNumbers = wholeNumbers, Format = format });
        number.Value = value;
        if (onChange is not null)
        {
            number.Changed += onChange;
        }

        return number;
    }

    /// <summary>A track with its caption above and the value at its right, shown in a .NET number format.</summary>
    public static Slider Slider(
        DisplayObject parent, string? caption, Xy at, float width, float min, float max, float step, float value,
        Action<float>? onChange = null, string format = "0.##")
    {
        const float ReadoutWidth = 64;
        const float TrackHeight = 6;
        const float HandleSize = 18;
        var trackWidth = width - ReadoutWidth - ToolTheme.Gap - (HandleSize / 2);
        var row = Kit.Node(parent, "Slider", at, (width, ToolTheme.ControlHeight));
        Caption(parent, caption, at, (width, ToolTheme.ControlHeight));
        var trackAt = ((trackWidth - width) / 2 + (HandleSize / 4), 0f);
        var track = Kit.Plate(row, ToolTheme.Well, (trackWidth, TrackHeight), trackAt, Shape.Round);
        track.Object.Named(caption ?? "Slider");
        var slider = track.Object.Add(new Slider { Min = min, Max = max, Step = step });
        slider.SetQuietly(value);
        slider.Fill.Add(new Shape { Color = ToolTheme.On, CornerRadius = Shape.Round });
        slider.Handle.Size = new(HandleSize, HandleSize);
        slider.Handle.Add(new Shape { Color = ToolTheme.Text, CornerRadius = Shape.Round });
        FocusRing(slider.Handle, () => slider.IsFocused);
        var readout = Label(row, null, (width / 2, 0), ReadoutWidth, TextAlign.Right);
        row.Add(new SliderReadout(slider, readout, format));
        if (onChange is not null)
        {
            slider.Changed += onChange;
        }

        return slider;
    }

    /// <summary>A well that shows the chosen option and opens the list of them, with its caption above it.</summary>
    public static Dropdown Dropdown(
        DisplayObject parent, string? caption, Xy at, float width, IReadOnlyList<string> options, Action<int>? onChange = null,
        int value = 0)
    {
        var well = Kit.Plate(parent, ToolTheme.Well, (width, ToolTheme.ControlHeight), at, ToolTheme.Radius).Object;
        well.Named(caption ?? "Dropdown");
        Caption(parent, caption, at, (width, ToolTheme.ControlHeight));
        Outline(well, ToolTheme.Line);
        Kit.Icon(well, "Down", 18, ((width / 2) - 20, 0), ToolTheme.SoftText);
        var dropdown = well.Add(new Dropdown { RowHeight = ToolTheme.RowHeight, LitColor = ToolTheme.Lit });
        var label = dropdown.Label;
        (label.FontSize, label.MinFontSize, label.Color) = (ToolTheme.Body.Size, ToolTheme.Small.Size, ToolTheme.Text);
        dropdown.Options = options;
        dropdown.SetQuietly(value);
        FocusRing(well, () => dropdown.IsFocused || dropdown.IsOpen);

        dropdown.List.Order = OrderOf(parent) + ListAbove;
        dropdown.List.Add(new Shape { Color = ToolTheme.Well, CornerRadius = ToolTheme.Radius, Shadow = Theme.Lift });
        Outline(dropdown.List, ToolTheme.Line);
        dropdown.Bar.Object.Add(new Shape { Color = ToolTheme.Line.WithAlpha(0.5f), CornerRadius = Shape.Round });
        dropdown.Bar.Handle.Add(new Shape { Color = ToolTheme.SoftText, CornerRadius = Shape.Round });
        dropdown.Changed += static _ => ClickSound.Follow(static sounds => sounds.Play_Click());
        if (onChange is not null)
        {
            dropdown.Changed += onChange;
        }

        return dropdown;
    }

    private static InputField TextWell(DisplayObject parent, string? caption, Xy at, Xy size, string? placeholder, bool multiline)
    {
        var well = Kit.Plate(parent, ToolTheme.Well, size, at, ToolTheme.Radius).Object;
        well.Named(caption ?? (multiline ? "TextArea" : "Field"));
        Caption(parent, caption, at, size);
        Outline(well, ToolTheme.Line);
        var field = well.Add(new InputField { Padding = ToolTheme.Gap + 2 });
        field.Multiline = multiline;
        (field.Label.Color, field.Label.FontSize) = (ToolTheme.Text, ToolTheme.Body.Size);
        (field.Placeholder.Color, field.Placeholder.FontSize) = (ToolTheme.SoftText, ToolTheme.Body.Size);
        field.Placeholder.Text = placeholder;
        FocusRing(well, () => field.IsFocused);
        return field;
    }

    private static int OrderOf(DisplayObject? target)
    {
        while (target is not null && target.Order is null)
        {
            target = target.Parent;
        }

        return target?.Order ?? 0;
    }
}
