namespace Quorla.Game.Screens.Front;

/// <summary>A number of the result that counts up, in a row of its own, perhaps with a bar for its share of the notes.</summary>
public sealed record ResultCount(DisplayObject Row, Label Value, Shape? Bar = null)
{
    private const int StepsPerSecond = 100;
    private const string Grouped = "N0";

    public void Clear()
    {
        Row.Hide();
        Value.Text = "0";
        Bar?.FillAmount = 0;
    }

    /// <summary>Counts in equal whole steps; what they leave over comes with the last.</summary>
    public void CountTo(int target, float seconds)
    {
        var steps = (int)MathF.Round(seconds * StepsPerSecond);
        Tween.Value(Value, 0, steps, seconds, step => Value.SetNumber(target / steps * (int)step, Grouped))
            .Eased(Eases.Linear)
            .OnComplete(() => Value.SetNumber(target, Grouped));
        Bar?.FillTo((float)target / Math.Max(MGData.NoteTotal, 1), seconds);
    }
}
