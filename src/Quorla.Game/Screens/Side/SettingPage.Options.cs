/*
 * Shows the game options and changes them at the press of a button. GameSettingInitial loads the
 * labels from MGData, PlayerData and GameData at each full refresh; after that, each handler
 * checks that the page is interactive, changes its value and redraws its own label. LanguageSwitch
 * changes only NowLanguage, and LanguageSet hands that to GameData once the page has faded out.
 * Values kept in MGData are also written to Preferences here, while those in PlayerData are just
 * assigned.
 */
namespace Quorla.Game.Screens.Side;

// The game options. Each is applied and stored at the press, except the language, which waits for the page to close.
public sealed partial class SettingPage
{
    /// <summary>The <see cref="ButtonBase.Index"/> of the button that steps up or forward.</summary>
    public const int UpIndex = 1;

    private const int VolumeSteps = 10;
    /// <summary>
    /// Rows that are counted without asking whether they are shown; GameSettingInitial adds the
    /// optional ones.
    /// </summary>
    private const int FixedRows = 4;
    private const int CrowdedRows = 7;
    private const float CrowdedSpacing = 25;
    private const float RoomySpacing = 30;

    public ColumnLayout Page1VerticalLayout { get; set; } = null!;

    public Label SpeedText { get; set; } = null!;

    public Label SEVolumeText { get; set; } = null!;

    /// <summary>The hit-sound switch, in a layout that has one beside the volume.</summary>
    public Label? UseSEText { get; set; }

    public Label SETypeText { get; set; } = null!;

    public Label AutoRotateText { get; set; } = null!;

    public Label TouchEffectsText { get; set; } = null!;

    public Label TimingTipText { get; set; } = null!;

    public Label LanguageText { get; set; } = null!;

    public Label CorrectionValue { get; set; } = null!;

    /// <summary>The language chosen on the page.</summary>
    public DisplayLanguage NowLanguage { get; private set; } = DisplayLanguage.TraditionalChinese;

    public void GameSettingInitial()
    {
        ShowCorrection();
        ShowVolume();
        ShowSpeed();
        ShowHitSound();
        ShowSwitch(AutoRotateText, PlayerData.ScreenAutoRotate);
        ShowSwitch(TouchEffectsText, PlayerData.TouchEffects);
        ShowSwitch(TimingTipText, PlayerData.TimingTip);
        // Drops a choice that was never applied, so a full refresh starts from the language on
        // display.
        NowLanguage = GameData.Language;
        LanguageTextSet();

        RowOf(LanguageText).SetShown(GameData.isLanguageSwitch);
        RowOf(AutoRotateText).SetShown(!GameData.UseNewScreenAutoRotate);
        Label[] optional = [TouchEffectsText, TimingTipText, CorrectionValue, LanguageText, AutoRotateText];
        // Counted only after the two SetShown calls above, which change the result. With three
        // optional rows shown, 4 + 3 = 7 gives the tight spacing of 25; with two, 6 rows keep 30.
        var rows = FixedRows + optional.Count(value => RowOf(value).IsShown);
        Page1VerticalLayout.Spacing = rows >= CrowdedRows ? CrowdedSpacing : RoomySpacing;
    }

    public void SpeedSet(UIButton btn)
    {
        if (TakePress(btn))
        {
            // Any index other than UpIndex steps down.
            MGData.WordSpeedLv += btn.Index == UpIndex ? MGData.WordSpeedScale : -MGData.WordSpeedScale;
            Preferences.SetFloat("WordSpeedLv", MGData.WordSpeedLv);
            ShowSpeed();
        }
    }

    /// <summary>Steps the volume round from 0 to 10. At 0 hit sounds are off.</summary>
    public void SEVolumeSet(UIButton btn)
    {
        if (!TakePress(btn))
        {
            return;
        }

        // Rounded before stepping, because a volume stored as a float fraction may not multiply
        // back to an exact whole number.
        var step = (int)MathF.Round(MGData.HitSEVolume * VolumeSteps) + (btn.Index == UpIndex ? 1 : -1);
        // Wraps at both ends: up from 10 gives 11 and so 0, down from 0 gives -1 and so 10.
        step = step > VolumeSteps ? 0 : step < 0 ? VolumeSteps : step;
        MGData.HitSEVolume = (float)step / VolumeSteps;
        Preferences.SetFloat("HitSEVolume", MGData.HitSEVolume);
        // Any step above 0 also turns hit sounds back on, even if the player had switched them off
        // with UseSESet.
        SwitchHitSounds(step > 0);
        ShowVolume();
        MGSESystem.Instance.AudioClipSet(false);
    }

