/*
 * Gathers the column names for the ticked years, has Parse_Tool fetch the matching text, and
 * writes that to a time-stamped file. OnStart must run first: it makes the folder, sets up the
 * client and ticks the years. Status then admits one export at a time, going to wait when one
 * starts and back to show when its reply has been handled.
 */
using System.Globalization;

namespace Quorla.Game.Tools.Ops;

/// <summary>Exports the songs' play counts, two half years for each year ticked, into one CSV file of the export folder.</summary>
public sealed class Main_SongStatParse : Component
{
    /// <summary>The year of the first toggle.</summary>
    public const int FirstYear = 2022;

    public enum status
    {
        wait = 0,
        show = 1,
    }

    /// <summary>
    /// Starts at wait, so SongStat does nothing until OnStart has finished.
    /// </summary>
    public status Status { get; private set; } = status.wait;

    /// <summary>Toggle i stands for the year <see cref="FirstYear"/> + i.</summary>
    public required Toggle[] YearSet { get; init; }

    public required Label TextSavePath { get; init; }

    public required Label TextInfo { get; init; }

    /// <summary>The columns of the last export.</summary>
    public List<string> Keys { get; } = [];

    public string SavePath => OpsFiles.ExportFolder;

    /// <summary>Downloads the counters and writes the file.</summary>
    public void SongStat()
    {
        if (Status != status.show)
        {
            return;
        }

        Status = status.wait;
        Keys.Clear();
        Keys.AddRange(["SongId", "SongName"]);
        // With the first and third toggles on, the keys become SongId, SongName, Y2022_1, Y2022_2,
        // Y2024_1, Y2024_2.
        for (var i = 0; i < YearSet.Length; i++)
        {
            if (YearSet[i].IsOn)
            {
                var year = (FirstYear + i).ToString(CultureInfo.InvariantCulture);
                Keys.AddRange([$"Y{year}_1", $"Y{year}_2"]);
            }
        }

        TextInfo.Text = "下載中...";
        Parse_Tool.Instance.StatExport("SongStat", Keys, text =>
        {
            // An empty reply counts as a failed download; no file is written, and Status is
            // restored so that the operator can try again.
            if (text.Length == 0)
            {
                ComSEPlayer.Instance.Play_Error();
                TextInfo.Text = "匯出失敗: " + OpsReply.Explain(Parse_Tool.Failed);
                Status = status.show;
                return;
            }

            TextInfo.Text = "匯出中...";
            try
            {
                var written = OpsFiles.Write("SongStat" + OpsFiles.TimeStamp() + ".csv", text);
                TextInfo.Text = "匯出成功: " + Path.GetFileName(written);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                ComSEPlayer.Instance.Play_Error();
                TextInfo.Text = "匯出失敗: " + failure.Message;
            }

            // Reached after a successful write and after a reported file error alike, so either
            // way another export can start.
            Status = status.show;
        }, "SongId");
    }

    public void Close() => Device.Host.Quit();

    protected override void OnStart()
    {
        OpsFiles.MakeExportFolder();
        TextSavePath.Text = OpsFiles.ExportFolderText;
        Parse_Tool.Instance.Creation();
        for (var i = 0; i < YearSet.Length; i++)
        {
            // Ticks the years up to the current one: in 2024 the toggles for 2022 to 2024 are on
            // and later ones off.
            YearSet[i].SetQuietly(Clock.Now.Year >= FirstYear + i);
        }

        Status = status.show;
    }
}
