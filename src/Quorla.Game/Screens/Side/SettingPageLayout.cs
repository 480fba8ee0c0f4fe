/*
 * Builds the whole settings page: it creates the SettingPage, fills its fields while making the
 * objects, and attaches it to the root at the end. Build makes the card and the column of labels,
 * and its local Tab adds a label and an empty content to them and records both in screen.Tabs.
 * Options, Player, Other and Gallery then fill the content that Tab returns. A second, hidden page
 * on the same root serves the enlarged gallery picture.
 */
using Quorla.Game.Story;

namespace Quorla.Game.Screens.Side;

/// <summary>The settings: one large card, with its tabs sticking out on the left like bookmarks.</summary>
internal static partial class SettingPageLayout
{
    /// <summary>Interface units to one unit of the tabs' column.</summary>
    private const float TabZoom = 3.6f;

    /// <summary>From the card's middle to where its content ends.</summary>
    private const float Side = 550;

    [Template("prefab/Com/SettingPage")]
    private static void Build(DisplayObject root)
    {
        var screen = new SettingPage();
        var page = Kit.Page(root.AddChild("Page"), Layer.SubPage, screen.Close, hearsIPhone: true);
        screen.SettingPageObj = page.Motion();
        Kit.BackButton(page, Captions.Settings, screen.Close);

        var book = Kit.Node(page, "Book").EntersFrom(Edge.Bottom, distance: 60);
        var labels = Kit.Node(book, "Tabs", (-27, 236));
        labels.Scale = new(TabZoom);
        var card = Kit.Card(book, (1200, 720), (160, -50));
        // The order of these four calls fixes the tabs' indexes, from 0 for the options to 3 for
        // the gallery. Tab uses both labels and card, so they have to exist by now.
        Options(screen, Tab("Options", "Note", SettingCaptions.Options));
        Player(screen, Tab("Player", "Person", SettingCaptions.Player));
        Other(screen, Tab("Other", "Ticket", SettingCaptions.Other));
        Gallery(screen, Tab("Gallery", "Picture", SettingCaptions.Gallery));

        var shield = Kit.Page(root.AddChild("PictureShield"), Layer.SubPage, screen.ClosePicture, hearsIPhone: true).Hidden();
        // The shield is itself a button, so pressing down on it closes the picture, as its back
        // button does.
        shield.Add<UIButton>().MouseDownEvent.Add(screen.ClosePicture);
        Kit.BackButton(shield, SettingCaptions.Gallery, screen.ClosePicture);
        screen.PictureShield = shield;
        // Attached last, when the fields set by this method and its helpers are filled.
        root.Add(screen);

        DisplayObject Tab(string name, string icon, Caption title)
        {
            var mover = Kit.Node(labels, "Mover");
            // Undoes the column's zoom, 3.6 * (1 / 3.6) = 1, so the plate keeps its size in
            // interface units. The mover's place still counts in column units: moving it by 10
            // shifts the label by 36.
            mover.Scale = new(1 / TabZoom);
            var plate = Kit.Plate(mover, Theme.Sand, (350, 84));
            var mark = Kit.Icon(plate.Object.Named(name + "Tab"), icon, 40, (-132, 0));
            var label = Kit.Label(plate.Object, Theme.Body with { Size = 32 }, (-98, 0), title, TextAlign.Left, width: 190);
            // Count is read before the tab is added below, so the index equals the tab's position
            // in the list. Adding first would make every index one too high.
            Kit.Pressable(plate.Object, null).OnClick(screen.PageSet).Index = screen.Tabs.Count;
            var content = Kit.Node(card, name + "Content").FadesIn(seconds: 0.2f);
            screen.Tabs.Add(new(mover.Motion(), plate, mark, label, content));
            return content;
        }
    }

