namespace Quorla.Game.Platform;

/// <summary>What the cloud-save operations answer. Some numbers mean one thing as a result and another as an upload's status.</summary>
public static class CloudResult
{
    /// <summary>Stored, merged, or nothing was newer.</summary>
    public const int Done = 1;

    /// <summary>Not signed in, offline, or not a phone.</summary>
    public const int Unavailable = 0;

    /// <summary>The store holds no save; for an upload, there was nothing to store.</summary>
    public const int NoSave = 3;

    /// <summary>The store's text is no valid record.</summary>
    public const int Invalid = 4;

    public const int Failed = -1;

    /// <summary>The synchronisation before an upload failed, the server refused it, or a download could not be merged.</summary>
    public const int Rejected = -2;

    public const int NoMergeHook = -3;

    /// <summary>An upload's status: it synchronises first.</summary>
    public const int Synchronizing = 2;

    /// <summary>An upload's status: it begins.</summary>
    public const int Uploading = 4;
}
