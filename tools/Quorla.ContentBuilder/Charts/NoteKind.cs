namespace Quorla.ContentBuilder.Charts;

/// <summary>The kinds of chart note, numbered by their type codes.</summary>
public enum NoteKind
{
    Drag = 0,
    Tap = 1,
    Double = 2,
    Flick = 3,
    Hold = 4,
    RolePicture = 11,
}
