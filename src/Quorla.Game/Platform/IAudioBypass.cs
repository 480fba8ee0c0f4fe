namespace Quorla.Game.Platform;

/// <summary>The low-latency sound player on the app's Android side, <c>com.ombex.quorla.AudioBypass</c>. It answers at once.</summary>
public interface IAudioBypass
{
    /// <summary>Makes the player for the current activity. Answers false when that fails.</summary>
    bool CreateInstance();

    /// <summary>Loads a sound by its path among the app's own assets. Answers its id, which is negative on failure.</summary>
    int Register(string assetPath);

    /// <summary>As <see cref="Register"/>, for a file anywhere on the device.</summary>
    int RegisterExternal(string filePath);

    /// <summary>Starts a sound, without waiting for it. Answers -1 on failure.</summary>
    int Play(int soundId, float leftVolume, float rightVolume, int priority, int loop, float rate);
}
