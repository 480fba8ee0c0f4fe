namespace Quorla.Game.Story;

/// <summary>
/// The dialogue scripts in the display language. Each story has a list of chapters, each chapter of parts, each part of lines,
/// all counted from 0.
/// </summary>
public static partial class StoryDialogData
{
    private const int SpecialStory = 10;
    private const char RecordStart = '>';

    /// <summary>The scripts of story 0. Those of stories 1 to 4 follow.</summary>
    public static List<List<List<DialogData>>> StoryDialogC1 { get; } = [];

    public static List<List<List<DialogData>>> StoryDialogC2 { get; } = [];

    public static List<List<List<DialogData>>> StoryDialogC3 { get; } = [];

    public static List<List<List<DialogData>>> StoryDialogC4 { get; } = [];

    public static List<List<List<DialogData>>> StoryDialogC5 { get; } = [];

    /// <summary>The script of the special story.</summary>
    public static List<List<List<DialogData>>> StoryDialogSP { get; } = [];

    public static void LoadDates()
    {
        if (StoryDialogC1.Count == 0)
        {
            ReloadDates();
        }
    }

    public static void ReloadDates()
    {
        if (UseSheet)
        {
            LoadRoleNameSheet();
        }
        else
        {
            LoadRoleName();
        }

        LoadStoryDialog();
    }

    /// <summary>Reads the scripts of every enabled story, each up to its first chapter that has none.</summary>
    public static void LoadStoryDialog()
    {
        foreach (var storyId in StoryStageData.StoryId_Dic)
        {
            var fileNumber = FileNumber(storyId);
            Scripts(fileNumber)?.Clear();
            var chapters = StoryStageData.StoryIsEnable(storyId) ? StoryStageData._StoryMaxChapter(storyId) : 0;
            for (var chapter = 0; chapter < chapters && Resources.Text(FileName(fileNumber, chapter)) is { Length: > 0 } text; chapter++)
            {
                ParsingStoryDialog(text, fileNumber, chapter);
            }
        }
    }

    /// <summary>
    /// Reads a chapter's script: records that begin with "&gt;", of which "#P" starts a part. A damaged record is logged and left out.
    /// </summary>
    /// <param name="SLib">The script's text.</param>
    /// <param name="StoryId">The number in the file's name: 1 to 5 for stories 0 to 4, and 10 for the special story.</param>
    /// <param name="CId">The chapter's index.</param>
    public static void ParsingStoryDialog(string SLib, int StoryId, int CId)
    {
        var chapters = Scripts(StoryId) ?? throw new ArgumentOutOfRangeException(nameof(StoryId));
        while (chapters.Count <= CId)
        {
            chapters.Add([]);
        }

        var row = 1;
        foreach (var record in SLib.Split(RecordStart))
        {
            try
            {
                ReadRecord(record.Replace("\r", "").Replace("\n", ""), chapters[CId]);
            }
            catch (InvalidDataException e)
            {
                Log.Error(Cells.Damage(FileName(StoryId, CId), row, e.Message), e);
            }

            row += record.AsSpan().Count('\n');
        }
    }

    /// <summary>The number of parts in a chapter; 0 for one without a script.</summary>
    public static int GetChapterDialogCount(int StoryId, int ChId) => Parts(StoryId, ChId)?.Count ?? 0;

    public static List<DialogData>? GetDialogDataList(int StoryId, int ChId, int PId) => Parts(StoryId, ChId)?.ElementAtOrDefault(PId);

    public static DialogData? GetDialogData(int StoryId, int ChId, int PId, int DId) =>
        GetDialogDataList(StoryId, ChId, PId)?.ElementAtOrDefault(DId);

    private static void ReadRecord(string record, List<List<DialogData>> parts)
    {
        if (record.StartsWith("#P", StringComparison.Ordinal))
        {
            parts.Add([]);
            return;
        }

        // A record that lacks only its last language was meant as a line, and is read so that it gets reported. Shorter ones are notes.
        var cells = record.Split(Cells.Separator);
        if (record.StartsWith('#') || cells.Length < DialogData.CellCount - 1)
        {
            return;
        }

        if (parts is not [.., var lines])
        {
            throw new InvalidDataException("A line comes before the first part.");
        }

        lines.AddRange(DialogData.OutDialogDatas(cells));
    }

    private static List<List<DialogData>>? Parts(int storyId, int chapter) =>
        StoryStageData.StoryId_Dic.Contains(storyId) ? Scripts(FileNumber(storyId))?.ElementAtOrDefault(chapter) : null;

    private static int FileNumber(int storyId) => storyId == SpecialStory ? SpecialStory : storyId + 1;

    private static string FileName(int fileNumber, int chapter) =>
        fileNumber == SpecialStory ? $"Data/StoryDialogSP_{chapter + 1}" : $"Data/StoryDialogC{fileNumber}_{chapter + 1}";

    private static List<List<List<DialogData>>>? Scripts(int fileNumber) => fileNumber switch
    {
        1 => StoryDialogC1,
        2 => StoryDialogC2,
        3 => StoryDialogC3,
        4 => StoryDialogC4,
        5 => StoryDialogC5,
        SpecialStory => StoryDialogSP,
        _ => null,
    };
}
