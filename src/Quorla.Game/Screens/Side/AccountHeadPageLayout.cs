/*
 * Builds the head picker and the template of its entries. Build makes the screen component, lets
 * Album and Details fill in its controls, and adds it to the root last. The entries are not made
 * here: AccountHeadPage.Initialize creates them from BuildEntry's template inside the list's
 * content.
 */
namespace Quorla.Game.Screens.Side;

/// <summary>The head picker: the album on the left, the selected head on the right with the way to the draw under it.</summary>
internal static class AccountHeadPageLayout
{
    private const float HeadSize = 108;
    private const float SideX = 540;

    [Template("prefab/Com/AccountHeadPage")]
    private static void Build(DisplayObject root)
    {
        var screen = new AccountHeadPage();
        // The screen sits on the root and the visible page on this child, so hiding the page
        // leaves the screen's sequences running.
        var page = screen.PageObj = Kit.Page(root.AddChild("Page"), Layer.SubSubPage, screen.OnClose, hearsIPhone: true);
        Kit.BackButton(page, SettingCaptions.Avatars, screen.OnClose);
        screen.InfoIcon = Kit.IconButton(page, "Info", (Theme.Edges.Right - 32, Theme.TopBar), screen.OnInfoButton).Object.Get<Shape>();
        // Both calls also set controls on the screen; the cards they return are what Show brings
        // in and StoreAndHide sends out.
        screen.Entrances = [Album(screen, page), Details(screen, page)];
        screen.ReelIcon = MissionKit.DrawButton(page, (SideX, -368), screen.OnHeadGachaButton);
        // Added once its controls are set, because Initialize needs List and PageObj.
        root.Add(screen);
    }

    [Template(AccountHeadPage.EntryTemplate)]
    private static void BuildEntry(DisplayObject root)
    {
        root.Size = new(HeadSize);
        root.Add(new Shape { Color = Theme.Sand, CornerRadius = Shape.Round });
        // Star and New hold the parent of the icon or text, so that hiding one takes its backing
        // along.
        var entry = root.Add(new HeadListElement
        {
            ID = Kit.Label(root, Theme.Heading, color: Theme.SoftInk),
            HeadImage = Kit.Image(root, null, (HeadSize, HeadSize)),
            Count = Kit.Pill(root, null, Theme.Night, (54, 32), (34, -42)),
            Star = Kit.Icon(Kit.Plate(root, Theme.Seal, (38, 38), (38, -38), Shape.Round).Object, "Star", 26).Object.Parent!,
            New = Kit.Pill(root, Texts.NewBadge, Theme.SealInk, (76, 30), (-22, 46)).Object.Parent!,
        });
        Kit.Pressable(root, entry.OnSelect);
    }

    private static DisplayObject Album(AccountHeadPage screen, DisplayObject page)
    {
        var card = Kit.Card(page, (1040, 720), (-240, -50)).EntersFrom(Edge.Left);
        screen.List = Kit.Scroll(card, (970, 680), (-8, 0));
        var content = screen.List.Content;
        // The fitter changes height alone, so the width set here stays 970. Seven columns need 7 *
        // 108 + 6 * 28 + 2 * 16 = 956; an eighth would not fit.
        content.Size = screen.List.Object.Size;
        content.Add(new GridLayout { CellSize = new(HeadSize), Spacing = new(28, 22), Columns = 7, Padding = new(16) });
        content.Add(new SizeFitter { Horizontal = false, Vertical = true });

        // Stands out 9 units on each side of an entry. The card is just its first parent:
        // MoveSelector hangs it on the selected entry.
        var frame = Kit.Plate(card, Theme.Seal, (HeadSize + 18, HeadSize + 18), radius: Shape.Round);
        frame.Thickness = 5;
        screen.Selector = frame.Object.Named("Selector");
        return card;
    }

    private static DisplayObject Details(AccountHeadPage screen, DisplayObject page)
    {
        const float HeadY = 135;
        var card = Kit.Card(page, (440, 610), (SideX, 5)).EntersFrom(Edge.Right);
        Kit.Plate(card, Theme.Sand, (276, 276), (0, HeadY), Shape.Round);
        screen.PlayerHead = Kit.Image(card, null, (256, 256), (0, HeadY));
        // One node for lock and text, so UpdateHeadInfo can switch both at once.
        screen.LockedHint = Kit.Node(card, "LockedHint", (0, HeadY));
        Kit.Icon(screen.LockedHint, "Lock", 72, (0, 24));
        Kit.Label(screen.LockedHint, Theme.Body, (0, -42), SettingCaptions.NotOwned, width: 220);
        screen.Count = Kit.Label(card, Theme.Heading, (0, -48), width: 380);
        Kit.Rule(card, 360, (0, -96));
        screen.RewardTitle = Kit.Label(card, Theme.Body, (0, -136), width: 380, color: Theme.SoftInk);
        screen.Reward = Kit.Paragraph(card, Theme.Body, (380, 110), (0, -220), color: Theme.SealInk);
        return card;
    }
}
