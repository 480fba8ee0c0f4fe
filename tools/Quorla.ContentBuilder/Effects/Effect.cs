/*
 * Reads sound definitions into effects and renders an effect to one mono waveform. ReadAll takes
 * the lines in order, so a layer belongs to the last opening line before it. Render builds a fresh
 * waveform at each call and changes no field, so it can run once for each of the effect's files.
 */
using Quorla.ContentBuilder.Audio;
using Quorla.ContentBuilder.Sources;

namespace Quorla.ContentBuilder.Effects;

/// <summary>A sound effect made of layers. In its file a "%%sound" line opens it, and each line after that is a layer.</summary>
public sealed class Effect
{
    private const string Opening = "%%sound";
    private const double FadeSeconds = 0.005;

    private readonly List<Layer> layers = [];
    private readonly SourceLine line;
    private readonly double peak;
    private readonly double leastSeconds;

    private Effect(SourceLine line)
    {
        this.line = line;
        var settings = new Settings(line, "file", "peak", "length");
        Files = settings.Text("file").Split(',');
        peak = settings.Number("peak");
        leastSeconds = settings.Number("length", 0);
    }

    /// <summary>Where it goes, below the content folder.</summary>
    public IReadOnlyList<string> Files { get; }

    public static List<Effect> ReadAll(string path)
    {
        var effects = new List<Effect>();
        foreach (var line in SourceLine.ReadAll(path))
        {
            var (word, rest) = line.SplitWord();
            if (word == Opening)
            {
                effects.Add(new Effect(rest));
            }
            else
            {
                (effects.LastOrDefault() ?? throw line.Error($"no {Opening} line has opened a sound")).layers.Add(new Layer(line));
            }
        }

        return effects;
    }

    public Waveform Render()
    {
        // ReadAll lets an effect without layers through, so the fault shows only on rendering,
        // before Max can fail on an empty list.
        if (layers.Count == 0)
        {
            throw line.Error("the sound has no layers");
        }

        // Layers ending at 0.3 and 0.8 seconds with a length of 1 give a buffer of 1 second.
        var sound = Waveform.Silence(1, Waveform.SamplesIn(Math.Max(leastSeconds, layers.Max(layer => layer.End))));
        layers.ForEach(layer => layer.AddTo(sound.Channels[0]));
        sound.FadeOut(FadeSeconds);
        // Scaling comes after the fade, so the peak is measured on what remains and meets the
        // wanted level however many layers add up.
        sound.Amplify(Waveform.Gain(peak) / sound.Peak);
        return sound;
    }
}
