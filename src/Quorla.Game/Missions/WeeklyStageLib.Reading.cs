/*
 * Fills a definition from its delimited text. Read cleans and splits the text, then walks the
 * records in order: the first one that ReadHeader accepts sets the id, version, length and first
 * day, and later ones add phases and stages. Titles from an "M" record wait in a local until a
 * stage takes them. The constructor starts the activation check only if Read returns true; a
 * failed read may leave some members already set.
 */
using System.Globalization;
using Quorla.Game.Story;

namespace Quorla.Game.Missions;

// The definition's text: records between vertical bars, columns between tabs. After the header (id, lowest version, days, first day), a
// "T" record opens a phase, an "M" record holds the titles of the next stage, and any other is a stage. A "#" record is a comment.
public sealed partial class WeeklyStageLib
{
    /// <summary>
    /// Counts all the pieces between bars, even empty ones and comments.
    /// </summary>
    private const int FewestRecords = 5;
    private const int ShortestRecord = 2;
    private const int ShortestOptionalTitle = 2;
    private const int RequiredTitles = 2;
    private const int HeaderColumns = 4;
    private const int StageColumns = 7;

    private static bool TryWhole(string text, out int value) => int.TryParse(text, CultureInfo.InvariantCulture, out value);

    /// <summary>The five titles after a record's marker. A missing Chinese one is empty; any other is left out as null.</summary>
    private static IEnumerable<string?> TitlesIn(string[] columns) => Enumerable.Range(0, WeeklyStageData.TitleSlots).Select(slot =>
    {
        var title = columns.ElementAtOrDefault(slot + 1) ?? "";
        // The length is tested before trimming. A lone "x" is kept in the first two slots but
        // becomes null in the third.
        return slot < RequiredTitles || title.Length >= ShortestOptionalTitle ? title.Trim() : null;
    });

    private static WeeklyStageData ReadStage(string[] columns, string?[] titles) => new()
    {
        Mode = Cells.Whole(columns, 0),
        Diff = Cells.Whole(columns, 1),
        SongId = Cells.Whole(columns, 2),
        TargetType = Cells.Whole(columns, 3),
        Target = Cells.Whole(columns, 4),
        RewardType = Cells.Whole(columns, 5),
        RewardValue = Cells.Whole(columns, 6),
        Title = titles,
    };

    /// <summary>Whether the text has a header and a first stage.</summary>
    private bool Read(string text, bool keepsQuotes)
    {
        // Line feeds separate nothing, so one record may run over several lines.
        var unwrapped = text.Replace("\n", "");
        // Trimming also strips tabs at a record's ends, so a stage without its last value falls
        // short of the seven columns.
        var records = (keepsQuotes ? unwrapped : unwrapped.Replace("\"", "")).Split('|', StringSplitOptions.TrimEntries);
        if (records.Length < FewestRecords)
        {
            return false;
        }

        var hasHeader = false;
        var stageTitles = new string?[WeeklyStageData.TitleSlots];
        foreach (var record in records.Where(record => record.Length >= ShortestRecord))
        {
            var columns = record.Split(Cells.Separator);
            switch (record[0])
            {
                case '#':
                    // A comment also discards titles that are still waiting for their stage.
                    stageTitles = new string?[WeeklyStageData.TitleSlots];
                    break;
                // Stands before 'T' and 'M': until a header is read, every record but a comment is
                // tried as one, and skipped if it fails.
                case var _ when !hasHeader:
                    hasHeader = ReadHeader(columns);
                    break;
                case 'T':
                    // The first two titles are never null, so at least two entries remain for
                    // MissionTitle to read by index.
                    Titles.Add([.. TitlesIn(columns).OfType<string>()]);
                    DataLibs.Add([]);
                    break;
                case 'M':
                    stageTitles = [.. TitlesIn(columns).Select(title => title is "" ? null : title)];
                    break;
                // A stage before the first phase, or with too few columns, is ignored, and the
                // waiting titles pass to the next stage.
                case var _ when DataLibs.Count > 0 && columns.Length >= StageColumns:
                    DataLibs[^1].Add(ReadStage(columns, stageTitles));
                    stageTitles = new string?[WeeklyStageData.TitleSlots];
                    break;
            }
        }

        return DataLibs is [[_, ..], ..];
    }

    private bool ReadHeader(string[] columns)
    {
        if (columns.Length < HeaderColumns || !TryWhole(columns[0], out var id))
        {
            return false;
        }

        EventId = id;
        if (!NumberText.TryParse(columns[1].Trim(), out var version))
        {
            return false;
        }

        MinVer = version;
        if (!TryWhole(columns[2], out var days))
        {
            return false;
        }

        EventLength = days;
        if (columns[3].Split('/') is not [var first, var second, var third, ..]
            || !TryWhole(first, out var year) || !TryWhole(second, out var month) || !TryWhole(third, out var day))
        {
            return false;
        }

        // Three whole numbers may still be no date: 30 February parses above but throws here,
        // before StartDate could fail on it.
        if (!DateOnly.TryParseExact($"{year:D4}/{month}/{day}", "yyyy/M/d", CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
        {
            throw new InvalidDataException($"'{columns[3]}' is not a day of the calendar.");
        }

        (StartYear, StartMonth, StartDay) = (year, month, day);
        return true;
    }
}
