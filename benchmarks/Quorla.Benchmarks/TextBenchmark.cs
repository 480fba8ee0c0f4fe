/*
 * Lays single characters out in a grid, has each rescale itself at random on every update, and
 * reports the median frame time.
 */
using System.Numerics;
using Quorla.Engine.Graphics;
using Quorla.Engine.Scenes;
using Quorla.Engine.Text;

namespace Quorla.Benchmarks;

/// <summary>Text at its most costly: thirty haloed ideographs, each at a scale never drawn before, in every frame.</summary>
internal sealed class TextBenchmark : IBenchmark
{
    private const string Words = "燈籠師傅的學徒從未見過大海她說我們黃昏渡河記得帶上小鈴鐺還有";
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 180;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new WindowedGame();
        for (var i = 0; i < Words.Length; i++)
        {
            // Ten to a row, centred on x = 0: word 0 stands at (-630, -200) and word 29 at (630,
            // 200).
            var word = new DisplayObject("Word") { Position = new Vector3(i % 10 * 140 - 630, i / 10 * 200 - 200, 0) };
            word.Add(new Label { Text = Words[i..(i + 1)], FontSize = 56, Halo = new TextHalo(Color.White, Width: 3, Softness: 6) });
            word.Add<Pulse>();
        }

        // The costs of these frames are dropped, so that one-time work at the start does not count
        // in the median.
        game.RunFrames(WarmUpFrames);
        var costs = game.RunFrames(MeasuredFrames);
        yield return ("pulsing_words_frame_ms_p50", costs.Select(cost => cost.Total.TotalMilliseconds).Percentile(50));
    }

    private sealed class Pulse : Component
    {
        protected override void Update() => Object.Scale = new Vector3(Dice.Range(1, 1.5f));
    }
}
