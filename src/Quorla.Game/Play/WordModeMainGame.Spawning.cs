/*
 * Brings notes, background words and big words onto the field from pools that MakeNotePools fills
 * at the start. Each unpaused frame, SpawnChord and SpawnDecorations compare the next entries of
 * the time-ordered lists with the song clock and advance GameNoteId, BgNoteId and BigWordId past
 * what they handle. AddNote and AddBgNote take an object from a pool, place it and enter it in the
 * note clock's active lists. Taps and doubles of one chord are also joined by a line.
 */
namespace Quorla.Game.Play;

// The pools, and putting what is due on the field.
public sealed partial class WordModeMainGame
{
    /// <summary>Notes that follow each other within this many seconds are one chord.</summary>
    private const float ChordGap = 0.016f;

    private Pool<Note_Word2> NotePool = null!;
    private Pool<Note_Word2> NoteBPool = null!;
    /// <summary>
    /// Null when the style has no template for doubles; double notes then use word taps.
    /// </summary>
    private Pool<Note_Word2>? DoubleNotePool;
    private Pool<Note_Word2> DragNotePool = null!;
    private Pool<Note_Word2> ArrowNotePool = null!;
    private Pool<Note_Word2> HoldNotePool = null!;
    private Pool<Note_WordBg> BgNotePool = null!;
    private Pool<DoubleLine> DoubleLinePool = null!;
    private float DragAngle;

    /// <summary>Puts a playable note on the field. Answers null when no object is free for it.</summary>
    public Note_Word2? AddNote(GameNoteData N)
    {
        // An empty pool isn't the end for most kinds: a plain tap, arrow or hold falls back on a
        // word tap, and word taps and doubles stand in for each other.
        var note = N.Type switch
        {
            NoteCode.Drag => DragNotePool.TakeAnyFree(),
            NoteCode.Tap when N.word.Length == 0 => NoteBPool.TakeIfFree() ?? TakeWordTap(),
            NoteCode.Tap => TakeWordTap(),
            NoteCode.Double => DoubleNotePool?.TakeIfFree() ?? NotePool.TakeIfFree(),
            NoteCode.Arrow => ArrowNotePool.TakeIfFree() ?? TakeWordTap(),
            NoteCode.Hold => HoldNotePool.TakeIfFree() ?? TakeWordTap(),
            _ => null,
        };
        if (note is null)
        {
            return null;
        }

        // Asks the object for its type rather than the chart note, since a fallback may have
        // supplied a different kind, which has no arrow or hold length to set.
        switch (note.MyNoteType)
        {
            case BasisNoteData.NoteType.DragNote when note.LookNextNote:
                TurnTowardsNextDrag(note, N);
                break;
            case BasisNoteData.NoteType.ArrowNote:
                note.ArrowAngleSet(N.NoteValue);
                break;
            case BasisNoteData.NoteType.HoldNote:
                note.HoldLengthSet(N.NoteValue);
                break;
        }

        note.Object.Show();
        note.Object.WorldPosition = N.Pos + OriginPosition;
        note.RestNote(Playtime, N.word);
        NoteClock.ActiveNoteList.Add(note);
        return note;
    }

    public void AddBgNote(GameNoteData N)
    {
        // Background words are not judged, so one without a free object is simply left out.
        if (BgNotePool.TakeIfFree() is { } word)
        {
            word.Object.WorldPosition = N.Pos + OriginPosition;
            word.ShowWord(N.word, N.Type == NoteCode.Hold ? N.NoteValue : 0);
            NoteClock.ActiveBgNoteList.Add(word);
        }
    }

    private static bool IsTap(GameNoteData note) => note.Type is NoteCode.Tap or NoteCode.Double;

    private Note_Word2? TakeWordTap() => NotePool.TakeIfFree() ?? DoubleNotePool?.TakeIfFree();

