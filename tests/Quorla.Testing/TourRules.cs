using Quorla.Game.UI;

namespace Quorla.Testing;

/// <summary>What a tour holds the texts and controls of a page to, in interface units.</summary>
/// <param name="LeastTextSize">The least size of a word or a number.</param>
/// <param name="Target">The least side of a control's hit area, its margin counted.</param>
/// <param name="Margin">How near the screen's edge a text may come.</param>
/// <param name="WantsLabels">Whether every control must say what it is, by its own words or a caption beside it; else only a control
/// that was given words must show them.</param>
public sealed record TourRules(float LeastTextSize, float Target, float Margin, bool WantsLabels)
{
    /// <summary>What text needs against its ground to be read at a glance.</summary>
    public const float LeastContrast = 4.5f;

    /// <summary>A box or a row that a mouse meets at once; the tools' controls are larger, the toggle's box is within its row.</summary>
    private const float MouseTarget = 20;

    /// <summary>The game's pages, for a finger on a phone.</summary>
    public static TourRules Game { get; } = new(Theme.Small.Size, Theme.Target, Theme.Margin, WantsLabels: false);

    /// <summary>The makers' tools: dense, for a mouse, and every control named.</summary>
    public static TourRules Tools { get; } = new(ToolTheme.Small.Size, MouseTarget, ToolTheme.Gap / 2, WantsLabels: true);
}
