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

    // The parameters, in beats unless said otherwise.

    public float _Holdbeat { get; private set; } = 0.75f;

    /// <summary>Notes closer than this become drags.</summary>
    public float _minbeat { get; private set; } = 0.251f;

    public float _Arrowbeat { get; private set; } = 0.5f;

    /// <summary>The beat grid of arrows; 0.25 or less lets them fall anywhere.</summary>
    public float ArrowBeatLimit { get; set; } = 1;

    public bool useArrowNote { get; set; } = true;

    /// <summary>The arrow chances in percent after a short and after a long gap.</summary>
    public float ArrowRate { get; set; } = 40;

    public float ArrowRateH { get; set; } = 60;

    public bool useHoldNote { get; set; } = true;

    /// <summary>The hold chance in percent at a gap of one hold threshold.</summary>
    public int HoldRate { get; set; } = 70;

    public int MaxDoubleNote { get; set; } = 5;

    /// <summary>Whether <see cref="AIBeat"/> follows the tempo.</summary>
    public bool AutoAIBeat { get; set; } = true;

    /// <summary>Beats between two draws of a lane pattern.</summary>
    public int AIBeat { get; set; } = 32;

    /// <summary>The notes that a drag run needs.</summary>
    public int DragMinCount { get; } = 2;

    // The parameter controls: each steps its value round a fixed cycle; its label reads the value's text below.

    public void HoldBeatSet() => _Holdbeat = _Holdbeat + 0.25f > 4 ? 0.25f : _Holdbeat + 0.25f;

    public void MinBeatSet() => _minbeat = _minbeat switch
    {
        >= 1 => 0.13f,
        < 0.14f => 0.17f,
        < 0.18f => 0.21f,
        < 0.22f => 0.26f,
        < 0.27f => 0.51f,
        _ => 1.01f,
    };

    public void MaxDoubleNoteSet() => MaxDoubleNote = MaxDoubleNote >= 5 ? 1 : MaxDoubleNote + 1;

    public void useArrowSet() => useArrowNote = !useArrowNote;

    public void ArrowBeatLimitSet() => ArrowBeatLimit = ArrowBeatLimit + 0.5f > 4 ? 0 : ArrowBeatLimit + 0.5f;

    /// <summary>Steps the arrow threshold from 2 beats down to an eighth and round again; any other value stays.</summary>
    public void ArrowBeatSet() => _Arrowbeat = _Arrowbeat switch
    {
        2 => 1.5f,
        1.5f => 1,
        1 => 0.5f,
        0.5f => 0.25f,
        0.25f => 0.125f,
        0.125f => 2,
        var other => other,
    };

    public void ArrowRateSet()
    {
        ArrowRate = ArrowRate + 5 > 100 ? 0 : ArrowRate + 5;
        ArrowRateH = 1.5f * ArrowRate;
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
