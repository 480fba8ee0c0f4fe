namespace Quorla.Engine.Text;

/// <summary>The colours at the top and at the bottom of a whole block of text.</summary>
/// <param name="Top">At the top of the first line.</param>
/// <param name="Bottom">At the foot of the last.</param>
/// <param name="ReplacesAlpha">Whether the label's own alpha stops counting too, so that only groups fade it.</param>
public readonly record struct VerticalGradient(Color Top, Color Bottom, bool ReplacesAlpha = false);
