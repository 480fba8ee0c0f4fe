/*
 * Builds the two pages that slide in from the left, one on the singer and one on the song's
 * credits and lyrics. Build calls SingerSide and DetailsSide and keeps the components they return
 * on the screen. Each makes a holder, has SideCard hang a hidden card on it, fills the card and
 * then adds its component to the holder. Buttons made before that find the component through the
 * holder when pressed, not when built.
 */
namespace Quorla.Game.Screens.Front;

// The singer's page and the song's details, which take the left half of the screen.
internal static partial class SelectSongLayout
{
    private const float SideWidth = 760;
    private const float SideTextWidth = 660;
    private const float SideLeft = -SideTextWidth / 2;

    private static SingerPage SingerSide(DisplayObject page, Main_SelectSong screen)
    {
        var holder = Kit.Node(page, "SingerPage");
        var card = SideCard(holder, 720, screen);
        var scroll = Kit.Scroll(card, (SideTextWidth, 196), (0, -180));
        Kit.Rule(card, SideTextWidth, (0, -72));
        return holder.Add(new SingerPage
        {
            Info_SingerImage = Kit.Image(card, null, (310, 310), (0, 170)),
            DefSingerIcon = Kit.Art("Art/Lantern"),
            Info_SingerName = Kit.Label(card, Theme.Title, (0, -26), width: SideTextWidth),
            Info_SingerInfo = Kit.ScrollingText(scroll, Theme.Body, TextAlign.TopLeft),
            InfoScrollView = scroll,
            Info_WebLinkIcon = Link(0, "Globe"),
            Info_FBLinkIcon = Link(1, "Heart"),
            Info_EtcLinkIcon = Link(2, "Link"),
            PageObj = card,
        });

        // The number gives both the place and the address: 0, 1 and 2 stand at -84, 0 and 84, and
        // OnGoLink picks from its list by the same number.
        DisplayObject Link(int link, string icon) =>
            Kit.IconButton(card, icon, ((link - 1) * 84, -305), () => holder.Get<SingerPage>().OnGoLink(link)).Object;
    }

    private static SongDetailsPage DetailsSide(DisplayObject page, Main_SelectSong screen)
    {
        const float HeightUnit = 2.05f;
        // The card grows with the screen's shape: at 16:9 it is 390 * 2.05 = 799.5 high, which
        // puts its top at 399.75.
        var height = SongDetailsPage.BasicScrollHeight * HeightUnit;
        var holder = Kit.Node(page, "SongDetailsPage");
        var card = SideCard(holder, height, screen);
        var top = height / 2;

        var original = Kit.Node(card, "Original");
        Credit(original, SideLeft, 0, SelectSongCaptions.WordsBy);

        var lyrics = Kit.Node(card, "Lyrics");
        Kit.Rule(lyrics, SideTextWidth, (0, -8));
        var scroll = Kit.Scroll(lyrics, (SideTextWidth, 0), (0, -90));
        // With the pivot on the upper edge, a new height moves only the lower one. The height
        // starts at 0, and SongDetailsPage sets it for each song.
        scroll.Object.Pivot = scroll.Bar!.Object.Pivot = new(0.5f, 1);
        var switcher = Kit.Button(lyrics, null, (175, -50), null, 310, "Swap", height: Theme.Target);
        switcher.OnClick(_ => holder.Get<SongDetailsPage>().SwitchInfo()).Object.Named("SwitchInfo");

        // LyricsFoot lies 30 above the card's lower edge, at -369.75 for a top of 399.75.
        return holder.Add(new SongDetailsPage
        {
            Info_SongName = Kit.Label(card, Theme.Title with { Size = 44 }, (SideLeft, top - 58), align: TextAlign.Left, width: 610),
            Info_Composer = Credit(card, SideLeft, top - 98),
            Info_OriginalLyrics = Credit(original, SideLeft + 84, 0),
            Title_Lyrics = lyrics,
            Title_LyricsText = Kit.Label(lyrics, Theme.Body, (SideLeft - 12, -50), align: TextAlign.Left, width: 350, color: Theme.SealInk),
            Info_Lyrics = Kit.ScrollingText(scroll, Theme.Body, TextAlign.TopLeft),
            LyricsScrollView = scroll,
            SwitchInfoBtn = switcher,
            LyricsFoot = 30 - top,
            PageObj = card,
        });
    }

    private static DisplayObject SideCard(DisplayObject holder, float height, Main_SelectSong screen)
    {
        var card = Kit.Card(holder, (SideWidth, height), (-380, 0));
        Kit.CloseButton(card, () => screen.OnBackKeyDownEvent());
        return card.EntersFrom(Edge.Left).Hidden();
    }

    /// <summary>Small print that hangs down from its top left corner.</summary>
    private static Label Credit(DisplayObject parent, float left, float top, Caption? text = null)
    {
        var credit = Kit.Label(parent, Theme.Small, (left, top), text, TextAlign.TopLeft, color: Theme.SoftInk);
        credit.Object.Pivot = new(0, 1);
        // Reaches from the left given to the right margin at 330: a left of -330 gives 660, one of
        // -246 gives 576.
        credit.Object.Size = new(-SideLeft - left, 0);
        credit.Wrap = true;
        return credit;
    }
}
