using Quorla.Game.Story;

namespace Quorla.Game.Core;

/// <summary>
/// The player's own progress and small preferences. Every change is written through at once; whatever would be worth forging
/// goes through <see cref="PlayerPrefsEncrypt"/>.
/// </summary>
public static partial class PlayerData
{
    public const int MaxCoin = 1_000_000;

    private const string CoinKey = "Coin";
    private const string UsedCoinKey = "UsedCoin";
    private const string PlayTimesKey = "GamePlayTimes";
    private const string ClearStatKey = "ClearStatDiff";

    private static int _Coin;

    /// <summary>The balance, kept within 0 and <see cref="MaxCoin"/>. Setting it flushes.</summary>
    public static int Coin
    {
        get => _Coin;
        set
        {
            CoinFastSave(value);
            Preferences.Flush();
        }
    }

    /// <summary>All coins ever spent. Setting it does not flush.</summary>
    public static int UsedCoin
    {
        get => PlayerPrefsEncrypt.Load(UsedCoinKey, 0);
        set => PlayerPrefsEncrypt.Save_Fast(UsedCoinKey, value);
    }

    /// <summary>The account rating as it stood when the result screen last opened. Not saved.</summary>
    public static float NowRating { get; set; }

    /// <summary>How many songs were played. Only counts above 0 are taken.</summary>
    public static int GamePlayTimes
    {
        get => Preferences.GetInt(PlayTimesKey);
        set
        {
            if (value > 0)
            {
                Preferences.SetInt(PlayTimesKey, value);
            }
        }
    }

    /// <summary>Runs in the boot load, after the head library, and again whenever the account's property is applied.</summary>
    public static void PlayerDataLoad()
    {
        Coin = PlayerPrefsEncrypt.Load(CoinKey, 0);
        ResetHeads();
        FXUnlockedInit();
        LoadStoryStates();
        RoleUnlockedCheck();
        PlayerSettingLoad();
    }

    /// <summary>Sets the balance without a flush, for batches.</summary>
    public static void CoinFastSave(int coin)
    {
        _Coin = Math.Clamp(coin, 0, MaxCoin);
        PlayerPrefsEncrypt.Save_Fast(CoinKey, _Coin);
    }

    /// <summary>Spends coins and adds them to the total spent. The caller checks the balance first.</summary>
    public static void UseCoin(int cost)
    {
        UsedCoin += cost;
        Coin -= cost;
    }

    /// <summary>Spends coins if there are enough.</summary>
    public static bool TryUseCoin(int cost)
    {
        var isCovered = Coin >= cost;
        if (isCovered)
        {
            UseCoin(cost);
        }

        return isCovered;
    }

    public static int GetClearStat(int Diff) => Preferences.GetInt(ClearStatKey + Diff);

    public static void SetClearStat(int Diff, int clears) => Preferences.SetInt(ClearStatKey + Diff, clears);

    public static void ClearStat_Add(int Diff) => SetClearStat(Diff, GetClearStat(Diff) + 1);

    /// <summary>Erases every preference and all progress on this device.</summary>
    public static void ResetAllData()
    {
        Preferences.DeleteAll();
        PlayerPrefsEncrypt.ForgetDeviceKey();
        PlayerDataReset();
        StoryStageData.StageDatasSetToDef();
        MGData.Difficulty = Difficulties.Normal;
        SongLibData.SongDataLibReset();
    }

    /// <summary>Puts what is in memory back to a new player's state. Only the balance is written.</summary>
    public static void PlayerDataReset()
    {
        CoinFastSave(0);
        ResetHeads();
        UnlockedHeadTreasure = [.. UnlockedHeadTreasure.Select(_ => false)];
        FXUnlocked = NewPlayerEffects();
        FXStyle = DefaultFXStyle;
        RoleUnlocked = NewPlayerRoles();
        foreach (var (id, isEnabled) in Stories)
        {
            StoryUnlocked[id] = !isEnabled ? StoryState.Disabled : id == FirstStory ? FirstStoryState : StoryState.Locked;
        }
    }
}
