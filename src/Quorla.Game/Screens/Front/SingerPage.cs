/*
 * Fills the singer's page from the current song and opens the singer's links. Fill finds
 * everything through the song's SingerID and keeps the three addresses, which OnGoLink reads when
 * an icon is pressed. Both use the same test on length, so an icon is shown just when its link
 * would open.
 */
namespace Quorla.Game.Screens.Front;

/// <summary>Who sings the current song: a picture, a few words, and links.</summary>
public sealed class SingerPage : SongSidePage<SingerPage>
{
    public required Label Info_SingerName { get; init; }

    public required Label Info_SingerInfo { get; init; }

    public required ScrollView InfoScrollView { get; init; }

    public required Image Info_SingerImage { get; init; }

    /// <summary>For a singer without a picture.</summary>
    public required Picture? DefSingerIcon { get; init; }

    public required DisplayObject Info_WebLinkIcon { get; init; }

    public required DisplayObject Info_FBLinkIcon { get; init; }

    public required DisplayObject Info_EtcLinkIcon { get; init; }

    public string WebLink { get; private set; } = "";

    public string FBLink { get; private set; } = "";

    public string EtcLink { get; private set; } = "";

    /// <summary>Opens a link: 0 the singer's site, 1 the fan page, 2 the other one.</summary>
    public void OnGoLink(int link)
    {
        // The order must match the numbers that the layout gives its three icons.
        string[] links = [WebLink, FBLink, EtcLink];
        // A number outside the list gives null, which fails the pattern like a filler does, so
        // nothing happens.
        if (links.ElementAtOrDefault(link) is { Length: > LongestFiller } address)
        {
            Device.Host.OpenLink(address);
        }
    }

    private protected override void Fill(SongData song)
    {
        var singer = song.SingerID;
        // The number is padded to three digits: singer 7 asks for SingerIcon007.
        Tool_AssetBundle.Instance.GetSprite(
            "singericon", $"SingerIcon{singer:000}", picture => Info_SingerImage.Picture = picture ?? DefSingerIcon);
        Info_SingerName.Text = SingerData.GetSingerName(singer);
        InfoScrollView.ShowText(Info_SingerInfo, SingerData.GetSingerInfo(singer));

        (WebLink, FBLink, EtcLink) = (SingerData.GetWebLink(singer), SingerData.GetFBLink(singer), SingerData.GetEtcLink(singer));
        Info_WebLinkIcon.SetShown(WebLink.Length > LongestFiller);
        Info_FBLinkIcon.SetShown(FBLink.Length > LongestFiller);
        Info_EtcLinkIcon.SetShown(EtcLink.Length > LongestFiller);
    }
}
