namespace Quorla.ContentBuilder.Scores;

/// <summary>A note of a voice. Its pitch is a MIDI key number, its times are ticks.</summary>
public sealed record WrittenNote(int Tick, int Length, int Pitch, bool Accented)
{
    public int End => Tick + Length;
}
