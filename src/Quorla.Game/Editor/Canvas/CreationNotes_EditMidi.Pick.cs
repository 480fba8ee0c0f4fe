namespace Quorla.Game.Editor.Canvas;

// Finding the canvas place and the note under the pointer, and leaving undrawn what lies off screen, which the picker does.
public sealed partial class CreationNotes_EditMidi
{
    public const float PickReach = Camera.PickReach, PickRadius = CanvasPicker.PickRadius;

    /// <summary>What the camera sees of the canvas.</summary>
    public CanvasPicker Picker => field ??= new(this);

    /// <summary>The moves of many notes at once.</summary>
    public CanvasShifts Shifts => field ??= new(this);

    public void CullNotes(Camera camera) => Picker.Cull(camera);

    public bool CanvasPoint(Camera camera, Vector2 screenPoint, out Vector3 point) => Picker.CanvasPoint(camera, screenPoint, out point);

    /// <summary>The shown note nearest to a screen point within its picture, or null.</summary>
    public Note? PickNote(Camera camera, Vector2 screenPoint) => CanvasPoint(camera, screenPoint, out var point) ? NoteAt(point) : null;

    public Note? NoteAt(Vector3 point) => Picker.NoteAt(point);
}
