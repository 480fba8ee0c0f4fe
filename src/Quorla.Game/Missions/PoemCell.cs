namespace Quorla.Game.Missions;

/// <summary>One square of a poem's grid.</summary>
public sealed class PoemCell : Component
{
    public enum Look
    {
        /// <summary>A character or mark that is always there.</summary>
        Given,
        Missing,

        /// <summary>The missing word that the next play is for.</summary>
        Next,
        Won,
    }

    public required Label Word { get; init; }

    /// <summary>What covers a word that has not been won.</summary>
    public required Shape Cover { get; init; }

    /// <summary>The light on the next word's cover.</summary>
    public required DisplayObject Beacon { get; init; }

    public void Show(string word, Look look)
    {
        var isCovered = look is Look.Missing or Look.Next;
        Word.Text = isCovered ? "" : word.Trim();
        Word.Color = look == Look.Won ? Theme.SealInk : Theme.Ink;
        Cover.Object.SetShown(isCovered);
        Cover.Color = look == Look.Next ? Theme.Amber : Theme.Sand;
        Beacon.SetShown(look == Look.Next);
    }
}
