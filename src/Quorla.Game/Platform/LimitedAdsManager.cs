namespace Quorla.Game.Platform;

/// <summary>
/// How many rewarded ads of each kind the player may still watch today. Three counts lie on the device; five lie on the account, so that
/// installing the game again does not refill them, and read 0 while nobody is logged in.
/// </summary>
public static partial class LimitedAdsManager
{
    public const int CoinReward = 15;
    public const int GemReward = 10;

    public const string SongAdsKey = "RefreshSongAdsTime";
    public const string MasterAdsKey = "RefreshMasterAdsTime";
    public const string CoinAdsKey = "RefreshCoinAdsTime";
    public const string GemAdsKey = "RefreshGemAdsTime";
    public const string DAdsKey = "RefreshDAdsTime";
    public const string WAdsKey = "RefreshWAdsTime";
    public const string MAdsKey = "RefreshMAdsTime";
    public const string MCoinKey = "RefreshMCoinTime";

    public const int SongAdsCountMax = 20;
    public const int MasterAdsCountMax = 20;
    public const int CoinAdsCountMax = 3;
    public const int GemAdsCountMax = 3;
    public const int DAdsCountMax = 5;
    public const int WAdsCountMax = 5;
    public const int MAdsCountMax = 20;

    private const int MCoinCountWithoutAds = 21;

    private static readonly TimeSpan NewAccountAge = TimeSpan.FromMinutes(5);

    private static readonly Dictionary<string, DeviceCount> DeviceCounts = new()
    {
        [SongAdsKey] = new("SongAdsCount", SongAdsCountMax),
        [MasterAdsKey] = new("MasterAdsCount", MasterAdsCountMax),
        [CoinAdsKey] = new("CoinAdsCount", CoinAdsCountMax),
    };

    private static readonly Dictionary<string, AccountCount> AccountCounts = new()
    {
        [GemAdsKey] = new(UserFields.GemAds, () => GemAdsCountMax),
        [DAdsKey] = new(UserFields.DailyAds, () => DAdsCountMax),
        [WAdsKey] = new(UserFields.WeeklyAds, () => WAdsCountMax),
        [MAdsKey] = new(UserFields.MonthAds, () => MAdsCountMax),
        [MCoinKey] = new(UserFields.MonthCoinTries, () => MCoinCountMax),
    };

    private interface ICount
    {
        int Value { get; set; }
    }

    /// <summary>Where there are no ads, the tries that they would buy are sold for coins instead.</summary>
    public static int MCoinCountMax => GameData.UseAdsSystem ? 1 : MCoinCountWithoutAds;

    public static int SongAdsCount { get => DeviceCounts[SongAdsKey].Value; set => DeviceCounts[SongAdsKey].Value = value; }

    public static int MasterAdsCount { get => DeviceCounts[MasterAdsKey].Value; set => DeviceCounts[MasterAdsKey].Value = value; }

    public static int CoinAdsCount { get => DeviceCounts[CoinAdsKey].Value; set => DeviceCounts[CoinAdsKey].Value = value; }

    public static int GemAdsCount { get => AccountCounts[GemAdsKey].Value; set => AccountCounts[GemAdsKey].Value = value; }

    public static int DAdsCount { get => AccountCounts[DAdsKey].Value; set => AccountCounts[DAdsKey].Value = value; }

    public static int WAdsCount { get => AccountCounts[WAdsKey].Value; set => AccountCounts[WAdsKey].Value = value; }

    public static int MAdsCount { get => AccountCounts[MAdsKey].Value; set => AccountCounts[MAdsKey].Value = value; }

    public static int MCoinCount { get => AccountCounts[MCoinKey].Value; set => AccountCounts[MCoinKey].Value = value; }

    /// <summary>The set-up of an installation's first run.</summary>
    public static void Initialize()
    {
        if (IsFirstTime("RefreshAdsInitialize"))
        {
            ActiveRewardAds(CoinAdsKey, null, DefActiveTime);
        }

        if (IsFirstTime("RefreshAdsInitialize2"))
        {
            AdsCountDef();
        }
    }

    /// <summary>The first counts. An older account on a new installation gets no coin ads until the next day.</summary>
    public static void AdsCountDef()
    {
        var isNewAccount = Parse_Tool.CurrentUser is { } user && user.UpdatedAt - user.CreatedAt < NewAccountAge;
        CoinAdsCount = isNewAccount ? CoinAdsCountMax : 0;
        SongAdsCount = SongAdsCountMax;
        MasterAdsCount = MasterAdsCountMax;
        foreach (var key in AccountCounts.Keys.Append(CoinAdsKey))
        {
            LocalMinTimerDefSet(key);
        }
    }

    /// <summary>Refills the counts if a new day has begun, and answers what is left of one kind.</summary>
    public static void CheckAdsCount(string SaveKey, Action<int> callback)
    {
        Action<Action<bool>?> refill = AccountCounts.ContainsKey(SaveKey) ? AdsRefreshCheckNet : AdsRefreshCheck;
        refill(_ => callback(CountOf(SaveKey)?.Value ?? 0));
    }

    /// <summary>Records a watched ad.</summary>
    public static void ActiveRewardCompletedN(string KeyName)
    {
        RefreshLocalMinTimer(KeyName);
        if (CountOf(KeyName) is { } count)
        {
            count.Value--;
        }
    }

    /// <summary>Holds an account's count against the server's: 1 when they agree, -1 when not, 0 when the server cannot be asked.</summary>
    /// <param name="key">The count's name among the <see cref="UserFields"/>.</param>
    public static void CheckAdsIlligal(string key, Action<int> callback)
    {
        if (Parse_Tool.CurrentUser is not { } user)
        {
            callback(0);
            return;
        }

        if (!user.TryGet(key, out int remembered))
        {
            callback(1);
            return;
        }

        // A count that was never saved is full, on the server as it is here.
        var unsaved = AccountCounts.Values.FirstOrDefault(count => count.Field == key)?.Max() ?? remembered;
        Parse_Tool.Instance.UpdateParseUserData(isReloaded =>
            callback(!isReloaded ? 0 : user.GetOrDefault(key, unsaved) == remembered ? 1 : -1));
    }

    public static void RedeemGem(int rewardSpCoin, Action<bool>? callback) => Parse_Tool.Instance.RedeemGem(rewardSpCoin, callback);

    private static ICount? CountOf(string key) => (ICount?)DeviceCounts.GetValueOrDefault(key) ?? AccountCounts.GetValueOrDefault(key);

    private static bool IsFirstTime(string key)
    {
        var isFirst = Preferences.GetInt(key) != 1;
        Preferences.SetInt(key, 1);
        return isFirst;
    }

    private sealed record DeviceCount(string Preference, int Max) : ICount
    {
        public int Value
        {
            get => Preferences.GetInt(Preference);
            set => Preferences.SetInt(Preference, Math.Max(value, 0));
        }
    }

    private sealed record AccountCount(string Field, Func<int> Max) : ICount
    {
        public int Value
        {
            get
            {
                if (Parse_Tool.CurrentUser is { } user && !user.ContainsKey(Field))
                {
                    user[Field] = Max();
                }

                return Parse_Tool.CurrentUser?.GetOrDefault(Field, 0) ?? 0;
            }

            set
            {
                Parse_Tool.CurrentUser?[Field] = Math.Clamp(value, 0, Max());
                Parse_Tool.SaveUser();
            }
        }
    }
}
