using Quorla.Engine.Graphics;
using Quorla.Engine.Hosting;
using Quorla.Engine.Scenes;
using Quorla.Engine.Storage;

namespace Quorla.Benchmarks;

/// <summary>The least that a frame can cost in the real window: one picture that fills the screen.</summary>
internal sealed class FloorBenchmark : IBenchmark
{
    private const string PictureName = "Art/AppIcon";
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 300;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new WindowedGame();
        var frames = SteadyFrames(game);
        yield return ("floor_frame_ms_p50", frames.Select(cost => cost.Total.TotalMilliseconds).Percentile(50));
        foreach (var part in frames.Parts("floor"))
        {
            yield return part;
        }
    }

    /// <summary>For benchmarks that compare themselves with the floor in one run. The stage must be empty, and is left so.</summary>
    public static double MedianFrameMilliseconds(WindowedGame game) =>
        SteadyFrames(game).Select(cost => cost.Total.TotalMilliseconds).Percentile(50);

    /// <summary>The costs of the floor's frames after it has warmed up. The stage must be empty, and is left so.</summary>
    public static List<FrameCost> SteadyFrames(WindowedGame game)
    {
        var picture = Resources.Picture(PictureName) ?? throw new FileNotFoundException($"There is no picture \"{PictureName}\".");
        var background = new DisplayObject("Background") { Size = Screen.Area };
        background.Add(new Image { Picture = picture, Fit = ImageFit.Cover });
        game.RunFrames(WarmUpFrames);
        var frames = game.RunFrames(MeasuredFrames);
        background.Destroy();
        return frames;
    }
}
