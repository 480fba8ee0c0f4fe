/*
 * Turns one letter of an accompanying pattern into pitches placed from the player's floor upwards.
 * Arranger hands Steps to its patterns and asks Voicing about each stroke; Voicing turns the order
 * in which PitchesOf lists the pitches into lags.
 */
using Quorla.ContentBuilder.Scores;

namespace Quorla.ContentBuilder.Arranging;

/// <summary>What each step of an accompanying figure sounds over a chord.</summary>
public static class Figure
{
    public const string Steps = "xXdup1234567rtfloTFa";

    private const int StrumTicks = 7;
    private const int StrummedStrings = 5;
    private const int UpstrokeStrings = 3;

    /// <summary>The pitches of a step, each with the ticks by which it lags.</summary>
    public static IEnumerable<(int Pitch, int Lag)> Voicing(char step, Chord chord, Chord next, int floor)
    {
        // A downstroke's five strings lag 0, 7, 14, 21 and 28 ticks; an upstroke runs down from
        // the fifth string over three.
        var lag = step is 'd' or 'u' ? StrumTicks : 0;
        return PitchesOf(step, chord, next, floor).Select((pitch, index) => (pitch, index * lag));
    }

    private static IEnumerable<int> PitchesOf(char step, Chord chord, Chord next, int floor)
    {
        var bass = Pitches.AtOrAbove(floor, chord.Bass);
        var root = Pitches.AtOrAbove(floor, chord.Root);
        // Searching from just above the bass keeps third and fifth over it, while 'l' searches
        // from the floor. For C over floor 40 the bass is 48, 'f' 55 and 'l' 43.
        var third = Pitches.AtOrAbove(bass + 1, chord.Third);
        var fifth = Pitches.AtOrAbove(bass + 1, chord.Fifth);
        return step switch
        {
            'x' or 'X' => chord.From(floor).Take(chord.Tones.Count),
            'd' => chord.From(floor).Take(StrummedStrings),
            'u' => chord.From(floor).Take(StrummedStrings).Reverse().Take(UpstrokeStrings),
            'p' => [root, root + Pitches.Fifth, root + Pitches.Octave],
            'r' => [bass],
            't' => [third],
            'f' => [fifth],
            'l' => [Pitches.AtOrAbove(floor, chord.Fifth)],
            'o' => [bass + Pitches.Octave],
            'T' => [third + Pitches.Octave],
            'F' => [fifth + Pitches.Octave],
            'a' => [Pitches.AtOrAbove(floor, next.Bass) - 1],
            _ => chord.From(floor).Skip(step - '1').Take(1),
        };
    }
}
