using Quorla.Game.Content.Sheets;

namespace Quorla.Game.Core;

/// <summary>The interface's messages and the loading tips. All four languages stay in memory; each read picks the current one.</summary>
public static class ProcessInfo
{
    // A row is [index, traditional Chinese, simplified Chinese, English, Japanese].
    private static readonly List<List<string[]>> ProcessDatas = [];
    private static readonly List<string[]> TipData = [];
    private static int TipId = -1;
    private static Task<Sheets>? reading;

    private static int Column => GameData.Language.Pick(1, 2, 3, 4);

    /// <summary>
    /// Starts reading the tables on another thread, for a program that has other work before its first load: reading them takes
    /// long enough to hold back the first picture. <see cref="LoadAllDatas"/> then waits for them, and logs their damage, if any.
    /// </summary>
    public static void BeginLoading() => reading ??= Task.Run(Read);

    /// <summary>Loads messages and tips, unless they are loaded already.</summary>
    public static void LoadAllDatas()
    {
        if (ProcessDatas.Count > 0)
        {
            return;
        }

        var (messages, tips) = Interlocked.Exchange(ref reading, null)?.GetAwaiter().GetResult() ?? Read();
        LoadMessages(LanguageSheet.Reported(messages));
        LoadTips(LoadTipSheet.Reported(tips));
        TipId = TipData.Count > 0 ? Dice.Range(0, TipData.Count) : 0;
    }

    /// <summary>The message in the display language.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The table lacks the group or the id.</exception>
    public static string GetProcessDates(int ProcessID, int InfoID) => Has(new(ProcessID, InfoID))
        ? ProcessDatas[ProcessID][InfoID][Column]
        : throw new ArgumentOutOfRangeException(nameof(InfoID), $"The text table has no row {InfoID} in group {ProcessID}.");

    /// <inheritdoc cref="GetProcessDates(int, int)"/>
    public static string GetProcessDates(TextId text) => GetProcessDates(text.Group, text.Id);

    /// <summary>Whether the table has the message.</summary>
    public static bool Has(TextId text) =>
        text.Group >= 0 && text.Group < ProcessDatas.Count && text.Id >= 0 && text.Id < ProcessDatas[text.Group].Count;

    /// <summary>The number of groups: 0 until the table has loaded.</summary>
    public static int GetProcessClassCount() => ProcessDatas.Count;

    /// <summary>Moves on to the next tip and returns it; the empty text when there are none.</summary>
    public static string GetLoadTip()
    {
        if (TipData.Count == 0)
        {
            return "";
        }

        TipId = (TipId + 1) % TipData.Count;
        return TipData[TipId][Column];
    }

    private static Sheets Read() => new(LanguageSheet.Read(), LoadTipSheet.Read());

    private static void LoadMessages(LanguageSheet sheet)
    {
        foreach (var row in sheet.dataArray)
        {
            // A run of marker rows opens one group.
            if (ProcessDatas.Count == 0 || (row.IsMarker && ProcessDatas[^1].Count > 0))
            {
                ProcessDatas.Add([]);
            }

            if (!row.IsMarker)
            {
                ProcessDatas[^1].Add(
                [
                    row.Index,
                    LanguagReplace.CheckLine(row.TW),
                    LanguagReplace.CheckLine(row.CN),
                    LanguagReplace.CheckLine(row.Eng),
                    LanguagReplace.CheckLine(row.Jp, isJapanese: true),
                ]);
            }
        }
    }

    private static void LoadTips(LoadTipSheet sheet)
    {
        TipData.Clear();
        foreach (var row in sheet.DataRows.Where(row => row.Index.Length > 0))
        {
            TipData.Add([row.Index, row.TW, row.CN, row.Eng, LanguagReplace.ConversionJP(row.Jp)]);
        }
    }

    private sealed record Sheets(
        (LanguageSheet Sheet, InvalidDataException? Damage) Messages, (LoadTipSheet Sheet, InvalidDataException? Damage) Tips);
}
