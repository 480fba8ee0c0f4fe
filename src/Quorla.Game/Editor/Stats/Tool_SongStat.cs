using System.Globalization;

namespace Quorla.Game.Editor.Stats;

/// <summary>
/// The table of every saved word chart of chapter 1, with its note counts, density, star level and lengths, so that charts can be
/// compared across songs and difficulties. It is written as "SongStat.csv" in the streaming assets.
/// </summary>
public static class Tool_SongStat
{
    public const string FileName = "SongStat";

    /// <summary>The difficulties of a song's word charts.</summary>
    public const int FirstDifficulty = 1, LastDifficulty = 4;

    private const string Stem = "FreeWordTrack";

    public static List<string> StatTitle() =>
        ["歌名", "歌曲ID", "難度", "游標總數", "密度", "星級", "滑音", "單擊", "雙擊", "箭頭", "長壓", "譜面長度", "歌曲時間"];

    /// <summary>Writes the table. False when it cannot be written.</summary>
    public static bool StatCharts_FreeWordTrack()
    {
        var last = GetFreeWordTrackCount();
        var rows = new List<List<string>>();
        for (var song = 0; song <= last; song++)
        {
            for (var diff = FirstDifficulty; diff <= LastDifficulty; diff++)
            {
                if (StatChart_FreeWordTrack(song, diff) is { Count: > 0 } row)
                {
                    rows.Add(row);
                }
            }
        }

        var written = new StatTableBasicData(StatTitle(), rows).ExportToStreamingAssets(FileName);
        Log.Warning(written ? "統計儲存成功" : "統計失敗");
        return written;
    }

    /// <summary>The largest song number among the saved word charts; 0 when there are none, or no folder of them.</summary>
    public static int GetFreeWordTrackCount()
    {
        var folder = Path.Combine(DataFolder.StreamingAssets, Stem);
        var largest = 0;
        if (Directory.Exists(folder))
        {
            foreach (var path in Directory.EnumerateFiles(folder))
            {
                var name = Path.GetFileName(path);
                if (name.StartsWith(Stem, StringComparison.Ordinal)
                    && int.TryParse(name[Stem.Length..].Split('_')[0], NumberStyles.None, CultureInfo.InvariantCulture, out var song))
                {
                    largest = Math.Max(largest, song);
                }
            }
        }

        Log.Warning("FreeWordTrackCount:" + largest);
        return largest;
    }

    /// <summary>The cells of one chart's row; empty when the chart is missing, unreadable or has no tracks.</summary>
    public static List<string> StatChart_FreeWordTrack(int songId, int diff)
    {
        List<FreeWordTrack>? tracks;
        try
        {
            tracks = FreeWordTrack.LoadStreamingWordTracks("", songId, 1, diff);
        }
        catch (FormatException e)
        {
            Log.Warning($"檔案格式錯誤: {e.Message}");
            return [];
        }

        if (tracks is not [var first, ..])
        {
            return [];
        }

        var stat = first.TrackStat();
        var density = stat[FreeWordTrack.DensityStat];
        return
        [
            first.SongName,
            Whole(songId),
            Whole(diff),
            Whole(stat[0]),
            density.ToString("0.0", CultureInfo.InvariantCulture),
            Whole(Math.Round(density * 2, MidpointRounding.ToEven)),
            Whole(stat[1]),
            Whole(stat[2]),
            Whole(stat[3]),
            Whole(stat[4]),
            Whole(stat[5]),
            stat[FreeWordTrack.SpanStat].ToString("0.0", CultureInfo.InvariantCulture),
            first.Length.ToString("0.0", CultureInfo.InvariantCulture),
        ];
    }

    private static string Whole(double value) => value.ToString(CultureInfo.InvariantCulture);
}
