using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.MidiEditor;

/// <summary>
/// The source tracks of the loaded MIDI export, each shown or hidden on the canvas by a button of its own; playback shows every note,
/// and the tracks switched off hide again after it.
/// </summary>
public sealed class SourceTracks(ChartEditorScene editor)
{
    /// <summary>The tracks an export may have.</summary>
    public const int Count = 30;

    /// <summary>Which tracks are shown.</summary>
    public bool[] On { get; } = new bool[Count];

    /// <summary>A button for each of the first tracks, and the panel that holds them.</summary>
    public UIButton[] Buttons => editor.FileControls.OrgTrackBtns;

    public DisplayObject? Panel => editor.FileControls.OrgTrackPanel;

    /// <summary>Shows a button for each track of an export of <paramref name="count"/> tracks, as far as there are buttons.</summary>
    public void Reset(int count)
    {
        for (var id = 0; id < On.Length; id++)
        {
            On[id] = id < count;
        }

        for (var id = 0; id < Buttons.Length; id++)
        {
            Buttons[id].Object.SetShown(id < count);
            Label(id);
        }
    }

    /// <summary>Shows or hides the notes of one track.</summary>
    public void Switch(int id)
    {
        var pools = editor.creationNotes_Edit.MidiNotePools;
        if (id < 0 || id >= Math.Min(On.Length, pools.Count))
        {
            return;
        }

        On[id] = !On[id];
        Label(id);
        foreach (var note in pools[id])
        {
            note?.Object.SetShown(On[id]);
        }

        editor.creationNotes_Edit.ShownChanged();
    }

    public void SwitchPanel() => Panel?.SetShown(!Panel.IsShown);

    /// <summary>Hides again the notes of each track that is switched off.</summary>
    public void HideSwitchedOff()
    {
        var pools = editor.creationNotes_Edit.MidiNotePools;
        for (var track = 0; track < pools.Count && track < On.Length; track++)
        {
            if (!On[track])
            {
                foreach (var note in pools[track])
                {
                    note?.Object.Hide();
                }
            }
        }
    }

    private void Label(int id)
    {
        if (id < Buttons.Length)
        {
            Buttons[id].Title().Text = $"{id}:{(On[id] ? "True" : "False")}";
        }
    }
}
