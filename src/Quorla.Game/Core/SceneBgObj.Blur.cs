namespace Quorla.Game.Core;

// Blur and tint. The copy is remade only during a transition; held, it is all that is drawn.
public sealed partial class SceneBgObj
{
    /// <summary>Behind the song wheel and play, where the scenery gives way to what is chosen and played.</summary>
    public const float BehindSongs = 70;

    private const float UsualStrength = 20;
    private const float LiveRefreshRate = 30;
    private const float StepSeconds = 0.03f;

    /// <summary>How far apart the strengths are that a transition passes through.</summary>
    private const float LadderStep = 10;
    private const float HoldDelay = 0.5f;
    private const float CloseDelay = 0.1f;

    /// <summary>The blur, in interface units, grows with the strength's square: the usual strength only softens the paper's edges.</summary>
    private const float ReachPerSquaredStrength = 0.005f;

    /// <summary>The strongest blur, behind a busy page.</summary>
    private const float BusiestStrength = 100;

    /// <summary>How long the picture drawn for a rehearsal is kept, past the frame that draws it.</summary>
    private const float StandInSeconds = 1;

    /// <summary>The opacity of the picture drawn for a rehearsal: any short of whole draws as a dimmed one does.</summary>
    private const float RehearsedDimming = 0.5f;

    private static readonly Color Transparent = Color.White.WithAlpha(0);

    /// <summary>How blurred the copy is: 20 behind the hall, 70 behind the songs, 100 behind a busy page.</summary>
    public float Strength
    {
        get;
        private set
        {
            field = value;
            BlurImage.Strength = ReachAt(value);
        }
    }

    /// <summary>
    /// Has the blur drawn once out of sight while a calm screen shows, at the busiest strength, which takes every step that a weaker
    /// one does: the drawing driver then builds its programs there and not in the first transition. Nothing where pages show no blur.
    /// </summary>
    public void RehearseBlurs()
    {
        if (!DisabledBlur)
        {
            BlurImage.Rehearse([ReachAt(BusiestStrength)]);
        }
    }

    /// <summary>
    /// As <see cref="RehearseBlurs()"/>, for a screen that is to show this background dimmed under its blur, as the word editor's
    /// preview does: the copy holds the picture, drawn into it as the blur copies the view, and the same frame draws it once more where the
    /// view shows it, both out of sight and dimmed, as a dimmed picture is drawn with other code than one in its full colours. Its file is read at once and its pixels are made there, so that a software driver compiles that code
    /// in a frame that holds the screen up already, rather than in the screen's first. Without the picture at hand, as where asset
    /// delivery has yet to hand its bundle over, only the blur is drawn.
    /// </summary>
    public void RehearseBlurs(BackgroundPicture shown)
    {
        if (DisabledBlur || shown.LoadNow(UseAssetBundle) is not { } picture)
        {
            RehearseBlurs();
            return;
        }

        RehearseBlurs(picture);
    }

    /// <summary>
    /// As <see cref="RehearseBlurs(BackgroundPicture)"/>, for a screen that dims whatever picture the background shows as it comes in,
    /// or, where it shows none yet, the current role's, which it then puts on (<see cref="ShowRole"/>), as the play does: a picture
    /// that shows already is drawn as it is, with no file read.
    /// </summary>
    public void RehearseDimmedBlurs()
    {
        if (DisabledBlur)
        {
            return;
        }

        if (RoleImage.Picture is { } shown)
        {
            RehearseBlurs(shown);
        }
        else if (RoleLibData.NowRoleData?.BgPicture(isLow: false) is { } role)
        {
            RehearseBlurs(role);
        }
        else
        {
            RehearseBlurs();
        }
    }

    private void RehearseBlurs(Picture picture)
    {
        var standIn = RoleImage.Object.Parent!.AddChild("Rehearsed");
        (standIn.Size, standIn.Position) = (RoleImage.Object.Size, RoleImage.Object.Position);
        var image = standIn.Add(new Image { Picture = picture, Fit = RoleImage.Fit, Color = Color.White.WithAlpha(RehearsedDimming) });
        standIn.Hide();
        BlurImage.Rehearse([ReachAt(BusiestStrength)], image);
        Painter.RehearseTogether([(image, 1)]);
        After(StandInSeconds, standIn.Destroy);
    }

    /// <summary>Blurs to the usual strength, unless a blurred copy is held already: that shows again at once.</summary>
    public void BlurIn(float time)
    {
        if (Status == status.ShowBlur)
        {
            BlurImage.Object.Show();
            BlurWaitSet();
        }
        else
        {
            BlurTo(UsualStrength, time);
        }
    }

    public void BlurIn(float time, Color color, float strength = UsualStrength)
    {
        BlurTo(strength, time, color);
        Run(Tint(BlurImage, Color.White, time));
    }

    public void BlurTo(float To, float time)
    {
        StopRoutines();
        Run(ChangeStrength(To, time, closes: false));
    }

