using System.Globalization;

namespace Quorla.Game.Tools.Debug;

/// <summary>
/// The frame-rate overlay, over every scene: while it is active it measures the frames per second in real time, publishes them to
/// <see cref="GameSettings.FPS"/>, and averages them since <see cref="ShowFPS"/>.
/// </summary>
[MadeFrom("prefab/Base/Tool_DebugInfo")]
public sealed class Tool_DebugInfo : AmbitSingletonP<Tool_DebugInfo>
{
    /// <summary>The real seconds that the measurements since <see cref="ShowFPS"/> span.</summary>
    private double measured;

    public Label FPSInfo { get; set; } = null!;

    public Label AveFPSInfo { get; set; } = null!;

    /// <summary>Real seconds that one measurement spans.</summary>
    public float updateInterval { get; set; } = 0.5f;

    public double FPSTimer { get; private set; }

    public int frames { get; private set; }

    /// <summary>The frames of every measurement since <see cref="ShowFPS"/>.</summary>
    public int Totalframes { get; private set; }

    /// <summary>The measurements since <see cref="ShowFPS"/>.</summary>
    public float CalCount { get; private set; }

    /// <summary>Starts a new average and shows the rate.</summary>
    public void ShowFPS()
    {
        (Totalframes, CalCount, measured) = (0, 0, 0);
        FPSInfo.Text = "";
        Plate(FPSInfo).Show();
        Plate(AveFPSInfo).Hide();
        (frames, FPSTimer) = (0, Clock.RealSeconds);
        Object.Show();
    }

    /// <summary>Stops measuring.</summary>
    public void Close() => Object.Hide();

    /// <summary>The average rate since <see cref="ShowFPS"/>, shown too; 0 before the first measurement.</summary>
    public float GetAveFPS()
    {
        Plate(AveFPSInfo).Show();
        if (CalCount <= 0)
        {
            AveFPSInfo.Text = "AveFPS: 0";
            return 0;
        }

        var average = (float)(Totalframes / measured);
        AveFPSInfo.Text = "AveFPS: " + average.ToString("0.00", CultureInfo.InvariantCulture);
        return average;
    }

    /// <summary>The plate that a label of the overlay stands on.</summary>
    internal static DisplayObject Plate(Label label) => label.Object.Parent!;

    protected override void Update()
    {
        frames++;
        var elapsed = Clock.RealSeconds - FPSTimer;
        if (elapsed > updateInterval)
        {
            Totalframes += frames;
            CalCount++;

            // By the time that has passed, not the interval: the frame that passes it would otherwise count twice over.
            GameSettings.FPS = (float)(frames / elapsed);
            measured += elapsed;
            frames = 0;
            FPSTimer = Clock.RealSeconds;
            FPSInfo.Text = GameSettings.FPS.ToString("0.00", CultureInfo.InvariantCulture);
        }
    }
}
