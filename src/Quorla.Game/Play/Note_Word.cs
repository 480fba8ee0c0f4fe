namespace Quorla.Game.Play;

/// <summary>A falling note that shows a word of the lyric.</summary>
public sealed class Note_Word : Note, IWordNote
{
    public bool isWord { get; set; }

    public Label WordText { get; set; } = null!;

    public Animator WordAnimator { get; private set; } = null!;

    public Color WordOrgColor { get; private set; }

    public Vector3 WordOrgScale { get; private set; }

    public string Word => WordText.Text;

    /// <summary>Puts a word on the label, or hides the label for an empty or blank one.</summary>
    public void SetWord(string word) => isWord = WordText.ShowWord(word);

    /// <summary>Starts the note's life with a word, or with none.</summary>
    public void RestNote(float musicTime, string word)
    {
        SetWord(word);
        if (isWord)
        {
            WordText.Color = WordOrgColor;
            WordText.Object.Scale = WordOrgScale;
            WordAnimator.Play(Note_Word2.RestingState);
        }

        RestNote(musicTime);
    }

    public override void NoteInitSet() => FallAsWord();

    public override IEnumerator<Wait> DelNote_action(int FXID)
    {
        if (isWord)
        {
            WordAnimator.Play(FXID > HitEffect.Bad ? Note_Word2.HitState : Note_Word2.MissedState);
        }

        return base.DelNote_action(FXID);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        WordOrgColor = WordText.Color;
        WordOrgScale = WordText.Object.Scale;
        WordAnimator = WordText.Object.Get<Animator>();
        WordText.Object.Hide();
    }
}
