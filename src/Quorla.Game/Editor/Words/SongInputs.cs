using System.Globalization;
using Quorla.Game.Editor.Editing;
using Quorla.Game.Editor.Scenes;
using EditorSound = Quorla.Game.Editor.Scenes.ChartEditorScene.EditorSound;

namespace Quorla.Game.Editor.Words;

/// <summary>
/// The Set page's song fields and steppers: the song number, chapter and chart slot that name the chart, and the working tempo and song
/// name that a save writes. What cannot stand in a chart is refused with its reason, and the field shows the value kept.
/// </summary>
public sealed class SongInputs(Main_FreePosMusicGame_Edit editor, IChartStore store)
{
    /// <summary>The word editor's chart slots run 0 to this.</summary>
    public const int LastPattern = 5;

    /// <summary>The word editor's chapters run 0 to this.</summary>
    public const int LastChapter = 2;

    /// <summary>Takes the song number typed into its field; a negative one is 0, and text that is no number changes nothing.</summary>
    public void TypedSongId(string text)
    {
        if (ChartInputs.WholeNumber(text) is not { } id)
        {
            ShowSongId();
            return;
        }

        SetSongId(id);
    }

    /// <summary>Steps the song number, never below 0.</summary>
    public void StepSongId(int add) => SetSongId(MGEditData.SongId + add);

    public void StepChapter()
    {
        MGData.chapter = MGData.chapter is >= 0 and < LastChapter ? MGData.chapter + 1 : 0;
        editor.ShowSlotLabels();
    }

    public void StepPattern() => editor.Files.NextPattern(LastPattern);

    /// <summary>Takes the typed tempo and redraws the grid; a tempo of 0 or less is refused and the last one kept.</summary>
    public void TypedTempo()
    {
        editor.PlaySE(EditorSound.Click);
        if (ChartInputs.WholeNumber(editor.BPMField?.Text ?? "") is not { } bpm)
        {
            return;
        }

        if (ChartInputs.TempoRefusal(bpm) is { } refusal)
        {
            Refuse(refusal);
            editor.BPMField?.Text = MGData.BPM.ToString(CultureInfo.InvariantCulture);
            return;
        }

        // The canvas keeps the tempo of the chart it loaded and saves that, so the correction goes there too.
        editor.creationNotes_Edit.CorrectTempo(bpm);
        if (bpm != MGData.BPM)
        {
            MGData.BPM = bpm;
            editor.GridlinesReset(store.GridLength(editor.ChartLength));
        }
    }

    /// <summary>Takes the typed song name, unless it holds what would break the chart's header.</summary>
    public void TypedSongName()
    {
        editor.PlaySE(EditorSound.Click);
        var name = editor.SongNameField?.Text ?? "";
        if (name.Length == 0 || name == MGData.SongName)
        {
            return;
        }

        if (ChartInputs.SongNameRefusal(name) is { } refusal)
        {
            Refuse(refusal);
            editor.SongNameField?.Text = MGData.SongName;
            return;
        }

        MGData.SongName = name;
        editor.UI_SongName.Text = name;
    }

    /// <summary>Shows the working values in their fields.</summary>
    public void ShowFields()
    {
        editor.GameIdField?.Text = editor.ExportGameName;
        editor.SongNameField?.Text = MGData.SongName;

        // An export names its song on the column only, and a load sets the column: the Set page leaves a name there.
        if (MGData.SongName.Length > 0)
        {
            editor.UI_SongName.Text = MGData.SongName;
        }

        editor.BPMField?.Text = MGData.BPM.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowSongId() => editor.SongIdField?.Text = MGEditData.SongId.ToString(CultureInfo.InvariantCulture);

    private void SetSongId(int id)
    {
        MGEditData.SongId = Math.Max(id, 0);
        ShowSongId();
        editor.ShowSlotLabels();
    }

    private void Refuse(string refusal)
    {
        editor.PlaySE(EditorSound.Error);
        editor.Toast(refusal, 2);
    }
}
