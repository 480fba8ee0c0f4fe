/*
 * Fills the page of credits and lyrics, and fits the lyrics into the room that the credits leave.
 * Fill writes the credits from the top down and places each block by the height of the one above,
 * then LyricsInfoInit chooses the mode and LyricsInfoSet writes the text and sets the height.
 * SwitchInfo changes the mode and runs only that last step, since the credits stay as they are.
 */
namespace Quorla.Game.Screens.Front;

/// <summary>The current song's credits, and below them its lyrics or a note on them.</summary>
public sealed class SongDetailsPage : SongSidePage<SongDetailsPage>
{
    private const float Gap = 6;

    /// <summary>What the lower part of the page shows.</summary>
    public enum LyricsInfoMode
    {
        Lyrics,
        Info,
        None,
    }

    /// <summary>The room for credits and lyrics together, which grows with the height of the screen.</summary>
    public static float BasicScrollHeight => GameData.ScreenRatioType switch
    {
        GameData.screenRatioType.W16H8 or GameData.screenRatioType.W16H9 => 390,
        GameData.screenRatioType.W16H10 => 420,
        GameData.screenRatioType.W3H2 => 465,
        GameData.screenRatioType.W10H7 => 480,
        GameData.screenRatioType.W4H3 => 515,
        _ => 320,
    };

    /// <summary>Kept from one opening to the next.</summary>
    public LyricsInfoMode NowInfoMode { get; private set; } = LyricsInfoMode.None;

    public bool LyricsOn { get; private set; }

    public bool LyricsInfoOn { get; private set; }

    public required Label Info_SongName { get; init; }

    public required Label Info_Composer { get; init; }

    public required Label Info_OriginalLyrics { get; init; }

    public required DisplayObject Title_Lyrics { get; init; }

    public required Label Title_LyricsText { get; init; }

    public required Label Info_Lyrics { get; init; }

    public required ScrollView LyricsScrollView { get; init; }

    public required UIButton SwitchInfoBtn { get; init; }

    /// <summary>The height in the page at which the lyrics end, however many credits stand above them.</summary>
    public required float LyricsFoot { get; init; }

    /// <summary>
    /// The node that holds the heading together with the text, so that both move and hide as one.
    /// </summary>
    private DisplayObject Title_OriginalLyrics => Info_OriginalLyrics.Object.Parent!;

    public void SwitchInfo()
    {
        SwitchInfoBtn.UIClick(0.1f);
        ComSEPlayer.Instance.Play_Click();
        // The button is shown only when the song has both texts, so either mode has something to
        // show.
        NowInfoMode = NowInfoMode == LyricsInfoMode.Info ? LyricsInfoMode.Lyrics : LyricsInfoMode.Info;
        LyricsInfoSet(Main_SelectSong.CurrentSong);
    }

    private protected override void Fill(SongData song)
    {
        Info_SongName.Text = song.SongNameR;
        // Chinese puts label and singer on one line; the other languages use a line for each, and
        // turn a double underscore in the composer's text into two spaces.
        Info_Composer.Text = GameData.Language.IsChinese()
            ? $"{Texts.SingerLabel.Text} {song.Singer}\n{song.Composer2}"
            : $"{Texts.SingerLabel.Text}\n{song.Singer}\n{song.Composer2.Replace("__", "  ")}";

        // A text of one character counts as a filler, not as a credit.
        var hasOriginal = song.Original.Length > 1;
        // Needs the composer's text set first, as the height follows from it. With the composer at
        // 300 and 90 high, this gives 300 - 90 - 6 = 204.
        Title_OriginalLyrics.Y = Info_Composer.Object.Y - Info_Composer.PreferredHeight - Gap;
        Title_OriginalLyrics.SetShown(hasOriginal);
        Info_OriginalLyrics.Text = song.Original;
        // With an original text 40 high, the lyrics move to 204 - 46 = 158; without one they take
        // its place at 204.
        Title_Lyrics.Y = Title_OriginalLyrics.Y - (hasOriginal ? Info_OriginalLyrics.PreferredHeight + Gap : 0);
        LyricsInfoInit(song);
    }

    private void LyricsInfoInit(SongData song)
    {
        (LyricsOn, LyricsInfoOn) = (song.Lyrics.Length > LongestFiller, song.LyricsInfo.Length > LongestFiller);
        SwitchInfoBtn.Object.SetShown(LyricsOn && LyricsInfoOn);
        // The last mode is kept only if this song has both texts. After Info, a song with lyrics
        // alone sets Lyrics, and a later song with both then opens on Lyrics.
        NowInfoMode = (LyricsOn, LyricsInfoOn) switch
        {
            (true, true) when NowInfoMode != LyricsInfoMode.None => NowInfoMode,
            (true, _) => LyricsInfoMode.Lyrics,
            (_, true) => LyricsInfoMode.Info,
            _ => LyricsInfoMode.None,
        };
        Title_Lyrics.SetShown(NowInfoMode != LyricsInfoMode.None);
        LyricsInfoSet(song);
    }

    private void LyricsInfoSet(SongData song)
    {
        var (shown, other, text) = NowInfoMode == LyricsInfoMode.Info
            ? (Texts.AboutLyrics, Texts.Lyrics, song.LyricsInfo)
            : (Texts.Lyrics, Texts.AboutLyrics, song.Lyrics);
        Title_LyricsText.Text = $"【{shown.Text}】";
        SwitchInfoBtn.Title().Text = other.Text;

        // From the upper edge of the scroll view down to LyricsFoot: 158 - 90 + 369.75 = 437.75.
        // More credits leave less height.
        var height = Title_Lyrics.Y + LyricsScrollView.Object.Y - LyricsFoot;
        foreach (var part in (ReadOnlySpan<DisplayObject>)[LyricsScrollView.Object, LyricsScrollView.Bar!.Object])
        {
            part.Size = part.Size with { Y = height };
        }

        LyricsScrollView.ShowText(Info_Lyrics, text);
    }
}
