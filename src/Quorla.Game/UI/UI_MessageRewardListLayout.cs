/*
 * Builds the reward list and, as a second template, the row it is filled with. The list receives
 * the row's name as ListElementPrefab and creates rows from it under the scroll content when its
 * pool is too small. The back listener and the button both end in Close.
 */
namespace Quorla.Game.UI;

/// <summary>The reward list and its row.</summary>
internal static class UI_MessageRewardListLayout
{
    private const string RowTemplate = "prefab/Com/UI_RewardListElement";
    private const float RowWidth = 640;

    [Template("prefab/Com/UI_MessageRewardList")]
    private static void Build(DisplayObject root)
    {
        root.Order = Layer.Popup + 30;
        root.Add(new BackListener { Pressed = Close });
        Kit.Veil(root);
        var card = Kit.Card(root, (780, 640));
        Kit.Label(card, Theme.Heading, (0, 250), Texts.RewardReceived, width: RowWidth);
        var rows = Kit.Scroll(card, (RowWidth, 370), (0, 15)).Content;
        rows.Add(new ColumnLayout { Spacing = 10 });
        // The height follows the rows while the width stays fixed, so a long list outgrows the 370
        // of the view and can scroll.
        rows.Add(new SizeFitter { Horizontal = false, Vertical = true });
        Kit.PrimaryButton(card, Texts.Ok, (0, -242), Close);
        // The group on the root fades the veil and the card together, while only the card is
        // scaled.
        root.Add(new UI_MessageRewardList
        {
            ListElementPrefab = RowTemplate,
            Root = root.Add<Group>(),
            WindowRoot = card,
            ListRoot = rows,
        });
    }

    [Template(RowTemplate)]
    private static void Row(DisplayObject root)
    {
        // Places in the row count from its centre, so subtracting half the width, 320, measures
        // from the left edge: the icon's centre is at 46 - 320 = -274.
        root.Size = new(RowWidth, 72);
        root.Add(new Shape { Color = Theme.Sand, CornerRadius = 12 });
        root.Add(new UI_RewardListElement
        {
            Coin = Kit.Art("Art/Coin"),
            SpecialCoin = Kit.Art("Art/Gem"),
            Icon = Kit.Image(root, null, (52, 52), (46 - (RowWidth / 2), 0)),
            InfoText = Kit.Label(root, Theme.Body, (90 - (RowWidth / 2), 0), align: TextAlign.Left, width: RowWidth - 110),
        });
    }

    private static void Close() => UI_MessageRewardList.Instance.Close();
}
