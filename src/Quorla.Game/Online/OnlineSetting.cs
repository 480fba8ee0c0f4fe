namespace Quorla.Game.Online;

/// <summary>The addresses of what lies beside the backend.</summary>
public sealed class OnlineSetting : SingletonScriptableObject<OnlineSetting>
{
    /// <summary>The host that <see cref="NTPClient"/> asks.</summary>
    public string timeServer = "";

    /// <summary>Where a player who forgot their password is sent.</summary>
    public string supportPage = "";
}
