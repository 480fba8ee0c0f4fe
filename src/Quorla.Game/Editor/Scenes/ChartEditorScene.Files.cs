using Quorla.Game.Editor.Canvas;

namespace Quorla.Game.Editor.Scenes;

// What both editors do with songs, chart slots, track containers and chart files, and how they report it.
public abstract partial class ChartEditorScene
{
    /// <summary>The shortest and the longest song that the beat grid is drawn over, in seconds.</summary>
    public const float ShortestGrid = 600, LongestGrid = 1800;

    /// <summary>The message of a load that found nothing to put on the canvas.</summary>
    public const string NoChartMessage = "無樂譜資料。";

    /// <summary>The message of a save that wrote nothing; the chart that was there stays whole.</summary>
    public const string SaveFailedMessage = "樂譜儲存失敗";

    public const string SavedMessage = "樂譜儲存完成。";

    /// <summary>The editors' four interface sounds.</summary>
    public enum EditorSound
    {
        OK,
        Click,
        Back,
        Error,
    }

    /// <summary>The song-id, chapter and chart-slot labels, and the fields of the Set page.</summary>
    public Label? SongIdText { get; set; }

    public Label? ChapterText { get; set; }

    public Label? PatternIdText { get; set; }

    public InputField? GameIdField { get; set; }

    /// <summary>The note count of each container.</summary>
    public Label? TrackCountText { get; set; }

    /// <summary>The buttons of the twenty track containers, which show whether each is shown.</summary>
    public UIButton[] TrackButtons { get; set; } = [];

    /// <summary>How many containers, from 0, the note-count label counts.</summary>
    public abstract int CountedTracks { get; }

    /// <summary>Shows a notice that closes by itself after the seconds given.</summary>
    public abstract void Toast(string message, float seconds);

    /// <summary>Shows a notice that stays until it is clicked.</summary>
    public abstract void ToastUntilClicked(string message);

    public void PlaySE(EditorSound sound) => SEPlayOneShot(sound switch
    {
        EditorSound.OK => SE_OK,
        EditorSound.Click => SE_Click,
        EditorSound.Back => SE_Back,
        _ => SE_Error,
    });

    /// <summary>The name of the current chart's file, for the save-path label.</summary>
    public abstract ChartName CurrentChart { get; }

    /// <summary>Takes the game id as typed; one that could reach outside the chart folders is refused and the last one kept.</summary>
    public void OnGameIdSet()
    {
        PlaySE(EditorSound.Click);
        var typed = GameIdField?.Text ?? "";
        if (ChartInputs.GameIdRefusal(typed) is { } refusal)
        {
            PlaySE(EditorSound.Error);
            Toast(refusal, 2);
            GameIdField?.Text = ExportGameName;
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
        creationNotes_Edit.Tracks[id].SetShown(TrackOn[id]);
        creationNotes_Edit.ShownChanged();
    }

    /// <summary>The first press picks a container and selects its notes; the second swaps its notes with the pressed one's.</summary>
    public void SwitchTrack(int id)
    {
        if (id is < 0 or >= CreationNotes_EditMidi.TrackCount)
        {
            return;
        }

        if (SwitchId < 0)
        {
            SwitchId = id;
            LabelTrack(id);
            GroupsCancel();
            NoteGroups.AddRange(creationNotes_Edit.Tracks[id].FindAllBelow<Note>());
            OnGroups = true;
            GroupsColorSet(true);
            return;
        }

        var first = SwitchId;
        creationNotes_Edit.TracksMove(first, id);
        SwitchId = -1;
        LabelTrack(first);
        OnGroups = false;
        GroupsCancel();
    }

    /// <summary>The counts follow the chart on the canvas from here on: they are written again after every edit of it.</summary>
    protected void FollowChart()
    {
        creationNotes_Edit.ChartShown += ChartShown;
        ChartShown();
    }

    protected void StopFollowingChart() => creationNotes_Edit.ChartShown -= ChartShown;

    /// <summary>
    /// What shows the chart outside the canvas: the counts of the containers, the count label and the property panel, which closes when
    /// its note has left the chart.
    /// </summary>
    protected virtual void ChartShown()
    {
        ShowTrackCounts();
        OnCalNoteCount();
        if (SelectionBox is { LockNote: { } held } panel && panel.Object.IsShown && creationNotes_Edit.RecordOf(held) is null)
        {
            ClosePanel();
        }
    }

    /// <summary>Writes the note counts of the shown playable containers into the count label.</summary>
    public void OnCalNoteCount()
    {
        var counts = creationNotes_Edit.CalNoteCount(CountedTracks);
        CalNoteCount?.Text = CountText(counts);
    }

    /// <summary>Shows how many notes each shown container that holds any has; a hidden container is not counted.</summary>
    protected void ShowTrackCounts() => TrackCountText?.Text = TrackCountsText(creationNotes_Edit);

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

    /// <summary>The count label's text of a count.</summary>
    public abstract string CountText(float[] counts);

    /// <summary>Shows the chart's chapter, slot and file.</summary>
    public void ShowSlotLabels() => ShowSlot();

    protected void ShowSlot()
    {
        SongIdText?.Text = "原曲:" + MGEditData.SongId;
        ChapterText?.Text = "chapter " + MGData.chapter;
        PatternIdText?.Text = "譜面ID:" + patternId;
    }

    /// <summary>
    /// Reads a chart or an export for a load. Nothing read, or a file that is malformed, is said with <see cref="NoChartMessage"/> and
    /// the reason on a line below it, and the canvas stays as it was.
    /// </summary>
    /// <param name="path">The file that is read, for the reason.</param>
    protected T? ReadForLoad<T>(string path, Func<T?> read, Func<T, bool> hasContent)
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
        ToastUntilClicked(NoChartMessage + "\n" + reason);
        PlaySE(EditorSound.Click);
        return null;
    }

    /// <summary>
    /// Saves through the canvas and says how it went; a failure says <see cref="SaveFailedMessage"/> with its reason on a line below,
    /// and leaves the old chart whole.
    /// </summary>
    /// <param name="seconds">How long the notice of a save that wrote stays.</param>
    protected bool SaveChart(Func<bool> save, float seconds)
    {
        bool saved;
        string? reason;
        try
        {
            saved = save();
            reason = creationNotes_Edit.SaveFailure;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            Log.Warning($"The chart cannot be saved: {e.Message}");
            (saved, reason) = (false, e.Message);
        }

        if (saved)
        {
            ChartIsAsStored();
            Toast(SavedMessage, seconds);
            PlaySE(EditorSound.OK);
        }
        else
        {
            ToastUntilClicked(reason is null ? SaveFailedMessage : SaveFailedMessage + "\n" + reason);
            PlaySE(EditorSound.Error);
        }

        return saved;
    }

    /// <summary>The grid's length for a song of the given length.</summary>
    protected static float GridLength(float songLength) => Math.Clamp(songLength, ShortestGrid, LongestGrid);

    // A container's button says its number and whether it is shown; the one picked for a swap is marked.
    protected void LabelTrack(int id)
    {
        if (id < TrackButtons.Length)
        {
            TrackButtons[id].Title().Text = $"{id}:{(TrackOn[id] ? "True" : "False")}{(SwitchId == id ? " ↔" : "")}";
        }
    }
}
