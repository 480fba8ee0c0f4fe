using System.Globalization;

namespace Quorla.Game.UI;

/// <summary>Shows a number, or a short text of digits and signs, with one picture for each place. Showing one allocates nothing.</summary>
public sealed class UINumber : Component
{
    private const float CountInterval = 0.029f;

    /// <summary>Every kind of place is an image; meshes have pictures of their own and fade to a neutral grey.</summary>
    public enum RendererType
    {
        Sprite,
        Mesh,
        Image,
    }

    public enum Alignment
    {
        None,
        Center,
        Left,
        Right,
    }

    public RendererType MyRendererType { get; set; }

    /// <summary>The places, from the last character to the first.</summary>
    public DisplayObject[] Digit { get; init; } = [];

    /// <summary>The images of the places, once they have been looked up.</summary>
    public Image[] DigitImage { get; private set; } = [];

    /// <summary>The pictures of 0 to 9.</summary>
    public Picture?[] NumberSprite { get; set; } = [];

    public Picture?[] NumberTexture { get; set; } = [];

    /// <summary>The other characters that have a picture.</summary>
    public string[] Custom { get; set; } = ["+", "-", "x", "/", "%", "."];

    public Picture?[] CustomSprite { get; set; } = [];

    public Picture?[] CustomTexture { get; set; } = [];

    /// <summary>The number that was shown last.</summary>
    public int intValue { get; private set; }

    /// <summary>The text that was shown last.</summary>
    public string StringValue { get; private set; } = "";

    public Alignment alignment { get; set; } = Alignment.Center;

    /// <summary>The distance between neighbouring places.</summary>
    public float UISpacing { get; set; } = 1;

    private bool IsMesh => MyRendererType == RendererType.Mesh;

    /// <summary>Shows a number of 0 or more. Of one that is too long, the lowest digits show.</summary>
    public void SetNumber(int NumberValue)
    {
        const int LongestInt = 11;
        intValue = NumberValue;
        Span<char> digits = stackalloc char[LongestInt];
        NumberValue.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        Show(digits[..length]);
    }

    public void SetNumber(string vStringValue)
    {
        StringValue = vStringValue;
        Show(vStringValue);
    }

    /// <summary>Counts up from 0.</summary>
    public void SetNumber(float ShowTime, int ToValue) => SetNumber(ShowTime, 0, ToValue);

    /// <summary>Counts from one number to another, in place of any count under way.</summary>
    public void SetNumber(float ShowTime, int FormValue, int ToValue)
    {
        StopRoutines();
        Run(Count(ShowTime, FormValue, ToValue));
    }

    /// <summary>Counts on from the number shown.</summary>
    public void NumberTo(float ShowTime, int ToValue) => SetNumber(ShowTime, intValue, ToValue);

    public void UIFadeOut(float FadeOutTime)
    {
        RendererTypeSet();
        var gone = IsMesh ? TweenixSetColor.Neutral : Color.White;
        var from = DigitImage.FirstOrDefault()?.Color ?? Color.White;
        Tween.Value(Object, from, gone.WithAlpha(0), FadeOutTime, ColorValueSet).Named("Color").Eased(TweenEaseType.linear);
    }

    public void ColorValueSet(Color color)
    {
        RendererTypeSet();
        foreach (var place in DigitImage)
        {
            place.Color = color;
        }
    }

    public void RendererTypeSet()
    {
        if (DigitImage.Length != Digit.Length)
        {
            DigitImage = [.. Digit.Select(place => place.Get<Image>())];
        }
    }

    protected override void OnCreate() => RendererTypeSet();

    private IEnumerator<Wait> Count(float seconds, int from, int to)
    {
        // In doubles: a float stops moving when the step is small beside a large number.
        var step = ((double)to - from) / (seconds / CountInterval);
        for (var value = from + step; step > 0 ? value < to : value > to; value += step)
        {
            SetNumber((int)value);
            yield return Wait.Seconds(CountInterval);
        }

        SetNumber(to);
    }

    private void Show(ReadOnlySpan<char> text)
    {
        RendererTypeSet();
        var used = Math.Min(text.Length, Digit.Length);
        for (var i = 0; i < Digit.Length; i++)
        {
            DigitImage[i].Enabled = i < used;
            if (i < used)
            {
                DigitImage[i].Picture = PictureOf(text[^(i + 1)]);
            }
        }

        Arrange(used);
    }

    private Picture? PictureOf(char character)
    {
        if (char.IsAsciiDigit(character))
        {
            return (IsMesh ? NumberTexture : NumberSprite)[character - '0'];
        }

        var pictures = IsMesh ? CustomTexture : CustomSprite;
        for (var i = 0; i < Math.Min(Custom.Length, pictures.Length); i++)
        {
            if (Custom[i] is [var sign] && sign == character)
            {
                return pictures[i];
            }
        }

        return null;
    }

    private void Arrange(int used)
    {
        var (placed, lastCharacterAt) = alignment switch
        {
            Alignment.Center => (used, (used - 1) / 2f),
            Alignment.Left => (used, used - 1),
            Alignment.Right => (Digit.Length, 0),
            _ => (0, 0),
        };
        for (var i = 0; i < placed; i++)
        {
            Digit[i].Position = new Vector3(UISpacing * (lastCharacterAt - i), 0, Digit[i].Position.Z);
        }
    }
}
