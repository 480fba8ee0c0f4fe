using Quorla.Engine.Audio;

namespace Quorla.Engine.Storage;

/// <summary>
/// The packed resources, read at once by a name without extension such as "Art/Icons/Back". One that is missing or damaged is
/// null; damage is logged. Pictures and sounds are cached.
/// </summary>
public static class Resources
{
    private static readonly ContentShelf Shelf = new(static () => ContentFolder.Resources);

    public static bool Exists(string name) => Shelf.Has(name);

    /// <summary>A .txt, .csv or .json file.</summary>
    public static string? Text(string name) => Shelf.Text(name);

    /// <summary>An .svg, .png or .jpg file.</summary>
    public static Picture? Picture(string name) => Shelf.Picture(name);

    /// <summary>A .wav or .ogg file.</summary>
    public static Sound? Sound(string name) => Shelf.Sound(name);
}
