/*
 * Builds the result panel and leaves its behaviour to UI_StoryResult. Assemble lays out the card,
 * the texts and both verdict marks, then hands the parts that change to the component, whose Show
 * fills in the texts and later reveals one mark. Taps return through OnDismiss.
 */
namespace Quorla.Game.Story;

/// <summary>The level result panel: a card over the dimmed result screen, on which the verdict lands as a stamp.</summary>
public static class UI_StoryResultLayout
{
    /// <summary>
    /// The text column spans -440 to 160, short of the marks, which are 230 wide around 325 and so
    /// begin at 210.
    /// </summary>
    private const float TextX = -440;
    private const float TextWidth = 600;

    /// <summary>Below the result card behind the panel, whose last row it would otherwise cover.</summary>
    private const float PillY = -372;

    /// <param name="parent">An object at the screen's centre.</param>
    public static UI_StoryResult Build(DisplayObject parent) => DisplayObject.Build("LevelResult", parent, Assemble).Get<UI_StoryResult>();

    private static void Assemble(DisplayObject root)
    {
        // Looks the component up at the tap, because it is added only further down. OnDismiss
        // ignores calls until the verdict has been shown.
        void Dismiss() => root.Get<UI_StoryResult>().OnDismiss();

        Kit.Page(root, Layer.Dialog, Dismiss);
        Kit.Veil(root);
        var card = Kit.Card(root, (1000, 380)).PopsIn();
        Kit.Label(card, Theme.Body, (TextX, 125), StoryCaptions.Target, TextAlign.Left, TextWidth, Theme.SoftInk);
        Kit.Rule(card, TextWidth, (TextX + (TextWidth / 2), 10));
        Kit.Label(card, Theme.Body, (TextX, -40), StoryCaptions.YourResult, TextAlign.Left, TextWidth, Theme.SoftInk);
        var result = Kit.Label(card, Theme.Title, (TextX, -105), null, TextAlign.Left, TextWidth);
        result.Object.FadesIn(delay: 0.4f);
        // The order of ResultIcon matters: Judge shows index 0 for a failure and 1 for a clear.
        root.Add(new UI_StoryResult
        {
            StoryResultObj = root.Motion(),
            Stage_Target = Kit.Label(card, Theme.Heading, (TextX, 68), null, TextAlign.Left, TextWidth),
            Stage_Result = result,
            ResultIcon = [Mark(card, StoryCaptions.Failed, "Close", Theme.SoftInk), Mark(card, StoryCaptions.Cleared, "Check", Theme.SealFace)],
        });

        // The delay of 2 matches Judge's two one-second waits, so the prompt appears when taps
        // start to count.
        Kit.Pill(root, StoryCaptions.TapToContinue, Theme.Plum, (320, Theme.Target), (0, PillY)).Object.Parent!.FadesIn(delay: 2);
        Kit.Node(root, "Dismiss", size: (Screen.Area.X, Screen.Area.Y)).Add<UIButton>().MouseDownEvent.Add(Dismiss);
    }

    private static DisplayObject Mark(DisplayObject card, Caption verdict, string icon, Color color)
    {
        // Kit.Seal returns the label, so the stamp itself, which is coloured, animated and
        // returned, is its parent.
        var label = Kit.Seal(card, verdict, (230, 230), (325, 0));
        var seal = label.Object.Parent!;
        seal.Get<Shape>().Color = color;
        (label.FontSize, label.Object.Y) = (Theme.Title.Size, -52);
        Kit.Icon(seal, icon, 104, (0, 34), Theme.Paper);
        return seal.PopsIn(fromScale: 2);
    }
}
