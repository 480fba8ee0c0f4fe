using Quorla.Game.Platform;

namespace Quorla.Game.Core;

/// <summary>Sets the frame rate to aim for and, when asked to, measures the one reached.</summary>
public sealed class ShowFPS : Component
{
    private const int FullRate = 60;
    private const int ReducedRate = 50;

    private float IntervalTimer;
    private int frames;
    private int Totalframes;
    private float CalCount;

    public bool FpsTo60 { get; set; } = true;

    /// <summary>Whether to measure. Each result goes to <see cref="GameSettings.FPS"/>.</summary>
    public bool CalAveFPS { get; set; }

    /// <summary>The seconds that one measurement spans.</summary>
    public float updateInterval { get; set; } = 0.5f;

    /// <summary>The average over all finished measurements; 0 before the first.</summary>
    public float GetAveFPS() => CalCount > 0 ? Totalframes / (CalCount * updateInterval) : 0;

    protected override void OnCreate() => Phone.Handset.TargetFrameRate = FpsTo60 ? FullRate : ReducedRate;

    protected override void Update()
    {
        if (!CalAveFPS)
        {
            return;
        }

        IntervalTimer += Clock.Delta;
        frames++;
        if (IntervalTimer > updateInterval)
        {
            Totalframes += frames;
            CalCount++;
            GameSettings.FPS = frames / updateInterval;
            frames = 0;
            IntervalTimer -= updateInterval;
        }
    }
}
