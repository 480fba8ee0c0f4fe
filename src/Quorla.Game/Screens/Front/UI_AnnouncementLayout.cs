/*
 * Builds the announcement dialog as a template and wires its objects into UI_Announcement. The
 * veil lies on the root and only fades with it, while all that lies on the card also scales with
 * the window. The scrolled text, the picture, the loading text and the song panels share the
 * middle of the card; the dialog's code decides which of them is seen.
 */
namespace Quorla.Game.Screens.Front;

/// <summary>The announcement: a notice on paper between two lanterns.</summary>
internal static class UI_AnnouncementLayout
{
    private const float Width = 1100;
    private const float Height = 640;
    private const float InnerWidth = Width - 100;
    /// <summary>
    /// With a height of 640 this is -244, as far below the centre as the title row is above it.
    /// </summary>
    private const float ButtonY = 76 - (Height / 2);

    [Template("prefab/Com/UI_Announcement")]
    private static void Build(DisplayObject root)
    {
        var dialog = root.Add(new UI_Announcement { Root = root.Add<Group>() });
        root.Order = Layer.Dialog;
        // The back key calls the same Close as the button, so it too has no effect until the
        // dialog is ready.
        root.Add(new BackListener { Pressed = dialog.Close });
        Kit.Veil(root);

        var card = dialog.WindowRoot = Kit.Card(root, (Width, Height)).Named("Announcement");
        Kit.Image(card, "Art/Lantern", (190, 190), (10 - (Width / 2), (Height / 2) - 20));
        Kit.Image(card, "Art/Lantern", (190, 190), ((Width / 2) - 10, (Height / 2) - 20));

        var titleRow = Kit.Node(card, "TitleRow", (0, 244));
        dialog.Title = Kit.Label(titleRow, Theme.Title, width: InnerWidth - 80);
        Kit.Rule(titleRow, InnerWidth, (0, -52));

        dialog.ContentRoot = Kit.Scroll(card, (InnerWidth, 350), (0, 0));
        // The pivot set next is at the top edge, so the text grows downwards when SetContent
        // raises its height.
        dialog.Content = Kit.Paragraph(dialog.ContentRoot.Content, Theme.Body with { Size = 31 }, (InnerWidth - 20, 350));
        (dialog.Content.BestFit, dialog.Content.LineSpacing, dialog.Content.Object.Pivot) = (false, 1.45f, new(0.5f, 1));
        dialog.InternetImage = Kit.Image(card, null, (InnerWidth, 360));
        dialog.LoadingText = Kit.Label(card, Theme.Body, text: Texts.Loading, color: Theme.SoftInk).Object.FadesIn().Motion();
        dialog.Songs = SongPanelsLayout.Build(card, (InnerWidth, 456), (0, 48));

        dialog.UrlBtn = Kit.Button(card, FrontCaptions.ReadMore, (-350, ButtonY), dialog.OnUrlButton, width: 300, icon: "Link");
        Kit.PrimaryButton(card, Captions.Close, (0, ButtonY), dialog.Close).Object.Named("CloseAnnouncement");
    }
}
