/*
 * Builds the content of the player tab in four blocks and stores in the screen the labels, icons
 * and objects that it works with later. Player places the blocks; Account uses the tab's own
 * coordinates, while Totals, GameService and Cloud each get a node and measure from its middle.
 * The last three share Heading, and the two on the right also share ServiceRow and ServiceButton,
 * whose nesting Cloud depends on.
 */
namespace Quorla.Game.Screens.Side;

// The second tab: the account along the top, the totals on the left, the game service and the cloud save on the right.
internal static partial class SettingPageLayout
{
    private const float HalfWidth = 510;
    /// <summary>
    /// The middle of a half that ends at the content's edge: 550 - 255 = 295. With the other half
    /// at -295, a gap of 80 stays between them.
    /// </summary>
    private const float HalfX = Side - (HalfWidth / 2);
    private const float HeadingY = 92;

    private static void Player(SettingPage screen, DisplayObject tab)
    {
        Account(screen, tab);
        Kit.Rule(tab, 2 * Side, (0, 138));
        Totals(screen, Kit.Node(tab, "Totals", (-HalfX, 0)));
        GameService(screen, Kit.Node(tab, "Services", (HalfX, 0)));
        Cloud(screen, Kit.Node(tab, "Cloud", (HalfX, -226)));
    }

    private static void Account(SettingPage screen, DisplayObject tab)
    {
        // Text begins at -350, which is 32 units right of the portrait, whose disc spans -550 to
        // -382.
        const float TextX = 200 - Side;
        const float ButtonWidth = 290;
        const float ButtonX = Side - (ButtonWidth / 2);
        // The two lines lie evenly about the portrait's middle: (280 + 204) / 2 = 242.
        const float UpperY = 280;
        const float LowerY = 204;
        var head = Kit.Plate(tab, Theme.Plum, (168, 168), (84 - Side, 242), Shape.Round).Object.Named("ChooseHead");
        screen.CurrentHead = Kit.Image(head, null, (156, 156));
        Kit.Icon(Kit.Plate(head, Theme.Amber, (52, 52), (62, -58), Shape.Round).Object, "Edit", 30);
        Kit.Pressable(head, screen.OnHeadButton);

        // Runs from -350 to 230 at most, which keeps 30 units before the nickname button at 260.
        screen.NickName = Kit.Label(tab, Theme.Title, (TextX, UpperY), align: TextAlign.Left, width: 580);
        // A nickname is free text, so it is shown literally and not read as markup.
        screen.NickName.Markup = false;
        Button("ChangeNickname", SettingCaptions.Nickname, "Edit", (ButtonX, UpperY), screen.OnNicknameButton);
        screen.LoginBtn =
            Button("LogIn", SettingCaptions.LogIn, "Person", (TextX + (ButtonWidth / 2), LowerY), screen.OnLoginButton, Theme.Amber);
        screen.DeleteAccountBtn =
            Button("DeleteAccount", SettingCaptions.DeleteAccount, "Trash", (ButtonX, LowerY), screen.OnDeleteAccount);

        // Starts at -350 like the log-in button and lies on the same line, so the two overlap; the
        // screen holds both, as LoginBtn and AccountGroup. It ends at 250, 10 units before the
        // delete button.
        var account = Kit.Node(tab, "AccountId", (TextX + 300, LowerY), (600, Theme.Target));
        Kit.Icon(account, "Person", 30, (-285, 0), Theme.JadeInk);
        screen.Account = Kit.Paragraph(account, Theme.Small, (560, 84), (20, 0), align: TextAlign.Left, color: Theme.SoftInk);
        screen.Account.Markup = false;
        screen.AccountGroup = Kit.Pressable(account, screen.swichAppleAccountId).Object;

        // Returns the button's object and not the button, since the screen's fields take the whole
        // object.
        DisplayObject Button(string name, Caption title, string icon, (float, float) at, Action press, Color? color = null) =>
            Kit.Button(tab, title, at, press, ButtonWidth, icon, color, Theme.Target).Object.Named(name);
    }

    private static void Totals(SettingPage screen, DisplayObject block)
    {
        const float Pitch = 64;
        Heading(block, SettingCaptions.Record);
        // Counts the rows made so far. Total reads and advances it, so the order of the calls
        // above is the order on the page.
        var rows = 0;
        screen.CoinText = Total(SettingCaptions.Coins);
        screen.TotalScore = Total(SettingCaptions.TotalScore);
        screen.ClearPattern = Total(SettingCaptions.Cleared);
        screen.GoodFullComboPattern = Total(Texts.CleanCombo);
        screen.FullComboPattern = Total(Texts.FullCombo);
        screen.AllPerfectPattern = Total(Texts.AllPerfect);

        Label Total(Caption title)
        {
            // Even rows get a tinted ground and odd ones a clear one. This must come before the
            // next statement, which advances the counter.
            var ground = Theme.Sand.WithAlpha(rows % 2 == 0 ? 0.6f : 0);
            // Each row is a pitch lower than the last: row 0 is at 26, row 1 at -38 and row 5 at
            // 26 - 320 = -294. A plate is 58 high, so 6 units stay between rows.
            var row = Kit.Plate(block, ground, (HalfWidth, Pitch - 6), (0, 26 - (Pitch * rows++)), radius: 12).Object;
            Kit.Label(row, Theme.Body, (18 - (HalfWidth / 2), 0), title, TextAlign.Left, width: 270);
            return Kit.Label(row, Theme.Body.Bold, ((HalfWidth / 2) - 18, 0), align: TextAlign.Right, width: 200);
        }
    }

