/*
 * Builds the tool's object tree under one root: a small world with its own camera above a flat
 * sheet, and interface buttons laid beside and over that view. The tool component is added once
 * its parts exist, and the buttons' events are bound to it last. Much is matched only by position:
 * the field constants place both the camera and the press area, and the order of lock lists,
 * pictures and buttons decides which mode or action each serves.
 */
using Xy = (float X, float Y);

namespace Quorla.Game.Editor.PositionTool;

/// <summary>
/// The position tool: the word field seen from above in a dark well with its grid, the settings' buttons in a column at its left,
/// and the selected note's place under them.
/// </summary>
internal static class EditMode_FreeNoteEditToolLayout
{
    public const string TemplatePath = "prefab/MusicGameEditor/EditMode_FreeNoteEditTool";

    /// <summary>Pixels of the interface to a unit of the field, in the tool's view.</summary>
    private const float Zoom = 4;

    /// <summary>
    /// Twice the tool's EditPosRange of (100, 50), so that the frame shows how far a handle can be
    /// dragged; change them together.
    /// </summary>
    private const float FieldWidth = 200, FieldHeight = 100;
    private const float CameraHeight = 100;
    /// <summary>
    /// Equal to the tool's own GridStep, which rounds a drop; were they to differ, handles would
    /// land beside the drawn lines.
    /// </summary>
    private const float GridStep = 12.5f;
    private const float LineWidth = 0.3f;
    private const float DotSize = 4;
    /// <summary>
    /// Sets the highest picture a word can call: with 5, BigTextSet shows a picture for "a5" but
    /// plain text for "a6".
    /// </summary>
    private const int Backgrounds = 5;
    private const float ButtonWidth = 150, ButtonHeight = 52;

    /// <summary>Where the middle of the field shows on the interface.</summary>
    private static readonly Xy FieldOnScreen = (240, -120);

    /// <summary>Where the settings' column shows: between the editor's tool column and the field, so that it hides neither.</summary>
    private static readonly Xy SettingsOnScreen = (-320, 150);

    /// <summary>Where the field lies in the world, far from the canvas and the play field.</summary>
    private static readonly Vector3 Origin = new(1060, 0, 0);

    private static readonly Color Grid = Theme.Plum.WithAlpha(0.55f);
    private static readonly Color GridMajor = Theme.Mist.WithAlpha(0.45f);
    private static readonly Color LockDot = Theme.Amber.WithAlpha(0.8f);

    [Template(TemplatePath)]
    private static void Build(DisplayObject root)
    {
        root.Order = Layer.Page;
        var scene = Kit.Node(root, "Tool");
        var world = scene.AddChild("Field");
        world.Position = Origin;
        var eye = world.AddChild("Camera");
        // Moving the camera one way shifts the field the other: at (-60, 100, 30) the field's
        // middle appears 60 units right and 30 down, which at 4 pixels a unit is (240, -120).
        eye.Position = new(-FieldOnScreen.X / Zoom, CameraHeight, -FieldOnScreen.Y / Zoom);
        eye.Angles = PlayField.Flat;
        // Half the design height divided by Zoom makes one field unit cover Zoom interface pixels,
        // the ratio by which the press area is sized.
        var camera = world.Camera = eye.Add(new Camera { HalfHeight = Screen.DesignArea.Y / 2 / Zoom });

        var sheet = world.AddChild("Ground");
        sheet.Angles = PlayField.Flat;
        Kit.Plate(sheet, ToolTheme.Well, (FieldWidth + 24, FieldHeight + 24), radius: 2);
        Kit.Plate(sheet, ToolTheme.Line, (FieldWidth, FieldHeight), radius: 0).Thickness = LineWidth;
        var backgrounds = Enumerable.Range(1, Backgrounds).Select(n => Background(sheet, n)).ToArray();
        var grids = Kit.Node(sheet, "Grids");
        var locks = LockPoints();
        // Indexed by lock mode, as ShowGrid and Snapped read it: dots must stay at 1, 4, 5 and 6,
        // whose drops go to lock points, and lines at 0, 2 and 3, whose drops are rounded to 12.5.
        // The length tells OnLockPointSet when to return to 0.
        DisplayObject[] pictures =
        [
            Lines(grids, GridStep, 4), Dots(grids, locks[0]), Lines(grids, 2 * GridStep, 2), Lines(grids, 4 * GridStep, 1),
            Dots(grids, locks[1]), Dots(grids, locks[2]), Dots(grids, locks[3]),
        ];
        // Size 2 makes radius 1, so the scale set by MarkSelection is the reach itself: a gap of
        // 0.5 s at 30 units a second gives radius 15.
        var range = Kit.Plate(sheet, Theme.Jade.WithAlpha(0.8f), (2, 2), radius: Shape.Round);
        range.Thickness = 0.02f;
        range.Object.Named("Reach");
        var big = Kit.Label(sheet, Theme.Heading, (0, 0), width: FieldWidth * Zoom, color: Theme.Paper);
        big.Object.Scale = new(1 / Zoom);
        var pool = sheet.AddChild("Pool");
        var marker = Kit.Plate(pool, Theme.Amber, (24, 24), radius: Shape.Round);
        marker.Thickness = 0.8f;
        marker.Object.Named("Selected");

        var column = Kit.Node(scene, "Settings", SettingsOnScreen);
        UIButton[] settings = [.. new[] { "ShowTime", "Reach", "UseLock", "LockMode", "GridLines" }.Select((name, row) => Setting(column, row, name))];
        var area = Kit.Node(scene, "NoteArea", FieldOnScreen, (FieldWidth * Zoom, FieldHeight * Zoom)).Add(new UIButton { ClickMaxTime = 0 });
        var tool = root.Add(new EditMode_FreeNoteEditTool
        {
            ToolCamera = camera,
            MainScene = scene,
            OriginPos = sheet,
            Pool = pool,
            NoteShowTimeText = LabelOf(settings[0]),
            NoteRangeText = LabelOf(settings[1]),
            UseLockText = LabelOf(settings[2]),
            LockPointText = LabelOf(settings[3]),
            ShowGridLinesText = LabelOf(settings[4]),
            SelectionBox = marker.Object,
            SelectionBox_Pos = ToolKit.Label(column, null, (-ButtonWidth / 2, -5 * (ButtonHeight + ToolTheme.Gap)), 240),
            NoteRangeObj = range.Object,
            GridLinesObj = pictures,
            LockType2Pos = locks[0],
            LockType5Pos = locks[1],
            LockType6Pos = locks[2],
            LockType7Pos = locks[3],
            BigWordText = big,
            BgTypeObj = backgrounds,
        });
        // In the order of the settings' names. Zip stops at the shorter list without an error, so
        // a button added without an action here would do nothing.
        Action[] acts = [tool.OnNoteShowTimeSet, tool.OnNoteRangeSet, tool.OnUseLockPoint, tool.OnLockPointSet, tool.OnGridLinesSet];
        foreach (var (button, act) in settings.Zip(acts))
        {
            button.MouseUpAsButtonEvent.Add(act);
        }

        area.Object.Add<HitArea>();
        // The press picks the handle and sets isMoving; without that, drag and release change
        // nothing.
        area.MouseDownEvent.Add(tool.OnBntMouseDown_EditNoteArea);
        area.MouseDragEvent.Add(tool.OnBntMouseDrag_EditNoteArea);
        area.MouseUpEvent.Add(tool.OnBntMouseUp_EditNoteArea);
    }

