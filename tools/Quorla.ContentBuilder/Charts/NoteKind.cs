using Quorla.Game.Content.Charts;

namespace Quorla.ContentBuilder.Charts;

/// <summary>The kinds of chart note that the builder uses.</summary>
public enum NoteKind
{
    Drag = NoteCode.Drag,
    Tap = NoteCode.Tap,
    Double = NoteCode.Double,
    Flick = NoteCode.Arrow,
    Hold = NoteCode.Hold,
    RolePicture = NoteCode.Show1,
}
