using Quorla.Game.Editor.Model;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Canvas;

/// <summary>
/// The note canvas under both editors: every note of the chart being edited, lying on the lanes with its time along z. Notes come
/// from pools by kind and are filed into twenty lane containers by their x; the canvas keeps all of them, and the main notes of the
/// played lanes, in time order.
/// </summary>
public sealed partial class CreationNotes_EditMidi : Component
{
    /// <summary>The path of a canvas, whose grid lies under its child "Grid".</summary>
    public const string TemplatePath = "prefab/MusicGameEditor/CreationNotes_EditMidi";

    /// <summary>The lane containers: 0 to 10 played, 11 to 14 background, 15 tempo markers, 16 to 19 never saved.</summary>
    public const int TrackCount = 20;

    /// <summary>The last container of the main notes.</summary>
    public const int LastMainTrack = 10;

    /// <summary>The lane positions that the editors allow.</summary>
    public const float LeftmostLane = -100, RightmostLane = 200;

    private static CreationNotes_EditMidi? found;

    public string SongName { get; private set; } = "";

    /// <summary>The composer.</summary>
    public string Compose { get; private set; } = "";

    public float BPM { get; private set; }

    /// <summary>The loaded chart's tempo corrected by hand: the canvas saves the chart at this tempo.</summary>
    public void CorrectTempo(float bpm) => BPM = bpm;

    /// <summary>The beats in a bar.</summary>
    public int beatMax { get; private set; } = 4;

    /// <summary>How the grid counts the loaded chart's beats into bars, changes of meter included.</summary>
    public BarMeter Meter { get; private set; } = BarMeter.Fours;

    /// <summary>The ticks in a beat.</summary>
    public int divisionMax { get; private set; }

    /// <summary>The chart that the editor last handed over for an import.</summary>
    public List<MidiTrack>? MidiTracks { get; set; }

    public List<WordTrack>? WordTracks { get; set; }

    public List<FreeWordTrack>? FreeWordTracks { get; set; }

    /// <summary>The world place of time 0 on lane 0.</summary>
    public Vector3 OriginPosition { get; private set; }

    /// <summary>The template of each kind of note, which the pools give (<see cref="NotePools.SetTemplate"/>). Unset ones are chosen by the kind of chart when the pools are filled.</summary>
    public string? Notes => Pools.TemplateOf(NoteType.Normal);

    public string? DoubleNotes => Pools.TemplateOf(NoteType.Double);

    public string? DragNotes => Pools.TemplateOf(NoteType.DragNote);

    public string? ArrowNotes => Pools.TemplateOf(NoteType.ArrowNote);

    public string? HoldNotes => Pools.TemplateOf(NoteType.HoldNote);

    public string? ShowNotes1 => Pools.TemplateOf(NoteType.ShowNote1);

    public string? ShowNotes2 => Pools.TemplateOf(NoteType.ShowNote2);

    /// <summary>The parent of the lane containers and of the pooled notes.</summary>
    public required DisplayObject Pool { get; init; }

    public List<DisplayObject> Tracks { get; } = [];

    /// <summary>The band under the lanes whose notes the chart plays, and the lanes' lines, which mark where that ends.</summary>
    public Shape? PlayedBand { get; init; }

    /// <summary>The band beside the played one, under the background lanes and the tempo lane.</summary>
    public Shape? UnplayedBand { get; init; }

    public IReadOnlyList<Shape> LaneLines { get; init; } = [];

    /// <summary>The free notes of each kind, taken from the front and given back at the end.</summary>
    public NotePools Pools => field ??= new(this);

    public List<Note> NotePool => Pools.Of(NoteType.Normal);

    public List<Note> DragNotePool => Pools.Of(NoteType.DragNote);

    public List<Note> ArrowNotePool => Pools.Of(NoteType.ArrowNote);

    public List<Note> HoldNotePool => Pools.Of(NoteType.HoldNote);

    public List<Note> DoubleNotePool => Pools.Of(NoteType.Double);

    public List<Note> ShowNotePool1 => Pools.Of(NoteType.ShowNote1);

    public List<Note> ShowNotePool2 => Pools.Of(NoteType.ShowNote2);

    /// <summary>Every note on the canvas.</summary>
    public List<Note> EditNotePool { get; } = [];

    /// <summary>The notes of containers 0 to 10, in time order.</summary>
    public List<Note> EditFreeNotePool { get; } = [];

    /// <summary>For each track of the last import, the notes made of it in its order; null where a record made none.</summary>
    public List<List<Note?>> MidiNotePools { get; } = [];

    /// <summary>The word editor's position tool, which follows the main notes; null in the MIDI editor.</summary>
    public IMainNoteWatcher? Watcher { get; set; }

    /// <summary>The canvas of the open scene, or null. A canvas that was destroyed is looked for again.</summary>
    public static CreationNotes_EditMidi? Instance => found.OrNull() ?? (found = Stage.Find<CreationNotes_EditMidi>());

    /// <summary>The last lane whose notes a saved chart plays: a word chart's lanes end sooner than the others'.</summary>
    public static float LastPlayedLane(bool isWordChart) => LeftmostLane + ((isWordChart ? LastWordTrack : LastMainTrack) * Lanes.Spacing);

    /// <summary>The container of a lane position: 20 lanes to a container from -100, the ends taking all beyond them.</summary>
    public static int TrackIndexOf(float x) => EditorChart.TrackOf(x);

    /// <summary>Makes the containers and fills the pools. Only the first call does anything.</summary>
    public void NotePoolInitial()
    {
        if (Tracks.Count > 0)
        {
            return;
        }

        for (var index = 0; index < TrackCount; index++)
        {
            Tracks.Add(Pool.AddChild("Track" + index));
        }

        var isWordCanvas = MGEditData.editNoteType == MGEditData.EditNoteType.FreeWord;
        if (PlayedBand is not null)
        {
            CreationNotes_EditMidiLayout.MarkPlayed(PlayedBand, UnplayedBand, LaneLines, LastPlayedLane(isWordCanvas));
        }

        Pools.Fill(isWordCanvas);
    }

    public void InstantiateNote(NoteType kind) => Pools.Grow(kind);

    public Note NoteInitial(Note note) => Pools.Ready(note);

    public List<Note> PoolOf(NoteType kind) => Pools.Of(kind);

    /// <summary>The place of a time on a lane.</summary>
    public Vector3 PlaceOf(float x, float time) => OriginPosition + new Vector3(x, 0, time * MGData.DownSpeed);

    /// <summary>Puts a note where its time and its lane say.</summary>
    public void Place(Note note, float x, float time) => note.Object.WorldPosition = PlaceOf(x, time);

    /// <summary>Puts a note where its time says, on its own lane.</summary>
    public void Replace(Note note) => Place(note, note.ScenePosition.X, note.MusicTime);

    /// <summary>Whether a note counts: it is on the canvas, and shown in a shown container.</summary>
    public bool IsShownOnCanvas(Note note) => note.Object.IsShown && note.Object.Parent is { IsShown: true } track && Tracks.Contains(track);

    public CreationNotes_EditMidi() => _ = ChartView;

    protected override void OnCreate() => OriginPosition = OriginPosition with { Z = -MGData.DownSpeed * MGData.BgDelay };

    protected override void OnStart() => NotePoolInitial();
}
