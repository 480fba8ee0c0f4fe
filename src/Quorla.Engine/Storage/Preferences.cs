namespace Quorla.Engine.Storage;

/// <summary>
/// The key-value store for settings and progress. A key holds one value of one type; read as another type it gives the default.
/// Changes reach the disk within a second. While no data folder is open they are kept in memory only.
/// </summary>
public static class Preferences
{
    private static PreferenceStore store = new(path: null);

    public static int GetInt(string key, int fallback = 0) => store.Get(key) is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) => store.Get(key) is float value ? value : fallback;

    public static string GetString(string key, string fallback = "") => store.Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => store.Set(key, value);

    /// <summary>Sets values that belong together: the disk never holds only some of them.</summary>
    public static void SetInts(params ReadOnlySpan<(string Key, int Value)> entries) => store.SetTogether(entries);

    public static void SetFloat(string key, float value) => store.Set(key, value);

    public static void SetString(string key, string value) => store.Set(key, value);

    public static bool Has(string key) => store.Get(key) != null;

    /// <summary>Every key with its value as it is now, for checking what a start finds against what was saved.</summary>
    public static IReadOnlyDictionary<string, object> Snapshot() => store.Snapshot();

    public static void Delete(string key) => store.Delete(key);

    public static void DeleteAll() => store.DeleteAll();

    /// <summary>Writes pending changes now, and returns when they are on the disk or the write failed.</summary>
    /// <returns>Whether every change is on the disk; a failed write is logged and tried again later.</returns>
    public static bool Flush() => store.Flush();

    internal static void Open(string path) => Use(new PreferenceStore(path));

    internal static void Close() => Use(new PreferenceStore(path: null));

    private static void Use(PreferenceStore next)
    {
        store.Dispose();
        store = next;
    }
}
