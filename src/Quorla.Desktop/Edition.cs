namespace Quorla.Desktop;

/// <summary>Which of the game's two editions runs.</summary>
public enum Edition
{
    Default = 0,

    /// <summary>Simplified Chinese only, with the publisher's login, cloud save and play-time limit.</summary>
    Cn = 1,
}
