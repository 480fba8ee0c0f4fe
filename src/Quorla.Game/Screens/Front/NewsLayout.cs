/*
 * Builds the news page's node tree and hands the parts that change later to a Main_NewInfo
 * component. Build creates that component first, because the back button, swipes and arrows bind
 * to its methods. It then calls Paper, which fills the card and calls Herald, and calls Arrow once
 * for each side. Positions are relative to the parent node and derive largely from the size
 * constants.
 */
namespace Quorla.Game.Screens.Front;

/// <summary>The news page: one large sheet between two arrows.</summary>
internal static class NewsLayout
{
    private const float Width = 1200;
    private const float Height = 660;
    private const float InnerWidth = Width - 120;
    private const float BodyHeight = 450;
    private const float BodyY = -60;
    private const float HeraldWidth = 340;
    private const float TextWidth = InnerWidth - HeraldWidth - Theme.Margin;

    [Template("prefab/Main/Main_NewInfo")]
    private static void Build(DisplayObject root)
    {
        var page = root.Add(new Main_NewInfo());
        Kit.Page(root, Layer.Page, page.OnBack);
        // The veil only dims: with its HitArea off it takes no touches of its own.
        Kit.Veil(root, Theme.Night.WithAlpha(0.4f)).Object.Get<HitArea>().Enabled = false;
        var swipes = root.Add<ControlSlip>();
        swipes.SlipEvent_L.Add(page.SwitchPage);
        swipes.SlipEvent_R.Add(page.SwitchPageBack);

        var controls = Kit.Node(root, "Controls");
        page.Controls = controls.Add<Group>();
        var header = Kit.BackButton(controls, FrontCaptions.News, page.OnBack).Object.Parent!;
        page.BackBtn = header.EntersFrom(Edge.Left, distance: 400).Motion();

        var sheet = Kit.Node(controls, "Sheet", (0, -10)).EntersFrom(Edge.Bottom, distance: Screen.Area.Y);
        page.NewInfoObj = sheet.Motion();
        Paper(Kit.Card(sheet, (Width, Height)), page);
        page.PageInfo = Kit.Pill(sheet, null, Theme.Glass, (240, 48), (0, -42 - (Height / 2)));
        // Both arrows call the same handler and pass themselves, so Index is what tells them
        // apart; the right one keeps the Index it was created with.
        Arrow(sheet, "Left", side: -1, page).Index = Main_NewInfo.PreviousPage;
        Arrow(sheet, "Right", side: 1, page);
    }

    private static void Paper(DisplayObject card, Main_NewInfo page)
    {
        const float Left = -InnerWidth / 2;
        page.NewDateText = Kit.Label(card, Theme.Small with { Size = 24 }, (Left, 284), align: TextAlign.Left, color: Theme.SealInk);
        page.TitleText = Kit.Label(card, Theme.Title, (Left, 232), align: TextAlign.Left, width: InnerWidth - 270);
        // InnerWidth is 1080, so Left is -540: the button is centred at 415 and its width of 250
        // ends at 540, level with the rule. The title's 810 ends at 270, which leaves a gap of 20.
        page.LinkBtn = Kit.Button(card, FrontCaptions.ReadMore, (-Left - 125, 240), page.OnNewLine, 250, "Link", height: Theme.Target);
        Kit.Rule(card, InnerWidth, (0, 184));

        page.BasicNewPageObj = Kit.Node(card, "TextPage", (0, BodyY));
        Herald(page.BasicNewPageObj);
        page.Content = Kit.Scroll(page.BasicNewPageObj, (TextWidth, BodyHeight), ((InnerWidth - TextWidth) / 2, 0));
        page.InfoText = Kit.Paragraph(
            page.Content.Content, Theme.Body with { Size = 32 }, (TextWidth, BodyHeight), align: TextAlign.TopLeft);
        (page.InfoText.BestFit, page.InfoText.LineSpacing, page.InfoText.Object.Pivot) = (false, 1.3f, new(0.5f, 1));
        page.InfoPos = [-16];

        // The text page, the picture page and the song panels share one place on the card, so they
        // must be shown one at a time; nothing here chooses between them.
        var picturePage = Kit.Node(card, "PicturePage", (0, BodyY));
        page.NewImage = Kit.Image(picturePage, null, (InnerWidth, BodyHeight));
        page.LoadingText = Kit.Label(picturePage, Theme.Body, text: Texts.Loading, color: Theme.SoftInk);
        page.Songs = SongPanelsLayout.Build(card, (InnerWidth, BodyHeight), (0, BodyY));
    }

    /// <summary>Wick the lantern spirit, who brings the news that has no picture of its own.</summary>
    private static void Herald(DisplayObject textPage)
    {
        // The centre is (340 - 1080) / 2 = -370, which puts the left edge at -540, flush with the
        // title.
        var sky = Kit.Plate(textPage, Theme.Night, (HeraldWidth, BodyHeight), ((HeraldWidth - InnerWidth) / 2, 0));
        sky.BottomColor = Theme.Rose;
        Tool_AssetBundle.Instance.GetSprite("halfrole", "HalfRole08", Kit.Image(sky.Object, null, (HeraldWidth, BodyHeight)));
    }

    private static UIButton Arrow(DisplayObject sheet, string icon, int side, Main_NewInfo page)
    {
        var button = Kit.IconButton(sheet, icon, (side * ((Width / 2) + 76), 0), null, size: 84, Theme.Paper);
        button.MouseUpAsButtonEvent.Add(() => page.SwitchPage(button));
        return button;
    }
}
