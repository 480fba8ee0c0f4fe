/*
 * Makes the scroll view that a PoemGrid fills, and the two templates from which it creates its
 * cells: a ruled square for entries with a letter or digit, a bare mark for the rest. Both end in
 * Mark, so either one carries the PoemCell that the grid asks for.
 */
using Xy = (float X, float Y);

namespace Quorla.Game.Missions;

/// <summary>A poem's grid and its squares, ruled in red like a calligrapher's practice paper.</summary>
internal static class PoemLayout
{
    private const float Side = PoemGrid.CellSize - 10;

    public static readonly TextStyle Brush = new(76);

    public static PoemGrid Grid(DisplayObject parent, Xy size, Xy at, float leastPitch)
    {
        var view = Kit.Node(parent, "Poem", at, size).Add<ScrollView>();
        return view.Object.Add(new PoemGrid(view, leastPitch));
    }

    [Template(PoemGrid.SquareTemplate)]
    private static void Square(DisplayObject root)
    {
        Kit.Plate(root, Color.White.WithAlpha(0.45f), (Side, Side), radius: 6);
        for (var angle = 0; angle < 180; angle += 45)
        {
            // The diagonals are 98 * 1.414 = 139 long, which stops them 2 short of each corner
            // horizontally and vertically.
            var length = angle % 90 == 0 ? Side : (Side - 4) * MathF.Sqrt(2);
            Kit.Plate(root, Theme.Seal.WithAlpha(0.13f), (length, 1.5f), radius: 0).Object.Angles = new(0, 0, angle);
        }

        Kit.Plate(root, Theme.Seal.WithAlpha(0.55f), (Side, Side), radius: 6).Thickness = 2;
        Mark(root);
    }

    [Template(PoemGrid.MarkTemplate)]
    private static void Mark(DisplayObject root)
    {
        // At 88 wide it leaves 7 of the square visible all round.
        var cover = Kit.Plate(root, Theme.Sand, (Side - 14, Side - 14), radius: 8);
        // As a child of the cover, the beacon disappears along with it.
        var beacon = Kit.Icon(cover.Object, "Note", 52, color: Theme.Ink).Object.Breathes(1.18f);
        root.Add(new PoemCell { Cover = cover, Beacon = beacon, Word = Kit.Label(root, Brush, (0, 2)) });
    }
}