    private static void Other(SettingPage screen, DisplayObject tab)
    {
        const float FootY = -285;
        // The coupons and the credits are separate nodes over the same area, each kept by the
        // screen. The rule and the privacy button hang on the tab itself, so hiding either node
        // leaves them in place.
        var coupons = Kit.Node(tab, "Coupons").FadesIn();
        screen.OtherPageRoot = coupons;
        screen.CuponCode = Coupon("Personal", "Gift", SettingCaptions.PersonalCode, SettingCaptions.PersonalHint, 265, screen.AskCupon);
        screen.CuponCom = Coupon("Shared", "Ticket", SettingCaptions.SharedCode, SettingCaptions.SharedHint, 15, screen.AskCuponCom);
        Kit.Button(coupons, SettingCaptions.Credits, (200 - Side, FootY), screen.ShowStaff, 400, "Scroll", height: 64)
            .Object.Named("Credits");

        var credits = Kit.Node(tab, "StaffWindow").FadesIn(delay: 0.15f);
        screen.StaffWindow = credits;
        screen.StaffScroll = Kit.Scroll(credits, (900, 530), (0, 50));
        screen.StaffText = Kit.ScrollingText(screen.StaffScroll, Theme.Body, TextAlign.Center);
        screen.StaffCloseBtn = Kit.IconButton(credits, "Close", (Side - 10, 300), null).OnClick(screen.ShowStaff_Resume).Object;

        Kit.Rule(tab, 2 * Side, (0, -228));
        Kit.Button(tab, SettingCaptions.Privacy, (Side - 200, FootY), screen.ToPrivacyPage, 400, "Link", height: 64)
            .Object.Named("Privacy");

        InputField Coupon(string name, string icon, Caption title, Caption hint, float y, Action<UIButton> redeem)
        {
            Kit.Icon(coupons, icon, 48, (24 - Side, y), Theme.SealInk);
            Kit.Label(coupons, Theme.Heading, (68 - Side, y), title, TextAlign.Left, width: 700);
            // The field spans -550 to 260 and the button beside it 290 to 550, both 90 units below
            // the title.
            var field = Kit.Field(coupons, hint, 810, (405 - Side, y - 90));
            field.Object.Named(name + "Code");
            field.IsAddress = true;
            var button = Kit.Button(coupons, SettingCaptions.Redeem, (Side - 130, y - 90), null, 260, color: Theme.Plum, height: 68);
            button.OnClick(redeem).Object.Named("Redeem" + name);
            // Submitting the field runs the same handler with the same button as a press would, so
            // the handler need not know which of the two happened.
            field.Submitted += _ => redeem(button);
            return field;
        }
    }

    private static void Gallery(SettingPage screen, DisplayObject tab)
    {
        (float, float)[] places = [(-245, 180), (245, 180), (-245, -128), (245, -128)];
        // One tile per place, in reading order from the top left. At 470 by 292 they stay 20 units
        // apart across and 16 down.
        screen.StoryPictureObjs = [.. places.Select(at => StoryPictureObjLayout.Build(tab, (470, 292), at, screen.OnStoryPictureObj))];
        // The spread runs the query at once, so the list is fixed when the page is built.
        screen.GallerySetValue = [.. GalleryEntries()];
        screen.GalleryBarText = Kit.Label(tab, Theme.Body, (0, -312), width: 900, color: Theme.Plum);
        Kit.IconButton(tab, "Left", (-534, 26), () => screen.GalleryContentControl(true), color: Theme.Plum)
            .Object.Named("PreviousPictures");
        Kit.IconButton(tab, "Right", (534, 26), () => screen.GalleryContentControl(false), color: Theme.Plum)
            .Object.Named("NextPictures");
    }

    /// <summary>The roles' pictures first, since a new player has one of them; then every chapter of every story.</summary>
    private static IEnumerable<Vector3> GalleryEntries()
    {
        // An entry packs three numbers: story, then role or chapter, then kind. Kind 0 marks a
        // role and 1 a chapter, which keeps role 1, (0, 1, 0), apart from a chapter 1. Roles count
        // from 0, and locked ones are included, since only the array's length is used.
        var roles = Enumerable.Range(0, PlayerData.RoleUnlocked.Length).Select(role => new Vector3(0, role, 0));
        // Chapters count from 1, and a story that is not enabled adds none. Story 5 with three
        // chapters gives (5, 1, 1), (5, 2, 1) and (5, 3, 1).
        var chapters =
            from story in StoryStageData.StoryId_Dic
            where StoryStageData.StoryIsEnable(story)
            from chapter in Enumerable.Range(1, StoryStageData._StoryMaxChapter(story))
            select new Vector3(story, chapter, 1);
        return roles.Concat(chapters);
    }
}
