using System.Collections.Concurrent;
using Quorla.Engine.Audio;

namespace Quorla.Engine.Storage;

/// <summary>Finds, reads and caches the assets below one content folder. Safe on any thread.</summary>
internal sealed class ContentShelf(Func<string> folder)
{
    // About eleven seconds of stereo, two megabytes: effects and jingles are shorter, and a song's preview is longer.
    private const int LongSoundSamples = 1_000_000;

    private static readonly string[] TextKinds = [".txt", ".csv", ".json"];
    private static readonly string[] PictureKinds = [".svg", ".png", ".jpg"];
    private static readonly string[] SoundKinds = [".wav", ".ogg"];

    private readonly ConcurrentDictionary<string, Picture> pictures = new();
    private readonly ConcurrentDictionary<string, Sound> shortSounds = new();

    // Music takes ten megabytes a minute, so it stays only for as long as somebody holds it. Kept for good, the previews of a
    // wheel turned through every song would hold forty megabytes.
    private readonly ConcurrentDictionary<string, WeakReference<Sound>> longSounds = new();

    // A sound asked for again while it is read is read once: the second asker waits for the first reading.
    private readonly ConcurrentDictionary<string, Lazy<Sound?>> soundsBeingRead = new();

    public bool HasFolder(string name) => Directory.Exists(SafePath.Combine(folder(), name));

    public bool Has(string name) => (Find(name, TextKinds) ?? Find(name, PictureKinds) ?? Find(name, SoundKinds)) != null;

    /// <summary>Texts are not cached: their readers build tables from them once.</summary>
    public string? Text(string name) => Read(name, TextKinds, File.ReadAllText);

    public Picture? Picture(string name)
    {
        if (pictures.TryGetValue(name, out var known))
        {
            return known;
        }

        return Read(name, PictureKinds, Graphics.Picture.FromFile) is { } picture ? pictures.GetOrAdd(name, picture) : null;
    }

    public Sound? Sound(string name)
    {
        if (shortSounds.TryGetValue(name, out var sound) || (longSounds.TryGetValue(name, out var held) && held.TryGetTarget(out sound)))
        {
            return sound;
        }

        var reading = soundsBeingRead.GetOrAdd(name, static (name, shelf) => new(() => shelf.ReadSound(name)), this);
        try
        {
            return reading.Value;
        }
        finally
        {
            soundsBeingRead.TryRemove(KeyValuePair.Create(name, reading));
        }
    }

    private Sound? ReadSound(string name)
    {
        var sound = Read(name, SoundKinds, Audio.Sound.FromFile);
        if (sound?.Samples.Length > LongSoundSamples)
        {
            longSounds[name] = new WeakReference<Sound>(sound);
        }
        else if (sound != null)
        {
            shortSounds[name] = sound;
        }

        return sound;
    }

    private string? Find(string name, string[] extensions) => SafePath.Combine(folder(), name) is { } stem
        ? extensions.Select(extension => stem + extension).FirstOrDefault(File.Exists)
        : null;

    private T? Read<T>(string name, string[] extensions, Func<string, T> read)
        where T : class
    {
        try
        {
            return Find(name, extensions) is { } path ? read(path) : null;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The asset '{name}' is damaged or cannot be read.", e);
            return null;
        }
    }
}
