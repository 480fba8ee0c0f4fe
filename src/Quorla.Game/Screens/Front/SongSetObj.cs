/*
 * Fills the song panel in separate steps: ShowSong writes what belongs to the song, ShowDifficulty
 * and ShowRecord add the chart and the result, and ShowStart picks the look of the start button.
 * The steps do not call one another, so the caller runs those whose data has changed.
 * ShowDifficulty reads the chosen difficulty from MGData, which must be set before the call.
 */
namespace Quorla.Game.Screens.Front;

/// <summary>What the song panel shows: the song, its chart and record, and the start button.</summary>
public sealed class SongSetObj : Component
{
    /// <summary>
    /// Song words count as present only above this length, so a text of four characters or fewer is
    /// taken as having none.
    /// </summary>
    private const int LongestEmptyLyrics = 4;
    private static readonly Vector3 ShakeReach = new(8, 8, 0);

    /// <summary>The player's role, who stands where the side pages open.</summary>
    public required Image RoleImage { get; init; }

    public required Image Cover { get; init; }

    public required Label SongName { get; init; }

    public required Label SingerNameText { get; init; }

    public required DisplayObject InfoIcon { get; init; }

    public required Label SongDetailsText { get; init; }

    public required DisplayObject SongDetailsIcon { get; init; }

    /// <summary>Stands for the details of a song that has lyrics but no credits.</summary>
    public required DisplayObject SongDetailsIconZERO { get; init; }

    public required Label DiffTitle { get; init; }

    public required Label DiffValue { get; init; }

    public required Label DiffValue_Plus { get; init; }

    public required Tool_Tweenix DiffBg { get; init; }

    public required Tool_Tweenix StartBg { get; init; }

    public IReadOnlyList<Color> DiffColor { get; init; } = Theme.Difficulties;

    public required Label ScoreText { get; init; }

    public required UI_RankObj RankBadge { get; init; }

    public required DisplayObject StartText { get; init; }

    public required DisplayObject StartLockIcon { get; init; }

    public required DisplayObject MovieIcon { get; init; }

    public required DisplayObject FreePlayText { get; init; }

    public required Label AdCountText { get; init; }

    public void ShowSong(SongData song)
    {
        RoleLibData.NowRoleData?.GetHalfRoleSprite(RoleImage);
        BackgroundPicture.OfSong(song).PutOn(Cover, fromBundle: true);
        SongName.Text = song.SongNameR;
        SingerNameText.Text = GameData.Language.IsChinese() ? $"{Texts.SingerLabel.Text} {song.Singer}" : song.Singer;
        InfoIcon.SetShown(song.SingerID >= 0);

        // Only the first line of the composer text is shown, and double underscores in it become
        // line breaks. The split has to come first, or those new breaks would be cut off too:
        // "A__B" gives two lines, A above B.
        var credit = song.Composer.Split('\n')[0].Replace("__", "\n");
        var hasWords = song.Lyrics.Length > LongestEmptyLyrics || song.LyricsInfo.Length > LongestEmptyLyrics;
        SongDetailsText.Text = credit;
        SongDetailsIcon.SetShown(credit.Length > 0);
        // At most one of the two details icons is on: the credit decides first, and the words
        // count only when there is no credit.
        SongDetailsIconZERO.SetShown(credit.Length == 0 && hasWords);
    }

    public void ShowDifficulty(SongData song, bool isAct)
    {
        // Difficulties count from 1, so difficulty 1 takes the first colour, and DiffColor needs
        // an entry for each one in use. The change fades over 0.3 seconds when isAct is set and is
        // immediate otherwise.
        var (color, seconds) = (DiffColor[MGData.Difficulty - 1], isAct ? 0.3f : 0);
        ChartTexts.WriteLevel(song, DiffValue, DiffValue_Plus);
        DiffTitle.Text = Texts.DifficultyName(MGData.Difficulty).Text;
        DiffBg.Recolor(color, seconds);
        StartBg.Recolor(color.WithAlpha(color.A / 2), seconds);
    }

    public void ShowRecord(SongData song)
    {
        ScoreText.Text = ChartTexts.BestScore(song);
        // The rank is refreshed before the badge is set from the same song.
        song.RefreshRank();
        RankBadge.SetRankObj(song);
    }

    /// <summary>
    /// The value of the look is the index of the object to show, so the arguments must keep the
    /// order of StartLook: 0 is the start text, 1 the lock, 2 the movie icon, 3 the free-play text.
    /// </summary>
    public void ShowStart(StartLook look) => ChartTexts.ShowOnly((int)look, StartText, StartLockIcon, MovieIcon, FreePlayText);

    /// <summary>Shakes what stands in the way: the lock, or an advertisement that has run out.</summary>
    public void ShakeLock() => (MovieIcon.IsShown ? MovieIcon : StartLockIcon).ShakePosition(ShakeReach, 0.5f);
}
