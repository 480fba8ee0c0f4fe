/*
 * Steps through the script lines of one part. ShowComboDialog stores which part it is and, after a
 * delay, calls ComboDialog, which alone moves DialogId forward; SkipEvent calls it again, and so
 * does Say for a line that waits for no tap. The first line goes through Show, later ones through
 * RoleDialogSwich, and both end in Say. MyStatus is wait while portraits and boxes change, and
 * Show once the line may be passed. Update compares the clock with AutoPlayTimer and
 * AutoPlayInterval, which these steps keep up to date.
 */
namespace Quorla.Game.Story;

// Playing a whole part of a script, by taps or by itself.
public sealed partial class RoleDialog
{
    private const float BoxOutSeconds = 0.35f;
    private const float BoxChangeSeconds = 0.4f;
    private const float RoleChangeSeconds = 0.5f;
    private const float ShortestReadingSeconds = 2;
    private const float ReadingStepSeconds = 0.5f;
    private const float SwitchClickSeconds = 0.1f;

    // A line is given one more step of reading time for each of these lengths that it reaches.
    private static readonly int[] IdeographLengths = [20, 30, 40, 50];
    private static readonly int[] LetterLengths = [30, 45, 60, 75];

    public required DisplayObject AutoPlayObj { get; init; }

    public required DisplayObject AutoPlayIcon { get; init; }

    public required Label AutoPlayText { get; init; }

    /// <summary>Whether a part is playing, or about to.</summary>
    public bool isComboDialog { get; private set; }

    /// <summary>
    /// Copied from PlayerData when the part starts, so later lines come from the same story even if
    /// the player's story changes meanwhile.
    /// </summary>
    public int StoryId { get; private set; }

    /// <summary>The chapter's index, from 0.</summary>
    public int ChapterId { get; private set; }

    /// <summary>The part's index.</summary>
    public int PizId { get; private set; }

    /// <summary>The line's index; -1 until the part begins.</summary>
    public int DialogId { get; private set; }

    /// <summary>
    /// The number of lines, so the last index is one less.
    /// </summary>
    public int MaxDialogId { get; private set; }

    /// <summary>
    /// CloseSet leaves this alone, so the choice carries over to the next part.
    /// </summary>
    public bool isAutoPlay { get; private set; }

    /// <summary>The real time from which <see cref="AutoPlayInterval"/> counts.</summary>
    public double AutoPlayTimer { get; private set; }

    /// <summary>The seconds for which auto-play holds the line.</summary>
    public float AutoPlayInterval { get; private set; } = 2.5f;

    /// <summary>Plays a part of the current story after a delay. A part without lines ends at once.</summary>
    /// <returns>Whether the part has lines.</returns>
    public bool ShowComboDialog(int ChId, int PId, Action? EndEvent, float DelayPlayTime)
    {
        // Stored before the lookup, because a part without lines raises the end event right here.
        DialogEndEvent = EndEvent;
        if (StoryDialogData.GetDialogDataList(PlayerData.StoryId, ChId, PId) is not { Count: > 0 } lines)
        {
            OnDialogEndEvent();
            return false;
        }

        isComboDialog = true;
        (StoryId, ChapterId, PizId) = (PlayerData.StoryId, ChId, PId);
        (DialogId, MaxDialogId) = (-1, lines.Count);
        After(DelayPlayTime, ComboDialog);
        return true;
    }

    /// <summary>Forgets the part.</summary>
    public void CloseSet()
    {
        // _Close calls this ahead of the end event, so a part started by that event keeps its
        // values.
        isComboDialog = false;
        StoryId = ChapterId = PizId = DialogId = MaxDialogId = 0;
    }

    public override void SkipEvent()
    {
        if (isComboDialog)
        {
            ComboDialog();
        }
        else
        {
            base.SkipEvent();
        }
    }

    public void OnAutoPlay(UIButton btn)
    {
        if (MyStatus == status.Show)
        {
            btn.UIClick(SwitchClickSeconds);
            ComSEPlayer.Instance.Play_ClickS();
            // The timer is not restarted, so a line that has already stood its time is passed at
            // the next Update.
            isAutoPlay = !isAutoPlay;
            DrawAutoPlay();
        }
    }

    public void AutoPlayIntervalAdd(float Add) => AutoPlayInterval += Add;

    protected override void Update()
    {
        if (isAutoPlay && MyStatus == status.Show && Clock.RealSeconds > AutoPlayTimer + AutoPlayInterval)
        {
            // Restarted before the press, so a press that does not move the line on is repeated
            // after a full interval, not on the next frame.
            AutoPlayTimer = Clock.RealSeconds;
            OnSkip();
        }
    }

