namespace Quorla.Game.Editor.Scenes;

// How the word editor's edit area differs: a held note plays its sounds together, a double click on an empty place adds a note, and
// the add mode adds one with a click.
public sealed partial class Main_FreePosMusicGame_Edit
{
    /// <summary>How far, in pixels, a press on a note may wander before its delete is called off.</summary>
    public const float DeleteWanderPixels = 20;

    protected override PointerMode Pointer => MyEditMode switch
    {
        EditMode.Move => PointerMode.Move,
        EditMode.SubNote => PointerMode.Delete,
        _ => PointerMode.Add,
    };

    protected override float DeleteWander => DeleteWanderPixels;

    protected override void SoundHeld(Note note)
    {
        if (note.SEID.Count > 0)
        {
            MidiMGSESystem.Instance.HitMidiSE(note.SEID);
        }
    }

    protected override void PressedEmpty() => ClickAddNote();

    protected override void AddAt(Vector2 point) => AddNote(point);
}
