using System.Globalization;
using Quorla.Game.Content.Sheets;

namespace Quorla.Game.Content;

/// <summary>
/// The library of heads, the player's avatars. The lists run in parallel, by table position: first the normal heads with ids from 1,
/// then the special ones with ids from 999.
/// </summary>
public static class HeadData
{
    /// <summary>How many heads every player owns from the start.</summary>
    public const int BasicHeadAmount = 5;

    public const int FirstSpecialID = 999;

    private const string Bundle = "playericon0";
    private const int LeastCopiesInDraw = 5;

    /// <summary>What collecting every copy of a head earns.</summary>
    public enum HeadRewardType
    {
        None = 0,

        /// <summary>A hit-effect style.</summary>
        Fx = 1,
        Song = 2,
        Head = 3,

        /// <summary>A role.</summary>
        Theme = 4,
    }

    public static bool isInitialized { get; private set; }

    public static int HeadCount => ID.Count;

    public static int SpecialHeadCount => ID.Count(id => id >= FirstSpecialID);

    public static int NormalHeadCount => HeadCount - SpecialHeadCount;

    /// <summary>The number of heads that the draw can give.</summary>
    public static int NormalHeadCount2 => Max.Count(copies => copies >= LeastCopiesInDraw);

    public static List<int> ID { get; private set; } = [];

    /// <summary>The names of the pictures.</summary>
    public static List<string> HeadName { get; private set; } = [];

    public static List<string> StampName { get; private set; } = [];

    public static List<bool> HasReward { get; private set; } = [];

    /// <summary>The most copies that a player can own.</summary>
    public static List<int> Max { get; private set; } = [];

    public static List<HeadRewardType> RewardType { get; private set; } = [];

    /// <summary>The id of the style, song, head or role that is earned.</summary>
    public static List<int> RewardValue { get; private set; } = [];

    public static LanguageSlots<List<string>> RewardInfos { get; private set; } = new([], [], [], []);

    /// <summary>The reward texts in the display language; "*" stands for the reward's value.</summary>
    public static List<string> RewardInfo => RewardInfos.Current;

    public static void DataInitialize()
    {
        if (!isInitialized)
        {
            ReloadDatas();
        }
    }

    public static void ReloadDatas() => Fill([.. HeadDataSheet.Load().DataRows]);

    /// <summary>Loads the Cn edition's own sheet, which no edition uses at present.</summary>
    public static void DataInitializeSheetCN() => Fill([.. HeadDataSheetCN.Load().DataRows]);

    /// <summary>Loads a text asset with the sheet's columns in place of the sheet.</summary>
    public static void DataInitializeText() => Fill([.. SheetReader.ReadDataRows<HeadDataSheetData>("Data/HeadData")]);

    public static bool HeadExist(int id) => ID.Contains(id);

    /// <summary>Loads a head's picture. For an unknown id the answer is null, and comes at once.</summary>
    public static void GetHeadSprite(int id, Action<Picture?>? callback)
    {
        var position = ID.IndexOf(id);
        if (position < 0)
        {
            callback?.Invoke(null);
        }
        else if (callback != null)
        {
            Tool_AssetBundle.Instance.GetSprite(Bundle, HeadName[position], callback);
        }
    }

    /// <summary>Says what a head earns; the empty text for an unknown id.</summary>
    public static string GetRewardInfo(int HeadID)
    {
        var position = ID.IndexOf(HeadID);
        return position < 0 ? "" : RewardInfo[position].Replace("*", RewardValue[position].ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the notice of a head's reward, and calls back when it closes.</summary>
    public static void ShowRewardMessage(int HeadID, Action? callback)
    {
        var position = ID.IndexOf(HeadID);
        if (position >= 0 && RewardType[position] == HeadRewardType.Theme && RoleLibData.GetRoleData(RewardValue[position]) is { } role)
        {
            UI_MessageReward.Instance.ShowUnlockRole(role, callback);
        }
        else
        {
            UI_MessageReward.Instance.Show($"{Texts.RewardReceived.Text}\n{GetRewardInfo(HeadID)}", callback);
        }
    }

    /// <summary>Whether the player owns every copy of a head that has this reward.</summary>
    public static bool CheckReward(HeadRewardType type, int value) =>
        Enumerable.Range(0, Math.Min(HeadCount, PlayerData.UnlockedHead.Count))
            .Any(i => HasReward[i] && RewardType[i] == type && RewardValue[i] == value && PlayerData.UnlockedHead[i] >= Max[i]);

    /// <summary>Turns each vertical bar into a line break.</summary>
    public static string CheckLine(string datatext) => LanguagReplace.CheckLine2(datatext);

    private static void Fill(List<HeadDataSheetData> rows)
    {
        isInitialized = true;
        if (rows.Count == 0)
        {
            return;
        }

        ID = rows.ConvertAll(row => int.Parse(row.Index, CultureInfo.InvariantCulture));
        HeadName = TextColumn(row => row.Picname);
        StampName = rows.ConvertAll(row => row.Stamp);
        HasReward = rows.ConvertAll(row => row.Mission == 1);
        Max = rows.ConvertAll(row => row.Max);
        RewardType = rows.ConvertAll(row => (HeadRewardType)row.Awardtype);
        RewardValue = rows.ConvertAll(row => row.Awardvalue);
        RewardInfos = new(
            TextColumn(row => row.Awardinfocht),
            TextColumn(row => row.Awardinfocn),
            TextColumn(row => row.Awardinfoen),
            TextColumn(row => row.Awardinfojp));

        List<string> TextColumn(Func<HeadDataSheetData, string> cell) => rows.ConvertAll(row => CheckLine(cell(row)));
    }
}
