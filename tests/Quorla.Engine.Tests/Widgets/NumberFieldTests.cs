/*
 * Types into a number field that shares its box with an input field, presses Enter and compares
 * the value, the text shown and the changes reported.
 */
using Quorla.Engine.Widgets;
using static Quorla.Engine.Tests.Props;

namespace Quorla.Engine.Tests.Widgets;

public class NumberFieldTests
{
    /// <summary>
    /// "1,000" is read as a thousand and held to 300, and "NaN" is refused like a word.
    /// </summary>
    [Theory]
    [InlineData("140", 140, "140")]
    [InlineData(" 99.6 ", 100, "100")]
    [InlineData("1,000", 300, "300")]
    [InlineData("-5", 1, "1")]
    [InlineData("fast", 128, "128")]
    [InlineData("NaN", 128, "128")]
    [InlineData("", 128, "128")]
    public void A_typed_number_counts_when_the_field_lets_go_held_to_its_range_and_anything_else_puts_the_last_back(
        string typed, double value, string shown) => Fresh.Run(player =>
    {
        var changes = new List<double>();
        var box = Box("Tempo", size: new(300, 50));
        box.Add<InputField>();
        var number = box.Add(new NumberField { Min = 1, Max = 300, WholeNumbers = true });
        number.Value = 128;
        number.Changed += changes.Add;

        player.Tap("Tempo").Press(Key.Control, Key.A, Key.Backspace);
        // With nothing typed, Enter meets an empty field, which must bring 128 back.
        if (typed.Length > 0)
        {
            player.Type(typed);
        }

        player.Press(Key.Enter);

        Assert.Equal((value, shown), (number.Value, box.Get<InputField>().Text));
        // The starting 128 was set before the handler was added, and putting it back reports no
        // change.
        Assert.Equal(value == 128 ? [] : [value], changes);
    });
}
