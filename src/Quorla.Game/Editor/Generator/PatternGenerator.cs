using System.Globalization;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Generator;

/// <summary>
/// The MIDI editor's pattern generator: it gives every note of the lanes, or of the group, a kind from the rhythm around it and a lane
/// from a lane pattern, in one pass and one batch of the chart. Its chances all come from one <see cref="IDice"/>, so that the same
/// dice over the same notes lays the same pattern. Its parameters, its lane pattern and its drag walk carry over from run to run.
/// </summary>
public sealed partial class PatternGenerator(IPatternChart chart, IDice dice)
{
    /// <summary>The lane patterns of the pattern generator.</summary>
    public enum AIType
    {
        Random = 0,
        SinAdd = 1,
        SinSub = 2,
        Add = 3,
        Sub = 4,
        ComboAdd = 5,
        ComboSub = 6,
        Line = 7,
        Row = 8,
        RandomRow = 9,
        Row2 = 10,
    }

    /// <summary>The walks of the pattern generator's drag notes.</summary>
    public enum DragType
    {
        Add = 0,
        Sub = 1,
        Line = 2,
        ComboAdd = 3,
        ComboSub = 4,
        SinAdd = 5,
        SinSub = 6,
    }

    /// <summary>The chart that the runs take their notes from and lay their pattern on.</summary>
    public IPatternChart Chart { get; } = chart;

    /// <summary>The parameters, which the controls below step and a caller may hand over whole.</summary>
    public PatternSettings Settings { get; private set; } = new();

    /// <summary>Takes a set of parameters whole, as the scene gives them; the next run reads them.</summary>
    public void Use(PatternSettings settings) => Settings = settings;

    // The parameters by name, in beats unless said otherwise.

    public float _Holdbeat => Settings._Holdbeat;

    /// <summary>Notes closer than this become drags.</summary>
    public float _minbeat => Settings._minbeat;

    public float _Arrowbeat => Settings._Arrowbeat;

    /// <summary>The beat grid of arrows; 0.25 or less lets them fall anywhere.</summary>
    public float ArrowBeatLimit => Settings.ArrowBeatLimit;

    public bool useArrowNote => Settings.useArrowNote;

    /// <summary>The arrow chances in percent after a short and after a long gap.</summary>
    public float ArrowRate => Settings.ArrowRate;

    public float ArrowRateH => Settings.ArrowRateH;

    public bool useHoldNote => Settings.useHoldNote;

    /// <summary>The hold chance in percent at a gap of one hold threshold.</summary>
    public int HoldRate => Settings.HoldRate;

    public int MaxDoubleNote => Settings.MaxDoubleNote;

    /// <summary>Whether <see cref="AIBeat"/> follows the tempo.</summary>
    public bool AutoAIBeat => Settings.AutoAIBeat;

    /// <summary>Beats between two draws of a lane pattern.</summary>
    public int AIBeat => Settings.AIBeat;

    /// <summary>The notes that a drag run needs.</summary>
    public int DragMinCount { get; } = 2;

    // The parameter controls: each steps its value round a fixed cycle; its label reads the value's text below.

    public void HoldBeatSet() => Settings = Settings with { _Holdbeat = _Holdbeat + 0.25f > 4 ? 0.25f : _Holdbeat + 0.25f };

    public void MinBeatSet() => Settings = Settings with
    {
        _minbeat = _minbeat switch
        {
            >= 1 => 0.13f,
            < 0.14f => 0.17f,
            < 0.18f => 0.21f,
            < 0.22f => 0.26f,
            < 0.27f => 0.51f,
            _ => 1.01f,
        },
    };

    public void MaxDoubleNoteSet() => Settings = Settings with { MaxDoubleNote = MaxDoubleNote >= 5 ? 1 : MaxDoubleNote + 1 };

    public void useArrowSet() => Settings = Settings with { useArrowNote = !useArrowNote };

    public void ArrowBeatLimitSet() => Settings = Settings with { ArrowBeatLimit = ArrowBeatLimit + 0.5f > 4 ? 0 : ArrowBeatLimit + 0.5f };

    /// <summary>Steps the arrow threshold from 2 beats down to an eighth and round again; any other value stays.</summary>
    public void ArrowBeatSet() => Settings = Settings with
    {
        _Arrowbeat = _Arrowbeat switch
        {
            2 => 1.5f,
            1.5f => 1,
            1 => 0.5f,
            0.5f => 0.25f,
            0.25f => 0.125f,
            0.125f => 2,
            var other => other,
        },
    };

    public void ArrowRateSet()
    {
        var rate = ArrowRate + 5 > 100 ? 0 : ArrowRate + 5;
        Settings = Settings with { ArrowRate = rate, ArrowRateH = 1.5f * rate };
    }

    public void MyAITypeSet() => MyAIType = MyAIType >= AIType.Row2 ? AIType.Random : MyAIType + 1;

    // The parameters as their labels show them.

    public string HoldBeatText => "長壓:" + Decimal(_Holdbeat) + "拍";

    public string MinBeatText => _minbeat switch
    {
        < 0.14f => "滑音:1/8 拍",
        < 0.18f => "滑音:1/6 拍",
        < 0.22f => "滑音:1/5 拍",
        < 0.27f => "滑音:1/4 拍",
        < 1 => "滑音:1/2 拍",
        _ => "滑音:1 拍",
    };

    public string MaxDoubleNoteText => "MaxNote:" + Decimal(MaxDoubleNote);

    public string useArrowNoteText => "箭頭:" + (useArrowNote ? "True" : "False");

    public string ArrowBeatLimitText => "箭頭拍限制:\n" + Decimal(ArrowBeatLimit);

    public string ArrowBeatText => _Arrowbeat switch
    {
        1.5f => "箭頭:1.5拍",
        1 => "箭頭:1 拍",
        0.5f => "箭頭:1/2 拍",
        0.25f => "箭頭:1/4 拍",
        0.125f => "箭頭:1/8 拍",
        _ => "箭頭:2 拍",
    };

    public string ArrowRateText => "箭頭: " + Decimal(ArrowRate) + "%";

    public string NowAITypeText => MyAIType.ToString();

    private static string Decimal(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A whole number from <paramref name="from"/> to <paramref name="to"/>, both included.</summary>
    private int Whole(int from, int to) => dice.Range(from, to + 1);

    private bool EvenOdds() => dice.Fraction > 0.5f;

    private int Percent() => dice.Range(0, 100);
}
