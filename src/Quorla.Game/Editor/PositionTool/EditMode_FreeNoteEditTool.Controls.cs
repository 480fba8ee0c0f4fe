using Quorla.Game.Editor.Panel;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.PositionTool;

// Dragging handles, snapping their drop, the settings' buttons and the big-text preview.
public sealed partial class EditMode_FreeNoteEditTool
{
    /// <summary>The point of a pick that hit nothing.</summary>
    public static readonly Vector2 Missed = new(-10000, -10000);

    /// <summary>How near a press must be to a handle to take it.</summary>
    private const float GrabRadius = 20;

    private const float GridStep = 12.5f;

    /// <summary>How near a drop must be to a lock point to go to it.</summary>
    private const float LockRadius = 10;

    private const int LongestShowTime = 3;

    private static readonly float[] RangeSpeeds = [0, 30, 50, 70, 90, 110];

    public void OnBntMouseDown_EditNoteArea()
    {
        var point = Pick();
        LockNote = null;
        var nearest = GrabRadius;
        foreach (var handle in EditNotePool)
        {
            var distance = Vector2.Distance(point, FieldPlace(handle));
            if (distance < nearest)
            {
                (LockNote, nearest) = (handle, distance);
            }
        }

        if (LockNote is not { MainNote: { } note } held)
        {
            LockNote = null;
            return;
        }

        TouchOffsetPos = point - FieldPlace(held);
        note.ChildNote = held;
        Editor?.SetLockNote(note);
        isMoving = true;
    }

    public void OnBntMouseDrag_EditNoteArea()
    {
        if (LockNote is not null && isMoving && Pick() is var point && point.Y != Missed.Y)
        {
            LockNoteMove(point, false);
        }
    }

    public void OnBntMouseUp_EditNoteArea()
    {
        if (LockNote is not { } held || !isMoving)
        {
            return;
        }

        if (Pick() is var point && point.Y != Missed.Y)
        {
            LockNoteMove(point, UseLockPoint);
        }

        held.PosSetToMainNote();
        isMoving = false;
        CatchUp();
        if (held.MainNote is { } note)
        {
            markedPlace.Current = (note.NotePos, true);
        }
    }

    /// <summary>Moves the held handle to a picked point, kept within the field, and with <paramref name="Lock"/> snapped.</summary>
    public void LockNoteMove(Vector2 Point, bool Lock)
    {
        if (LockNote is not { } held)
        {
            return;
        }

        var place = Vector2.Clamp(Point - new Vector2(OriginPosition.X, OriginPosition.Z) - TouchOffsetPos, -EditPosRange, EditPosRange);
        if (Lock)
        {
            place = Snapped(place);
        }

        held.Object.Position = new(place, 0);
    }

    /// <summary>A drop onto the grid or the nearest lock point, by the lock mode.</summary>
    public Vector2 Snapped(Vector2 place) => LockPointMode switch
    {
        0 or 2 or 3 => new(OnGrid(place.X), OnGrid(place.Y)),
        1 => NearestLock(LockType2Pos, place),
        4 => NearestLock(LockType5Pos, place),
        5 => NearestLock(LockType6Pos, place),
        6 => NearestLock(LockType7Pos, place),
        _ => place,
    };

    public void OnNoteShowTimeSet()
    {
        NoteShowTime = NoteShowTime % LongestShowTime + 1;
        NoteShowTimeText.Text = ToolCaptions.ShowTime(NoteShowTime);
        OnNoteUpdate();
    }

    public void OnNoteRangeSet()
    {
        NoteRangeLv = (NoteRangeLv + 1) % RangeSpeeds.Length;
        ApplyRangeLevel();
        MarkHeld();
    }

    public void OnUseLockPoint()
    {
        UseLockPoint = !UseLockPoint;
        UseLockText.Text = ToolCaptions.LockOn(UseLockPoint);
    }

    public void OnLockPointSet()
    {
        LockPointMode = LockPointMode + 1 >= GridLinesObj.Length ? 0 : LockPointMode + 1;
        LockPointText.Text = ToolCaptions.LockMode(LockPointMode);
        ShowGrid();
    }

    public void OnGridLinesSet()
    {
        ShowGridLines = !ShowGridLines;
        ShowGridLinesText.Text = ToolCaptions.GridLines(ShowGridLines);
        ShowGrid();
    }

    /// <summary>Previews a big-text hold note: its word, or the background picture that a word "a" and a number names.</summary>
    /// <returns>Whether the note is a hold, which alone is previewed.</returns>
    public bool BigTextSet(Note_FreeWordMainEdit note)
    {
        if (note.MyNoteType != NoteType.HoldNote)
        {
            return false;
        }

        LockBigTextNote = note;
        BigWordText.Text = note.Word;
        (BigTextTime_Start, BigTextTime_End) = (note.MusicTime - 1, note.MusicTime + note.HoldLength);
        var word = note.Word;
        var picture = word.Length > 1 && word[0] == 'a' && int.TryParse(word[1..], System.Globalization.NumberStyles.None, null, out var n)
            && n >= 1 && n <= BgTypeObj.Length ? n : 0;
        for (var i = 0; i < BgTypeObj.Length; i++)
        {
            BgTypeObj[i].SetShown(i + 1 == picture);
        }

        BigWordText.Object.SetShown(picture == 0);
        return true;
    }

    // A value halfway between two steps goes to the even one, as 18.75 goes to 25 and -6.25 to 0.
    private static float OnGrid(float value) => (float)Math.Round(value / GridStep, MidpointRounding.ToEven) * GridStep;

    private static Vector2 NearestLock(List<Vector2> points, Vector2 place)
    {
        var (nearest, distance) = (place, LockRadius);
        foreach (var point in points)
        {
            if (Vector2.Distance(point, place) < distance)
            {
                (nearest, distance) = (point, Vector2.Distance(point, place));
            }
        }

        return nearest;
    }

    private static Vector2 FieldPlace(Note_FreeWordPosEdit handle) => new(handle.Object.WorldPosition.X, handle.Object.WorldPosition.Z);

    /// <summary>Where the pointer meets the tool's ground, as (world x, world z); <see cref="Missed"/> when it does not.</summary>
    private Vector2 Pick() =>
        ToolCamera.OrNull()?.PickOn(new Plane(Vector3.UnitY, -OriginPosition.Y), Mouse.Position, Camera.PickReach) is { } hit
            ? new(hit.X, hit.Z)
            : Missed;

    private void ApplyRangeLevel()
    {
        NoteRangeText.Text = ToolCaptions.Range(NoteRangeLv);
        if (NoteRangeLv == 0)
        {
            NoteRangeObj.Hide();
            return;
        }

        var speed = RangeSpeeds[NoteRangeLv];
        NoteRange = new(speed, speed, 1);
    }

    private void ShowGrid()
    {
        GridLinesObj[0].Parent!.SetShown(ShowGridLines);
        for (var i = 0; i < GridLinesObj.Length; i++)
        {
            GridLinesObj[i].SetShown(i == 0 ? LockPointMode <= 0 : i == LockPointMode);
        }
    }

    private void CloseBigText()
    {
        BigWordText.Text = "";
        LockBigTextNote = null;
        foreach (var picture in BgTypeObj)
        {
            picture.Hide();
        }

        BigWordText.Object.Hide();
    }
}
