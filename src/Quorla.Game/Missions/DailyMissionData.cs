using System.Text.Json;
using Quorla.Game.Platform;
using Quorla.Game.Story;

namespace Quorla.Game.Missions;

/// <summary>The daily challenge: a random level, kept on this device, that pays gems for each of the account's clears of the day.</summary>
public static class DailyMissionData
{
    /// <summary>Rewarded clears for each day of the server.</summary>
    public const int MaxplayTimes = 3;

    /// <summary>In coins, for one more clear.</summary>
    public const int RechallengePrice = 50;

    // What ChallengeAgain answers.
    public const int Bought = 1;
    public const int TooFewCoins = -1;
    public const int Offline = -2;

    private const string ChallengeKey = "DailyChallengeData";

    private static StoryLevelData? challenge;

    /// <summary>An advertisement has paid for the play under way, so its clear is rewarded but not counted.</summary>
    public static bool isAdPlay { get; set; }

    /// <summary>The level on offer. One is drawn when none is stored, or the stored one cannot be played.</summary>
    public static StoryLevelData CurrentChallengeData => challenge ??= LoadChallenge() ?? DrawChallenge();

    /// <summary>The clears used today; all of them while nobody is logged in. Setting them saves in the background.</summary>
    public static int ClearTimes
    {
        get
        {
            if (Parse_Tool.CurrentUser is not { } user)
            {
                return MaxplayTimes;
            }

            if (!user.ContainsKey(UserFields.DailyLife))
            {
                user[UserFields.DailyLife] = MaxplayTimes;
            }

            return MaxplayTimes - user.Get<int>(UserFields.DailyLife);
        }

        set
        {
            if (Parse_Tool.CurrentUser is { } user)
            {
                user[UserFields.DailyLife] = Math.Max(0, MaxplayTimes - value);
                Parse_Tool.SaveUser();
            }
        }
    }

    public static int ClearsLeft => MaxplayTimes - ClearTimes;

    public static void RefreshChallenge() => challenge = DrawChallenge();

    /// <summary>Stores a clear's gems and then counts it. False means that neither has happened, so the caller may try again.</summary>
    public static void OnClear(int rewardSpCoin, Action<bool> callback)
    {
        // A clerk for each attempt: counting cannot fail, so no gems are ever left stored and uncounted.
        var clerk = new RewardClerk(() => ChallengeKey, CountClear);
        clerk.Claim(FetchCounter, [new(RewardKind.Gems, rewardSpCoin)], answer => callback(answer == RewardAnswer.Confirmed));
    }

    /// <summary>Buys one more clear. It answers <see cref="Bought"/>, <see cref="TooFewCoins"/> or <see cref="Offline"/>.</summary>
    public static int ChallengeAgain()
    {
        if (!Phone.IsOnline)
        {
            return Offline;
        }

        if (!PlayerData.TryUseCoin(RechallengePrice))
        {
            return TooFewCoins;
        }

        ClearTimes = MaxplayTimes - 1;
        return Bought;
    }

    /// <summary>Another device may have used a clear meanwhile. The reward does not depend on the answer.</summary>
    private static void FetchCounter(Action<int> answer) => Parse_Tool.Instance.UpdateParseUserData(_ => answer(RewardAnswer.Confirmed));

    private static void CountClear(Action<bool> counted)
    {
        if (!isAdPlay)
        {
            ClearTimes++;
        }

        counted(true);
    }

    private static StoryLevelData DrawChallenge()
    {
        var drawn = new StoryLevelData(LevelModes.Daily, MGData.Difficulty);
        PlayerPrefsEncrypt.Save(ChallengeKey, JsonSerializer.Serialize(drawn));
        return drawn;
    }

    private static StoryLevelData? LoadChallenge()
    {
        try
        {
            var stored = JsonSerializer.Deserialize<StoryLevelData>(PlayerPrefsEncrypt.Load(ChallengeKey, ""));
            return stored is { LevelMode: LevelModes.Daily, Type.Length: StoryLevelData.SlotCount, Target.Length: StoryLevelData.SlotCount }
                && SongLibData.Find(stored.SongId) is not null ? stored : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
