/*
 * Builds the two help dialogs the same way: a card, its content, a close button, and last the
 * component, which receives the nodes it works with.
 */
namespace Quorla.Game.Missions;

/// <summary>The missions' help and the head draw's odds.</summary>
internal static class HelpLayout
{
    private const int Steps = 4;
    private const float StepPitch = 352;

    [Template("prefab/Com/UI_Help")]
    private static void Missions(DisplayObject root)
    {
        var card = Kit.Dialog(root, (1480, 640), Close);
        var topic = Kit.Node(card, "MissionTutorial");
        Kit.Label(topic, Theme.Title, (0, 245), MissionCaptions.HowItWorks, width: 1200);
        for (var step = 1; step <= Steps; step++)
        {
            // The middle of steps 1 to 4 is 2.5, so the panels stand at x -528, -176, 176 and 528.
            // Dividing by 2f keeps that half; whole numbers would give 2 and push the row to the
            // right. The delay grows by 0.08 a step, so they enter from left to right.
            var panel = Kit.Node(topic, "Step", ((step - ((Steps + 1) / 2f)) * StepPitch, 60)).EntersFrom(Edge.Bottom, 0.08f * step, 40);
            Kit.Plate(panel, Theme.Plum, (320, 240));
            Kit.Image(panel, $"Art/Help/Step{step}", (320, 240));
            Kit.Seal(panel, $"{step}", (52, 52), (-140, 108));
            Kit.Paragraph(panel, Theme.Body, (320, 90), (0, -180), Texts.MissionHelp(step));
        }

        Kit.PrimaryButton(card, Captions.Close, (0, -240), Close);
        root.Add(new UI_Help { Topics = [topic] });

        // Looks the dialog up when pressed, since it is added only after the buttons are made.
        static void Close() => UI_Help.Instance.Close();
    }

    [Template("prefab/Com/UI_GachaHelp")]
    private static void Odds(DisplayObject root)
    {
        var card = Kit.Dialog(root, (820, 460), Close);
        Kit.Label(card, Theme.Heading, (0, 160), MissionCaptions.Odds, width: 700);
        Kit.Rule(card, 700, (0, 118));
        Kit.PrimaryButton(card, Captions.Close, (0, -150), Close);
        root.Add(new UI_GachaHelp { OddsText = Kit.Paragraph(card, Theme.Body, (720, 190), (0, 5)) });

        static void Close() => UI_GachaHelp.Instance.Close();
    }
}
