namespace Quorla.Game.Editor.Generator;

/// <summary>
/// The pattern generator's parameters, in beats unless said otherwise: one value that a control steps into the next and that the scene
/// (or a test) hands over whole, so that a run always reads one consistent set.
/// </summary>
public sealed record PatternSettings
{
    /// <summary>The hold, drag and arrow thresholds: gaps at least this long may hold, notes closer than this become drags.</summary>
    public float _Holdbeat { get; init; } = 0.75f;

    public float _minbeat { get; init; } = 0.251f;

    public float _Arrowbeat { get; init; } = 0.5f;

    /// <summary>The beat grid of arrows; 0.25 or less lets them fall anywhere.</summary>
    public float ArrowBeatLimit { get; init; } = 1;

    public bool useArrowNote { get; init; } = true;

    /// <summary>The arrow chances in percent after a short and after a long gap.</summary>
    public float ArrowRate { get; init; } = 40;

    public float ArrowRateH { get; init; } = 60;

    /// <summary>Whether holds may be laid, and the hold chance in percent at a gap of one hold threshold; no control steps them.</summary>
    public bool useHoldNote { get; init; } = true;

    public int HoldRate { get; init; } = 70;

    public int MaxDoubleNote { get; init; } = 5;

    /// <summary>Whether the beats between two draws of a lane pattern follow the tempo, and those beats when they do not.</summary>
    public bool AutoAIBeat { get; init; } = true;

    public int AIBeat { get; init; } = 32;

    /// <summary>The lane patterns and the drag walks from which a new one is drawn; each holds at least one.</summary>
    public PatternGenerator.AIType[] AIModeSet { get; init; } = Enum.GetValues<PatternGenerator.AIType>();

    public PatternGenerator.DragType[] DragAIModeSet { get; init; } = Enum.GetValues<PatternGenerator.DragType>();
}
