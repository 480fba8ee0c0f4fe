/*
 * Builds the content of the options tab and hands its live parts to the screen. Options makes one
 * row per setting through Row, then has Stepper or Choice put a control at the row's right end;
 * both return the label that holds the value, and the screen keeps it. Tile adds the shortcuts on
 * the right. Places are measured from the parent's middle, so those on the left are negative.
 */
namespace Quorla.Game.Screens.Side;

// The first tab: a column of options, and beside it the tiles that lead to pages of their own.
internal static partial class SettingPageLayout
{
    private const float RowWidth = 780;
    private const float RowHeight = 60;
    private const float ControlWidth = 350;
    /// <summary>
    /// Makes the control end flush with the row: 215 + 175 = 390, which is half of RowWidth.
    /// </summary>
    private const float ControlX = (RowWidth - ControlWidth) / 2;

    private static void Options(SettingPage screen, DisplayObject tab)
    {
        // The column starts at the content's left edge: its middle is at 390 - 550 = -160, so it
        // spans -550 to 230 and leaves 50 units before the tiles, which begin at 280.
        var rows = Kit.Node(tab, "Rows", ((RowWidth / 2) - Side, 0), (RowWidth, 680));
        screen.Page1VerticalLayout = rows.Add<ColumnLayout>();
        screen.SpeedText = Stepper(Row(rows, "Skip", SettingCaptions.Speed), "Speed", "Minus", "Plus", screen.SpeedSet);
        screen.SEVolumeText = Stepper(Row(rows, "Sound", SettingCaptions.Volume), "Volume", "Minus", "Plus", screen.SEVolumeSet);
        screen.SETypeText = Stepper(Row(rows, "Bell", SettingCaptions.HitSound), "Sound", "Left", "Right", screen.SETypeSet);
        // The label's parent is the well that Stepper made, so the area between the two arrows
        // becomes a button too. This relies on Stepper putting the label directly into the well.
        Kit.Pressable(screen.SETypeText.Object.Parent!, null).OnClick(screen.OnSEPreviewPlay);
        screen.CorrectionValue = Choice(Row(rows, "Clock", SettingCaptions.Latency), "Latency", screen.OnCorrectionPage, "Right");
        screen.TimingTipText = Choice(Row(rows, "Flag", SettingCaptions.TimingTips), "TimingTips", screen.OnTimingTip);
        screen.TouchEffectsText = Choice(Row(rows, "Sun", SettingCaptions.Ripples), "TouchRipples", screen.OnTouchEffects);
        screen.AutoRotateText = Choice(Row(rows, "Retry", SettingCaptions.AutoRotate), "AutoRotate", screen.OnAutoRotate);

        var language = Row(rows, "Globe", SettingCaptions.Language);
        // Ends at 25, just short of the control, whose left edge is at 215 - 175 = 40.
        Kit.Label(language, Theme.Small, (25, 0), SettingCaptions.LanguageWaits, TextAlign.Right, 210, Theme.SoftInk);
        screen.LanguageText = Choice(language, "LanguageSwitch", screen.LanguageSwitch, "Swap");

        Tile(tab, "HitEffect", "Sparkle", SettingCaptions.HitEffect, 205, screen.OnFXPage);
        Tile(tab, "AudioBuffer", "Sound", SettingCaptions.Buffer, 0, screen.OnDspBufferPage);
        Tile(tab, "Tutorial", "Book", SettingCaptions.Tutorial, -205, screen.OnTeachingPage);
    }

    private static DisplayObject Row(DisplayObject rows, string icon, Caption title)
    {
        // A row gets a size but no place, because the ColumnLayout on its parent arranges the
        // rows.
        var row = Kit.Node(rows, "Row", size: (RowWidth, RowHeight));
        Kit.Icon(row, icon, 36, (18 - (RowWidth / 2), 0), Theme.Plum);
        Kit.Label(row, Theme.Body with { Size = 30 }, (56 - (RowWidth / 2), 0), title, TextAlign.Left, width: 350);
        return row;
    }

    /// <summary>A value between a button that steps it down and one that steps it up.</summary>
    private static Label Stepper(DisplayObject row, string name, string downIcon, string upIcon, Action<UIButton> step)
    {
        // From the control's middle to that of each button: (350 - 60) / 2 = 145, so they sit at
        // 70 and 360. The well, 350 - 120 - 20 = 210 wide, keeps 10 units clear of both.
        const float Reach = (ControlWidth - RowHeight) / 2;
        var well = Kit.Plate(row, Theme.Sand, (ControlWidth - (2 * RowHeight) - 20, RowHeight), (ControlX, 0), Shape.Round).Object;
        Kit.IconButton(row, downIcon, (ControlX - Reach, 0), null, RowHeight, Theme.Plum).OnClick(step).Object.Named(name + "Down");
        var up = Kit.IconButton(row, upIcon, (ControlX + Reach, 0), null, RowHeight, Theme.Plum).OnClick(step);
        // Both buttons call the same handler, which can tell them apart by this index.
        up.Index = SettingPage.UpIndex;
        up.Object.Named(name + "Up");
        return Kit.Label(well.Named(name + "Value"), Theme.Body, width: well.Size.X - 24);
    }

    /// <summary>A value that is itself the button.</summary>
    private static Label Choice(DisplayObject row, string name, Action<UIButton> press, string? icon = null)
    {
        var button = Kit.Button(row, null, (ControlX, 0), null, ControlWidth, height: RowHeight).OnClick(press);
        button.Object.Named(name);
        if (icon is not null)
        {
            // Sits 145 right of the button's middle, in line with a stepper's up button at 360.
            Kit.Icon(button.Object, icon, 30, ((ControlWidth - RowHeight) / 2, 0));
        }

        return button.Title();
    }

    private static void Tile(DisplayObject tab, string name, string icon, Caption title, float y, Action<UIButton> press)
    {
        const float Width = 270;
        // The tile's middle is at 550 - 135 = 415, so it ends flush with the content. Tiles are
        // 180 high and placed 205 apart, which leaves 25 between them.
        var tile = Kit.Plate(tab, Theme.Night, (Width, 180), (Side - (Width / 2), y));
        tile.BottomColor = Theme.Plum;
        Kit.Image(tile.Object, "Art/Glow", (150, 150), (0, 22)).Color = Theme.Amber.WithAlpha(0.3f);
        Kit.Icon(tile.Object, icon, 68, (0, 24), Theme.Amber);
        Kit.Label(tile.Object, Theme.Body, (0, -52), title, width: Width - 24);
        Kit.Pressable(tile.Object.Named(name), null).OnClick(press);
    }
}