    private static void GameService(SettingPage screen, DisplayObject block)
    {
        var service = screen.ServiceBlock = Kit.Node(block, "GameService");
        Heading(service, SettingCaptions.GameService);
        screen.LogInTitle = Kit.Label(service, Theme.Small, (HalfWidth / 2, HeadingY), null, TextAlign.Right, 250, Theme.SealInk);
        var buttons = ServiceRow(service);
        screen.Icon_PlayGame = ServiceButton(buttons, "SignIn", "Person", SettingCaptions.SignIn, screen.SignIn);
        screen.Icon_Crown = ServiceButton(buttons, "Leaderboards", "Crown", SettingCaptions.Leaderboards, screen.ShowRank);
        screen.Icon_Achievement = ServiceButton(buttons, "Achievements", "Trophy", SettingCaptions.Achievements, screen.ShowAchievement);

        // A sibling of the service block in the same area, so the two overlap when both are shown.
        // Each is a node of its own, which lets the screen show or hide it as a whole.
        var note = screen.BillboardObj = Kit.Node(block, "Billboard");
        Kit.Image(note, "Art/Lantern", (150, 150), (0, 45));
        Kit.Label(note, Theme.Body, (0, -50), SettingCaptions.KeptWithAccount, width: HalfWidth, color: Theme.SoftInk);
    }

    private static void Cloud(SettingPage screen, DisplayObject block)
    {
        const float SwitchWidth = 110;
        Heading(block, SettingCaptions.CloudSave);
        // The switch ends at the block's right edge: its middle is at (510 - 110) / 2 = 200, so it
        // spans 145 to 255.
        var automatic = Kit.Button(block, null, ((HalfWidth - SwitchWidth) / 2, HeadingY), screen.OnAutoCloud, SwitchWidth, height: 48);
        screen.AutoCloudText = automatic.Title();
        automatic.Object.Named("AutoSave");
        // The right end of the words beside the switch: 255 - 110 - 12 = 133, which is 12 units
        // before it.
        var besideSwitch = ((HalfWidth / 2) - SwitchWidth - 12, HeadingY);
        Kit.Label(block, Theme.Small, besideSwitch, SettingCaptions.AutoSave, TextAlign.Right, 130, Theme.SoftInk);

        var buttons = ServiceRow(block);
        screen.Icon_Synchronous = ServiceButton(buttons, "Synchronize", "Cloud", SettingCaptions.Synchronize, screen.OnSynchronousData);
        screen.ScoreSyncBtn =
            PlaceOf(ServiceButton(buttons, "SyncScores", "Swap", SettingCaptions.SyncScores, _ => screen.SyncLeaderBoardScores()));
        screen.Icon_Upload = ServiceButton(buttons, "Upload", "Up", SettingCaptions.Upload, screen.OnUploadData);
        screen.UploadBtn = PlaceOf(screen.Icon_Upload);

        // Climbs from the icon to its disc and on to the place that also holds the title, so that
        // the result covers the whole entry. It must change along with the nesting in
        // ServiceButton.
        static DisplayObject PlaceOf(Image icon) => icon.Object.Parent!.Parent!;
    }

    private static void Heading(DisplayObject block, Caption title) =>
        Kit.Label(block, Theme.Body.Bold, (-HalfWidth / 2, HeadingY), title, TextAlign.Left, 250, Theme.Plum);

    /// <summary>
    /// Add returns the layout, and Object leads back to the node, to which the callers add their
    /// buttons.
    /// </summary>
    private static DisplayObject ServiceRow(DisplayObject block) =>
        Kit.Node(block, "Buttons", (0, -16), (HalfWidth, 140)).Add(new RowLayout { Align = TextAlign.Left }).Object;

    /// <summary>A disc above its title. The icon, which the page tints, is returned.</summary>
    private static Image ServiceButton(DisplayObject row, string name, string icon, Caption title, Action<UIButton> press)
    {
        // A third of the row, 170 units, so three entries fill it exactly.
        const float Width = HalfWidth / 3;
        var place = Kit.Node(row, "Place", size: (Width, 140));
        var disc = Kit.Plate(place, Theme.Plum, (88, 88), (0, 20), Shape.Round).Object.Named(name);
        var image = Kit.Icon(disc, icon, 50, color: Theme.Amber);
        // Only the disc takes a press; the title below it does not.
        Kit.Pressable(disc, null).OnClick(press);
        Kit.Label(place, Theme.Small, (0, -48), title, width: Width);
        return image;
    }
}
