using System.Globalization;

namespace Quorla.Game.Tools.Debug;

/// <summary>
/// The on-screen debug log, over every scene, made when it is first asked for. It turns itself off as it is made, and then shows
/// nothing and takes no line: other screens may hand it their result codes all the same.
/// </summary>
[MadeFrom("prefab/Base/DebugTool")]
public class DebugTool : AmbitSingletonP<DebugTool>
{
    public bool DebugMode { get; set; } = true;

    public bool ShowFPS { get; set; } = true;

    public DisplayObject DebugObj { get; private set; } = null!;

    public Label DebugText { get; set; } = null!;

    public Label FPSInfo { get; set; } = null!;

    /// <summary>The frames per second measured last.</summary>
    public float NowFPS { get; private set; }

    /// <summary>Real seconds that one measurement spans.</summary>
    public float updateInterval { get; set; } = 0.5f;

    public double FPSTimer { get; private set; }

    public int frames { get; private set; }

    /// <summary>Turns the log and the rate off, and hides them.</summary>
    protected override void Initialize()
    {
        DebugMode = false;
        ShowFPS = false;
        DebugObj = DebugText.Object.Parent!;
        DebugObj.Hide();
        Object.SetShown(DebugMode);
        Tool_DebugInfo.Plate(FPSInfo).SetShown(ShowFPS);
    }

    public void Add(string message) => Write(() => DebugText.Text += message);

    public void Add_NewLine(string message) => Write(() => DebugText.Text += "\n" + message);

    public void Add_Spacing(string message) => Write(() => DebugText.Text += message + "|--|");

    public void Add_Update(string message) => Write(() => DebugText.Text = message + "\n" + DebugText.Text);

    public void Clear()
    {
        if (DebugMode)
        {
            DebugText.Text = "";
        }
    }

    public void Close()
    {
        if (DebugMode)
        {
            DebugText.Text = "";
            DebugObj.Hide();
        }
    }

    /// <summary>One frame of the rate measurement.</summary>
    public void FPSUpdate()
    {
        frames++;
        var elapsed = Clock.RealSeconds - FPSTimer;
        if (elapsed > updateInterval)
        {
            NowFPS = (float)(frames / elapsed);
            frames = 0;
            FPSTimer = Clock.RealSeconds;
            FPSInfo.Text = NowFPS.ToString("0.00", CultureInfo.InvariantCulture);
        }
    }

    private void Write(Action append)
    {
        if (DebugMode)
        {
            DebugObj.Show();
            append();
        }
    }
}
