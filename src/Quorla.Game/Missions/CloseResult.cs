namespace Quorla.Game.Missions;

/// <summary>How a mission page tells its opener that it has closed.</summary>
public static class CloseResult
{
    /// <summary>The page gave up, and the opener should too.</summary>
    public const int Abandoned = -1;

    /// <summary>The player backed out: the opener takes over again.</summary>
    public const int Back = 0;

    /// <summary>The page goes on to a play by itself.</summary>
    public const int ToPlay = 1;

    /// <summary>A phase of the weekly event has been finished.</summary>
    public const int PhaseFinished = 3;
}
