namespace Quorla.Engine.Graphics;

/// <summary>The soft copy of a shape that lies <paramref name="Drop"/> units below it.</summary>
public readonly record struct Shadow(Color Color, float Blur, float Drop);
