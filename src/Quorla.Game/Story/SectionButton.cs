namespace Quorla.Game.Story;

/// <summary>The story panel's button that plays a section of a chapter again.</summary>
public sealed class SectionButton
{
    /// <summary>What the panel positions. The button enters within it.</summary>
    public required DisplayObject Place { get; init; }

    public required Label SectionTitleText { get; init; }

    /// <summary>The button's ground.</summary>
    public required Shape StorySection { get; init; }

    /// <summary>The marker, which the older look lacks.</summary>
    public required Image? StorySectionIcon { get; init; }

    public void Mark(bool isSelected)
    {
        StorySection.Color = isSelected ? Theme.Amber : Theme.Paper;
        StorySectionIcon?.Picture = Kit.Art(isSelected ? "Art/Icons/Lantern" : "Art/Icons/Book");
    }
}
