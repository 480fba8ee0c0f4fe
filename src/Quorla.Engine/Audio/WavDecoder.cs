using System.Buffers;
using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Quorla.Engine.Audio;

/// <summary>
/// Reads WAV files of 8, 16, 24 or 32-bit integer or 32-bit float samples. The samples are read from the file straight into the sound,
/// so that no copy of the file is made on the way: an effect's file is as large as its samples.
/// </summary>
internal static class WavDecoder
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int PlainFormatSize = 16;
    private const int SubFormatOffset = 24;
    private const int IntegerEncoding = 1;
    private const int FloatEncoding = 3;
    private const int ExtensibleEncoding = 0xFFFE;

    // A whole number of samples of every width.
    private const int BlockBytes = 3 * 4 * 1024;

    /// <summary>Reads a seekable stream from its start.</summary>
    public static Sound Decode(string name, Stream file)
    {
        Span<byte> header = stackalloc byte[FileHeaderSize];
        file.Position = 0;
        if (file.ReadAtLeast(header, FileHeaderSize, throwOnEndOfStream: false) < FileHeaderSize || !header.StartsWith("RIFF"u8) ||
            !header[8..].StartsWith("WAVE"u8))
        {
            throw new InvalidDataException("The file is neither WAV nor Ogg Vorbis.");
        }

        var (formatStart, formatSize) = FindChunk(file, "fmt "u8);
        if (formatSize < PlainFormatSize)
        {
            throw new InvalidDataException("The WAV format description is cut short.");
        }

        Span<byte> format = stackalloc byte[SubFormatOffset + sizeof(ushort)];
        file.Position = formatStart;
        format = format[..file.ReadAtLeast(format[..(int)Math.Min(formatSize, format.Length)], PlainFormatSize)];
        int encoding = ReadUInt16LittleEndian(format);
        if (encoding == ExtensibleEncoding && format.Length >= SubFormatOffset + sizeof(ushort))
        {
            encoding = ReadUInt16LittleEndian(format[SubFormatOffset..]);
        }

        var (channels, sampleRate, bits) = (ReadUInt16LittleEndian(format[2..]), ReadInt32LittleEndian(format[4..]), ReadUInt16LittleEndian(format[14..]));
        var (dataStart, dataSize) = FindChunk(file, "data"u8);
        file.Position = dataStart;
        return new Sound(name, Read(file, dataSize, encoding, bits), channels, sampleRate);
    }

    /// <summary>Where the body of the first chunk of an id starts, and its size.</summary>
    private static (long Start, long Size) FindChunk(Stream file, ReadOnlySpan<byte> id)
    {
        Span<byte> header = stackalloc byte[ChunkHeaderSize];
        var position = (long)FileHeaderSize;
        while (file.Length - position >= ChunkHeaderSize)
        {
            file.Position = position;
            file.ReadExactly(header);

            // Programs that write as they go leave the size too large; what is there counts.
            var body = position + ChunkHeaderSize;
            var size = Math.Min(ReadUInt32LittleEndian(header[4..]), file.Length - body);
            if (header.StartsWith(id))
            {
                return (body, size);
            }

            // Chunks are padded to an even length.
            position = body + Math.Min(size + (size & 1), file.Length - body);
        }

        throw new InvalidDataException("The WAV file lacks its format or its samples.");
    }

    private static short[] Read(Stream data, long size, int encoding, int bits)
    {
        if ((encoding, bits) is not ((IntegerEncoding, 8 or 16 or 24 or 32) or (FloatEncoding, 32)))
        {
            throw new InvalidDataException($"WAV encoding {encoding} with {bits} bits is not supported.");
        }

        var width = bits / 8;
        if (size / width > Array.MaxLength)
        {
            throw new InvalidDataException("The sound is too long.");
        }

        var samples = new short[size / width];
        if (width == sizeof(short))
        {
            data.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
            if (!BitConverter.IsLittleEndian)
            {
                ReverseEndianness(samples, samples);
            }

            return samples;
        }

        var block = ArrayPool<byte>.Shared.Rent(BlockBytes);
        try
        {
            for (var done = 0; done < samples.Length;)
            {
                var count = Math.Min(BlockBytes / width, samples.Length - done);
                data.ReadExactly(block, 0, count * width);
                Convert(block.AsSpan(0, count * width), width, encoding, samples.AsSpan(done, count));
                done += count;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(block);
        }

        return samples;
    }

    private static void Convert(ReadOnlySpan<byte> data, int width, int encoding, Span<short> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = data.Slice(i * width, width);
            if (encoding == FloatEncoding)
            {
                Sound.Quantise([ReadSingleLittleEndian(sample)], samples[i..]);
            }
            else
            {
                // 8-bit samples are unsigned; of wider ones the top two bytes are kept.
                samples[i] = width == 1 ? (short)((sample[0] - 128) << 8) : ReadInt16LittleEndian(sample[^2..]);
            }
        }
    }
}
