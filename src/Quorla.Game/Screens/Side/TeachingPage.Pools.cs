/*
 * Supplies the demonstration's pieces from pools that are made once for both note styles.
 * NotePoolInitial has to run first, as Style has nothing to return until then. The creation
 * methods take a free piece from the current style's pools and place it; FreezePieces, NoteAllEnd
 * and NoteClear then act on that same style. Pieces still out when NoteStyle changes are beyond
 * their reach, so clear them before the change.
 */
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Screens.Side;

// The demonstration's notes, lines and tip points. A piece whose slot is busy is left out.
public sealed partial class TeachingPage
{
    private Pieces paper = null!;
    private Pieces glass = null!;

    /// <summary>The note style of this run.</summary>
    public int NoteStyle { get; private set; } = PlayField.PaperStyle;

    /// <summary>The parent of every piece, on the demonstration's plane.</summary>
    public DisplayObject Pool { get; set; } = null!;

    private Pieces Style => NoteStyle == PlayField.PaperStyle ? paper : glass;

    private void NotePoolInitial()
    {
        paper = _NotePoolInitial(PlayField.PaperStyle);
        glass = _NotePoolInitial(PlayField.GlassStyle);
    }

    private Pieces _NotePoolInitial(int noteStyle)
    {
        // Made from the back: the line lies under the notes, and the tip points fly over them.
        return new Pieces(
            DoubleLinePool: Pools.Of<DoubleLine>(NoteTemplates.DoubleLine + noteStyle, 1, Pool),
            NotePool: Notes(NoteType.Normal, 8),
            DoubleNotePool: Notes(NoteType.Double, 4),
            DragNotePool: Notes(NoteType.DragNote, 12),
            ArrowNotePool: Notes(NoteType.ArrowNote, 2),
            HoldNotePool: Notes(NoteType.HoldNote, 2),
            TipPiontPool: DemoTemplates.TipPoints(noteStyle, 6, Pool));

        // NoteInitial is handed to each note pool to prepare its notes, which is how their hits
        // come to reach HitNote.
        Pool<Note_Word_Teaching> Notes(NoteType kind, int size) =>
            Pools.Of<Note_Word_Teaching>(DemoTemplates.TeachingNote(kind, noteStyle), size, Pool, NoteInitial);
    }

    private void NoteInitial(Note_Word_Teaching N) => N.OnHitEvent = HitNote;

    /// <summary>
    /// Hits outside the Show process pass without an effect.
    /// </summary>
    private void HitNote(Vector3 hitPos)
    {
        if (MyProcess == Process.Show)
        {
            NoteFXSystem.Instance.PlayHitFX(HitEffect.Perfect, hitPos);
        }
    }

    /// <summary>
    /// Returns null when the pool has no free note, and the callers then skip their own settings
    /// through the null-conditional call. A type without an arm takes a normal note.
    /// </summary>
    private Note_Word_Teaching? CreationNote(NoteType Ntype, Vector3 pos)
    {
        var pool = Ntype switch
        {
            NoteType.DragNote => Style.DragNotePool,
            NoteType.ArrowNote => Style.ArrowNotePool,
            NoteType.HoldNote => Style.HoldNotePool,
            NoteType.Double => Style.DoubleNotePool,
            _ => Style.NotePool,
        };
        var note = pool.TakeIfFree();
        note?.HoldLength = 1;
        // Places are given on the demonstration's plane, relative to Pool, while the note is set
        // in world coordinates.
        note?.RestNote(Pool.ToWorld(pos));
        return note;
    }

    /// <summary>
    /// The length is set after CreationNote, which starts each note at a length of 1.
    /// </summary>
    private void CreationHoldNote(Vector3 pos, float HoldTime) => CreationNote(NoteType.HoldNote, pos)?.HoldLengthSet(HoldTime);

    private void CreationArrowNote(Vector3 pos, float ArrowAngle) => CreationNote(NoteType.ArrowNote, pos)?.ArrowAngleSet(ArrowAngle);

    private void CreationDoubleLine(Vector3 pos1, Vector3 pos2) =>
        Style.DoubleLinePool.TakeIfFree()?.Show(Pool.ToWorld(pos1), Pool.ToWorld(pos2));

    /// <summary>
    /// Unlike notes and lines, a tip point receives its places as given, without ToWorld.
    /// </summary>
    private void CreationTipPiont(Vector3 _StartPos, Vector3 Endpos) => Style.TipPiontPool.TakeIfFree()?.ResetNote(_StartPos, Endpos);

    private void CreationTipPiont(Vector3 _StartPos, Vector3[] places, float[] seconds) =>
        Style.TipPiontPool.TakeIfFree()?.ResetNote(_StartPos, places, seconds);

    private void FreezePieces(bool frozen)
    {
        foreach (var note in Style.AllNotes.Where(note => note.IsLive))
        {
            note.isPause = frozen;
        }

        foreach (var point in Style.TipPointsUnderWay)
        {
            // Only points under way are touched, so an idle one is not set to Normal by the thaw.
            // The selection includes paused points, or the thaw would not find those it had
            // frozen.
            point.MyStatus = frozen ? CorrectionTipPiontObj.Status.Pause : CorrectionTipPiontObj.Status.Normal;
        }
    }

    /// <summary>Lets every piece leave with its animation.</summary>
    private void NoteAllEnd()
    {
        // NoteOut reaches idle notes too and has to cope with them, whereas the end event below
        // goes only to tip points that are under way.
        Array.ForEach(Style.AllNotes, note => note.NoteOut());
        Array.ForEach(Style.DoubleLinePool.Items, line => line.Close());
        foreach (var point in Style.TipPointsUnderWay)
        {
            point.TipMoveEndEvent();
        }
    }

    /// <summary>Hides every piece at once.</summary>
    private void NoteClear()
    {
        Array.ForEach(Style.AllNotes, note => note.CloseNote());
        Array.ForEach(Style.DoubleLinePool.Items, line => line.FastClose());
        Array.ForEach(Style.TipPiontPool.Items, point => point.CloseNote());
    }

    /// <summary>The pools of one note style.</summary>
    private sealed record Pieces(
        Pool<DoubleLine> DoubleLinePool,
        Pool<Note_Word_Teaching> NotePool,
        Pool<Note_Word_Teaching> DoubleNotePool,
        Pool<Note_Word_Teaching> DragNotePool,
        Pool<Note_Word_Teaching> ArrowNotePool,
        Pool<Note_Word_Teaching> HoldNotePool,
        Pool<CorrectionTipPiontObj> TipPiontPool)
    {
        /// <summary>
        /// Gathered once, when the record is made, so the pools must hold all their notes by then:
        /// 8 + 4 + 12 + 2 + 2 = 28 for each style. Notes added to a pool later would be neither
        /// frozen nor cleared.
        /// </summary>
        public Note_Word_Teaching[] AllNotes { get; } =
            [.. NotePool.Items, .. DoubleNotePool.Items, .. DragNotePool.Items, .. ArrowNotePool.Items, .. HoldNotePool.Items];

        /// <summary>
        /// Evaluated anew on each pass, with each point tested as the loop reaches it, so a loop
        /// may change the status of the point it is handling.
        /// </summary>
        public IEnumerable<CorrectionTipPiontObj> TipPointsUnderWay =>
            TipPiontPool.Items.Where(point => point.MyStatus is CorrectionTipPiontObj.Status.Normal or CorrectionTipPiontObj.Status.Pause);
    }
}
