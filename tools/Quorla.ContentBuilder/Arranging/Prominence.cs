namespace Quorla.ContentBuilder.Arranging;

/// <summary>How readily a listener follows a note, from least to most.</summary>
public enum Prominence
{
    /// <summary>Figures and light percussion.</summary>
    Texture,

    /// <summary>The drums' strong strokes.</summary>
    Beat,

    /// <summary>A written voice.</summary>
    Line,
}
