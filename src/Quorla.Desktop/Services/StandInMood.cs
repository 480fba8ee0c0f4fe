namespace Quorla.Desktop.Services;

/// <summary>How a stand-in treats the requests that reach it.</summary>
public enum StandInMood
{
    Working,

    /// <summary>Every request is answered with the service's kind of failure.</summary>
    Failing,

    /// <summary>Requests get no answer until the mood changes.</summary>
    Stalled,
}
