using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Editing;

namespace Quorla.Game.Editor.Scenes;

// The file commands, the unsaved work, the beat grid and the canvas tools: the names that the editors and their controls reach, each
// handed to the object that does it, and the hooks by which each editor says where it differs.
public abstract partial class ChartEditorScene : IChartStore
{
    /// <summary>The editors' four interface sounds.</summary>
    public enum EditorSound
    {
        OK,
        Click,
        Back,
        Error,
    }

    public bool[] TrackOn => Files.TrackOn;
    public int SwitchId => Files.SwitchId;
    public string ExportGameName => Files.ExportGameName;

    public float GridOffset { get => Grid.Offset; internal set => Grid.StartAt(value); }
    public List<UI_Gridlines> Gridlines => Grid.Lines;

    /// <summary>How many containers, from 0, the note-count label counts.</summary>
    public abstract int CountedTracks { get; }

    /// <summary>The name of the current chart's file, for the save-path label.</summary>
    public abstract ChartName CurrentChart { get; }

    /// <summary>Shows a notice that closes by itself after the seconds given.</summary>
    public abstract void Toast(string message, float seconds);

    /// <summary>Shows a notice that stays until it is clicked.</summary>
    public abstract void ToastUntilClicked(string message);

    /// <summary>The count label's text of a count.</summary>
    public abstract string CountText(float[] counts);

    /// <summary>Saves the chart of the slot, as the Set page's save does.</summary>
    public abstract void ExportTrack();

    /// <summary>The chart on the canvas as the text of the editor's own chart kind, whatever is shown of it.</summary>
    protected abstract string ChartText();

    /// <summary>Whether the canvas holds word notes, whose words and places go with them to the game.</summary>
    protected virtual bool IsWordCanvas => false;

    internal string ChartAsText() => ChartText();

    public void PlaySE(EditorSound sound) => SEPlayOneShot(sound switch
    {
        EditorSound.OK => SE_OK,
        EditorSound.Click => SE_Click,
        EditorSound.Back => SE_Back,
        _ => SE_Error,
    });

    public void OnGameIdSet() => Files.OnGameIdSet();
    public void OnTrackBtn(int id) => Files.OnTrackBtn(id);
    public void SwitchTrack(int id) => Files.SwitchTrack(id);
    public void OnCalNoteCount() => Files.OnCalNoteCount();
    public void SetTrackNoteCount() => Files.ShowTrackCounts();

    public void ShowSlotLabels() => Files.ShowSlot();
    protected void ShowSlot() => Files.ShowSlot();

    protected T? ReadForLoad<T>(string path, Func<T?> read, Func<T, bool> hasContent)
        where T : class => Files.ReadForLoad(path, read, hasContent);

    protected bool SaveChart(Func<bool> save, float seconds) => Files.SaveChart(save, seconds);
    protected static float GridLength(float songLength) => ChartFileCommands.GridLength(songLength);

    public bool HasUnsavedChanges => Unsaved.HasUnsavedChanges;
    protected void ChartIsAsStored() => Unsaved.ChartIsAsStored();

    T? IChartStore.ReadForLoad<T>(string path, Func<T?> read, Func<T, bool> hasContent)
        where T : class => ReadForLoad(path, read, hasContent);

    bool IChartStore.SaveChart(Func<bool> save, float seconds) => SaveChart(save, seconds);

    void IChartStore.ChartIsAsStored() => ChartIsAsStored();

    float IChartStore.GridLength(float songLength) => GridLength(songLength);

    protected override bool OnCloseRequested() => Unsaved.HoldsClose();
    protected override void OnQuit() => Unsaved.Quitting();
    public void GridlinesInit(float songlength) => Grid.Init(songlength);
    public void GridlinesReset(float songlength) => Grid.Reset(songlength);
    public void GridlinesOffset(float Add) => Grid.Shift(Add);

    /// <summary>What lies off screen is left undrawn once the frame's clock and camera have moved.</summary>
    protected override void LateUpdate()
    {
        if (MainCamera.Find<Camera>() is { } camera)
        {
            Grid.Cull(camera);
            creationNotes_Edit.CullNotes(camera);
        }
    }

    public void OnStarEstimate() => Tools.StarEstimate();
    public void OnExportTimeList() => Tools.ExportTimeList();
    public void OnReadTimeList() => Tools.ReadTimeList();
    public void OnHandToGame() => Tools.HandToGame(IsWordCanvas);
    public void OnFindNote() => Tools.FindNote();
}
