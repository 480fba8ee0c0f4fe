namespace Quorla.Game.Editor.Scenes;

// How the MIDI editor's edit area differs: a held note plays its piano samples at their times, and its add mode does nothing.
public sealed partial class Main_MusicGame01_EditMidi
{
    /// <summary>How far, in pixels, a press on a note may wander before its delete is called off.</summary>
    public const float DeleteWanderPixels = 30;

    protected internal override PointerMode Pointer => MyEditMode switch
    {
        EditMode.Move => PointerMode.Move,
        EditMode.SubNote => PointerMode.Delete,
        _ => PointerMode.None,
    };

    protected internal override float DeleteWander => DeleteWanderPixels;

    protected internal override void SoundHeld(Note note)
    {
        if (note.SEID.Count > 0)
        {
            MidiMGSESystem.Instance.HitMidiSE(note);
        }
    }
}
