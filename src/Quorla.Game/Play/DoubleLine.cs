namespace Quorla.Game.Play;

/// <summary>The line between two notes that are due together. Its parent must lie flat on the field.</summary>
public sealed class DoubleLine : Component
{
    /// <summary>Field units to one unit of the line's own length: the template's scale along x.</summary>
    public const float Stretch = 10;

    private const float Thickness = 0.64f;
    private const float TweenSeconds = 0.3f;

    public enum State
    {
        Ready = 0,
        Show = 1,

        /// <summary>Fading out.</summary>
        Wait = 2,
    }

    public State MyState { get; private set; }

    /// <summary>The field's origin in the world.</summary>
    public Vector3 StartPos { get; set; }

    public required Visual SpriteObj { get; init; }

    public Vector2 targetSize { get; private set; } = new(0, Thickness);

    /// <summary>Grows from the middle towards two places on the field.</summary>
    public void Show(Vector3 SN, Vector3 EN)
    {
        MyState = State.Show;
        Object.Show();
        Object.WorldPosition = ((SN + EN) / 2) + StartPos;
        Object.Angles = new(0, 0, 90 - PlayField.Bearing(SN, EN));
        LineTo(Vector3.Distance(SN, EN) / Stretch);
    }

    public void Close()
    {
        if (MyState == State.Show)
        {
            MyState = State.Wait;
            LineOut();
        }
    }

    public void FastClose()
    {
        Tween.StopAll(Object);
        CompleteClose();
    }

    public void LineTo(float ToSize)
    {
        Tween.StopAll(Object);
        SizeSet(0);
        ColorSet(Color.White);
        Tween.Value(Object, 0, ToSize, TweenSeconds, SizeSet).Eased(Eases.InOutSine);
    }

    public void SizeSet(float Value) => SpriteObj.Object.Size = targetSize = new(Value, Thickness);

    public void LineOut() =>
        Tween.Value(Object, SpriteObj.Color, Color.White.WithAlpha(0), TweenSeconds, ColorSet)
            .Eased(Eases.InOutSine)
            .OnComplete(CompleteClose);

    public void ColorSet(Color Value) => SpriteObj.Color = Value;

    public void CompleteClose()
    {
        Object.Hide();
        MyState = State.Ready;
    }

    protected override void OnCreate() => Object.Hide();
}
