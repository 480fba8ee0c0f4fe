using Quorla.Game.Content.Sheets;

namespace Quorla.Game.Content;

/// <summary>The lines of poetry that the head draw shows. They are the same in every language.</summary>
public static class PoetData
{
    public const bool UseSheet = true;

    public static bool isInitialized { get; private set; }

    public static List<string> PoetText { get; private set; } = [];

    public static void DataInitialize()
    {
        if (!isInitialized)
        {
            ReloadDatas();
        }
    }

    public static void ReloadDatas() => Fill([.. PoetDataSheet.Load().DataRows]);

    /// <summary>Loads a text asset with the sheet's columns in place of the sheet.</summary>
    public static void DataInitializeText() => Fill([.. SheetReader.ReadDataRows<PoetDataSheetData>("Data/PoetData")]);

    /// <summary>Any line; the empty text when there are none.</summary>
    public static string GetRandomPoet() => PoetText.Count > 0 ? PoetText[Dice.Range(0, PoetText.Count)] : "";

    /// <summary>Turns each backslash into a line break.</summary>
    public static string CheckLine(string text) => LanguagReplace.CheckLine(text);

    private static void Fill(List<PoetDataSheetData> rows)
    {
        isInitialized = true;
        if (rows.Count > 0)
        {
            PoetText = rows.ConvertAll(row => CheckLine(row.Poet));
        }
    }
}
