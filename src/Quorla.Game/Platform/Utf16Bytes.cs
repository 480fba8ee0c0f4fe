using System.Buffers.Binary;

namespace Quorla.Game.Platform;

/// <summary>
/// Text as its bare UTF-16 code units, low byte first. Unlike an encoding, this replaces nothing that it finds malformed.
/// </summary>
internal static class Utf16Bytes
{
    public static byte[] Of(string text)
    {
        var bytes = new byte[text.Length * sizeof(char)];
        for (var index = 0; index < text.Length; index++)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(index * sizeof(char)), text[index]);
        }

        return bytes;
    }

    /// <summary>An odd last byte is a unit of its own.</summary>
    public static string ToText(byte[] bytes) =>
        new([.. bytes.Chunk(sizeof(char))
            .Select(unit => (char)(unit is [var alone] ? alone : BinaryPrimitives.ReadUInt16LittleEndian(unit)))]);
}