    /// <summary>The lock points of the four modes that have them: a coarse grid, a ring, two rows and a cross.</summary>
    private static List<Vector2>[] LockPoints()
    {
        var grid = (from x in Enumerable.Range(-2, 5) from y in Enumerable.Range(-1, 3) select new Vector2(50 * x, 50 * y)).ToList();
        var ring = Enumerable.Range(0, 8).Select(i => 40 * new Vector2(MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4))).ToList();
        var rows = (from x in Enumerable.Range(-3, 7) from y in new[] { -25, 25 } select new Vector2(25 * x, y)).ToList();
        // Both diagonals pass through (0, 0) at i = 0, so Distinct drops one copy and leaves 17
        // points.
        var cross = Enumerable.Range(-4, 9).SelectMany(i => new[] { new Vector2(20 * i, 10 * i), new Vector2(20 * i, -10 * i) }).Distinct().ToList();
        return [grid, ring, rows, cross];
    }

    private static DisplayObject Lines(DisplayObject parent, float step, int majorEvery)
    {
        var picture = Kit.Node(parent, "Grid");
        // Works outward from the middle: a step of 12.5 gives i from 0 to 8, so 17 upright lines,
        // and majorEvery 4 picks out those at 0, 50 and 100 on both sides.
        for (var i = 0; i * step <= FieldWidth / 2; i++)
        {
            // The middle line is drawn once; laid twice, its translucent colour would show
            // stronger than the rest.
            foreach (var x in i == 0 ? [0f] : new[] { i * step, -i * step })
            {
                Kit.Plate(picture, i % majorEvery == 0 ? GridMajor : Grid, (LineWidth, FieldHeight), (x, 0), radius: 0);
            }
        }

        for (var i = 0; i * step <= FieldHeight / 2; i++)
        {
            foreach (var y in i == 0 ? [0f] : new[] { i * step, -i * step })
            {
                Kit.Plate(picture, i % majorEvery == 0 ? GridMajor : Grid, (FieldWidth, LineWidth), (0, y), radius: 0);
            }
        }

        return picture;
    }

    private static DisplayObject Dots(DisplayObject parent, List<Vector2> points)
    {
        var picture = Kit.Node(parent, "Locks");
        foreach (var point in points)
        {
            // Drawn from the same list that NearestLock searches, so the dots mark the real
            // snapping points.
            Kit.Plate(picture, LockDot, (DotSize, DotSize), (point.X, point.Y), Shape.Round);
        }

        return picture;
    }

    /// <summary>A stand-in for a big-text note's background picture: a tinted field with its number.</summary>
    private static DisplayObject Background(DisplayObject parent, int number)
    {
        Color[] tints = [Theme.Plum, Theme.Jade, Theme.Amber, Theme.Mist, Theme.Ink];
        var picture = Kit.Plate(parent, tints[(number - 1) % tints.Length].WithAlpha(0.35f), (FieldWidth, FieldHeight), radius: 0).Object;
        picture.Named($"Background{number}");
        var label = Kit.Label(picture, Theme.Heading, (0, 0), width: 400, color: Theme.Paper);
        label.Text = "背景 " + number;
        label.Object.Scale = new(1 / Zoom);
        return picture;
    }

    private static UIButton Setting(DisplayObject column, int row, string name)
    {
        // Rows run down from 0 to 4; the place label sits where row 5 would be, so a sixth button
        // would overlap it.
        var button = ToolKit.Button(column, null, (0, -row * (ButtonHeight + ToolTheme.Gap)), null, ButtonWidth, height: ButtonHeight);
        button.Object.Named(name);
        LabelOf(button).Wrap = true;
        return button;
    }

    /// <summary>
    /// Takes the first label in the button's subtree; First throws when there is none.
    /// </summary>
    private static Label LabelOf(UIButton button) => button.Object.SelfAndDescendants().Select(node => node.Find<Label>()).First(label => label is not null)!;
}
