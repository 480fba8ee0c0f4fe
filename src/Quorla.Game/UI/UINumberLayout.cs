using Xy = (float X, float Y);

namespace Quorla.Game.UI;

/// <summary>A number in the game's drawn digits, which are white until they are given a colour.</summary>
public static class UINumberLayout
{
    private const float WidthOverHeight = 2 / 3f;

    private static readonly string[] Signs = ["Plus", "Minus", "Times", "Slash", "Percent", "Point"];

    /// <summary>Makes a number that shows 0.</summary>
    public static UINumber Build(DisplayObject parent, int places, float height, Xy at = default)
    {
        var root = Kit.Node(parent, "Number", at);
        var width = height * WidthOverHeight;
        var number = root.Add(new UINumber
        {
            Digit = [.. Enumerable.Range(0, places).Select(_ => Kit.Image(root, null, (width, height)).Object.Named("Digit"))],
            NumberSprite = [.. Enumerable.Range(0, 10).Select(digit => Kit.Art($"Art/Digits/{digit}"))],
            CustomSprite = [.. Signs.Select(sign => Kit.Art($"Art/Digits/{sign}"))],
            UISpacing = width,
        });
        number.SetNumber(0);
        return number;
    }
}
