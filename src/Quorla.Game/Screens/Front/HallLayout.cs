/*
 * Builds the hall scene under a given root and hands its parts to a Main_Hall2 component, whose
 * methods receive the presses. Build makes one hidden view, fills it with the role, the buttons,
 * the news panel, the account head and the settings button, and stores in the hall the objects it
 * works with. Positions are relative to the parent node, with y growing upwards. Ground, Tile,
 * Glow, Hint and Arrow make the repeated pieces; a button must exist before its glow or hint,
 * since both are measured from it.
 */
using Xy = (float X, float Y);

namespace Quorla.Game.Screens.Front;

/// <summary>The hall: the role among drifting lanterns, and on the right the songs above the story, missions and store.</summary>
internal static class HallLayout
{
    private const float MenuWidth = 560;
    private const float TileWidth = 174;
    /// <summary>
    /// Gives (560 - 174) / 2 = 193, so the outer tiles end flush with the menu and 19 is left
    /// between neighbours.
    /// </summary>
    private const float TileStep = (MenuWidth - TileWidth) / 2;
    private const float TileY = -10 * Main_Hall2.AreaUnit;

    /// <summary>
    /// The middle of the menu, whose right side follows the edge but stops at 860: an edge of 900
    /// gives 860 - 280 = 580, one of 800 gives 520.
    /// </summary>
    private static float MenuX => Math.Min(Theme.Edges.Right, 860) - (MenuWidth / 2);

    [Scene(Main_Hall2.SceneName, 3)]
    private static void Build(DisplayObject root)
    {
        var hall = root.Add(new Main_Hall2());
        root.Add(new BackListener { Pressed = hall.OnBack });

        var view = Kit.Node(root, "Menu").FadesIn().Hidden();
        hall.Hall_Obj = view.Motion();
        Kit.Lanterns(view);
        Role(view, hall);
        Buttons(view, hall);
        hall.NewInfoObj = MiniNews(view, hall);

        var topY = Theme.Edges.Top - (AccountHeadObjLayout.Height / 2);
        hall.Account = AccountHeadObjLayout.Build(view, (Theme.Edges.Left + (AccountHeadObjLayout.Width / 2), topY));
        hall.Account.Object.EntersFrom(Edge.Top, distance: 40);
        // Half the button's size, 38, brings its right side in line with the menu's; the offset of
        // 134 for the next button leaves 20 between the two.
        Kit.IconButton(view, "Settings", (MenuX + (MenuWidth / 2) - 38, topY), hall.ToSetting, size: 76);
        if (DefineSetting.Instance.DebugTool)
        {
            Kit.IconButton(view, "Cloud", (MenuX + (MenuWidth / 2) - 134, topY), hall.ToCloudTest, size: 76).Object.Named("CloudTest");
        }
        hall.TapObj = Kit.Image(view, "Art/Hand", (96, 115), (MenuX + 200, 110)).Object;
    }

    private static void Role(DisplayObject view, Main_Hall2 hall)
    {
        const float X = -340;
        const float Height = 820;
        var bottom = -Screen.Area.Y / 2;
        hall.RoleObj = Kit.Node(view, "Role", (X, bottom + (Height / 2) - Main_Hall2.RolePlace.Y));
        hall.RoleImage = Kit.Image(hall.RoleObj, null, (Height * 0.8f, Height));
        hall.RoleImage.Object.FadesIn();

        // Taking off RoleObj.Y turns a height in the view into one relative to the role, so
        // RoleObj must be placed first. The plate's lower side then rests on the edge, 38 being
        // half its height.
        var plateY = Theme.Edges.Bottom + 38 - hall.RoleObj.Y;
        var plate = Kit.Plate(hall.RoleObj, Theme.Night.WithAlpha(0.92f), (400, 76), (-20, plateY), Shape.Round).Object.Named("RoleName");
        hall.RoleNameText = Kit.Label(plate, Theme.Heading, width: 250);
        Arrow(plate, "Left", "PreviousRole", (-162, 0), index: 0, hall.SwitchRoles);
        Arrow(plate, "Right", "NextRole", (162, 0), Main_Hall2.NextRole, hall.SwitchRoles);
    }

    private static void Buttons(DisplayObject view, Main_Hall2 hall)
    {
        const float SongsHeight = 210;
        var area = hall.BtnArea1 = Kit.Node(view, "Buttons", (MenuX, -5)).EntersFrom(Edge.Right);
        hall.BtnArea2 = Kit.Node(view, "Buttons2");
        hall.BtnArea3 = Kit.Node(view, "Buttons3");

        var songs = Ground(area, (MenuWidth, SongsHeight), (0, 195), Theme.Amber);
        var textX = 42 - (MenuWidth / 2);
        Kit.Label(songs, Theme.Display with { Size = 76 }, (textX, 28), Captions.Songs, TextAlign.Left, width: 340);
        Kit.Label(songs, Theme.Body, (textX + 2, -46), FrontCaptions.SongsInvitation, TextAlign.Left, width: 335);
        var disc = Kit.Plate(songs, Theme.Ink, (116, 116), ((MenuWidth / 2) - 98, 0), Shape.Round).Object;
        Kit.Icon(disc, "Play", 68, (3, 0), Theme.Amber);
        disc.Breathes(1.05f, seconds: 1.2f);
        // The lambda reads SongBtn only when pressed, after the assignment is done; the tiles
        // below rely on the same.
        hall.SongBtn = Kit.Pressable(songs, () => hall.OnSongBtn(hall.SongBtn));

        hall.StoryBtn = Tile(area, -TileStep, Captions.Story, "Book", Theme.Rose, () => hall.OnStoryBtn(hall.StoryBtn));
        hall.ActivityBtn = Tile(area, 0, Captions.Missions, "Flag", Theme.Jade, () => hall.OnActivityBtn(hall.ActivityBtn));
        hall.StoreBtn = Tile(area, TileStep, Captions.Store, "Bag", Theme.Plum, () => hall.OnStoreBtn(hall.StoreBtn));
        // The order is song, store, story, missions, unlike that of the tiles on the screen, so
        // check what reads the array before changing it.
        hall.BtnOnObjs = [Glow(hall.SongBtn), Glow(hall.StoreBtn), Glow(hall.StoryBtn), Glow(hall.ActivityBtn)];
        hall.ActivityTip = Hint(hall.ActivityBtn);
        hall.StoreTip = Hint(hall.StoreBtn);
    }

