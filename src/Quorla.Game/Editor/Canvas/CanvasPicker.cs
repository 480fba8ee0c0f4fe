using Quorla.Game.Content.Charts;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Canvas;

/// <summary>
/// Finding notes on the canvas: the place and the note under the pointer, by one ray against the canvas's plane, the note before
/// another in its lane, the note that a snapshot was taken of, and which notes lie off screen and need no drawing.
/// </summary>
public sealed class CanvasPicker(CreationNotes_EditMidi canvas)
{
    /// <summary>How far from a note's centre it is still hit, in world units: the radius of its picture.</summary>
    public const float PickRadius = NoteLook.PictureSize / 2;

    /// <summary>Two places closer than this, squared, are one.</summary>
    private const float SamePlace = 1e-10f;

    /// <summary>
    /// Spares the drawing the notes off screen, each from its time to the end of its hold. Notes reach a quarter screen beyond the edge
    /// before they are left out, for their pictures, their lines and the word over them.
    /// </summary>
    public void Cull(Camera camera)
    {
        var line = ScreenLine.Of(camera, canvas.PlaceOf(0, 0), canvas.PlaceOf(0, 1));
        var margin = line.Edge / 4;

        // The notes on the canvas are those of the edit list: walking it by index finds no component and makes no enumerator.
        var notes = canvas.EditNotePool;
        for (var i = 0; i < notes.Count; i++)
        {
            var note = notes[i];
            var end = note.MusicTime + (note.MyNoteType == NoteType.HoldNote ? Math.Max(note.HoldLength, 0) : 0);
            var culled = line.Misses(note.MusicTime, end, margin);
            if (note.Object.IsCulled != culled)
            {
                note.Object.IsCulled = culled;
            }
        }
    }

    /// <summary>The place on the canvas under a screen point, in pixels from the bottom left; false when the ray misses it.</summary>
    public bool CanvasPoint(Camera camera, Vector2 screenPoint, out Vector3 point)
    {
        var hit = camera.PickOn(new Plane(Vector3.UnitY, -canvas.OriginPosition.Y), screenPoint, Camera.PickReach);
        point = hit.GetValueOrDefault();
        return hit is not null;
    }

    /// <summary>The shown note nearest to a place on the canvas within its picture, or null. Only the lanes nearby are looked at.</summary>
    public Note? NoteAt(Vector3 point)
    {
        Note? nearest = null;
        var best = PickRadius * PickRadius;
        var tracks = canvas.Tracks;
        var (first, last) = (CreationNotes_EditMidi.TrackIndexOf(point.X - PickRadius), CreationNotes_EditMidi.TrackIndexOf(point.X + PickRadius));
        for (var track = first; track <= last && track < tracks.Count; track++)
        {
            if (!tracks[track].IsShown)
            {
                continue;
            }

            foreach (var child in tracks[track].Children)
            {
                var place = child.WorldPosition;
                var (dx, dz) = (place.X - point.X, place.Z - point.Z);
                var squared = (dx * dx) + (dz * dz);
                if (child.IsShown && squared <= best && child.Find<Note>() is { } note)
                {
                    (nearest, best) = (note, squared);
                }
            }
        }

        return nearest;
    }

    /// <summary>The latest earlier note on the same lane, for the reach of a played note; null after the end of a chain.</summary>
    public Note? NoteBefore(Note? of)
    {
        if (of is null || of.ScenePosition.X >= Lanes.FreeGuide)
        {
            return null;
        }

        Note? before = null;
        foreach (var note in canvas.EditNotePool)
        {
            if (note.MusicTime >= of.MusicTime)
            {
                break;
            }

            if (note.ScenePosition.X == of.ScenePosition.X)
            {
                before = note;
            }
        }

        return before is Note_FreeWordMainEdit { isEndTip: true } ? null : before;
    }

    /// <summary>The note that a snapshot was taken of: the same time, place and kind, a tap and a double counting as one kind.</summary>
    public Note? NoteOf(NoteData snapshot)
    {
        foreach (var note in canvas.EditNotePool)
        {
            if (note.MusicTime == snapshot.MusicTime && Vector3.DistanceSquared(note.ScenePosition, snapshot.Pos) < SamePlace
                && SameKind(note.MyNoteType, snapshot.Type))
            {
                return note;
            }
        }

        return null;

        static bool SameKind(NoteType note, NoteType record) =>
            note == record || (ChartChecks.IsTapOrDouble(note) && ChartChecks.IsTapOrDouble(record));
    }

    /// <summary>The shown notes of a container, in its order.</summary>
    public List<Note> ShownIn(DisplayObject track)
    {
        var notes = new List<Note>();
        foreach (var child in track.Children)
        {
            if (child.IsShown && child.Find<Note>() is { } note)
            {
                notes.Add(note);
            }
        }

        return notes;
    }
}
