namespace Quorla.Game.Content.Charts;

/// <summary>One note of a basic chart.</summary>
public sealed class BasisNoteData_Edit : ChartNote
{
    public BasisNoteData_Edit()
    {
    }

    public BasisNoteData_Edit(IChartNote note)
        : base(note) => Pos = note.ScenePosition.X;

    /// <summary>The lane.</summary>
    public float Pos { get; set; }
}
