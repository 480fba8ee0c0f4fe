namespace Quorla.Game.Platform;

/// <summary>Where the phone keeps credentials: apart from the preferences, and out of other users' reach. It answers at once.</summary>
public interface ISecureStorage
{
    /// <summary>The stored text; empty when there is none.</summary>
    string Get(string key);

    void Set(string key, string value);

    void Delete(string key);

    void Clear();
}
