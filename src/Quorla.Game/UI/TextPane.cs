namespace Quorla.Game.UI;

/// <summary>A scrolling window of the tools and the text in it.</summary>
public sealed record TextPane(ScrollView View, Label Text);
