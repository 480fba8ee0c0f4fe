using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Canvas;

/// <summary>
/// The canvas's free note objects by kind, made once when the scene opens and grown one at a time when a kind runs out, and the
/// taking of a note out of them: dressed as a kind says, placed by its time and lane, and filed by the canvas. Taken notes are given
/// back at the end of their pool; none are ever destroyed.
/// </summary>
public sealed class NotePools(CreationNotes_EditMidi canvas)
{
    private const int NormalPoolSize = 1000, DoublePoolSize = 500, DragPoolSize = 500, ArrowPoolSize = 50, HoldPoolSize = 50;
    private const int ShowPoolSize = 12;

    private static readonly NoteType[] Kinds =
        [NoteType.Normal, NoteType.Double, NoteType.DragNote, NoteType.ArrowNote, NoteType.HoldNote, NoteType.ShowNote1, NoteType.ShowNote2];

    private readonly Dictionary<NoteType, List<Note>> pools = Kinds.ToDictionary(kind => kind, _ => new List<Note>());
    private readonly Dictionary<NoteType, string?> templates = Kinds.ToDictionary(kind => kind, _ => (string?)null);

    /// <summary>The free notes of a kind, taken from the front and given back at the end.</summary>
    public List<Note> Of(NoteType kind) => pools.TryGetValue(kind, out var pool) ? pool : pools[NoteType.Normal];

    /// <summary>The template of a kind's notes. An unset one is chosen by the kind of chart when the pools are filled.</summary>
    public string? TemplateOf(NoteType kind) => templates.GetValueOrDefault(kind, templates[NoteType.Normal]);

    public void SetTemplate(NoteType kind, string? path) => templates[kind] = path;

    /// <summary>Fills every pool from its template; a kind without a template stays empty.</summary>
    public void Fill(bool isWordCanvas)
    {
        foreach (var kind in Kinds)
        {
            templates[kind] ??= isWordCanvas ? FreeWordNoteTemplates.Main(kind) : ChartNoteTemplates.Worded(kind);
            for (var made = 0; made < SizeOf(kind); made++)
            {
                Grow(kind);
            }
        }
    }

    /// <summary>Makes one more note of a kind for its pool; nothing for a kind without a template.</summary>
    public void Grow(NoteType kind)
    {
        if (TemplateOf(kind) is { } path && Templates.Exists(path))
        {
            Of(kind).Add(Ready(Templates.Create<Note>(path, canvas.Pool)));
        }
    }

    public void GrowIfEmpty(NoteType kind)
    {
        if (Of(kind).Count == 0)
        {
            Grow(kind);
        }
    }

    /// <summary>Readies a made note for the pool. Canvas notes never move by themselves: nothing steps them, and nothing collides with them.</summary>
    public Note Ready(Note note)
    {
        // The canvas finds its notes by where the pointer's ray meets it, never by contact: a collider would only be looked through
        // by every frame's contacts.
        note.Object.Find<Collider>()?.Enabled = false;
        note.Object.SetParent(canvas.Pool);
        note.StartPos = canvas.OriginPosition;
        note.Object.Hide();
        return note;
    }

    /// <summary>A new note of a kind, with its angle or its length as <paramref name="value"/>, and no word, id or sounds.</summary>
    public Note? Create(NoteType kind, float x, float time, float value = 0, int spValue = 0)
    {
        if (Take(kind) is not { } note)
        {
            return null;
        }

        Clean(note, spValue);
        switch (note.MyNoteType)
        {
            case NoteType.ArrowNote:
                note.ArrowNoteAngle = value;
                break;
            case NoteType.HoldNote or NoteType.ShowNote1 or NoteType.ShowNote2:
                note.HoldLengthSet(value);
                break;
        }

        canvas.Place(note, x, time);
        switch (note)
        {
            case Note_FreeWordMainEdit wordNote:
                wordNote.RestNote(time, "");
                break;
            case Note_Word wordNote:
                wordNote.RestNote(time, "");
                break;
            default:
                note.RestNote(time);
                break;
        }

        return Filed(note);
    }

    /// <summary>A new note of a kind from a word chart's record: its time, lane, place on the field, word and guide settings.</summary>
    public Note? Create(NoteType kind, FreeWordData_Edit record)
    {
        if (Take(kind) is not { } note)
        {
            return null;
        }

        if (note is not Note_FreeWordMainEdit wordNote)
        {
            // A plain canvas keeps of the record what a plain note has.
            Of(kind).Insert(0, note);
            note.Object.Hide();
            return Create(kind, record.trackPos, record.time, record.NoteValue, record.SPValue);
        }

        Clean(note, record.SPValue);
        canvas.Place(note, record.trackPos, record.time);
        wordNote.RestNote(record);
        return Filed(note);
    }

    private static int SizeOf(NoteType kind) => kind switch
    {
        NoteType.Normal => NormalPoolSize,
        NoteType.Double => DoublePoolSize,
        NoteType.DragNote => DragPoolSize,
        NoteType.ArrowNote => ArrowPoolSize,
        NoteType.HoldNote => HoldPoolSize,
        _ => ShowPoolSize,
    };

    private static void Clean(Note note, int spValue)
    {
        note.ID = 0;
        note.SPValue = spValue;
        note.SEID.Clear();
        note.SETime.Clear();
    }

    private Note? Take(NoteType kind)
    {
        var pool = Of(kind);
        if (pool.Count == 0)
        {
            return null;
        }

        var note = pool[0];
        note.Object.Show();
        pool.RemoveAt(0);
        return note;
    }

    // Filed by its lane; a show note spans its length as a hold does.
    private Note Filed(Note note)
    {
        canvas.File(note);
        if (note.MyNoteType is NoteType.ShowNote1 or NoteType.ShowNote2 && note.HoldLine is not null)
        {
            note.Hold_Length_PicSet(note.HoldLength);
        }

        return note;
    }
}
