namespace Quorla.Engine.Widgets;

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Vector2.UnitY);
