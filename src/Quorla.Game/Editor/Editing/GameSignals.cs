using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Editing;

/// <summary>What an editor hears from the game while it is enabled: the combo's grades and its closing, and the notes' sounds.</summary>
public sealed class GameSignals(ChartEditorScene editor)
{
    public void Listen()
    {
        MGData.ComboClear += editor.ComboClose;
        MGData._ComboSet += editor.ComboSet;
        MGData.HitNoteSE += HitNoteSound;
        MGData.HitNoteSE_Drag += HitDragSound;
        MGData.HitMidiSE += HitMidiSound;
        MGData.HitMidiSE_Drag += HitMidiSound;
    }

    public void StopListening()
    {
        MGData.ComboClear -= editor.ComboClose;
        MGData._ComboSet -= editor.ComboSet;
        MGData.HitNoteSE -= HitNoteSound;
        MGData.HitNoteSE_Drag -= HitDragSound;
        MGData.HitMidiSE -= HitMidiSound;
        MGData.HitMidiSE_Drag -= HitMidiSound;
    }

    /// <summary>Plays an interface sound on a player, replacing the one that plays; nothing for none.</summary>
    public static void PlayOn(SoundPlayer player, Sound? clip)
    {
        if (clip is null)
        {
            return;
        }

        player.Stop();
        player.Sound = clip;
        player.Play();
    }

    private static void HitNoteSound() => MGSESystem.Instance.HitNoteSE();

    private static void HitDragSound() => MGSESystem.Instance.HitNoteSE_Drag();

    private static void HitMidiSound(Note note) => MidiMGSESystem.Instance.HitMidiSE(note);
}
