using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Content.Charts;

/// <summary>The type codes and values by which every chart format writes the kinds of note.</summary>
public static class NoteCode
{
    public const int Drag = 0;
    public const int Tap = 1;
    public const int Double = 2;
    public const int Arrow = 3;
    public const int Hold = 4;
    public const int Show1 = 11;
    public const int Show2 = 12;

    public static int Of(NoteType kind) => kind switch
    {
        NoteType.DragNote => Drag,
        NoteType.ArrowNote => Arrow,
        NoteType.HoldNote => Hold,
        NoteType.Double => Double,
        NoteType.ShowNote1 => Show1,
        NoteType.ShowNote2 => Show2,
        _ => Tap,
    };

    /// <summary>The kind that a code stands for; a tap for an unknown one.</summary>
    public static NoteType KindOf(int code) => code switch
    {
        Drag => NoteType.DragNote,
        Arrow => NoteType.ArrowNote,
        Hold => NoteType.HoldNote,
        Double => NoteType.Double,
        Show1 => NoteType.ShowNote1,
        Show2 => NoteType.ShowNote2,
        _ => NoteType.Normal,
    };

    public static bool IsShowNote(int code) => code is Show1 or Show2;

    /// <summary>The one number that a chart keeps of a note: its angle or its length, 1 for a double, otherwise 0.</summary>
    public static float ValueOf(IChartNote note) => Of(note.MyNoteType) switch
    {
        Arrow => note.ArrowNoteAngle,
        Hold or Show1 or Show2 => note.HoldLength,
        Double => 1,
        _ => 0,
    };

    /// <summary>The value as a chart writes it. A show note adds "_" and its SP value.</summary>
    public static string ValueText(int code, float value, int spValue) => code switch
    {
        Arrow or Hold => NumberText.Format(value),
        Show1 or Show2 => FormattableString.Invariant($"{NumberText.Format(value)}_{spValue}"),
        Double => "1",
        _ => "0",
    };

    public static string ValueText(IChartNote note) => ValueText(Of(note.MyNoteType), ValueOf(note), note.SPValue);
}
