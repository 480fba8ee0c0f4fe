namespace Quorla.Game.Play;

/// <summary>A word of the lyric that is shown and lit at its moment, but never touched.</summary>
public class Note_WordBg : Component
{
    public const string EnteringState = "TextIn";
    public const string HitState = "TextHit";

    private const float LeavingSeconds = 1;

    public enum Status
    {
        Normal = 0,
        Death = 1,
        Ready = 2,
    }

    public Status MyStatus { get; private set; } = Status.Ready;

    public required Label WordText { get; init; }

    public required Animator NoteAnimator { get; init; }

    public Color WordOrgColor { get; private set; }

    public Vector3 WordOrgScale { get; private set; }

    /// <summary>Seconds from the word's appearance to its moment.</summary>
    public float NoteTime { get; private set; } = 1;

    /// <summary>Seconds of the song since the word appeared.</summary>
    public float HitTime { get; private set; }

    /// <summary>Seconds for which the word stays after its moment.</summary>
    public float HoldTime { get; private set; }

    public void ShowWord(string word, float holdTime)
    {
        MyStatus = Status.Normal;
        HitTime = 0;
        HoldTime = holdTime;
        NoteTime = MGData.NoteDelayTime(BasisNote.MoveType.WordNote);
        WordText.Color = WordOrgColor;
        WordText.Object.Scale = WordOrgScale;
        Object.Show();
        WordText.Text = word;
        WordText.FontSize = WordSize.Of(word);
        NoteAnimator.Play(EnteringState);
    }

    public virtual void NoteUpdate()
    {
        if (MyStatus != Status.Normal)
        {
            return;
        }

        HitTime += MainGameSystem.Instance.NoteDeltaTime;
        if (HitTime >= NoteTime)
        {
            Run(Hit());
        }
    }

    /// <summary>Takes the word away at once.</summary>
    public void Close()
    {
        MainGameSystem.Instance.ActiveBgNoteList.Remove(this);
        Object.Hide();
    }

    protected override void OnCreate()
    {
        WordOrgColor = WordText.Color;
        WordOrgScale = WordText.Object.Scale;
        Object.Hide();
    }

    private IEnumerator<Wait> Hit()
    {
        MyStatus = Status.Death;
        yield return Wait.Seconds(HoldTime);
        NoteAnimator.Play(HitState);
        yield return Wait.Seconds(LeavingSeconds);
        Object.Hide();
    }
}
