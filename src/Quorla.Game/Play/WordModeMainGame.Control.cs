namespace Quorla.Game.Play;

// Starting, pausing, retrying and ending a play, and the chart editor's preview. The caller runs the timed ones.
public sealed partial class WordModeMainGame
{
    public const string EnteringState = "UIIn";
    public const string LeavingState = "UIOut";
    public const string RestingState = "Def";

    /// <summary>How long the two ready texts take together.</summary>
    public const float ReadySeconds = 2;

    /// <summary>When the second of them replaces the first.</summary>
    public const float FirstReadyTextSeconds = 1.1f;

    private const float ExitSeconds = 0.5f;

    /// <summary>Counts the editor's previews, so that one that was stopped does not start its music.</summary>
    private int preview;

    /// <summary>
    /// Has the frames in which the song loads draw, out of sight and one a frame, what the play shows first: the ready texts and the
    /// bars as they fade in and once they have, the combo with the grade of a first perfect hit, a note, a guide and a hit effect of
    /// each kind. A software driver compiles the code for each kind of drawing in the frame that first meets it, which would otherwise
    /// be those in which the bars come in and the first notes fly.
    /// </summary>
    public void RehearseLooks()
    {
        const float Fading = 0.5f;
        const float Turned = 45;

        // Each is given its own again before it shows: texts to draw, and the turns of a flick's arrow and of a drag that turns, since
        // a turned picture is drawn with other code than a square one.
        ReadyText.Text = Texts.Ready.Text;
        UI_Combo.ComboText?.Text = "0";
        UI_Combo.ReadyFirstGrade();
        ArrowNotePool.Current.ArrowAngleSet(Turned);
        if (DragNotePool.Current is { LookNextNote: true } drag)
        {
            drag.Object.Angles = PlayField.Flat with { Y = Turned };
        }

        Pool<Note_Word2>?[] notes = [NotePool, NoteBPool, DoubleNotePool, DragNotePool, ArrowNotePool, HoldNotePool];
        DisplayObject[] branches =
        [
            UI_Ready.Object, UI_Top.Object, UI_Bottom.Object, UI_Combo.Object,
            .. notes.OfType<Pool<Note_Word2>>().Select(pool => pool.Current.Object),
            MainTrack.Point.Object, TipPiontPool.Current.Object,
            .. NoteFXSystem.Instance.OneOfEach,
        ];
        foreach (var visual in branches.SelectMany(branch => branch.FindAllBelow<Visual>()))
        {
            // At rest first: once it has faded, a picture keeps the paint of one that fades, and a note that has never faded, drawn
            // with one that is turned, would meet code that the rehearsal had not. A halo that has stood still for three frames is
            // drawn from a picture of itself from the fourth on.
            for (var times = visual is Label { Halo: not null } ? 4 : 1; times > 0; times--)
            {
                Painter.Rehearse(visual);
            }

            Painter.Rehearse(visual, Fading);
        }
    }

    /// <summary>Blurs and dims the shared background, which the notes must outshine.</summary>
    public static void SubdueBackground(float alpha) => SceneBgObj.Instance.BlurTo(SceneBgObj.BehindSongs, 0.5f, Color.White.WithAlpha(alpha));

    public IEnumerator<Wait> StartGame()
    {
        MGData.NowGameStatus = MGData.GameStatus.Wait;
        ShowField();
        Run(ShowReady());
        yield return Wait.Seconds(ReadySeconds);
        StartClock(0);
        yield return Wait.Until(() => PhaseTimer >= 0);
        StartMusic();
        MGData.SetStatusUnlessEnded(MGData.GameStatus.Run);
    }

    public void PauseGame()
    {
        MGData.Pause = true;
        BGMPlayer.Pause();
        MGData.OnPauseEvent();
        NoteClock.ActiveNoteList.ForEach(static note => note.FreezeAnimations(true));
        NoteFXSystem.Instance.ResetPos();
    }

    public IEnumerator<Wait> ResumeGame()
    {
        Run(ShowReady());
        yield return Wait.Seconds(ReadySeconds);

        // Music that had ended before the pause has no position to go back to.
        if (BGMPlayer.IsPaused)
        {
            PhaseTimer = BGMPlayer.Position;
            BGMPlayer.Resume();
        }

        MGData.OnResumeEvent();
        MGData.Pause = false;
        NoteClock.ActiveNoteList.ForEach(static note => note.FreezeAnimations(false));
    }

