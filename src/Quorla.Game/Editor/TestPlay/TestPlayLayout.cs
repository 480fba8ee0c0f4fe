using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.TestPlay;

/// <summary>
/// The test plays' fields in the MIDI editor scene: each lies apart from the canvas under a camera of its own. The falling-note one
/// shows the lanes across the screen as the judge reads them, clear of the editor's panels.
/// </summary>
internal static class TestPlayLayout
{
    /// <summary>Where the falling-note field lies, below the canvas, so that no trigger of one meets a note of the other.</summary>
    private static readonly Vector3 FallingPlace = new(0, -500, 0);

    /// <summary>Where the circle field lies, apart from the canvas and the falling-note field.</summary>
    private static readonly Vector3 CirclePlace = new(0, -1000, 0);

    /// <summary>The circle camera's half height in field units: the whole ring and a margin.</summary>
    private const float RingView = 115;

    private const float LineWidth = 2, LaneWidth = 0.6f;

    private const int FieldOrder = -10;

    private static readonly Color LineColor = ToolTheme.Accent, LaneColor = ToolTheme.Line;

    /// <summary>The lanes and the hit line reach beyond the view at any shape of the window, in field units.</summary>
    private const float LaneLength = 800, HitLineLength = 1200;

    /// <param name="sideCover">How far from either side of the screen the editor's panels reach, in interface units.</param>
    public static EditMode_MainGame01 Falling(DisplayObject root, UICombo combo, float sideCover)
    {
        var field = root.AddChild("TestPlay01");
        field.WorldPosition = FallingPlace;

        // Under the editor's panels, which stay in use during the play.
        field.Order = FieldOrder;
        var camera = PlayField.AddCamera(field);
        var units = 1 / PlayField.UnitsPerPixel;
        var sheet = PlayField.Sheet(field, "Lanes");
        sheet.Position = new(0, -1, 0);
        for (var lane = 0; lane <= 10; lane++)
        {
            var x = (Lanes.First + (Lanes.Spacing * lane)) * units;
            Kit.Plate(sheet, LaneColor, (LaneWidth * units, LaneLength * units), (x, 0), radius: 0);
        }

        Kit.Plate(sheet, LineColor, (HitLineLength * units, LineWidth * units), (0, Note.JudgePlane * units), radius: 0).Object.Named("HitLine");

        var dragArea = field.AddChild("DragArea");
        dragArea.Position = new(0, 0, Note.JudgePlane);
        dragArea.Add(new CheckArea_Drag());
        var trigger = dragArea.Add(new Collider { Radius = 20, IsTrigger = true, Enabled = false });
        var judge = field.AddChild("Judge").Add(new CheckArea_Bnt_Edit { DragCheckArea = [trigger] });
        field.Hide();

        var controller = root.AddChild("EditMode_MainGame01");
        controller.WorldPosition = FallingPlace;
        return controller.Add(new EditMode_MainGame01
        {
            MainScene = field,
            UI_Combo = combo,
            FieldCamera = camera,
            Judge = judge,
            SideCover = sideCover,
            NoteTemplate = ChartNoteTemplates.Plain(NoteType.Normal),
            DoubleNoteTemplate = ChartNoteTemplates.Plain(NoteType.Double),
            DragNoteTemplate = ChartNoteTemplates.Plain(NoteType.DragNote),
            ArrowNoteTemplate = ChartNoteTemplates.Plain(NoteType.ArrowNote),
            HoldNoteTemplate = ChartNoteTemplates.Plain(NoteType.HoldNote),
        });
    }

    public static EditMode_MainGame02 Circle(DisplayObject root, UICombo combo)
    {
        var field = root.AddChild("TestPlay02");
        field.WorldPosition = CirclePlace;
        field.Order = FieldOrder;
        var camera = PlayField.AddCamera(field);
        camera.HalfHeight = RingView;
        field.Add(new Collider { Size = new(1000, 0, 1000) });
        var units = 1 / PlayField.UnitsPerPixel;
        var face = PlayField.Sheet(field, "Ring");
        face.Position = new(0, -1, 0);
        var outer = EditMode_MainGame02.MaxRange + 10;
        Kit.Plate(face, LaneColor.WithAlpha(0.35f), (2 * outer * units, 2 * outer * units), radius: outer * units);
        Kit.Plate(face, ToolTheme.Ground, (2 * 30 * units, 2 * 30 * units), radius: 30 * units);

        var origin = field.AddChild("Origin");
        var hand = PlayField.Sheet(origin, "Hand");
        Kit.Plate(hand, LineColor, (LineWidth * units, outer * units), (0, outer / 2 * units), radius: 0);
        var turning = origin.Add(new Tool_transform { RealTime = true, RotationFlag = true, Enabled = false });
        origin.Hide();

        var dragArea = field.AddChild("DragArea");
        dragArea.Add(new CheckArea_Drag2());
        var trigger = dragArea.Add(new Collider { Radius = 12, IsTrigger = true, Enabled = false });
        var judge = field.AddChild("Judge").Add(new CheckArea_Bnt2 { DragCheckArea = [trigger] });
        field.Hide();

        var controller = root.AddChild("EditMode_MainGame02");
        controller.WorldPosition = CirclePlace;
        return controller.Add(new EditMode_MainGame02
        {
            MainScene = field,
            UI_Combo = combo,
            Origin = origin,
            OriginAnimator = turning,
            FieldCamera = camera,
            Judge = judge,
            NoteTemplate = CircleNoteTemplates.Of(NoteType.Normal),
            DoubleNoteTemplate = CircleNoteTemplates.Of(NoteType.Double),
            DragNoteTemplate = CircleNoteTemplates.Of(NoteType.DragNote),
            ArrowNoteTemplate = CircleNoteTemplates.Of(NoteType.ArrowNote),
        });
    }
}