    public void BlurTo(float To, float time, Color color)
    {
        BlurTo(To, time);
        Run(Tint(RoleImage, color, time));
    }

    public void BlurOut(float time) => BlurTo(0, time);

    public void BlurOut(float time, Color color) => BlurTo(0, time, color);

    /// <summary>Returns to the unblurred view, in this tint.</summary>
    public void BlurClose(float time, Color OrgBgColor)
    {
        StopRoutines();
        Unblur(time, OrgBgColor);
    }

    /// <summary>Tints the picture. A held copy does not follow: see <see cref="BlurColorTo"/>.</summary>
    public void BgColorTo(float time, Color color)
    {
        StopRoutines();
        if (!DisabledBlur)
        {
            Run(Tint(BlurImage, Color.White, time));
        }

        Run(Tint(RoleImage, color, time));
    }

    public void BlurColorTo(float time, Color color)
    {
        StopRoutines();
        Run(Tint(RoleImage, color, time));
        Run(Tint(BlurImage, Color.White, time));
        Run(KeepLive(time));
    }

    /// <summary>Fades the background away and hides it.</summary>
    public void Close(float OutTime)
    {
        switch (Status)
        {
            case status.ShowOrg:
                Run(Tint(RoleImage, Transparent, OutTime));
                break;
            case status.ShowBlur:
                Unblur(OutTime, Transparent);
                break;
            default:
                return;
        }

        After(OutTime + CloseDelay, CloseSet, nameof(CloseSet));
    }

    public void CloseSet()
    {
        RoleCover.Object.Hide();
        BlurImage.Object.Hide();
        RoleImage.Object.Hide();
    }

    /// <summary>The live blur: the copy follows the unblurred view.</summary>
    public void BlurOnSet()
    {
        RoleImage.Object.Show();
        OrgCamera.Enabled = true;
        BlurImage.Object.Show();
        BlurImage.Enabled = true;
        BlurImage.RefreshRate = LiveRefreshRate;
    }

    /// <summary>The held blur: the copy is frozen, and nothing is drawn beneath it.</summary>
    public void BlurWaitSet()
    {
        BlurImage.RefreshRate = 0;
        BlurImage.Enabled = true;

        // Closing the blur leaves the copy transparent, which would now be an empty screen.
        BlurImage.Alpha = 1;
        OrgCamera.Enabled = false;
        Status = status.ShowBlur;
    }

    /// <summary>The closed blur: only the unblurred view shows.</summary>
    public void BlurCloseSet()
    {
        OrgCamera.Enabled = true;
        BlurImage.RefreshRate = 0;
        BlurImage.Enabled = false;
        Status = status.ShowOrg;
    }

    private static IEnumerator<Wait> Stepwise(float seconds, Action<float> apply)
    {
        var steps = (int)(seconds / StepSeconds);
        var start = Clock.Seconds;
        for (var step = 1; step <= steps; step++)
        {
            // Slow frames skip steps. The screen's next call comes on time, and would stop a change that lags halfway.
            step = Math.Clamp((int)((Clock.Seconds - start) / StepSeconds) + 1, step, steps);
            apply((float)step / steps);
            yield return Wait.Seconds(StepSeconds);
        }
    }

    private static IEnumerator<Wait> Tint(Visual layer, Color to, float seconds)
    {
        var from = layer.Color;
        if (from == to)
        {
            yield break;
        }

        yield return Wait.For(Stepwise(seconds, share => layer.Color = Color.Lerp(from, to, share)));
        layer.Color = to;
    }

    private IEnumerator<Wait> ChangeStrength(float to, float seconds, bool closes)
    {
        BlurOnSet();
        var from = Strength;
        if (from == to)
        {
            yield return Wait.Seconds(seconds);
        }
        else
        {
            yield return Wait.For(Stepwise(seconds, share => Strength = OnLadder(float.Lerp(from, to, share))));
            Strength = to == 0 ? Strength : to;
            yield return Wait.Seconds(closes ? StepSeconds : HoldDelay);
        }

        Settle(held: !closes);
    }

    /// <summary>How far the blur of a strength reaches, in interface units.</summary>
    private static float ReachAt(float strength) => MathF.Pow(Math.Max(0, strength), 2) * ReachPerSquaredStrength;

    /// <summary>The strength that a transition shows on its way: the nearest rung of a fixed ladder.</summary>
    private static float OnLadder(float strength) => MathF.Round(strength / LadderStep) * LadderStep;

    private IEnumerator<Wait> KeepLive(float seconds)
    {
        BlurOnSet();
        yield return Wait.Seconds(seconds);
        BlurWaitSet();
    }

    private void Unblur(float seconds, Color tint)
    {
        Run(ChangeStrength(0, seconds, closes: true));
        Run(Tint(RoleImage, tint, seconds));
        Run(Tint(BlurImage, Transparent, seconds));
    }

    private void Settle(bool held)
    {
        if (held)
        {
            BlurWaitSet();
        }
        else
        {
            BlurCloseSet();
        }
    }
}
