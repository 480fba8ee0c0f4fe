using Quorla.Game.Content.Charts;

namespace Quorla.Game.Editor.Canvas;

// Finding the canvas place and the note under the pointer: one ray from the camera against the canvas's plane.
public sealed partial class CreationNotes_EditMidi
{
    /// <summary>The longest sight line of a pick, in world units.</summary>
    public const float PickReach = Camera.PickReach;

    /// <summary>How far from a note's centre it is still hit, in world units: the radius of its picture.</summary>
    public const float PickRadius = NoteLook.PictureSize / 2;

    /// <summary>
    /// Spares the drawing the notes off screen, each from its time to the end of its hold. Notes reach a quarter screen beyond the edge
    /// before they are left out, for their pictures, their lines and the word over them.
    /// </summary>
    public void CullNotes(Camera camera)
    {
        var line = ScreenLine.Of(camera, PlaceOf(0, 0), PlaceOf(0, 1));
        var margin = line.Edge / 4;
        foreach (var track in Tracks)
        {
            // By index: the tree's lists are read-only to the canvas, and their enumerator would be made anew each frame.
            var notes = track.Children;
            for (var i = 0; i < notes.Count; i++)
            {
                if (notes[i].Find<Note>() is { } note)
                {
                    var end = note.MusicTime + (note.MyNoteType == BasisNoteData.NoteType.HoldNote ? Math.Max(note.HoldLength, 0) : 0);
                    notes[i].IsCulled = line.Misses(note.MusicTime, end, margin);
                }
            }
        }
    }

    /// <summary>The place on the canvas under a screen point, in pixels from the bottom left; false when the ray misses it.</summary>
    public bool CanvasPoint(Camera camera, Vector2 screenPoint, out Vector3 point)
    {
        var hit = camera.PickOn(new Plane(Vector3.UnitY, -OriginPosition.Y), screenPoint, PickReach);
        point = hit.GetValueOrDefault();
        return hit is not null;
    }

    /// <summary>The shown note nearest to a screen point within its picture, or null.</summary>
    public Note? PickNote(Camera camera, Vector2 screenPoint) => CanvasPoint(camera, screenPoint, out var point) ? NoteAt(point) : null;

    /// <summary>The shown note nearest to a place on the canvas within its picture, or null. Only the lanes nearby are looked at.</summary>
    public Note? NoteAt(Vector3 point)
    {
        Note? nearest = null;
        var best = PickRadius * PickRadius;
        var (first, last) = (TrackIndexOf(point.X - PickRadius), TrackIndexOf(point.X + PickRadius));
        for (var track = first; track <= last && track < Tracks.Count; track++)
        {
            if (!Tracks[track].IsShown)
            {
                continue;
            }

            foreach (var child in Tracks[track].Children)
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
}