    private void MakeNotePools()
    {
        var style = PlayerData.NoteStyle;
        DoubleLinePool = Pools.Of<DoubleLine>(NoteTemplates.DoubleLine + style, 30, LinePool, line => line.StartPos = OriginPosition);
        BgNotePool = Pools.Of<Note_WordBg>(NoteTemplates.BackgroundWord + style, 60, Pool);
        NotePool = Notes(NoteTemplates.WordTap, 60);
        NoteBPool = Notes(NoteTemplates.PlainTap, 60);
        DoubleNotePool = Templates.Exists(NoteTemplates.Double + style) ? Notes(NoteTemplates.Double, 40) : null;
        DragNotePool = Notes(NoteTemplates.Drag, 120);
        ArrowNotePool = Notes(NoteTemplates.Arrow, 20);
        HoldNotePool = Notes(NoteTemplates.Hold, 20);

        Pool<Note_Word2> Notes(string template, int size) => Pools.Of<Note_Word2>(template + style, size, Pool, note =>
        {
            note.StartPos = OriginPosition;
            note.TipCircle.Object.Order = CircleOrder;
        });
    }

    /// <summary>Spawns at most one chord, so that no frame has much to do.</summary>
    private void SpawnChord()
    {
        (GameNoteData Data, Note_Word2? Note)? previous = null;
        float? overdue = null;
        // With Playtime at 5.004 and notes at 5.000, 5.010, 5.020 and 5.300, the first three
        // appear together, though the third isn't due yet: the gap is measured from the previous
        // note, not the first. The fourth ends the call. All three share an overdue time of 0.004.
        for (; GameNoteId < GameNoteDatas.Count; GameNoteId++)
        {
            var data = GameNoteDatas[GameNoteId];
            var isPartner = data.time - previous?.Data.time <= ChordGap;
            if (!isPartner && (previous is not null || data.time > Playtime))
            {
                return;
            }

            // A chord that appears late, after a long frame, is still due on its beat.
            overdue ??= Playtime - data.time;
            var note = AddNote(data);
            note?.HitTime = overdue.Value;
            if (note is null)
            {
                // A note that could not be shown can't be hit either, so it is counted as a miss
                // here, and the index still moves on.
                Judgement.Count(Grade.Miss);
                MGData.ComboSet(Grade.Miss, HitTiming.None);
            }
            else if (previous is (var other, { } otherNote) && IsTap(data) && IsTap(other))
            {
                CreationDoubleLine(data, other, note, otherNote);
            }

            previous = (data, note);
        }
    }

    private void SpawnDecorations()
    {
        // Takes one background entry per frame at most. These appear ahead by NoteDelayTime, as
        // Playtime includes it, whereas big words wait for PhaseTimer itself.
        if (BgNoteId < BgNoteDatas.Count && BgNoteDatas[BgNoteId].time <= Playtime)
        {
            var data = BgNoteDatas[BgNoteId++];
            if (NoteCode.IsShowNote(data.Type))
            {
                ShowObj.ShowSet(data);
            }
            else
            {
                AddBgNote(data);
            }
        }

        if (BigWordId < BigWordDatas.Count && BigWordDatas[BigWordId].time <= PhaseTimer)
        {
            BigWordObj.ShowSet(BigWordDatas[BigWordId++]);
        }

        BigWordObj.BigWordUpdate(PhaseTimer);
        ShowObj.NoteUpdate(PhaseTimer);
    }

    /// <summary>The last drag of a run keeps the direction of the one before it.</summary>
    private void TurnTowardsNextDrag(Note_Word2 note, GameNoteData data)
    {
        // GameNoteId must still be the index of this note, so SpawnChord advances it only after
        // AddNote. A note of another kind in between ends the run.
        if (GameNoteId + 1 < GameNoteDatas.Count && GameNoteDatas[GameNoteId + 1] is { Type: NoteCode.Drag } next)
        {
            DragAngle = PlayField.Bearing(data.Pos, next.Pos);
        }

        note.Object.Angles = PlayField.Flat with { Y = PlayField.Slanted(DragAngle) };
    }

    private void CreationDoubleLine(GameNoteData N1, GameNoteData N2, Note_Word2 NowNote, Note_Word2 PreviousNote)
    {
        // If the line taken is still in use, the pair goes without one. Both notes get the same
        // handler, so whichever ends first closes the line.
        if (DoubleLinePool.Take() is { MyState: DoubleLine.State.Ready } line)
        {
            line.Show(N1.Pos, N2.Pos);
            Note_Word2.NoteEndEvent close = line.Close;
            NowNote.OnEndEvent += close;
            PreviousNote.OnEndEvent += close;
        }
    }
}
