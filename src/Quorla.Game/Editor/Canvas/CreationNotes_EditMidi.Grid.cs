namespace Quorla.Game.Editor.Canvas;

// Pulling notes onto the beat grid, and the chart checks, which the canvas's checks do.
public sealed partial class CreationNotes_EditMidi
{
    public const float ChordSeconds = ChartChecks.ChordSeconds, PartnerSeconds = ChartChecks.PartnerSeconds;

    /// <summary>The snapping and the checks of the notes on the canvas.</summary>
    public ChartChecks Checks => field ??= new(this);

    /// <summary>The length of a grid step in seconds; null while the tempo or the division gives none.</summary>
    public static float? SnapStep(int division) => GridSnap.Step(division, MGData.BPM);

    public void Note_BPMCheck(Note Target, float GridOffset, int BPMCheckBeat) => Checks.Snap(Target, GridOffset, BPMCheckBeat);

    public void EditNotePool_BPMCheck(float MusicLength, float GridOffset, int BPMCheckBeat) =>
        Checks.SnapAll(MusicLength, GridOffset, BPMCheckBeat);

    public string CheckDoubleNote(int TracksCount) => Checks.MakeChordsDouble(TracksCount);

    public string CheckSingleNote(int TracksCount) => Checks.MakeLoneDoublesSingle(TracksCount);

    public string CheckTrackNote(int TracksCount) => Checks.TwinsInLanes(TracksCount);
}
