namespace Quorla.Game.Story;

/// <summary>The size of the units that each story page measures in, in interface units.</summary>
internal static class StoryUnits
{
    public const float Carousel = 1600f / 1920;

    /// <summary>The chapter wheel and the section buttons.</summary>
    public const float Wheel = 4.5f;

    public const float LevelPanel = 1.2f;
}
