/*
 * Lays out the audio buffer page and wires it to a DspBufferPage, which holds the behaviour. Build
 * makes the page, the card and one plate for each level, hands the screen the parts that it
 * drives, and adds the screen to the root last, because its Initialize reads the buttons and the
 * size label.
 */
namespace Quorla.Game.Screens.Side;

/// <summary>The audio buffer page: the six sizes in a row, each with the delay that it costs.</summary>
internal static class DspBufferPageLayout
{
    private const float Pitch = 180;
    /// <summary>
    /// Half the width of the row, less 16: 180 * 6 / 2 - 16 = 524. The two captions under the row
    /// start and end there.
    /// </summary>
    private const float Side = (Pitch * DspBufferPage.Levels / 2) - 16;

    [Template("prefab/Com/DspBufferPage")]
    private static void Build(DisplayObject root)
    {
        var screen = new DspBufferPage();
        var page = Kit.Page(root.AddChild("Page"), Layer.SubSubPage, screen.Close, hearsIPhone: true);
        screen.Root = page.Motion();
        Kit.BackButton(page, SettingCaptions.Buffer, screen.Close);

        var card = Kit.Card(page, (1200, 660), (0, -40)).EntersFrom(Edge.Bottom, distance: 60);
        screen.DspSizeText = Kit.Label(card, Theme.Title, (0, 250), width: 900);
        Kit.Paragraph(card, Theme.Body, (1000, 90), (0, 155), SettingCaptions.BufferAdvice, color: Theme.SoftInk);
        // The order matters, since the screen finds the button of a level at index level - 1.
        screen.DspButtons = [.. Enumerable.Range(1, DspBufferPage.Levels).Select(level => Level(screen, card, level))];
        Kit.Label(card, Theme.Small, (-Side, -118), SettingCaptions.Quicker, TextAlign.Left, 400, Theme.SoftInk);
        Kit.Label(card, Theme.Small, (Side, -118), SettingCaptions.Steadier, TextAlign.Right, 400, Theme.SoftInk);
        Kit.Button(card, SettingCaptions.Listen, (-165, -235), screen.AudioPlay, icon: "Play").Object.Named("Listen");
        Kit.PrimaryButton(card, SettingCaptions.Done, (165, -235), screen.Close).Object.Named("Done");

        screen.BGMPlayer = root.Add(new SoundPlayer());
        root.Add(screen);
    }

    private static UIButton Level(DspBufferPage screen, DisplayObject card, int level)
    {
        var size = DspBufferPage.SizeOf(level);
        // Centres the row on the card: with six levels the middle is 3.5, so level 1 stands at
        // -450 and level 6 at 450.
        var x = (level - ((DspBufferPage.Levels + 1) / 2f)) * Pitch;
        var plate = Kit.Plate(card, Theme.Jade, (Pitch - 12, 160), (x, -5)).Object.Named($"Buffer{size}");
        Kit.Label(plate, Theme.Title, (0, 20), $"{size}");
        // Samples over samples per second, in whole milliseconds: 256 samples at a rate of 48000
        // last 5.33 ms and show as 5 ms.
        Kit.Label(plate, Theme.Body, (0, -40), $"{Math.Round(1000.0 * size / Mixer.SampleRate)} ms");
        var button = Kit.Pressable(plate, () => screen.DspBufferSizeSet(level));

        // Its scale says whether it is chosen, which the usual look of a press would undo.
        button.AutoDown = false;
        button.OffColor = Theme.Sand;
        return button;
    }
}
