using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Editing;

/// <summary>
/// What both editors do with chart slots, track containers and chart files, over the chart on the canvas and the disk: the game id, the
/// containers shown and swapped, the labels that count the chart and follow its edits, and the reading and saving of a chart with what
/// the author is told of it.
/// </summary>
public sealed class ChartFileCommands(ChartEditorScene editor)
{
    /// <summary>The shortest and the longest song that the beat grid is drawn over, in seconds.</summary>
    public const float ShortestGrid = 600, LongestGrid = 1800;

    /// <summary>The message of a load that found nothing to put on the canvas.</summary>
    public const string NoChartMessage = "無樂譜資料。";

    /// <summary>The message of a save that wrote nothing; the chart that was there stays whole.</summary>
    public const string SaveFailedMessage = "樂譜儲存失敗";

    public const string SavedMessage = "樂譜儲存完成。";

    private CreationNotes_EditMidi Canvas => editor.creationNotes_Edit;

    /// <summary>Which of the twenty lane containers are shown.</summary>
    public bool[] TrackOn { get; } = [.. Enumerable.Repeat(true, CreationNotes_EditMidi.TrackCount)];

    /// <summary>The container picked first for a swap; -1 for none.</summary>
    public int SwitchId { get; private set; } = -1;

    /// <summary>The chart's slot among those of a song and chapter, the "_D" of its file name.</summary>
    public int PatternId { get; private set; } = 1;

    /// <summary>The game's name that goes into the saved chart's folder and file names; empty for none.</summary>
    public string ExportGameName { get; private set; } = "";

    /// <summary>The next chart slot, 0 after the last.</summary>
    public void NextPattern(int lastPattern)
    {
        PatternId = PatternId >= 0 && PatternId < lastPattern ? PatternId + 1 : 0;
        ShowSlot();
    }

    /// <summary>The grid's length for a song of the given length.</summary>
    public static float GridLength(float songLength) => Math.Clamp(songLength, ShortestGrid, LongestGrid);

    /// <summary>Takes the game id as typed; one that could reach outside the chart folders is refused and the last one kept.</summary>
    public void OnGameIdSet()
    {
        editor.PlaySE(ChartEditorScene.EditorSound.Click);
        var typed = editor.GameIdField?.Text ?? "";
        if (ChartInputs.GameIdRefusal(typed) is { } refusal)
        {
            editor.PlaySE(ChartEditorScene.EditorSound.Error);
            editor.Toast(refusal, 2);
            editor.GameIdField?.Text = ExportGameName;
            return;
        }

        ExportGameName = typed;
        ShowSlot();
    }

    /// <summary>Shows or hides a track container; hidden ones are left out of counts and saves.</summary>
    public void OnTrackBtn(int id)
    {
        if (id is < 0 or >= CreationNotes_EditMidi.TrackCount)
        {
            return;
        }

        TrackOn[id] = !TrackOn[id];
        LabelTrack(id);
        Canvas.Tracks[id].SetShown(TrackOn[id]);
        Canvas.ShownChanged();
    }

    /// <summary>The first press picks a container and selects its notes; the second swaps its notes with the pressed one's.</summary>
    public void SwitchTrack(int id)
    {
        if (id is < 0 or >= CreationNotes_EditMidi.TrackCount)
        {
            return;
        }

        var selection = editor.Selection;
        using var batch = selection.Change();
        if (SwitchId < 0)
        {
            SwitchId = id;
            LabelTrack(id);
            editor.Edits.GroupsCancel();
            selection.AddRange(Canvas.Tracks[id].FindAllBelow<Note>());
            selection.IsGroup = true;
            editor.Edits.GroupsColorSet(true);
            return;
        }

        var first = SwitchId;
        Canvas.TracksMove(first, id);
        SwitchId = -1;
        LabelTrack(first);
        selection.IsGroup = false;
        editor.Edits.GroupsCancel();
    }

    /// <summary>Forgets the container picked for a swap, and unmarks its button.</summary>
    public void DropSwitch()
    {
        if (SwitchId >= 0)
        {
            var picked = SwitchId;
            SwitchId = -1;
            LabelTrack(picked);
        }
    }

    /// <summary>The counts follow the chart on the canvas from here on: they are written again after every edit of it.</summary>
    public void FollowChart()
    {
        Canvas.ChartShown += ChartShown;
        ChartShown();
    }

