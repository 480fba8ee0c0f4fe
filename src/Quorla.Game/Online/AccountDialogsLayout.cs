/*
 * Builds the nickname and deletion dialogs, and holds the measures and helpers that the e-mail
 * dialogs use too. A builder adds the dialog component first, because the card's callbacks point
 * to its methods, and then stores labels and fields in the dialog's members. Title and Choice
 * measure from the card's top and bottom edges, so they suit any card height, while builders place
 * what lies between.
 */
namespace Quorla.Game.Online;

/// <summary>The account dialogs: each a paper card with a title, its fields and its buttons.</summary>
internal static partial class AccountDialogsLayout
{
    private const float CardWidth = 860;
    private const float InnerWidth = 720;
    /// <summary>
    /// Two buttons of 340 centred at -190 and 190 reach from -360 to 360, exactly the inner width,
    /// with 40 between them.
    /// </summary>
    private const float ButtonX = 190;
    private const float ButtonWidth = 340;

    // A log-in may ask for the nickname while its caller holds the loading overlay up.
    private const int AboveLoading = Layer.Loading + 50;

    [Template("prefab/Com/UI_Username")]
    private static void BuildNickname(DisplayObject root)
    {
        var dialog = root.Add<UI_Username>();
        var card = Kit.Dialog(root, (CardWidth, 500), dialog.Close, AboveLoading);
        Title(card, AccountCaptions.Nickname);
        Kit.Label(card, Theme.Body, (0, 92), AccountCaptions.NicknameUse, width: InnerWidth, color: Theme.SoftInk);
        dialog.Nickname = Field(card, "Nickname", null, 12);
        // Submitting the field and pressing OK run the same Confirm.
        dialog.Nickname.Submitted += _ => dialog.Confirm();
        dialog.ErrorText = ErrorLine(card, -58);
        Choice(card, Texts.Ok, dialog.Confirm, dialog.Close);
    }

    [Template("prefab/Com/UI_DeleteAccount")]
    private static void BuildDeletion(DisplayObject root)
    {
        var dialog = root.Add<UI_DeleteAccount>();
        // Closing the card and pressing Cancel both go through Keep, so either way the caller
        // hears that the account was kept.
        var card = Kit.Dialog(root, (CardWidth, 720), Keep);
        Title(card, AccountCaptions.DeleteAccount);

        // An account id can be long, so it may take two lines.
        var account = Kit.Plate(card, Theme.Sand, (InnerWidth, 136), (0, 152)).Object;
        dialog.ThirdPartyImage = Kit.Icon(account, "Person", 56, (-306, 0));
        dialog.TextAccountName = Kit.Label(account, Theme.Heading, (-260, 34), align: TextAlign.Left, width: 600);
        dialog.TextAccountID = Kit.Paragraph(account, Theme.Small, (600, 62), (40, -24), align: TextAlign.TopLeft);
        // Names and ids are shown literally, so characters in them that look like markup change
        // nothing.
        dialog.TextAccountName.Markup = dialog.TextAccountID.Markup = false;
        (int Kind, string Icon)[] icons =
        [
            (AccountKind.Google, "Cloud"), (AccountKind.Email, "Link"), (AccountKind.Twitter, "Globe"), (AccountKind.Facebook, "Globe"),
            (AccountKind.Apple, "Person"),
        ];
        // Fills the dialog's lookup from account kind to picture. A kind that is not listed gets
        // no entry here.
        foreach (var (kind, icon) in icons)
        {
            dialog.Icons[kind] = Kit.Art($"Art/Icons/{icon}");
        }

        Kit.Paragraph(card, Theme.Body, (InnerWidth, 120), (0, 16), AccountCaptions.DeleteWarning);
        // No submit handler is attached here, unlike the nickname's field, so the deletion is
        // wired to its button alone.
        dialog.InputFieldDelete = Field(card, "Confirmation", null, -92);
        dialog.TextTip = ErrorLine(card, -162);
        Choice(card, AccountCaptions.DeleteAccount, dialog.OnDeleteAccount, Keep, Theme.SealInk);

        void Keep() => dialog.Close(UI_DeleteAccount.Kept);
    }

    /// <summary>
    /// A null text leaves the label empty for the dialog to fill through the returned object.
    /// </summary>
    private static Label Title(DisplayObject card, Caption? text)
    {
        Kit.Rule(card, InnerWidth, (0, card.Bounds.Top - 118));
        return Kit.Label(card, Theme.Title with { Size = 44 }, (0, card.Bounds.Top - 70), text, width: InnerWidth);
    }

    private static InputField Field(DisplayObject card, string name, Caption? placeholder, float y, float width = InnerWidth)
    {
        // Shifts a narrower field left so that its left edge stays in line: a width of 564 gives x
        // = -78, and the full 720 gives 0.
        var field = Kit.Field(card, placeholder, width, ((width - InnerWidth) / 2, y));
        field.Object.Named(name + "Field");
        return field;
    }

    private static Label ErrorLine(DisplayObject card, float y)
    {
        var line = Kit.Paragraph(card, Theme.Small with { Size = 24 }, (InnerWidth, 60), (0, y), color: Theme.SealInk);
        // Messages appear as plain text, whatever characters they contain.
        line.Markup = false;
        return line;
    }

    /// <summary>The two buttons at the card's foot.</summary>
    private static void Choice(DisplayObject card, Caption action, Action confirm, Action cancel, Color? color = null)
    {
        var y = card.Bounds.Bottom + 90;
        // The object is named "Confirm" whatever its caption says, and it is amber unless the
        // caller passes a colour, as the deletion does.
        Kit.Button(card, action, (-ButtonX, y), confirm, ButtonWidth, color: color ?? Theme.Amber).Object.Named("Confirm");
        Kit.Button(card, Texts.Cancel, (ButtonX, y), cancel, ButtonWidth);
    }
}
