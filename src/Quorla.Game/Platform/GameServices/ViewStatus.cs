namespace Quorla.Game.Platform.GameServices;

/// <summary>How a view of Android's game service ended.</summary>
public enum ViewStatus
{
    Closed = 1,
    Failed = -2,

    /// <summary>The player signed out inside the view.</summary>
    NotAuthorized = -3,
}
