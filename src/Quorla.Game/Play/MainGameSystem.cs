namespace Quorla.Game.Play;

/// <summary>The note clock: works out the one step by which everything in a play advances, and updates the notes on screen.</summary>
public sealed class MainGameSystem : BasisSingleton<MainGameSystem>
{
    private const float ToleratedDrift = 0.3f;

    private static float deltaTimeCorrectValue = ToleratedDrift;

    /// <summary>How fast the music runs. A speed above 1 also widens the tolerated drift, for the rest of the run.</summary>
    public static float EditPlaySpeed
    {
        get;
        set
        {
            field = value;
            if (value > 1)
            {
                deltaTimeCorrectValue = ToleratedDrift * value;
            }
        }
    } = 1;

    /// <summary>This frame's step, in seconds of the song.</summary>
    public float NoteDeltaTime { get; private set; }

    /// <summary>The judged notes on screen, in the order of their appearance.</summary>
    public List<BasisNote> ActiveNoteList { get; } = [];

    public List<Note_WordBg> ActiveBgNoteList { get; } = [];

    /// <summary>This frame's time on the engine's clock.</summary>
    public float gameDeltaTime { get; private set; }

    /// <summary>Answers this frame's step: the frame's share of the song, or after a large drift half the way to the music.</summary>
    /// <param name="GameTimer">The song clock before the step.</param>
    /// <param name="BGMPlayerTime">The music's position; negative while it is not playing.</param>
    public float NoteDeltaTimeUpdate(float GameTimer, float BGMPlayerTime)
    {
        gameDeltaTime = Clock.Delta;
        var step = gameDeltaTime * EditPlaySpeed;
        var hasDrifted = BGMPlayerTime >= 0 && Math.Abs(GameTimer + step - BGMPlayerTime) > deltaTimeCorrectValue;
        NoteDeltaTime = hasDrifted ? Math.Max(BGMPlayerTime - GameTimer + step, step) / 2 : step;
        return NoteDeltaTime;
    }

    /// <summary>Drops the notes that have ended and advances the others.</summary>
    public void NoteUpdate()
    {
        if (MGData.Pause || GameBasicProcess.NowScene != GameBasicProcess.Scene.Game)
        {
            return;
        }

        ActiveNoteList.RemoveAll(static note => note.MyStatus == BasisNote.Status.Death);
        for (var i = 0; i < ActiveNoteList.Count; i++)
        {
            ActiveNoteList[i].NoteUpdate();
        }

        ActiveBgNoteList.RemoveAll(static word => word.MyStatus == Note_WordBg.Status.Death);
        for (var i = 0; i < ActiveBgNoteList.Count; i++)
        {
            ActiveBgNoteList[i].NoteUpdate();
        }
    }

    /// <summary>Drops the notes that have ended and advances the others by a step, in an editor's test play, which is no play scene.</summary>
    public void EditNoteUpdate(float step)
    {
        NoteDeltaTime = step;
        ActiveNoteList.RemoveAll(static note => note.MyStatus == BasisNote.Status.Death);
        for (var i = 0; i < ActiveNoteList.Count; i++)
        {
            ActiveNoteList[i].NoteUpdate();
        }
    }

    /// <summary>Takes every judged note off the screen, without a judgement or an effect.</summary>
    public void ClearActiveNote()
    {
        ActiveNoteList.ForEach(static note => note.DelNote(HitEffect.Cleared));
        ActiveNoteList.Clear();
    }

    /// <summary>Forgets the notes without ending them.</summary>
    public void GameEndClear()
    {
        NoteDeltaTime = 0;
        ActiveNoteList.Clear();
        ActiveBgNoteList.Clear();
    }
}
