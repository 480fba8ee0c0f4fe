namespace Quorla.Game.Play;

// What the layout links, and the relays from its buttons to whoever controls the play.
public sealed partial class WordModeMainGame
{
    /// <summary>The music that the clock follows.</summary>
    public SoundPlayer BGMPlayer { get; set; } = null!;

    /// <summary>The field and all on it.</summary>
    public DisplayObject MainScene { get; set; } = null!;

    public Camera FieldCamera { get; set; } = null!;

    /// <summary>The drawing order of the hit effects: just beneath the notes.</summary>
    public int EffectOrder { get; set; }

    /// <summary>The drawing order of the notes' circles, which must not cross the words of other notes.</summary>
    public int CircleOrder { get; set; }

    /// <summary>The parent of the notes.</summary>
    public DisplayObject Pool { get; set; } = null!;

    public DisplayObject LinePool { get; set; } = null!;

    public DisplayObject GuidePool { get; set; } = null!;

    public Tool_Tweenix UI_Top { get; set; } = null!;

    public Tool_Tweenix UI_Bottom { get; set; } = null!;

    public Animator UI_Ready { get; set; } = null!;

    public Label ReadyText { get; set; } = null!;

    public UICombo UI_Combo { get; set; } = null!;

    public Label ScoreText { get; set; } = null!;

    public Label LvText { get; set; } = null!;

    public IReadOnlyList<Color> LvColor { get; set; } = [];

    public Label SongText { get; set; } = null!;

    public GameBigWord BigWordObj { get; set; } = null!;

    public ShowNote_Obj ShowObj { get; set; } = null!;

    public DisplayObject TimeBarBg { get; set; } = null!;

    public Visual TimeBar { get; set; } = null!;

    public DisplayObject TimePoint { get; set; } = null!;

    public WordWarmUp Optimization { get; set; } = null!;

    /// <summary>The pause menu.</summary>
    public Animator PauseOption { get; set; } = null!;

    /// <summary>Points the pause button out during the ready texts, until it has been used.</summary>
    public DisplayObject ReadyPauseIcon { get; set; } = null!;

    public Label RetryText { get; set; } = null!;

    public Visual RetryBg { get; set; } = null!;

    /// <summary>The banner of the paper style.</summary>
    public FullComboObj fullComboObj1 { get; set; } = null!;

    /// <summary>The banner of the glass style.</summary>
    public FullComboObj fullComboObj2 { get; set; } = null!;

    public Action<UIButton?>? PauseBtnEvent { get; set; }

    public Action? ResumeBtnEvent { get; set; }

    public Action? RetryBtnEvent { get; set; }

    public Action? QuitBtnEvent { get; set; }

    public void OnPause(UIButton btn) => PauseBtnEvent?.Invoke(btn);

    public void OnResume() => ResumeBtnEvent?.Invoke();

    public void OnRetry() => RetryBtnEvent?.Invoke();

    public new void OnQuit() => QuitBtnEvent?.Invoke();
}
