namespace Quorla.Game.UI;

/// <summary>Draws a ripple wherever the player touches the screen, above everything else.</summary>
public sealed class TouchPanel : AmbitSingletonP<TouchPanel>
{
    private const int PoolSize = 30;
    private const float FadeSeconds = 0.3f;
    private const float RippleUnits = 120;

    private static readonly Vector3 SpreadScale = new(3, 3, 0);

    private readonly List<Image> ripples = [];

    /// <summary>The ripple that was used last.</summary>
    public int TouchId { get; private set; }

    /// <summary>The life of a ripple, in seconds.</summary>
    public float TouchTimer { get; set; } = 0.5f;

    public Group Root => field ??= Object.GetOrAdd<Group>();

    /// <summary>What the ripples are copies of.</summary>
    public required Image TouchPrefab { get; init; }

    public IReadOnlyList<Image> TouchList => ripples;

    /// <summary>The centre of the screen, in pixels.</summary>
    public Vector3 ScreenBasePos { get; private set; }

    /// <summary>Shows the overlay if the player allows it, or hides it: with a fade when <paramref name="isAct"/>.</summary>
    public void SetShow(bool isShow, bool isAct) => Apply(isShow && PlayerData.TouchEffects, isAct && PlayerData.TouchEffects);

    /// <summary>Shows the overlay or fades it out, whatever the player's switch says.</summary>
    public void UseTouchPanel(bool isShow) => Apply(isShow, fades: true);

    /// <summary>Plays the next ripple at a place in screen pixels.</summary>
    public void PlayTouch(Vector3 Pos)
    {
        TouchId = (TouchId + 1) % ripples.Count;
        var ripple = ripples[TouchId];
        Tween.StopAll(ripple);
        Tween.StopAll(ripple.Object);
        ripple.Object.Position = Pos - ScreenBasePos;
        ripple.Object.Scale = Vector3.One;
        ripple.Color = Color.White;
        ripple.Enabled = true;
        ripple.FadeTo(0, TouchTimer);
        ripple.Object.ScaleTo(SpreadScale, TouchTimer).OnComplete(() => ripple.Enabled = false);
    }

    protected override void Initialize()
    {
        SetShow(false, false);
        for (var i = 0; i < PoolSize; i++)
        {
            ripples.Add(Object.AddChild("Ripple").Add(new Image { Picture = TouchPrefab.Picture, Enabled = false }));
        }

        TouchPrefab.Object.Hide();
    }

    protected override void Update()
    {
        if (!Device.IsPhone && Mouse.WasPressed)
        {
            PlayTouch(new Vector3(Mouse.Position, 0));
        }

        foreach (var touch in Touches.All)
        {
            if (Device.IsPhone && touch.Phase == TouchPhase.Began)
            {
                PlayTouch(new Vector3(touch.Position, 0));
            }
        }
    }

    private void Apply(bool shows, bool fades)
    {
        Enabled = shows;
        Tween.StopAll(Root);
        if (shows)
        {
            FitScreen();
            Root.Alpha = 1;
        }
        else if (fades)
        {
            Root.FadeTo(0, FadeSeconds);
        }
        else
        {
            Root.Alpha = 0;
        }
    }

    /// <summary>The overlay's units are screen pixels, from the centre.</summary>
    private void FitScreen()
    {
        Object.Scale = new Vector3(1 / Screen.PixelsPerUnit);
        ScreenBasePos = new Vector3(Screen.Width / 2, Screen.Height / 2, 0);
        foreach (var ripple in ripples)
        {
            ripple.Object.Size = new Vector2(Screen.Width * RippleUnits / Screen.DesignArea.X);
        }
    }
}
