/*
 * Builds the latency page: Demonstration lays out the field where notes flash, Controls the card
 * that shifts the offset, and Build joins them with the looping beat. The buttons call
 * CorrectionPage.SetBgDelay, which limits, shows and saves the value, so no state is kept here.
 */
namespace Quorla.Game.Screens.Side;

/// <summary>The latency page: the demonstration on the left, and on the right the offset between its two buttons.</summary>
internal static class CorrectionPageLayout
{
    private const float Height = 700;
    private const float Middle = -45;

    /// <summary>
    /// The texts of a Caption go in a fixed order: English, Traditional Chinese, Simplified
    /// Chinese, Japanese.
    /// </summary>
    private static readonly Caption Title = new("Timing", "延遲校正", "延迟校正", "タイミング調整");
    private static readonly Caption Offset = new("Offset", "偏移", "偏移", "補正値");

    private static readonly Caption Instruction = new(
        "Listen to the beat and watch the note.\nAdjust until it flashes right on the beat.",
        "聽著節拍，看著音符，\n調整到閃光正好落在拍子上。",
        "听着节拍，看着音符，\n调整到闪光正好落在拍子上。",
        "ビートを聴きながらノーツを見て、\n光がビートと重なるように調整しよう。");

    private static readonly Caption IfEarly =
        new("Flash comes\nbefore the beat", "閃光比\n節拍早", "闪光比\n节拍早", "光がビートより\n早いとき");

    private static readonly Caption IfLate =
        new("Flash comes\nafter the beat", "閃光比\n節拍晚", "闪光比\n节拍晚", "光がビートより\n遅いとき");

    [Template("prefab/Com/CorrectionPage")]
    private static void Build(DisplayObject root)
    {
        var screen = new CorrectionPage();
        var page = Kit.Page(root.AddChild("Page"), Layer.SubSubPage, screen.Close, hearsIPhone: true);
        screen.PageObj = page.Motion();
        Kit.Veil(page);
        Kit.BackButton(page, Title, screen.Close);
        Demonstration(screen, page);
        Controls(screen, page);
        // The sound must last as long as CorrectionPage.LoopSeconds, 8 seconds, which is added at
        // each wrap; with another length the notes would drift from the beat.
        screen.CorrectionBGMPlayer = root.Add(new SoundPlayer { Sound = Resources.Sound("Sounds/LatencyLoop"), Loop = true });
        root.Add(screen);
    }

    private static void Demonstration(CorrectionPage screen, DisplayObject page)
    {
        // Must match the y of CorrectionNote.StartPos. The guide point also ends here: from 50 it
        // moves at -100 per second for one second.
        const float NoteY = -50;
        var field = DemoField.Build(page, zoom: 4.6f, originAt: (-390, Middle + 46));
        screen.GamePage = field.Plane.Motion();
        field.Window((600, Height), (0, -10));
        // Runs from y = 50, where the guide point sets out, to -40, the top of the ring.
        Kit.Plate(field.Plane, Theme.Paper.WithAlpha(0.12f), (0.5f, 90), (0, 5), radius: 0);
        Kit.Plate(field.Plane, Theme.Paper.WithAlpha(0.3f), (20, 20), (0, NoteY), Shape.Round).Thickness = 0.4f;

        screen.HitFX = Templates.Create<Particles>(NoteFXSystem.PathOf(NoteFXSystem.PerfectTemplate, 0), field.Plane.Parent);
        // The effect hangs from the plane's parent, where the note's place is given along z
        // instead of y.
        screen.HitFX.Object.Position = new(0, 0, NoteY);
    }

    private static void Controls(CorrectionPage screen, DisplayObject page)
    {
        const float ButtonX = 250;
        var card = Kit.Card(page, (740, Height), (320, Middle)).EntersFrom(Edge.Right);
        screen.SetPage = card.Motion();
        Kit.Paragraph(card, Theme.Body with { Size = 32 }, (660, 130), (0, 245), Instruction);
        Kit.Rule(card, 640, (0, 160));
        Kit.Label(card, Theme.Body, (0, 112), Offset, color: Theme.SoftInk);
        var well = Kit.Plate(card, Theme.Sand, (320, 120), (0, 20)).Object;
        screen.BgDelayText = Kit.Label(well, Theme.Display with { Size = 76 }, width: 290);
        // Lowering the offset delays the flash: at 0 a note appears 1 second before its beat, at
        // -0.01 only 0.99 seconds before. Swapping the signs or the captions would lead players
        // away from the beat.
        Step("Minus", -ButtonX, IfEarly, adds: false);
        Step("Plus", ButtonX, IfLate, adds: true);
        Kit.PrimaryButton(card, SettingCaptions.Done, (0, -262), screen.Close).Object.Named("Done");

        // The button is level with the offset's plate, and its caption shares its x.
        void Step(string icon, float x, Caption when, bool adds)
        {
            Kit.IconButton(card, icon, (x, 20), () => screen.SetBgDelay(adds), 104, Theme.Plum);
            Kit.Paragraph(card, Theme.Small with { Size = 24 }, (210, 80), (x, -86), when, color: Theme.SoftInk);
        }
    }
}