    public IEnumerator<Wait> RetryGame()
    {
        MGData.NowGameStatus = MGData.GameStatus.Wait;
        BGMPlayer.Stop();
        MGData.Pause = true;
        BigWordObj.Out();
        ShowObj.Out();
        TipClose();
        Pool.ScaleTo(Vector3.Zero, ExitSeconds).Eased(Eases.InCubic);
        yield return Wait.Seconds(0.6f);
        RetryEvent();
        yield return Wait.Seconds(0.1f);
        Pool.Scale = Vector3.One;
        yield return Wait.For(StartGame());
    }

    public void GameEnd()
    {
        UI_Top.MoveTo(UI_Top.MoveSetMode.Form, ExitSeconds);
        UI_Bottom.MoveTo(UI_Bottom.MoveSetMode.Form, ExitSeconds);
        ComboClose();
        MGData.NowGameStatus = MGData.GameStatus.End;
        NoteFXSystem.Instance.ResetPos();
    }

    /// <summary>Ends a play that still has notes on the field.</summary>
    public void GameOut()
    {
        NoteClock.ClearActiveNote();
        TipClose();
        BigWordObj.Out();
        ShowObj.Out();
        CloseBackgroundWords();
        GameEnd();
    }

    /// <summary>Previews the chart from the position that the editor has given the music.</summary>
    public IEnumerator<Wait> EditStart_RunGame()
    {
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Game;
        ShowField();
        SceneBgObj.Instance.Object.Show();
        SceneBgObj.Instance.ShowRoleTypeBg(RoleLibData.NowRoleIndex, false);
        SubdueBackground(0.4f);
        MGData.UseTipBall = true;
        PatternLoad();
        NoteDelayTimeSet();
        var (start, mine) = (BGMPlayer.Position, ++preview);
        NoteIdReset(start);
        StartClock(start);
        yield return Wait.Until(() => preview != mine || PhaseTimer >= start);
        if (preview == mine)
        {
            StartMusic();
        }
    }

    public void EditStopGame()
    {
        preview++;
        SceneBgObj.Instance.Object.Hide();
        ComboClose();
        MGData.Pause = true;
        NoteReset();
        MainScene.Hide();
        UI_Top.Object.Hide();
        UI_Bottom.Object.Hide();
        NoteFXSystem.Instance.ResetPos();
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Edit;
    }

    private static int CountBefore(List<GameNoteData> notes, float time) => notes.TakeWhile(note => note.time < time).Count();

    private void ShowField()
    {
        MainScene.Show();
        UI_Top.Object.Show();
        UI_Bottom.Object.Show();
        NoteFXSystem.Instance.ShowThrough(FieldCamera, EffectOrder);
    }

    private IEnumerator<Wait> ShowReady()
    {
        UI_Ready.Object.Show();
        UI_Ready.Play(EnteringState);
        ReadyText.Text = Texts.Ready.Text;
        yield return Wait.Seconds(FirstReadyTextSeconds);
        ReadyText.Text = Texts.Start.Text;
        yield return Wait.Seconds(ReadySeconds - FirstReadyTextSeconds);
        UI_Ready.Play(RestingState);
    }

    /// <summary>Runs the clock up to a place in the music from one lead time before it.</summary>
    private void StartClock(float musicTime)
    {
        MGData.Pause = false;
        PhaseTimer = musicTime - NoteDelayTime;
        if (MGData.UseTipBall)
        {
            PrepareGuideTracks();
        }
    }

    // The clock has passed the start by a part of a frame. Nothing would ever correct so small a difference, so the music joins it.
    private void StartMusic()
    {
        BGMPlayer.Position = PhaseTimer;
        BGMPlayer.Play();
    }

    private void RetryEvent()
    {
        MGData.Retry();
        MGData.OnRetryEvent();
        UI_Combo.AllPerfectReset();
        ComboClose();
        ShowScore(0);
        GameNoteId = BigWordId = BgNoteId = 0;
        NoteReset();
        PhaseTimer = 0;
        TimeBarSet();
    }

    private void NoteReset()
    {
        NoteClock.ClearActiveNote();
        Array.ForEach(DoubleLinePool.Items, static line => line.FastClose());
        TipPoolReset();
        BigWordObj.Close();
        ShowObj.Close();
        CloseBackgroundWords();
    }

    private void CloseBackgroundWords() => Array.ForEach(BgNotePool.Items, static word => word.Close());

    private void NoteIdReset(float Nowtime)
    {
        GameNoteId = CountBefore(GameNoteDatas, Nowtime);
        BgNoteId = CountBefore(BgNoteDatas, Nowtime);
        BigWordId = BigWordDatas.TakeWhile(word => word.Type != NoteCode.Hold || word.time + word.NoteValue < Nowtime).Count();
        Array.ForEach(tracks, track => track.Seek(Nowtime));
        TipPoolMoveId = CountBefore(TipPoolDatas, Nowtime + NormalMoveTime);
    }
}
