using Quorla.Game.Platform;

namespace Quorla.Game.Content;

// The older form of the news: plain entries without a span of days. No screen shows them.
public static partial class NewInfoData
{
    private const int MostLegacyItems = 5;
    private const int LegacyRemoteSlots = 2;
    private const int LegacyBuiltInFields = 12;

    private static readonly List<LegacyItem> LegacyItems = [];

    public static List<string> NewTitle => LegacyItems.ConvertAll(item => item.Title);

    public static List<string> NewDate => LegacyItems.ConvertAll(item => item.Date);

    public static List<string> NewInfo => LegacyItems.ConvertAll(item => item.Info);

    public static List<string> Link => LegacyItems.ConvertAll(item => item.Link);

    public static List<string> NewImageUrl => LegacyItems.ConvertAll(item => item.ImageUrl);

    public static List<bool> isLink => LegacyItems.ConvertAll(item => item.IsLink);

    public static List<bool> isNewImage => LegacyItems.ConvertAll(item => item.ImageUrl.Length > 0);

    public static void DataInitialize_OLD()
    {
        if (isInitialized)
        {
            return;
        }

        LoadBuiltIn();
        for (var id = 1; id <= LegacyRemoteSlots; id++)
        {
            UpdateNewsData(id);
        }
    }

    /// <summary>Puts the entry of one remote slot at the front. A missing translation falls back to traditional Chinese.</summary>
    public static void UpdateNewsData(int id)
    {
        var fields = RemoteSyetem.GetString($"NewsData{id}", "").Split('\t');
        if (fields is not [{ Length: > 5 } date, var defaultTitle, var defaultInfo, ..])
        {
            return;
        }

        var titleField = GameData.Language.Pick(1, 4, 6, 6);
        var title = ConversionLine(Translated(titleField) ?? defaultTitle);
        var info = ConversionLine(ConversionLine2(Translated(titleField + 1) ?? defaultInfo));
        var link = fields.ElementAtOrDefault(3) ?? "";
        if (title.Length <= 3 || info.Length <= 5)
        {
            return;
        }

        if (LegacyItems.Count >= MostLegacyItems)
        {
            LegacyItems.RemoveAt(LegacyItems.Count - 1);
        }

        LegacyItems.Insert(0, new LegacyItem(date, title, info, link, IsLink: link.Length > 2, ImageUrl: ""));

        string? Translated(int field) => fields.ElementAtOrDefault(field) is { Length: >= 2 } text ? text : null;
    }

    /// <summary>Appends the entries of a built-in text in the older layout, which has a picture's address after the link.</summary>
    public static void Text_ParseData_OLD(string text)
    {
        var title = GameData.Language.Pick(2, 6, 8, 10);
        LegacyItems.AddRange(
            from record in Records(text)
            let fields = record.Split('\t')
            where fields.Length >= LegacyBuiltInFields
            let link = fields[4]
            select new LegacyItem(fields[1], fields[title], fields[title + 1], link, IsLink: link.Length > 0, ImageUrl: fields[5]));
    }

    /// <summary>Ends each bar-separated piece with a line break.</summary>
    public static string ListString_ToString1(string text) => text.Length > 0 ? ConversionLine2(text) + "\n" : "";

    /// <summary>Starts each bar-separated piece with a line break.</summary>
    public static string ListString_ToString2(string text) => text.Length > 0 ? "\n" + ConversionLine2(text) : "";

    private sealed record LegacyItem(string Date, string Title, string Info, string Link, bool IsLink, string ImageUrl);
}
