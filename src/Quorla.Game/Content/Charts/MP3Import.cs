using System.Runtime.InteropServices;
using static Quorla.Game.Content.Charts.Mpg123;

namespace Quorla.Game.Content.Charts;

/// <summary>Decodes an MP3 file of the device and hands it to the sound player of its own object.</summary>
public sealed class MP3Import : Component
{
    public const float const_1_div_128_ = 1f / 128;
    public const float const_1_div_32768_ = 1f / 32_768;
    public const double const_1_div_2147483648_ = 1d / 2_147_483_648;

    public bool PlayOnStart { get; set; } = true;

    /// <summary>The file of the last import. The format values below are its, too.</summary>
    public string mPath { get; private set; } = "";

    public int intRate { get; private set; }

    public int intChannels { get; private set; }

    public int intEncoding { get; private set; }

    /// <summary>The bytes in one decoded block.</summary>
    public int FrameSize { get; private set; }

    /// <summary>The samples per channel as the decoder foretold them, which for some files is an estimate.</summary>
    public int lengthSamples { get; private set; }

    public Sound? myClip { get; private set; }

    public SoundPlayer? audioSource { get; private set; }

    /// <summary>Reads pairs of bytes as samples. An odd number of bytes gives one silent sample.</summary>
    public static short[] ByteToInt16(byte[] buffer) =>
        int.IsOddInteger(buffer.Length) ? [0] : [.. MemoryMarshal.Cast<byte, short>(buffer)];

    public static float[] IntToFloat(short[] from) => Array.ConvertAll(from, sample => sample * const_1_div_32768_);

    public static float[] ByteToFloat(byte[] bArray) => IntToFloat(ByteToInt16(bArray));

    /// <summary>Decodes a file without playing it, on any thread. Fails as <see cref="StartImport"/> does.</summary>
    public static Sound DecodeFile(string path) => new MP3Import { mPath = path }.Decode();

    /// <summary>Decodes the whole file at once. After a failure the player keeps the sound that it had.</summary>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    /// <exception cref="InvalidDataException">The file is no MP3.</exception>
    /// <exception cref="DllNotFoundException">The system lacks the decoder.</exception>
    public void StartImport(string Path)
    {
        mPath = Path;
        audioSource = Object.GetOrAdd<SoundPlayer>();
        audioSource.Sound = myClip = Decode();
        if (PlayOnStart)
        {
            audioSource.Play();
        }
    }

    private Sound Decode()
    {
        mpg123_init();
        var handle = mpg123_new(0, out var error);
        if (handle == 0)
        {
            throw new InvalidOperationException($"The MP3 decoder did not start (error {error}).");
        }

        try
        {
            Open(handle);
            return Sound.FromSamples("myClip", ByteToFloat(ReadAll(handle)), intChannels, intRate);
        }
        finally
        {
            mpg123_close(handle);
            mpg123_delete(handle);
        }
    }

    private void Open(nint handle)
    {
        if (mpg123_open(handle, mPath) != Ok)
        {
            throw new IOException($"The file '{mPath}' cannot be opened.");
        }

        if (mpg123_getformat(handle, out var rate, out var channels, out var encoding) != Ok)
        {
            throw new InvalidDataException($"The file '{mPath}' is no MP3.");
        }

        (intRate, intChannels, intEncoding) = ((int)rate.Value, channels, encoding);
        mpg123_id3(handle, out _, out _);
        mpg123_format_none(handle);
        mpg123_format(handle, rate, channels, Signed16Bits);
        FrameSize = (int)mpg123_outblock(handle);
        lengthSamples = (int)mpg123_length(handle).Value;
    }

    private byte[] ReadAll(nint handle)
    {
        using var bytes = new MemoryStream();
        var block = new byte[FrameSize];
        int answer;
        do
        {
            // The last, shorter block arrives together with the answer that ends the stream.
            answer = mpg123_read(handle, block, (nuint)block.Length, out var done);
            bytes.Write(block, 0, (int)done);
        }
        while (answer == Ok);

        return bytes.ToArray();
    }
}
