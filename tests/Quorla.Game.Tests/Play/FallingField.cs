using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Play;

/// <summary>The least that falling notes need around them: a camera, a floor, and the note clock.</summary>
internal sealed class FallingField : Component
{
    public Grade? LastGrade { get; private set; }

    public static FallingField Open()
    {
        MGData.SpeedLv = 4;
        MGData.BPMRate = 1;
        MGData.Pause = false;
        MGData.NoteTotal = 100;
        MGData.HitFXShow = MGData.HitParticleFXShow = true;
        GameBasicProcess.Instance.InitialDataLoad();
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Game;

        var root = new DisplayObject("Field");
        Camera.Main = PlayField.AddCamera(root);
        Camera.Main.HalfHeight = 150;
        root.Add(new Collider { Size = new(1000, 0, 1000) });
        var field = root.Add<FallingField>();
        MGData._ComboSet += (grade, _) => field.LastGrade = grade;
        return field;
    }

    /// <summary>A trigger to follow a finger, out of the way until one comes.</summary>
    public Collider DragArea(CheckArea_Drag trigger)
    {
        var area = Object.AddChild("DragArea");
        area.Position = new(500, 0, Note.JudgePlane);
        area.Add(trigger);
        return area.Add(new Collider { Radius = 20, IsTrigger = true, Enabled = false });
    }

    /// <summary>Lets a note fall, with an arrow's angle or a hold's length.</summary>
    public Note Drop(NoteType kind, float lane = 0, float value = 0) =>
        Drop(Templates.Create<Note>(ChartNoteTemplates.Plain(kind), Object), lane, value);

    public Note Drop(Note note, float lane, float value)
    {
        LastGrade = null;
        note.Object.Show();
        note.Object.WorldPosition = note.StartPos with { X = lane };
        note.HoldLengthSet(value);
        note.ArrowAngleSet(value);
        note.RestNote(Clock.FrameCount);
        MainGameSystem.Instance.ActiveNoteList.Add(note);
        return note;
    }

    protected override void LateUpdate()
    {
        MainGameSystem.Instance.NoteDeltaTimeUpdate(0, -1);
        MainGameSystem.Instance.NoteUpdate();
    }
}
