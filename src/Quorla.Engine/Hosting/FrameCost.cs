namespace Quorla.Engine.Hosting;

/// <summary>How long one frame's work took, the wait for its turn aside.</summary>
public readonly record struct FrameCost(TimeSpan Logic, TimeSpan Drawing)
{
    public TimeSpan Total => Logic + Drawing;

    /// <summary>Of the drawing, the time that the graphics library took to send the frame's work to the driver.</summary>
    public TimeSpan Flushing { get; init; }

    /// <summary>Of the drawing, the wait for the driver to finish the frame and put it on the display.</summary>
    public TimeSpan Presenting { get; init; }

    /// <summary>Of the drawing, the time in the driver's draw calls, where a software driver compiles each new kind of drawing.</summary>
    public TimeSpan DrawCalls { get; init; }

    /// <summary>Of the drawing, how many draw calls the driver was given: the fewer, the better the frame's work was batched.</summary>
    public int DrawCallsMade { get; init; }

    /// <summary>Of the drawing, the time the driver took to build shader programs, and how many.</summary>
    public TimeSpan BuildingPrograms { get; init; }

    public int ProgramsBuilt { get; init; }

    /// <summary>Of the drawing, the time the driver took to copy pixels into textures on the main thread.</summary>
    public TimeSpan Uploading { get; init; }
}
