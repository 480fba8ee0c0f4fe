namespace Quorla.Game.Missions;

/// <summary>A poem written in squares, one entry to each, as large as its view allows. A poem too tall for the view scrolls.</summary>
/// <param name="leastPitch">The squares never get smaller than this to save the player from scrolling.</param>
public sealed class PoemGrid(ScrollView view, float leastPitch) : Component
{
    /// <summary>The side of a square at scale 1.</summary>
    public const float CellSize = 112;

    public const string SquareTemplate = "prefab/Com/PoemSquare";
    public const string MarkTemplate = "prefab/Com/PoemMark";

    private readonly List<PoemCell> cells = [];
    private MonthStage? poem;
    private float pitch;

    /// <summary>Shows a poem with so many of its words won, and the next one in view.</summary>
    public void Show(MonthStage stage, int won)
    {
        if (poem != stage)
        {
            Lay(stage);
        }

        foreach (var (index, entry) in stage.WordMissionData.Index())
        {
            var step = stage.MissionData.IndexOf(entry);
            var look = !entry.isStage ? PoemCell.Look.Given
                : step < won ? PoemCell.Look.Won
                : step == won ? PoemCell.Look.Next
                : PoemCell.Look.Missing;
            cells[index].Show(entry.Word, look);
            cells[index].Object.Show();
        }

        var row = won < stage.TotalMissionCount ? stage.GetPoetWordRow(won).Row : 0;
        view.ScrollTo(new(0, ((row + 0.5f) * pitch) - (view.Object.Size.Y / 2)));
    }

    /// <summary>Hides all but the first entries.</summary>
    public void ShowFirst(int entries)
    {
        foreach (var (index, cell) in cells.Index())
        {
            cell.Object.SetShown(index < entries);
        }
    }

    /// <summary>The square of one of the poem's steps.</summary>
    public DisplayObject SquareOf(int step) => cells[poem!.GetPoetWordPos(step)].Object;

    private static bool IsCharacter(MonthMissionData entry) => entry.Word.Any(char.IsLetterOrDigit);

    private void Lay(MonthStage stage)
    {
        poem = stage;
        cells.Clear();
        view.Content.DestroyChildren();
        var places = Enumerable.Range(0, stage.TotalWordCount).Select(stage.CellOf).ToList();
        var columns = places.Select(place => place.Column + 1).DefaultIfEmpty(1).Max();
        var rows = places.LastOrDefault().Row + 1;
        var window = view.Object.Size;
        pitch = Math.Min(Math.Min(CellSize, window.X / columns), Math.Max(window.Y / rows, leastPitch));
        view.Content.Size = new(window.X, Math.Max(window.Y, rows * pitch));
        view.Vertical = view.Content.Size.Y > window.Y + 1;

        // The last column holds only marks, which weigh little: the squares look centred when it counts as half.
        var first = new Vector2((1.5f - columns) * pitch / 2, (((rows - 1) * pitch) - view.Content.Size.Y) / 2);
        foreach (var (entry, (column, row)) in stage.WordMissionData.Zip(places))
        {
            var cell = Templates.Create<PoemCell>(IsCharacter(entry) ? SquareTemplate : MarkTemplate, view.Content);
            cell.Object.Position = new(first.X + (column * pitch), first.Y - (row * pitch), 0);
            cell.Object.Scale = new(pitch / CellSize);
            cells.Add(cell);
        }
    }
}
