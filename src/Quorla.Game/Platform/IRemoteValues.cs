namespace Quorla.Game.Platform;

/// <summary>Remote values by key. A key that is absent, or holds another type, gives the fallback.</summary>
public interface IRemoteValues
{
    bool GetBool(string key, bool fallback);

    string GetString(string key, string fallback);

    float GetFloat(string key, float fallback);
}
