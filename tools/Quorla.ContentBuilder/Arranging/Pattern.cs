using Quorla.ContentBuilder.Scores;
using Quorla.ContentBuilder.Sources;

namespace Quorla.ContentBuilder.Arranging;

/// <summary>
/// A rhythm written as steps that share a bar evenly: a letter strikes, "-" holds, "." rests. Bars parted by "|" take turns.
/// </summary>
public sealed class Pattern
{
    private const char Hold = '-';
    private const char Rest = '.';

    private readonly string[] bars;

    /// <summary>Reads a pattern whose strokes are among the given letters.</summary>
    public Pattern(SourceLine text, string letters)
    {
        bars = text.Text.Split('|');
        if (bars.Any(bar => bar.Length == 0 || bar.Any(step => step is not (Hold or Rest) && !letters.Contains(step))))
        {
            throw text.Error($"\"{text.Text}\" is neither a voice of this part nor a pattern of the steps {letters}{Hold}{Rest}");
        }
    }

    /// <summary>The strokes of the given bar of a passage.</summary>
    public IEnumerable<(char Letter, int Tick, int End)> Strokes(Passage passage, int bar, Pulse pulse)
    {
        var steps = bars[bar % bars.Length];
        for (var step = 0; step < steps.Length; step++)
        {
            if (steps[step] is not (Hold or Rest))
            {
                var held = steps.Skip(step + 1).TakeWhile(next => next == Hold).Count();
                yield return (steps[step], TickOf(step), TickOf(step + 1 + held));
            }
        }

        int TickOf(int step) => passage.Start + bar * pulse.TicksPerBar + step * pulse.TicksPerBar / steps.Length;
    }
}
