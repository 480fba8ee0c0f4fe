using Quorla.Game.Platform;

namespace Quorla.Game.Online;

/// <summary>What the device remembers of the account. The session token lies in secure storage, and the password nowhere.</summary>
public static class StoredAccount
{
    private const string ObjectIdKey = "ParseUser_ObjectId";
    private const string NameKey = "ParseUser_name";
    private const string InstallationKey = "installationId";
    private const string NicknameKey = "Nickname";
    private const string SessionKey = "session";

    public static string ObjectId => Preferences.GetString(ObjectIdKey);

    public static string Username
    {
        get => Preferences.GetString(NameKey);
        internal set => Keep(NameKey, value);
    }

    /// <summary>The installation that opened the last session here.</summary>
    public static string InstallationId
    {
        get => Preferences.GetString(InstallationKey);
        internal set => Preferences.SetString(InstallationKey, value);
    }

    /// <summary>Empty until one is chosen.</summary>
    public static string Nickname
    {
        get => Preferences.GetString(NicknameKey);
        set => Keep(NicknameKey, value);
    }

    /// <summary>The nickname, or the default one.</summary>
    public static string DisplayName => Nickname.Length > 0 ? Nickname : Texts.DefaultNickname.Text;

    internal static string SessionToken => Phone.SecureStorage.Get(SessionKey);

    internal static void Remember(ParseUser user, string sessionToken)
    {
        Phone.SecureStorage.Set(SessionKey, sessionToken);
        Preferences.SetString(ObjectIdKey, user.ObjectId ?? "");
        Username = user.Username;
    }

    internal static void ForgetSession() => Phone.SecureStorage.Delete(SessionKey);

    internal static void Clear()
    {
        ForgetSession();
        Preferences.SetString(ObjectIdKey, "");
        Preferences.SetString(NameKey, "");
    }

    private static void Keep(string key, string value)
    {
        Preferences.SetString(key, value);
        Preferences.Flush();
    }
}
