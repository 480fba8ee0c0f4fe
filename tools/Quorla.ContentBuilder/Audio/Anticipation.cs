using Quorla.ContentBuilder.Scores;

namespace Quorla.ContentBuilder.Audio;

/// <summary>Bowed and blown instruments take a while to speak, so they start early in order to be heard on the beat.</summary>
public static class Anticipation
{
    public static int TicksFor(Player player, Pulse pulse) =>
        player.IsDrummer ? 0 : (int)Math.Round(SecondsFor(player.Program) * pulse.Tempo / 60 * Pulse.TicksPerBeat);

    // About half the time that each General MIDI program's samples need to reach half their peak.
    private static double SecondsFor(int program) => program switch
    {
        40 or 41 or 42 or 49 or 52 or 89 or 110 => 0.06, // solo strings, slow strings, choir, warm pad, fiddle
        43 or 44 or 45 or 48 or 60 or 75 or 77 => 0.035, // string sections, horn, bamboo flutes
        21 or 53 or 57 or 58 or 61 or 69 or 71 or 72 or 73 or 85 => 0.02, // accordion, voices, brass, woodwind
        _ => 0,
    };
}
