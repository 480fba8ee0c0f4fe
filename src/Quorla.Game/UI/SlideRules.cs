namespace Quorla.Game.UI;

/// <summary>How a <see cref="SlidingRow"/> follows the pointer and where it comes to rest.</summary>
public sealed record SlideRules
{
    /// <summary>Items for a drag across the whole screen.</summary>
    public required float ScrollSpeed { get; init; }

    /// <summary>Whether the row runs down the screen, onwards as the pointer goes down; else onwards to the left.</summary>
    public bool IsVertical { get; init; }

    /// <summary>
    /// Whether a glide comes to rest on a whole item. Such a wheel stops when it runs past an end, and is drawn onto the end item; a row
    /// that rests anywhere bounces back off its ends.
    /// </summary>
    public bool RestsOnItems { get; init; }

    /// <summary>Items that a pixel of a flick carries; unset, six items for a flick across the screen.</summary>
    public float? FlingPerPixel { get; init; }

    /// <summary>
    /// Whether every frame of a drag is a step, so that a flick is the pointer's way over its last frames and a pointer held still before
    /// the release flicks nothing. Else only a move is a step, and a flick is the way over the last moves.
    /// </summary>
    public bool StepsEveryFrame { get; init; }

    /// <summary>Where a press may begin a drag.</summary>
    public Func<Vector2, bool> CanGrab { get; init; } = static _ => true;

    /// <summary>Whether a turn of the mouse wheel glides the row an item on or back. Else the turn is handed to the owner.</summary>
    public bool GlidesOnMouseWheel { get; init; } = true;
}
