namespace Quorla.Game.UI;

/// <summary>A button whose click must be short and still, with looks for being pressed, on, off and gone. It makes no sound.</summary>
public abstract partial class AnimatedButton : ButtonBase
{
    private const int ClickRangesPerScreenHeight = 25;
    private const float AutoClickSeconds = 0.15f;

    private static readonly Vector2 AutoClickScale = new(1.2f, 1.1f);

    private Vector3 OriginalPos;

    /// <summary>What carries the button's colour.</summary>
    public enum RendererType
    {
        None,
        Image,
        Sprite,
        Text,
    }

    public RendererType MyRendererType { get; set; } = RendererType.Image;

    /// <summary>Whether a press shows.</summary>
    public bool AutoDown { get; set; }

    /// <summary>Whether the button pulses after it has fired.</summary>
    public bool AutoClick { get; set; }

    /// <summary>A click must come within this many seconds of its press; 0 sets no limit.</summary>
    public float ClickMaxTime { get; set; } = 0.5f;

    /// <summary>A click must come within this many screen pixels of its press.</summary>
    public float ClickRange { get; set; }

    public double ClickTimer { get; private set; }

    public Vector2 ClickStartPos { get; private set; }

    /// <summary>The place in the world at creation.</summary>
    public Vector3 originalPos => OriginalPos;

    /// <summary>The scale at rest.</summary>
    public Vector3 OriginalScale { get; private set; } = Vector3.One;

    /// <summary>The colour at rest.</summary>
    public Color OriginalColor { get; private set; } = Color.White;

    /// <summary>The scale at rest, by its older name.</summary>
    public Vector3 originalScale => OriginalScale;

    /// <summary>The colour at rest, by its older name.</summary>
    public Color originalColor => OriginalColor;

    public Visual? myImage => RendererAs(RendererType.Image);

    public Visual? mySpriteRenderer => RendererAs(RendererType.Sprite);

    public Visual? myText => RendererAs(RendererType.Text);

    public EventList MouseDownEvent { get; } = new();

    /// <summary>The click.</summary>
    public EventList MouseUpAsButtonEvent { get; } = new();

    public EventList MouseUpEvent { get; } = new();

    public EventList MouseEnterEvent { get; } = new();

    public EventList MouseExitEvent { get; } = new();

    private protected override EventList UpListeners => MouseUpEvent;

    private protected override EventList EnterListeners => MouseEnterEvent;

    private protected override EventList ExitListeners => MouseExitEvent;

    public override bool isDown
    {
        get => base.isDown;
        set
        {
            if (value == base.isDown || (value && MyStatus == Status.Close))
            {
                return;
            }

            base.isDown = value;
            if (MyStatus == Status.Close || !AutoDown || Clicking)
            {
                return;
            }

            if (value)
            {
                ToDown();
            }
            else
            {
                ToRecover();
            }
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        isDown = true;
        PulseIf(TryFirePress(MouseDownEvent));
        (ClickTimer, ClickStartPos) = (Clock.RealSeconds, pointer.Position);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        var inTime = ClickMaxTime <= 0 || Clock.RealSeconds < ClickTimer + ClickMaxTime;
        PulseIf(inTime && Vector2.Distance(ClickStartPos, pointer.Position) < ClickRange && TryFireClick(MouseUpAsButtonEvent));
    }


    /// <summary>Fires the click's listeners as a click would, without its guards.</summary>
    public override void Click()
    {
        MouseUpAsButtonEvent.Fire();
        base.Click();
    }

    public void show()
    {
        Object.Show();
        MyStatus = Status.Normal;
    }

    public void ActiveOff() => Object.Hide();

    public void CheckRendererMode() => MyRendererType = Object.Find<Visual>() switch
    {
        _ when MyRendererType == RendererType.None => RendererType.None,
        null => RendererType.None,
        Label => RendererType.Text,
        _ => MyRendererType == RendererType.Sprite ? RendererType.Sprite : RendererType.Image,
    };

    public void Reset() => CheckRendererMode();

    protected override void OnCreate()
    {
        base.OnCreate();
        CheckRendererMode();
        ClickRange = Screen.Height / ClickRangesPerScreenHeight;
        (OriginalPos, OriginalScale, OriginalColor) = (Object.WorldPosition, Object.Scale, GetColor());
    }

    private Visual? RendererAs(RendererType type) => MyRendererType == type ? Object.Find<Visual>() : null;

    private void PulseIf(bool fired)
    {
        if (fired && AutoClick && MyStatus == Status.Normal)
        {
            UIClick2(AutoClickSeconds, AutoClickScale);
        }
    }
}
