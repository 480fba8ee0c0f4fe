namespace Quorla.Game.Play;

/// <summary>The drag trigger of the play screen. Its notes stand still, so one that is met too early is hit later in the contact.</summary>
public sealed class CheckArea_Word_Drag : CheckArea_Drag
{
    public CheckArea_Word_Drag() => GoodEarlyTime = 0.2f;

    public override void OnTriggerEnter(Collider other)
    {
        if (WaitingDrag(other) is Note_Word2 note && note.CheckTime > -GoodEarlyTime)
        {
            HitNote(note);
        }
    }

    public override void OnTriggerStay(Collider other) => OnTriggerEnter(other);
}
