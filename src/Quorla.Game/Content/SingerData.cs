using Quorla.Game.Content.Sheets;

namespace Quorla.Game.Content;

/// <summary>The singers, by id, in the display language. An unknown id gives empty texts.</summary>
public static class SingerData
{
    public const bool UseSheet = true;

    private static List<Singer> singers = [];

    public static bool isInitialized { get; private set; }

    public static void DataInitialize()
    {
        if (!isInitialized)
        {
            ReloadDatas();
        }
    }

    public static void ReloadDatas() => Fill([.. SingerSheet.Load().DataRows]);

    /// <summary>Loads a text asset with the sheet's columns in place of the sheet.</summary>
    public static void DataInitializeText() => Fill([.. SheetReader.ReadDataRows<SingerSheetData>("Data/SingerData")]);

    public static int SingerCount() => singers.Count;

    public static string GetSingerName(int id) => singers.ElementAtOrDefault(id)?.SingerName ?? "";

    public static string GetSingerInfo(int id) => singers.ElementAtOrDefault(id)?.SingerInfo ?? "";

    public static string GetWebLink(int id) => singers.ElementAtOrDefault(id)?.WebLink ?? "";

    /// <summary>The singer's page on a social network.</summary>
    public static string GetFBLink(int id) => singers.ElementAtOrDefault(id)?.FBLink ?? "";

    public static string GetEtcLink(int id) => singers.ElementAtOrDefault(id)?.EtcLink ?? "";

    /// <summary>Turns each vertical bar into a line break.</summary>
    public static string CheckLine(string text) => LanguagReplace.CheckLine2(text);

    private static void Fill(List<SingerSheetData> rows)
    {
        isInitialized = true;
        if (rows.Count > 0)
        {
            singers = rows.ConvertAll(row => new Singer(
                CheckLine(GameData.Language.Pick(row.Singer, row.Singercn, row.Singereng, row.Singerjp)),
                CheckLine(GameData.Language.Pick(row.Info, row.Infocn, row.Infoeng, LanguagReplace.ConversionJP(row.Infojp))),
                row.Weblink,
                row.Fblink,
                row.Etclink));
        }
    }

    private sealed record Singer(string SingerName, string SingerInfo, string WebLink, string FBLink, string EtcLink);
}
