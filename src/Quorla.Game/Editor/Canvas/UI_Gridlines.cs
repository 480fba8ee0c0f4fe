using System.Globalization;

namespace Quorla.Game.Editor.Canvas;

/// <summary>One beat of the grid behind the canvas: a band one beat long, a line where the beat starts, and its bar and beat.</summary>
public sealed class UI_Gridlines : Component
{
    /// <summary>The path of one beat. Its parent lies flat on the canvas at time 0.</summary>
    public const string TemplatePath = "prefab/MusicGameEditor/UI_Gridlines";

    /// <summary>The period of a beat when the tempo is too low to draw: that of 90 beats a minute.</summary>
    public const float FallbackPeriod = 0.6666667f;

    private const float LowestDrawnTempo = 30;
    private const float LabelLift = 5;

    private static readonly Color FirstBeatColor = new(1, 1, 0, 0.9f);
    private static readonly Color OtherBeatColor = new(1, 1, 1, 0.8f);

    /// <summary>The beat of the line, from 0.</summary>
    public int ID { get; private set; }

    /// <summary>The band, one unit long before it is scaled to a beat.</summary>
    public required DisplayObject Gridlines { get; init; }

    /// <summary>The band's look in bars of four beats, and in bars grouped in threes.</summary>
    public Color[] GridMaterial { get; init; } = new Color[2];

    /// <summary>The bar and beat, as "2 : 4".</summary>
    public required Label Beat { get; init; }

    /// <summary>The line at the beat's start; brighter at the start of a bar.</summary>
    public required Shape Edge { get; init; }

    public Color[] EdgeColors { get; init; } = new Color[2];

    public Shape MyMeshRenderer => field ??= Gridlines.Get<Shape>();

    /// <summary>The seconds of a beat at the working tempo.</summary>
    public static float Period => MGData.BPM > LowestDrawnTempo ? 60 / MGData.BPM : FallbackPeriod;

    /// <summary>Places the line for a grid whose first beat is at <paramref name="Offset"/> seconds.</summary>
    public void GridlinesSet(int id, float Offset, int maxBeat) => GridlinesSet(id, Offset, BarMeter.Of(maxBeat));

    /// <summary>
    /// Places the line for a grid whose first beat is at <paramref name="Offset"/> seconds, counted in bars by the chart's meters.
    /// </summary>
    public void GridlinesSet(int id, float Offset, BarMeter meter) => Set(id, MGData.DownSpeed * Offset, meter);

    /// <summary>Places the line for a grid that starts with the player's timing offset.</summary>
    public void GridlinesSet(int id, int maxBeat) => Set(id, -MGData.DownSpeed * MGData.BgDelay, BarMeter.Of(maxBeat));

    private void Set(int id, float start, BarMeter meter) => Place(id, start, MGData.DownSpeed * Period, meter);

    /// <summary>Places the line for a grid whose first beat is at <paramref name="start"/> and whose beats are <paramref name="beat"/> long, on the canvas.</summary>
    internal void Place(int id, float start, float beat, BarMeter meter)
    {
        ID = id;
        Object.Position = new(0, (beat * (id + 0.5f)) + start, 0);
        Object.Rotation = Quaternion.Identity;
        Gridlines.Scale = Gridlines.Scale with { Y = beat };
        Beat.Object.Position = Beat.Object.Position with { Y = (-0.5f * beat) + LabelLift, Z = 0 };
        Edge.Object.Position = Edge.Object.Position with { Y = -0.5f * beat };

        var (bar, beatInBar, inThrees) = meter.At(id);
        MyMeshRenderer.Color = GridMaterial[inThrees ? 1 : 0];
        var isFirst = beatInBar == 1;
        Beat.Text = string.Create(CultureInfo.InvariantCulture, $"{bar:0} : {beatInBar:0}");
        Beat.Color = isFirst ? FirstBeatColor : OtherBeatColor;
        Edge.Color = EdgeColors[isFirst ? 0 : 1];
        Edge.Object.Scale = Edge.Object.Scale with { Y = isFirst ? 2 : 1 };
    }
}