    public void UseSESet(UIButton btn)
    {
        if (TakePress(btn))
        {
            // Leaves HitSEVolume alone, so the volume is still there when the sounds are switched
            // on again.
            SwitchHitSounds(!MGData.HitSEShow);
            ShowSwitch(UseSEText, MGData.HitSEShow);
        }
    }

    public void SETypeSet(UIButton btn)
    {
        // Tests the state directly instead of calling TakePress, which would play the click over
        // the preview and pulse the button a second time.
        if (IsInteractive)
        {
            MGSESystem.Instance.StepChoice(forward: btn.Index == UpIndex);
            ShowHitSound();
            OnSEPreviewPlay(btn);
        }
    }

    public void OnSEPreviewPlay(UIButton btn)
    {
        Pulse(btn);
        Sounds.SkipClick();
        MGSESystem.Instance.Load_PreviewPlay();
    }

    public void OnAutoRotate(UIButton btn)
    {
        if (TakePress(btn))
        {
            PlayerData.ScreenAutoRotate = !PlayerData.ScreenAutoRotate;
            ShowSwitch(AutoRotateText, PlayerData.ScreenAutoRotate);
        }
    }

    public void OnTouchEffects(UIButton btn)
    {
        if (TakePress(btn))
        {
            PlayerData.TouchEffects = !PlayerData.TouchEffects;
            ShowSwitch(TouchEffectsText, PlayerData.TouchEffects);
        }
    }

    public void OnTimingTip(UIButton btn)
    {
        if (TakePress(btn))
        {
            PlayerData.TimingTip = !PlayerData.TimingTip;
            ShowSwitch(TimingTipText, PlayerData.TimingTip);
        }
    }

    public void LanguageSwitch(UIButton btn)
    {
        if (!TakePress(btn))
        {
            return;
        }

        // Each argument is the successor of the language it is named after: Traditional Chinese,
        // Simplified Chinese, English, then Japanese where it is enabled, and round again. The
        // button's index plays no part, so the choice only moves forward.
        NowLanguage = NowLanguage.Pick(
            traditional: DisplayLanguage.SimplifiedChinese,
            simplified: DisplayLanguage.English,
            english: GameData.UseJPLanguage ? DisplayLanguage.Japanese : DisplayLanguage.TraditionalChinese,
            japanese: DisplayLanguage.TraditionalChinese);
        LanguageTextSet();
    }

    /// <summary>
    /// Each language is named in its own script, so that a player can find it whatever the display
    /// language is.
    /// </summary>
    public void LanguageTextSet() => LanguageText.Text = NowLanguage.Pick("繁體中文", "简体中文", "English", "日本語");

    /// <summary>Makes the chosen language the display language.</summary>
    public void LanguageSet()
    {
        // An unchanged choice skips the reset of the language data. Callers run this after their
        // fade, so the texts change out of sight.
        if (GameData.isLanguageSwitch && NowLanguage != GameData.Language)
        {
            GameData.LanguageSet(NowLanguage);
            GameData.LanguageDataReset();
        }
    }

    /// <summary>
    /// Relies on the layout: the label sits in a box and the box in the row. With other nesting
    /// this would hide the wrong object or fail on a missing parent.
    /// </summary>
    private static DisplayObject RowOf(Label value) => value.Object.Parent!.Parent!;

    /// <summary>
    /// A null label is skipped, as UseSEText is absent from some layouts. Otherwise the label's
    /// parent must carry a Shape, which takes the colour.
    /// </summary>
    private static void ShowSwitch(Label? value, bool isOn)
    {
        value?.Text = (isOn ? Texts.On : Texts.Off).Text;
        value?.Object.Parent!.Get<Shape>().Color = isOn ? Theme.Jade : Theme.Sand;
    }

    /// <summary>
    /// Keeps the value in memory and the stored 1 or 0 in step; the volume buttons and the switch
    /// both come through here.
    /// </summary>
    private static void SwitchHitSounds(bool isOn)
    {
        MGData.HitSEShow = isOn;
        Preferences.SetInt("HitSEShow", isOn ? 1 : 0);
    }

    private void ShowCorrection() => CorrectionValue.Text = NumberText.Format(MGData.BgDelay, "0.00s");

    /// <summary>
    /// The volume runs from 0 to 1 and is shown in steps, so 0.7 reads as 7.
    /// </summary>
    private void ShowVolume() => SEVolumeText.Text = NumberText.Format(MGData.HitSEVolume * VolumeSteps, "0");

    private void ShowSpeed() => SpeedText.Text = NumberText.Format(MGData.WordSpeedLv);

    private void ShowHitSound() => SETypeText.Text = Texts.HitSoundName(MGSESystem.SEClip1_ID).Text;
}
