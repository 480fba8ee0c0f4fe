namespace Quorla.Game.Platform.CloudSave;

/// <summary>How an import treats what is on the device.</summary>
internal enum ImportManner
{
    /// <summary>Writes everything as the record has it.</summary>
    Overwrite,

    /// <summary>Keeps a song's better results, and spends time only on what changes.</summary>
    Improve,
}
