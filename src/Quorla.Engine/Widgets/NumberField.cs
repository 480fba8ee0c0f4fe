using System.Globalization;

namespace Quorla.Engine.Widgets;

/// <summary>
/// Makes the input field on its object hold a number. What is typed counts once the field lets go of the keyboard: a number is held
/// within <see cref="Min"/> and <see cref="Max"/>, and anything else puts the last number back.
/// </summary>
public sealed class NumberField : Component
{
    private double value;

    /// <summary>The user typed another number.</summary>
    public event Action<double>? Changed;

    public double Min { get; init; } = double.MinValue;

    public double Max { get; init; } = double.MaxValue;

    /// <summary>Whether only whole numbers are taken; others are rounded.</summary>
    public bool WholeNumbers { get; init; }

    /// <summary>A .NET number format, such as "0.000".</summary>
    public string Format { get; init; } = "0.###";

    /// <summary>Setting it shows the number and raises no event.</summary>
    public double Value
    {
        get => value;
        set
        {
            this.value = Hold(value);
            Field.Text = this.value.ToString(Format, CultureInfo.InvariantCulture);
        }
    }

    private InputField Field => field ??= Object.Get<InputField>();

    protected override void OnCreate()
    {
        Field.EditEnded += Take;
        Value = value;
    }

    private double Hold(double number) => Math.Clamp(WholeNumbers ? Math.Round(number) : number, Min, Max);

    private void Take(string text)
    {
        var before = value;
        var styles = NumberStyles.Float | NumberStyles.AllowThousands;
        var isNumber = double.TryParse(text.Trim(), styles, CultureInfo.InvariantCulture, out var typed) && double.IsFinite(typed);
        Value = isNumber ? typed : before;
        if (value != before)
        {
            Changed?.Invoke(value);
        }
    }
}
