/*
 * Builds the objects of the question dialog and hands them to a new UI_MessageBuy. Each button,
 * the back listener and the tap beside the window call that controller with a fixed Answer. The
 * offer and the purse are nodes of their own, so the controller can show them for purchases and
 * hide them for questions.
 */
namespace Quorla.Game.UI;

/// <summary>The question dialog. Its controller places the title and the buttons for each form.</summary>
internal static class UI_MessageBuyLayout
{
    /// <summary>
    /// Looked up at each press, since the controller does not exist yet when the handlers below are
    /// made.
    /// </summary>
    private static UI_MessageBuy Dialog => UI_MessageBuy.Instance;

    [Template("prefab/Com/UI_MessageBuy")]
    private static void Build(DisplayObject root)
    {
        var window = Kit.Node(root, "Question");
        // The outside tap goes through BgClose, which a retry question can block; the back
        // listener on the next line goes straight to Close.
        var card = Kit.Dialog(window, (900, 450), () => Dialog.BgClose(Answer.Cancelled), Layer.Popup + 10);
        window.Get<BackListener>().Pressed = () => Dialog.Close(Answer.Cancelled);

        var offer = Kit.Node(card, "Offer");
        var price = Kit.Plate(offer, Theme.Sand, (220, 58), (0, -46), Shape.Round).Object.Named("Price");
        var balance = Kit.Purse(card, "Art/Coin", (340, 268));
        // The parent holds the picture as well as the number, so hiding it removes the whole
        // balance.
        var purse = balance.Object.Parent!;
        var buttons = Kit.Node(card, "Buttons");

        root.Add(new UI_MessageBuy
        {
            MainObj = window.Motion(),
            Controls = buttons.Add<Group>(),
            Bg = card,
            BtnPosY = -142,
            TitleText = Kit.Paragraph(card, Theme.Heading with { Size = 40 }, (820, 110)),
            DialogMessageText = Kit.Paragraph(card, Theme.Body with { Size = 30 }, (780, 160), (0, -4)),
            BuyInfoObj = offer,
            SongNameText = Kit.Paragraph(offer, Theme.Body with { Size = 32 }, (780, 86), (0, 40)),
            CoinImage = Kit.Image(price, null, (46, 46), (-78, 0)),
            CoinText = Kit.Label(price, Theme.Heading, (22, 0), width: 140, color: Theme.SealInk),
            CoinSprite = [Kit.Art("Art/Coin"), Kit.Art("Art/Gem")],
            NowCoinObj = purse,
            NowCoinImage = purse.FindAllBelow<Image>().First(),
            NowCoinText = balance,
            AdsBtn = Button(buttons, "Advertisement", Theme.Jade, Answer.Advertisement),
            YesBtn = Button(buttons, "Confirm", Theme.Amber, Answer.Confirmed),
            NoBtn = Button(buttons, "Decline", Theme.Sand, Answer.Cancelled),
        });
    }

    /// <summary>
    /// Caption and position are left empty here, while the answer is bound for good: changing a
    /// button's words does not change what it sends.
    /// </summary>
    private static UIButton Button(DisplayObject row, string name, Color color, int answer)
    {
        var button = Kit.Button(row, null, default, () => Dialog.Close(answer), color: color);
        button.Object.Named(name);
        return button;
    }
}
