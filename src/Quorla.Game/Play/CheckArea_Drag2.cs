namespace Quorla.Game.Play;

/// <summary>The drag trigger of <see cref="CheckArea_Bnt2"/>, which goes by that judge's lead time instead of the note's.</summary>
public sealed class CheckArea_Drag2 : CheckArea_Drag
{
    public CheckArea_Drag2() => BadTime = 0.28f;

    public float NoteDelayTime { get; set; }

    protected override float Lateness(BasisNote note) => note.HitTime - NoteDelayTime;
}
