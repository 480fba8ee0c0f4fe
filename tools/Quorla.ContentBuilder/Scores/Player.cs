using Quorla.ContentBuilder.Sources;

namespace Quorla.ContentBuilder.Scores;

/// <summary>A member of the band: an instrument and its place in the mix.</summary>
public sealed class Player
{
    private const int DefaultFloor = 55;
    private const int DefaultReverb = 55;

    public Player(SourceLine line)
    {
        (Name, var rest) = line.SplitWord();
        var settings = new Settings(rest, "program", "kit", "level", "pan", "low", "shift", "reverb", "ring");
        IsDrummer = settings.Has("kit");
        Program = InRange(IsDrummer ? "kit" : "program", 0, 0, 127);
        Level = settings.Number("level", 0);
        Pan = InRange("pan", 0, -63, 63);
        Floor = InRange("low", DefaultFloor, 21, 96);
        Shift = InRange("shift", 0, -36, 36);
        Reverb = InRange("reverb", DefaultReverb, 0, 127);
        Rings = settings.Has("ring");

        int InRange(string name, int otherwise, int least, int most)
        {
            var value = (int)settings.Number(name, otherwise);
            return value >= least && value <= most ? value : throw line.Error($"{name} must lie in {least}..{most}");
        }
    }

    public string Name { get; }

    public bool IsDrummer { get; }

    /// <summary>The General MIDI program or drum kit, counted from 0.</summary>
    public int Program { get; }

    /// <summary>Loudness while playing, in decibels beside the other players.</summary>
    public double Level { get; }

    public int Pan { get; }

    /// <summary>The lowest pitch of the player's figures.</summary>
    public int Floor { get; }

    /// <summary>Semitones added to a written voice.</summary>
    public int Shift { get; }

    public int Reverb { get; }

    /// <summary>Lets the notes of a figure sound on until the chord changes, as a harp or a pedalled piano does.</summary>
    public bool Rings { get; }
}
