using Quorla.Game.Content.Sheets;

namespace Quorla.Game.Story;

/// <summary>The chapters' titles, introductions and section titles in the display language. Chapters count from 0 here.</summary>
public static class StoryInfoData
{
    private const string TextFile = "Data/StoryInfo";

    /// <summary>Whether the texts come from the table rather than from a text file.</summary>
    public static bool UseSheet => true;

    /// <summary>By story id, the title of each chapter.</summary>
    public static Dictionary<int, List<string>> StoryTitle { get; } = [];

    /// <summary>By story id, the introduction of each chapter.</summary>
    public static Dictionary<int, List<string>> StoryInfo { get; } = [];

    /// <summary>By story id and chapter, the title of each section. A section is a part of the chapter's dialogue.</summary>
    public static Dictionary<int, List<List<string>>> StorySectionTitle { get; } = [];

    public static void LoadAllDates()
    {
        if (StoryTitle.Count == 0)
        {
            ReloadAllDates();
        }
    }

    public static void ReloadAllDates()
    {
        StoryTitle.Clear();
        StoryInfo.Clear();
        StorySectionTitle.Clear();
        if (UseSheet)
        {
            LoadStoryInfoSheet();
        }
        else
        {
            LoadStoryInfo();
        }
    }

    public static void LoadStoryInfoSheet() => ParsingStoryInfo(StoryInfoSheet.Load());

    public static void LoadStoryInfo() => ParsingStoryInfo((Resources.Text(TextFile) ?? "").Split('\n'));

    /// <summary>"#T" and an id starts a story's titles, "#I" its introductions, and each "#P" a chapter's section titles.</summary>
    public static void ParsingStoryInfo(StoryInfoSheet sheet) =>
        Parse(sheet.SheetName, sheet.dataArray.Select((row, index) => (Cells.SheetRow(index), row.Index, ParsingLanguage(row))));

    /// <summary>Reads the same rows from lines of text: the index, then the four languages.</summary>
    public static void ParsingStoryInfo(string[] lines) =>
        Parse(TextFile, Cells.Rows(lines).Select(row => (row.Number, row.Cells[0], ParsingLanguage(row.Cells))));

    public static string ParsingLanguage(StoryInfoSheetData row) => ParsingLanguage([row.Index, row.TW, row.CN, row.Eng, row.Jp]);

    public static string ParsingLanguage(string[] cells) =>
        LanguagReplace.CheckLine2(Cells.Translated(cells, 1), GameData.Language == DisplayLanguage.Japanese);

    public static string GetStorySectionTitle(int StoryId, int ChId, int SId) => StorySectionTitle[StoryId][ChId][SId];

    public static int GetStorySectionCount(int StoryId, int ChId) => StorySectionTitle[StoryId][ChId].Count;

    private static void Parse(string file, IEnumerable<(int Number, string Index, string Text)> rows)
    {
        var storyId = -1;
        List<string>? collecting = null;
        foreach (var (number, index, text) in rows)
        {
            if (!index.StartsWith('#'))
            {
                collecting?.Add(text);
                continue;
            }

            try
            {
                collecting = index.Length > 1 ? Follow(index, ref storyId) : collecting;
            }
            catch (InvalidDataException e)
            {
                collecting = null;
                Log.Error(Cells.Damage(file, number, e.Message), e);
            }
        }
    }

    // The list that takes the texts after a marker; none for a marker that means nothing.
    private static List<string>? Follow(string marker, ref int storyId)
    {
        List<string> texts = [];
        switch (marker[1])
        {
            case 'T':
                storyId = Cells.StoryId(marker, storyId);
                if (!StoryTitle.TryAdd(storyId, texts))
                {
                    throw new InvalidDataException($"Story {storyId} starts a second time.");
                }

                StorySectionTitle[storyId] = [];
                return texts;
            case 'I' or 'P' when !StoryTitle.ContainsKey(storyId):
                throw new InvalidDataException($"'{marker}' comes before the first story.");
            case 'I':
                return StoryInfo[storyId] = texts;
            case 'P':
                StorySectionTitle[storyId].Add(texts);
                return texts;
            default:
                return null;
        }
    }
}
