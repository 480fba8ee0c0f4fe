/*
 * Builds the reward notice with the panels of all kinds on one card, where the setter of
 * UI_MessageReward.MessageType shows the one it needs. Amount makes the three counted panels and
 * Celebration the light behind the card. Build joins them with the unlock, role and message parts
 * and hands everything to the controller. Places are measured from the card's centre and follow
 * from CardHeight and Lift.
 */
namespace Quorla.Game.UI;

/// <summary>The reward notice: one card with a panel for each kind of reward, in a burst of lantern light.</summary>
internal static class UI_MessageRewardLayout
{
    /// <summary>
    /// Half of it, 240, is the way from the centre to an edge: the button stands at 76 - 240 = -164
    /// and the role's figure at 275 - 240 = 35. A new height moves both.
    /// </summary>
    private const float CardHeight = 480;

    /// <summary>The card's contents stand this far above its centre, to leave room for the button beneath them.</summary>
    private const float Lift = 50;

    /// <summary>
    /// Comes to 165; the headings of the counted panels and the unlock title share it, so they stay
    /// at one height.
    /// </summary>
    private const float HeadingY = 115 + Lift;

    /// <summary>The button's centre, as high above the card's bottom as on the other dialogs.</summary>
    private const float ButtonY = 76 - (CardHeight / 2);

    /// <summary>Where a role's words and the button stand, beside the role's figure.</summary>
    internal const float RoleTextX = 210;

    [Template("prefab/Com/UI_MessageReward")]
    private static void Build(DisplayObject root)
    {
        var window = Kit.Node(root, "Reward");
        // The layer lies between the question dialog at +10 and the reward list at +30, so a
        // notice that follows a purchase stands above the dialog.
        var card = Kit.Dialog(window, (860, CardHeight), Close, Layer.Popup + 20);
        var celebration = Celebration(window);
        // The light is made after the card and would cover it; taking the card's index puts it
        // behind.
        celebration.SiblingIndex = card.SiblingIndex;
        var controls = Kit.Node(window, "Controls");

        // The coin and gem pictures stay the same, so they are dropped here. The head's is kept,
        // because the controller hides it for a special head and borrows its picture until the
        // real one arrives.
        var (coins, _, coinText) = Amount(card, "Coins", "Art/Coin");
        var (gems, _, gemText) = Amount(card, "Gems", "Art/Gem");
        var (heads, head, headText) = Amount(card, "Heads", "Art/AnyHead");
        // Placed in the same node as the general head, so both use one count label and move
        // together when ShowAmount shifts that node.
        var specialHead = Kit.Image(head.Object.Parent!, null, (150, 150), (-40, 0));

        var unlock = Kit.Node(card, "Unlocked");
        var emblem = Kit.Plate(unlock, Theme.Seal, (84, 84), (0, 16 + Lift), Shape.Round).Object;
        Kit.Icon(emblem, "Note", 50, color: Theme.Paper);
        emblem.PopsIn(0.15f, fromScale: 1.8f);

        var role = Kit.Node(card, "Role");
        // The figure stands on the card's bottom edge and rises above its top.
        var figure = Kit.Image(role, null, (440, 550), (-205, 275 - (CardHeight / 2)));
        figure.Object.EntersFrom(Edge.Left, 0.1f, distance: 40);

        // Has no panel around it, so the label's own object serves as MessageObj.
        var message = Kit.Paragraph(card, Theme.Heading, (760, 300), (0, Lift));
        root.Add(new UI_MessageReward
        {
            MainObj = window.Motion(),
            Controls = controls.Add<Group>(),
            CloseButton = Kit.PrimaryButton(controls, Texts.Ok, (0, ButtonY), Close).Object.FadesIn(seconds: 0.2f),
            Celebration = celebration,
            CoinObj = coins,
            CoinText = coinText,
            GemObj = gems,
            GemText = gemText,
            HeadObj = heads,
            Head = head,
            HeadText = headText,
            HeadSP = specialHead,
            RoleObj = role,
            UnlockRoleImage = figure,
            UnlockRoleText = Kit.Paragraph(role, Theme.Heading, (380, 280), (RoleTextX, Lift)),
            UnlockObj = unlock,
            UnlockTitleText = Kit.Label(unlock, Theme.Heading, (0, HeadingY), width: 760, color: Theme.SoftInk),
            SongNameText = Kit.Paragraph(unlock, Theme.Title, (760, 120), (0, Lift - 95)),
            MessageObj = message.Object,
            MessageText = message,
        });
    }

    /// <summary>
    /// Finds the controller when pressed, as it is added only after the card and its handlers are
    /// built.
    /// </summary>
    private static void Close() => UI_MessageReward.Instance.Close();

    private static (DisplayObject Panel, Image Picture, Label Text) Amount(DisplayObject card, string name, string picture)
    {
        var panel = Kit.Node(card, name);
        Kit.Label(panel, Theme.Heading, (0, HeadingY), Texts.RewardReceived, width: 760, color: Theme.SoftInk);
        Kit.Rule(panel, 520, (0, HeadingY - 42));
        // Picture and label need a parent of their own, because ShowAmount moves the label's
        // parent to centre the pair: for 250 coins the text is "+250" and the node goes to x =
        // -65.
        var amount = Kit.Node(panel, "Amount", (0, Lift - 48)).PopsIn(0.15f, fromScale: 1.5f);
        var image = Kit.Image(amount, picture, (130, 130), (-30, 0));
        // Left alignment lets longer numbers grow to the right, which the larger shifts to the
        // left in ShowAmount make up for.
        return (panel, image, Kit.Label(amount, Theme.Display with { Size = 76 }, (55, 0), align: TextAlign.Left));
    }

    private static DisplayObject Celebration(DisplayObject window)
    {
        var celebration = Kit.Node(window, "Celebration");
        var glow = Kit.Image(celebration, "Art/Glow", (1500, 950), fit: ImageFit.Stretch);
        glow.Color = Theme.Amber.WithAlpha(0.55f);
        glow.Object.Breathes(1.08f, seconds: 1.6f);
        // Starts whenever the celebration is shown, which the setter of MessageType does for every
        // kind but Message.
        Kit.Node(celebration, "Sparks").Add(new Particles
        {
            Picture = Kit.Art("Art/Icons/Sparkle"),
            Color = Theme.Amber,
            OtherColor = Theme.Paper,
            PlaysOnShow = true,
            Burst = 36,
            Rate = 5,
            Radius = (180, 260),
            Speed = (180, 520),
            Drag = 1.2f,
            Lifetime = (1.2f, 2),
            Size = (16, 40),
            Spin = (-90, 90),
        });
        return celebration;
    }
}
