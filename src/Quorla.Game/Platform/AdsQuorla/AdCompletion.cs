namespace Quorla.Game.Platform.AdsQuorla;

/// <summary>How the placement service says that a video ended.</summary>
public enum AdCompletion
{
    Skipped,
    Completed,
    Undetermined,
}
