namespace Quorla.Game.Story;

/// <summary>A board of jigsaw pieces over a picture.</summary>
internal static class StoryPuzzlesLayout
{
    /// <summary>A piece's picture is this much larger than its cell, to hold the knobs.</summary>
    private static readonly Vector2 WithKnobs = new(420 / 300f, 374 / 254f);

    /// <param name="parent">An object at the picture's centre.</param>
    /// <param name="size">The picture's size.</param>
    /// <param name="onPiece">Makes the pieces buttons, and gives the board its lock mark.</param>
    public static StoryPuzzles Build(DisplayObject parent, (float X, float Y) size, Action<int>? onPiece = null)
    {
        var board = Kit.Node(parent, "Puzzle");
        var cell = new Vector2(size.X / 3, size.Y / 2);
        var pieces = Enumerable.Range(0, StoryStageData.LevelsPerChapter).Select(i => Piece(board, i, cell, onPiece)).ToArray();
        var puzzle = board.Add(new StoryPuzzles
        {
            PuzzleObjs = pieces,
            PuzzlePos = cell with { Y = cell.Y / 2 },
            PuzzleSize = cell,
            LockIcon = onPiece is null ? null : Emblem(board, "Lock", Theme.Night).Named("BossLock").Hidden(),
        });
        puzzle.Arrange();
        return puzzle;
    }

    private static DisplayObject Piece(DisplayObject board, int index, Vector2 cell, Action<int>? onPiece)
    {
        var piece = Kit.Node(board, $"Cover{index}");
        var size = cell * WithKnobs;
        Kit.Image(piece, $"Art/Puzzle/Piece{index}", (size.X, size.Y), fit: ImageFit.Stretch).Object.Named("Paper");
        if (onPiece is not null)
        {
            // Only the emblem gives way under a press: the piece would bare the picture.
            var emblem = Emblem(piece.Named($"Piece{index}"), "Note", Theme.Paper);
            var button = piece.Add(new UIButton { ClickMaxTime = 0 });
            button.MouseDownEvent.Add(() => emblem.ScaleTo(new(0.85f), 0.1f));
            button.MouseUpEvent.Add(() => emblem.ScaleTo(Vector3.One, 0.2f));
            button.MouseUpAsButtonEvent.Add(() => onPiece(index));
        }

        return piece;
    }

    private static DisplayObject Emblem(DisplayObject parent, string icon, Color color)
    {
        var disc = Kit.Plate(parent, color, (88, 88), radius: Shape.Round).Object;
        Kit.Icon(disc, icon, 50);
        return disc;
    }
}
