namespace Quorla.Game.Story;

/// <summary>Why the stage page closes.</summary>
public static class StageResult
{
    /// <summary>For a while: for the settings, the tutorial or a dialogue. The opener is not told.</summary>
    public const int Aside = -1;

    public const int Back = 0;
    public const int Play = 1;

    /// <summary>The chapter's picture is whole.</summary>
    public const int Finished = 2;
}
