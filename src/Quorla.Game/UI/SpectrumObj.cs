namespace Quorla.Game.UI;

/// <summary>Bars that follow the music. All visualisers share one reading of it, summed over three frames and then drawn.</summary>
public sealed class SpectrumObj : Component
{
    private const int FramesPerRedraw = 3;

    /// <summary>The last weight holds for every later group.</summary>
    private static readonly float[] GroupWeights = [0.4f, 0.45f, 0.5f, 0.55f, 0.6f];
    private static readonly float[] spectrumData = new float[64];

    private static float[] spectrumDataG = [];
    private static long frameCountUpdate;

    /// <summary>One less than the bins in each of the four lowest groups.</summary>
    public static int GCount1 { get; set; } = 1;

    /// <summary>One less than the bins in each higher group.</summary>
    public static int GCount2 { get; set; } = 2;

    public bool isActive { get; set; } = true;

    /// <summary>A factor of the bars' height; it is varied a little at the start, so that two visualisers differ.</summary>
    public float Rate { get; set; } = 1;

    /// <summary>The bars, from the lowest tones up.</summary>
    public DisplayObject[] Objs { get; init; } = [];

    /// <summary>The height of a bar of value 1, before <see cref="Rate"/>.</summary>
    public float _ObjBasicH { get; set; } = 600;

    public float ObjBasicH { get; private set; } = 600;

    /// <summary>The largest value that a bar shows.</summary>
    public float MaxH { get; set; } = 0.7f;

    private static SoundPlayer Music => ComBGMPlayer.Instance.BGMPlayer;

    protected override void OnStart()
    {
        Rate *= Dice.Range(0.95f, 1f);
        ObjBasicH = Rate * _ObjBasicH;
        if (spectrumDataG.Length < Objs.Length)
        {
            spectrumDataG = new float[Objs.Length];
        }
    }

    protected override void Update()
    {
        if (!isActive)
        {
            return;
        }

        var phase = Clock.FrameCount % FramesPerRedraw;
        if (frameCountUpdate != Clock.FrameCount)
        {
            frameCountUpdate = Clock.FrameCount;
            Sample(startsOver: phase == 1);
        }

        if (phase == 0)
        {
            Redraw();
        }
    }

    private static void Sample(bool startsOver)
    {
        if (startsOver)
        {
            Array.Clear(spectrumDataG);
        }

        Music.ReadSpectrum(spectrumData);
        var bin = 0;
        for (var group = 0; group < spectrumDataG.Length; group++)
        {
            var isLow = group < GroupWeights.Length - 1;
            var end = Math.Min(bin + (isLow ? GCount1 : GCount2) + 1, spectrumData.Length);
            for (; bin < end; bin++)
            {
                spectrumDataG[group] += spectrumData[bin] * (isLow ? GroupWeights[group] : GroupWeights[^1]);
            }
        }
    }

    /// <summary>What every bar shows even in silence; it swells in the music's first seconds and ebbs in its last.</summary>
    private static float Lift()
    {
        const float EdgeSeconds = 5;
        const float PerSecond = 0.02f;
        const float Steady = 0.05f;
        if (Music is not { IsPlaying: true, Sound: { } sound, Position: var played })
        {
            return 0;
        }

        var left = sound.Length - played;
        return played < EdgeSeconds ? PerSecond * played : left < EdgeSeconds ? PerSecond * left : Steady;
    }

    private void Redraw()
    {
        // High tones carry little energy, and would hardly show without this.
        const float GainPerBar = 0.35f;
        var lift = Lift();
        for (var i = 0; i < Objs.Length; i++)
        {
            var value = (1 + GainPerBar * i) * spectrumDataG[i] + lift;
            Objs[i].Size = Objs[i].Size with { Y = ObjBasicH * Math.Clamp(value, 0, MaxH) };
        }
    }
}
