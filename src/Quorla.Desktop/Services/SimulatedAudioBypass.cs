using Quorla.Engine.Audio;
using Quorla.Engine.Scenes;
using Quorla.Engine.Storage;
using Quorla.Game.Platform;

namespace Quorla.Desktop.Services;

/// <summary>The phone's low-latency player, on the mixer. It plays each sound once, at the mean of the two volumes.</summary>
public sealed class SimulatedAudioBypass : IAudioBypass
{
    private const int Failed = -1;

    private readonly List<Sound> sounds = [];
    private SoundPlayer? player;

    /// <summary>Whether the player can be made at all.</summary>
    public bool IsAvailable { get; set; } = true;

    /// <summary>Whether it finds sounds inside the app. Some phones only take files.</summary>
    public bool ReadsAssets { get; set; } = true;

    public bool CreateInstance()
    {
        if (IsAvailable)
        {
            player ??= new DisplayObject("AudioBypass").Add<SoundPlayer>();
            player.Object.KeepAcrossScenes();
        }

        return IsAvailable;
    }

    public int Register(string assetPath) => ReadsAssets ? RegisterExternal(Path.Combine(DataFolder.StreamingAssets, assetPath)) : Failed;

    public int RegisterExternal(string filePath)
    {
        try
        {
            sounds.Add(Sound.FromFile(filePath));
            return sounds.Count - 1;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Failed;
        }
    }

    public int Play(int soundId, float leftVolume, float rightVolume, int priority, int loop, float rate)
    {
        if (player is null || soundId < 0 || soundId >= sounds.Count)
        {
            return Failed;
        }

        player.Pitch = rate;
        player.PlayOneShot(sounds[soundId], (leftVolume + rightVolume) / 2);
        return soundId;
    }
}