    /// <summary>A sheet of paper, or in the older look the rounded body of a lantern.</summary>
    private static DisplayObject Ground(DisplayObject area, Xy size, Xy at, Color color)
    {
        const float LanternRadius = 64;
        if (GameData.HasNewLook)
        {
            return Kit.Card(area, size, at, color);
        }

        var body = Kit.Plate(area, color, size, at, LanternRadius);
        (body.BottomColor, body.Shadow) = (Color.Lerp(color, Theme.Seal, 0.16f), Theme.Lift);
        // The bars are centred on the top and bottom edges and are 102.4 narrower than the body:
        // 71.6 wide on a tile of 174.
        Kit.Plate(body.Object, Theme.Seal, (size.X - (LanternRadius * 1.6f), 10), (0, size.Y / 2), radius: 5);
        Kit.Plate(body.Object, Theme.Seal, (size.X - (LanternRadius * 1.6f), 10), (0, -size.Y / 2), radius: 5);
        return body.Object;
    }

    private static UIButton Tile(DisplayObject area, float x, Caption title, string icon, Color color, Action onClick)
    {
        var tile = Ground(area, (TileWidth, 194), (x, TileY), Theme.Paper);
        Kit.Icon(Kit.Plate(tile, color, (88, 88), (0, 28), Shape.Round).Object, icon, 52, color: Theme.Paper);
        Kit.Label(tile, Theme.Body with { Size = 32 }, (0, -52), title, width: TileWidth - 34);
        return Kit.Pressable(tile, onClick);
    }

    private static DisplayObject Glow(UIButton button)
    {
        // Adding 10 to each dimension lets the glow stand out by 5 on every side, the same 5 that
        // is added to the card radius: a tile of 174 by 194 gets 184 by 204.
        var size = button.Object.Size + new Vector2(10);
        var glow = Kit.Plate(button.Object, Theme.Amber, (size.X, size.Y), radius: Theme.CardRadius + 5);
        (glow.Thickness, glow.Softness, glow.Glows) = (12, 6, true);
        return glow.Object.Named("Glow").FadesIn(seconds: 0.15f).Hidden();
    }

    private static DisplayObject Hint(UIButton button)
    {
        var corner = button.Object.Bounds;
        // The centre lies 14 inside the corner, so a mark of 40 sticks out by 6 both ways.
        var mark = Kit.Plate(button.Object, Theme.Seal, (40, 40), (corner.Right - 14, corner.Top - 14), Shape.Round).Object;
        Kit.Icon(mark, "Sparkle", 26, color: Theme.Paper);
        return mark.Named("Hint").Breathes(1.15f).Hidden();
    }

    private static NewInfoMinObj MiniNews(DisplayObject view, Main_Hall2 hall)
    {
        const float Y = -222;
        const float ParkedBelow = 160;
        const float Left = 28 - (MenuWidth / 2);
        // Inside its place the panel rests 160 above ParkedAt, and the place is shifted back by
        // restY, so the panel shows at -222. At ParkedAt.Y it would stand at -382.
        var restY = NewInfoMinObj.ParkedAt.Y + ParkedBelow;
        var panel = Kit.Panel(Kit.Node(view, "NewsPlace", (MenuX, Y - restY)), (MenuWidth, 144), (0, restY)).Named("MiniNews");
        UIButton open = null!;
        open = Kit.Pressable(panel, () => hall.OnNewInfoBtn(open));
        Kit.Label(panel, Theme.Small with { Size = 24 }, (Left, 32), FrontCaptions.News, TextAlign.Left, color: Theme.Amber);

        var news = panel.Add(new NewInfoMinObj
        {
            NewInfoObj = panel.EntersFrom(Edge.Bottom, delay: 0.1f, distance: 60).Hidden().Motion(),
            NewTitle = Kit.Label(panel, Theme.Body, (Left, -32), align: TextAlign.Left, width: -2 * Left),
            PageInfo = Kit.Label(panel, Theme.Small with { Size = 15 }, (70, 32), width: 240),
        });
        Arrow(panel, "Left", "PreviousNews", (-88, 32), index: 0, news.SwitchPage);
        Arrow(panel, "Right", "NextNews", (228, 32), NewInfoMinObj.NextPage, news.SwitchPage);
        return news;
    }

    private static void Arrow(DisplayObject parent, string icon, string name, Xy at, int index, Action<UIButton> onClick)
    {
        // No click action is passed, since the handler takes the button itself, which exists only
        // after this call. Index lets one handler tell the two arrows apart.
        var button = Kit.IconButton(parent, icon, at, null, Theme.Target, Theme.Plum);
        button.Object.Named(name);
        button.Index = index;
        button.MouseUpAsButtonEvent.Add(() => onClick(button));
    }
}
