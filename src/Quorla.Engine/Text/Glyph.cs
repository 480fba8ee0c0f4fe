namespace Quorla.Engine.Text;

/// <summary>The picture of a character in a face.</summary>
/// <param name="Face">Null for characters that leave no ink, such as joiners and line ends.</param>
/// <param name="Id">The glyph's number within the face.</param>
/// <param name="Advance">Its width at font size 1.</param>
/// <param name="IsMissing">No installed face has the character, and a question mark stands in for it.</param>
internal readonly record struct Glyph(Face? Face, ushort Id, float Advance, bool IsMissing = false);
