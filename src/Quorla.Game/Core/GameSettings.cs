namespace Quorla.Game.Core;

/// <summary>The frame rate and the audio buffer size.</summary>
public static class GameSettings
{
    private const string BufferSizeKey = "DspBuffer";
    private const int MinBufferSize = 128;

    /// <summary>The rate that movement counted in frames is worked out for.</summary>
    public static int FrameRate { get; set; } = 60;

    /// <summary>The frames per second measured last.</summary>
    public static float FPS { get; set; } = 60;

    /// <summary>Stores and applies the audio buffer size.</summary>
    public static void DspBufferSizeSet(int size)
    {
        Preferences.SetInt(BufferSizeKey, size);
        dspBufferSizeSet(size);
    }

    /// <summary>Applies the audio buffer size without storing it.</summary>
    public static void dspBufferSizeSet(int size) => Mixer.BufferSize = size;

    /// <summary>Applies the stored audio buffer size, if the player has chosen one.</summary>
    public static void SystemSet()
    {
        var size = Preferences.GetInt(BufferSizeKey, -1);
        if (size >= MinBufferSize)
        {
            dspBufferSizeSet(size);
        }
    }
}
