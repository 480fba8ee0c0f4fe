namespace Quorla.Game.Editor.Scenes;

/// <summary>
/// The controls of the Set page's song, slot, track and file panel, which its layout hands to the editor once, whole, when it has
/// built them. Both editors' panels have the slot labels, the game id and the containers; the word editor's adds the song fields and
/// the time modes, the MIDI editor's the tempo pair of the rescaled load and the source tracks.
/// </summary>
public sealed record FileControls
{
    /// <summary>The song-id, chapter and chart-slot labels.</summary>
    public Label? SongIdText { get; init; }

    public Label? ChapterText { get; init; }

    public Label? PatternIdText { get; init; }

    public InputField? GameIdField { get; init; }

    /// <summary>The note count of each container, and the buttons of the twenty containers, which show whether each is shown.</summary>
    public Label? TrackCountText { get; init; }

    public UIButton[] TrackButtons { get; init; } = [];

    /// <summary>The word editor's song fields.</summary>
    public InputField? SongIdField { get; init; }

    public InputField? SongNameField { get; init; }

    public InputField? BPMField { get; init; }

    /// <summary>The word editor's labels of the time base and of the default for raw exports.</summary>
    public Label? MidiTimeModeText { get; init; }

    public Label? DefMidiTimeModeText { get; init; }

    /// <summary>The MIDI editor's fields of the tempo pair that the rescaled load goes from and to.</summary>
    public InputField? AdjBPMFormField { get; init; }

    public InputField? AdjBPMToField { get; init; }

    /// <summary>The MIDI editor's buttons of the first source tracks, and the panel that holds them.</summary>
    public DisplayObject? OrgTrackPanel { get; init; }

    public UIButton[] OrgTrackBtns { get; init; } = [];
}
