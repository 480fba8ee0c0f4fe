namespace Quorla.Engine.Text;

/// <summary>The colours at the top and at the bottom of a whole block of text.</summary>
public readonly record struct VerticalGradient(Color Top, Color Bottom);
