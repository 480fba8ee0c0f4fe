namespace Quorla.ContentBuilder.Scores;

/// <summary>Tempo, metre and feel: what turns ticks into seconds.</summary>
/// <param name="Tempo">Beats a minute.</param>
/// <param name="BeatsPerBar">Counted in the tempo's own beat, so 6/8 has two.</param>
/// <param name="Swing">The share of a beat that its first half lasts; 0.5 is straight.</param>
public sealed record Pulse(int Tempo, int BeatsPerBar, double Swing)
{
    public const int TicksPerBeat = 480;
    public const double Straight = 0.5;

    public int TicksPerBar => TicksPerBeat * BeatsPerBar;

    /// <summary>Where a written tick is played once swing has moved it.</summary>
    public int Swung(int tick)
    {
        var within = tick % TicksPerBeat;
        var share = (double)within / TicksPerBeat;
        var swung = share <= Straight ? 2 * share * Swing : Swing + (2 * share - 1) * (1 - Swing);
        return tick - within + (int)Math.Round(swung * TicksPerBeat);
    }

    public double Seconds(int tick) => Swung(tick) * 60.0 / Tempo / TicksPerBeat;

    public Stress StressAt(int tick)
    {
        if (tick % TicksPerBar == 0)
        {
            return Stress.Downbeat;
        }

        if (tick % TicksPerBeat != 0)
        {
            return tick % (TicksPerBeat / 2) == 0 ? Stress.OffBeat : Stress.Between;
        }

        return tick % (TicksPerBar / 2) == 0 ? Stress.MidBar : Stress.Beat;
    }
}
