using static System.Buffers.Binary.BinaryPrimitives;

namespace Quorla.Engine.Audio;

/// <summary>Reads WAV files of 8, 16, 24 or 32-bit integer or 32-bit float samples.</summary>
internal static class WavDecoder
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int PlainFormatSize = 16;
    private const int SubFormatOffset = 24;
    private const int IntegerEncoding = 1;
    private const int FloatEncoding = 3;
    private const int ExtensibleEncoding = 0xFFFE;

    public static Sound Decode(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < FileHeaderSize || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
        {
            throw new InvalidDataException("The file is neither WAV nor Ogg Vorbis.");
        }

        var format = FindChunk(file, "fmt "u8);
        if (format.Length < PlainFormatSize)
        {
            throw new InvalidDataException("The WAV format description is cut short.");
        }

        int encoding = ReadUInt16LittleEndian(format);
        if (encoding == ExtensibleEncoding && format.Length >= SubFormatOffset + sizeof(ushort))
        {
            encoding = ReadUInt16LittleEndian(format[SubFormatOffset..]);
        }

        var samples = Convert(FindChunk(file, "data"u8), encoding, bits: ReadUInt16LittleEndian(format[14..]));
        return new Sound(name, samples, channels: ReadUInt16LittleEndian(format[2..]), sampleRate: ReadInt32LittleEndian(format[4..]));
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        var rest = file[FileHeaderSize..];
        while (rest.Length >= ChunkHeaderSize)
        {
            // Programs that write as they go leave the size too large; what is there counts.
            var body = rest[ChunkHeaderSize..];
            var size = (int)Math.Min(ReadUInt32LittleEndian(rest[4..]), body.Length);
            if (rest.StartsWith(id))
            {
                return body[..size];
            }

            // Chunks are padded to an even length.
            rest = body[Math.Min(size + (size & 1), body.Length)..];
        }

        throw new InvalidDataException("The WAV file lacks its format or its samples.");
    }

    private static short[] Convert(ReadOnlySpan<byte> data, int encoding, int bits)
    {
        if ((encoding, bits) is not ((IntegerEncoding, 8 or 16 or 24 or 32) or (FloatEncoding, 32)))
        {
            throw new InvalidDataException($"WAV encoding {encoding} with {bits} bits is not supported.");
        }

        var width = bits / 8;
        var samples = new short[data.Length / width];
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = data.Slice(i * width, width);
            if (encoding == FloatEncoding)
            {
                Sound.Quantise([ReadSingleLittleEndian(sample)], samples.AsSpan(i));
            }
            else
            {
                // 8-bit samples are unsigned; of wider ones the top two bytes are kept.
                samples[i] = width == 1 ? (short)((sample[0] - 128) << 8) : ReadInt16LittleEndian(sample[^2..]);
            }
        }

        return samples;
    }
}
