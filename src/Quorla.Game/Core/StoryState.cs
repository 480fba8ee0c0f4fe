namespace Quorla.Game.Core;

/// <summary>The values of <see cref="PlayerData.StoryUnlocked"/>. They are plain ints because saves hold and compare them so.</summary>
public static class StoryState
{
    /// <summary>Not part of this build. Set at every load, never saved.</summary>
    public const int Disabled = -2;

    public const int Locked = -1;

    /// <summary>Open without being owned.</summary>
    public const int Free = 0;

    public const int Owned = 1;
    public const int Completed = 2;
}