    public void StopFollowingChart() => Canvas.ChartShown -= ChartShown;

    /// <summary>What shows the chart outside the canvas: the counts of the containers and the count label, and the selection's views.</summary>
    private void ChartShown()
    {
        ShowTrackCounts();
        OnCalNoteCount();
        editor.Selection.ChartEdited(note => Canvas.RecordOf(note) is not null);
    }

    /// <summary>Writes the note counts of the shown playable containers into the count label.</summary>
    public void OnCalNoteCount()
    {
        var counts = Canvas.CalNoteCount(editor.CountedTracks);
        editor.CalNoteCount?.Text = editor.CountText(counts);
    }

    /// <summary>Shows how many notes each shown container that holds any has; a hidden container is not counted.</summary>
    public void ShowTrackCounts() => editor.TrackCountText?.Text = TrackCountsText(Canvas);

    /// <summary>The text of the container counts, counted on the chart.</summary>
    private static string TrackCountsText(CreationNotes_EditMidi canvas)
    {
        var counts = new int[canvas.Tracks.Count];
        foreach (var note in canvas.Chart.Notes)
        {
            if (note.Track < counts.Length && canvas.IsCounted(note))
            {
                counts[note.Track]++;
            }
        }

        var shown = counts.Select((count, id) => (id, count)).Where(track => track.count > 0).Select(track => $"{track.id}:{track.count}");
        return "容器音符數  " + string.Join("  ", shown);
    }

    /// <summary>Shows the chart's song, chapter and slot.</summary>
    public void ShowSlot()
    {
        editor.SongIdText?.Text = "原曲:" + MGEditData.SongId;
        editor.ChapterText?.Text = "chapter " + MGData.chapter;
        editor.PatternIdText?.Text = "譜面ID:" + PatternId;
    }

    /// <summary>
    /// Reads a chart or an export for a load. Nothing read, or a file that is malformed, is said with <see cref="NoChartMessage"/> and
    /// the reason on a line below it, and the canvas stays as it was.
    /// </summary>
    /// <param name="path">The file that is read, for the reason.</param>
    public T? ReadForLoad<T>(string path, Func<T?> read, Func<T, bool> hasContent)
        where T : class
    {
        string reason;
        try
        {
            var result = read();
            if (result is not null && hasContent(result))
            {
                return result;
            }

            reason = result is null ? ChartFailures.Unread(path) : ChartFailures.NoNotes(path);
        }
        catch (FormatException e)
        {
            Log.Warning($"檔案格式錯誤: {e.Message}");
            reason = ChartFailures.Malformed(path, e);
        }

        Log.Warning("無樂譜資料: " + reason);
        editor.ToastUntilClicked(NoChartMessage + "\n" + reason);
        editor.PlaySE(ChartEditorScene.EditorSound.Click);
        return null;
    }

    /// <summary>
    /// Saves through the canvas and says how it went; a failure says <see cref="SaveFailedMessage"/> with its reason on a line below,
    /// and leaves the old chart whole.
    /// </summary>
    /// <param name="seconds">How long the notice of a save that wrote stays.</param>
    public bool SaveChart(Func<bool> save, float seconds)
    {
        bool saved;
        string? reason;
        try
        {
            saved = save();
            reason = Canvas.SaveFailure;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            Log.Warning($"The chart cannot be saved: {e.Message}");
            (saved, reason) = (false, e.Message);
        }

        if (saved)
        {
            editor.Unsaved.ChartIsAsStored();
            editor.Toast(SavedMessage, seconds);
            editor.PlaySE(ChartEditorScene.EditorSound.OK);
        }
        else
        {
            editor.ToastUntilClicked(reason is null ? SaveFailedMessage : SaveFailedMessage + "\n" + reason);
            editor.PlaySE(ChartEditorScene.EditorSound.Error);
        }

        return saved;
    }

    /// <summary>A container's button says its number and whether it is shown; the one picked for a swap is marked.</summary>
    public void LabelTrack(int id)
    {
        if (id < editor.TrackButtons.Length)
        {
            editor.TrackButtons[id].Title().Text = $"{id}:{(TrackOn[id] ? "True" : "False")}{(SwitchId == id ? " ↔" : "")}";
        }
    }
}
