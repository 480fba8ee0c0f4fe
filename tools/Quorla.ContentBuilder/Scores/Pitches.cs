namespace Quorla.ContentBuilder.Scores;

/// <summary>Arithmetic on MIDI key numbers and pitch classes.</summary>
public static class Pitches
{
    public const int Octave = 12;
    public const int Fifth = 7;
    public const int MiddleC = 60;
    public const int Highest = 127;

    private const string Naturals = "C D EF G A B";

    /// <summary>Semitones from C up to a natural note.</summary>
    public static int ClassOf(char letter) => Naturals.IndexOf(char.ToUpperInvariant(letter));

    /// <summary>The pitch class of a name such as "F#" or "Bb".</summary>
    public static int ClassOf(string name) => (ClassOf(name[0]) + Alteration(name) + Octave) % Octave;

    /// <summary>One for a name with a sharp, minus one for a name with a flat.</summary>
    public static int Alteration(string name) => name[1..] switch
    {
        "#" => 1,
        "b" => -1,
        _ => 0,
    };

    /// <summary>The lowest pitch of a class that is not below the floor.</summary>
    public static int AtOrAbove(int floor, int pitchClass) => floor + ((pitchClass - floor) % Octave + Octave) % Octave;
}
