namespace Quorla.Game.Story;

/// <summary>How far the player is with a chapter's hard or master challenge.</summary>
public enum ChallengeStatus
{
    Unavailable = -1,
    Open = 0,
    Completed = 1,
}
