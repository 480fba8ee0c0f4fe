namespace Quorla.Game.UI;

/// <summary>The small ways in which the four kinds of <see cref="AnimatedButton"/> move differently.</summary>
internal sealed record ButtonManner
{
    /// <summary>The older buttons pulse more slowly, press along another curve, and stop all their object's tweens to come or go.</summary>
    public bool IsOlder { get; init; }

    public bool PulsesFromRest { get; init; }

    public bool OnLookStopsScaling { get; init; } = true;

    public bool LeavesWhileHidden { get; init; } = true;
}