    private static float ReadingSeconds(string text)
    {
        var lengths = GameData.Language.IsChinese() || GameData.Language == DisplayLanguage.Japanese ? IdeographLengths : LetterLengths;
        // A text of 62 letters reaches 30, 45 and 60, which gives 2 + 3 * 0.5 = 3.5 seconds. The
        // longest result is 4.
        return ShortestReadingSeconds + (ReadingStepSeconds * lengths.Count(length => text.Length >= length));
    }

    private void DrawAutoPlay()
    {
        AutoPlayText.Text = (isAutoPlay ? Texts.AutoPlayOn : Texts.AutoPlayOff).Text;
        AutoPlayIcon.SetShown(!isAutoPlay);
    }

    /// <summary>Goes on to the next line, or closes after the last.</summary>
    private void ComboDialog()
    {
        AutoPlayTimer = Clock.RealSeconds;
        DialogId++;
        // A line missing from the script ends the part just as running past the last one does.
        if (DialogId >= MaxDialogId || StoryDialogData.GetDialogData(StoryId, ChapterId, PizId, DialogId) is not { } line)
        {
            Run(_Close());
        }
        else if (DialogId > 0)
        {
            Run(RoleDialogSwich(line));
        }
        else
        {
            // Replaces what the previous part left; Show sets the real value once the entrance is
            // over.
            AutoPlayInterval = ShortestReadingSeconds;
            PlayStoryStartBGM(line);
            Run(Show(line));
            SkipAllBtn.Show();
            AutoPlayObj.Show();
            DrawAutoPlay();
        }
    }

    private IEnumerator<Wait> Show(DialogData line)
    {
        RoleEffect(line);
        yield return Wait.For(Introduce(line.RoleId, line.RoleNameId, line.RoleFocus));
        // The entrance has used up time since ComboDialog set the timer, so counting starts again
        // here.
        AutoPlayTimer = Clock.RealSeconds;
        AutoPlayInterval = ReadingSeconds(line.Dialog);
        yield return Wait.For(Say(line));
    }

    private IEnumerator<Wait> RoleDialogSwich(DialogData line)
    {
        MyStatus = status.wait;
        // Must come before the pauses below, since each adds its length to this value.
        AutoPlayInterval = ReadingSeconds(line.Dialog);
        if (DialogFocus != DialogBoxes.None && DialogFocus != line.DialogFocus)
        {
            DialogOut(BoxOutSeconds);
            // Slightly longer than the fade, so the old box is gone before the new one appears.
            yield return Pause(BoxChangeSeconds);
        }

        if (line.RoleOut && line.RoleFocus > DialogFocuses.Nobody)
        {
            Run(RoleOut(line.RoleFocus));
            // RoleOut runs alongside and needs 0.4 of these 0.5 seconds. Waiting through Pause
            // also adds the time to the auto-play interval.
            yield return Pause(RoleChangeSeconds);
        }
        else if (SideOf(line.RoleFocus) is { } side)
        {
            yield return Wait.For(GiveTheWord(side, line));
        }
        else if (line.RoleFocus == DialogFocuses.Nobody || (line.RoleFocus == DialogFocuses.Item && line.RoleId >= 0))
        {
            // With nobody in focus this only dims both portraits, as RoleIn then finds no place to
            // fill.
            RoleFocus = line.RoleFocus;
            RoleIn(line.RoleId);
        }

        MyStatus = status.Show;
        yield return Wait.For(Say(line));
    }

    private IEnumerator<Wait> GiveTheWord(DialogSide side, DialogData line)
    {
        side.RoleEffect = line.RoleEffect;
        var isThere = side.IsOnStage && side.RoleId == line.RoleId;
        if (side.IsOnStage && !isThere)
        {
            Run(RoleOut(line.RoleFocus));
            // RoleOut sets the focus to Nobody after 0.4 seconds. A pause shorter than that would
            // let it undo the focus assigned below.
            yield return Pause(RoleChangeSeconds);
        }

        RoleFocus = line.RoleFocus;
        if (!isThere)
        {
            // RoleIn reads RoleFocus to choose the side, so the focus has to be set first.
            RoleIn(line.RoleId);
            yield return Pause(RoleChangeSeconds);
        }

        side.SetName(line.RoleNameId);
    }

    private IEnumerator<Wait> Say(DialogData line)
    {
        DialogPlay(line);
        yield return Wait.Seconds(line.SkipTime);
        // Without SkipMode the part goes on by itself after SkipTime, whether or not auto-play is
        // on.
        if (line.SkipMode)
        {
            SkipSet(true);
        }
        else
        {
            ComboDialog();
        }
    }

    /// <summary>A wait that auto-play does not take out of the reading time.</summary>
    private Wait Pause(float seconds)
    {
        AutoPlayIntervalAdd(seconds);
        return Wait.Seconds(seconds);
    }
}
