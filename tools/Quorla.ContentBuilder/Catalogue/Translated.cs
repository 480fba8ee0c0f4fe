namespace Quorla.ContentBuilder.Catalogue;

/// <summary>A text in the game's four languages.</summary>
public sealed record Translated(string Traditional, string Simplified, string English, string Japanese);
