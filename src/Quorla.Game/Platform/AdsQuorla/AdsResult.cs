namespace Quorla.Game.Platform.AdsQuorla;

/// <summary>How an advertisement ended.</summary>
public enum AdsResult
{
    /// <summary>Watched to the end: the only outcome that earns a reward.</summary>
    Finished = 0,
    Skipped = 1,
    Failed = 2,

    /// <summary>Closed without a reward.</summary>
    Closed = 3,

    /// <summary>None is ready yet; worth another try in a moment.</summary>
    AdLoading = 4,

    /// <summary>No outcome yet.</summary>
    Null = 5,
}
