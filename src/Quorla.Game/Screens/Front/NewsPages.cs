namespace Quorla.Game.Screens.Front;

/// <summary>The news as pages, for the hall's panel and the news page alike.</summary>
internal static class NewsPages
{
    /// <summary>A mark for each page, of which the current page's is filled.</summary>
    public static string Circles => Dots("●", "○", gap: "   ");

    /// <inheritdoc cref="Circles"/>
    public static string Diamonds => Dots("◆", "◇", gap: " ");

    /// <summary>The item of the current page, or null without news. A page that no longer exists gives way to the first.</summary>
    public static NewData? Current()
    {
        if (NewInfoData.PageId >= NewInfoData.MaxPage)
        {
            NewInfoData.PageId = 0;
        }

        return NewInfoData.NewDataLib.ElementAtOrDefault(NewInfoData.PageId);
    }

    public static string TitleOf(NewData item) => (item.DataType, item.SongAnnouncementData) switch
    {
        (AnnouncementType.EventSongs, { } songs) => songs.GetEventSongTitle(),
        (AnnouncementType.MonthAdsSongs, { } songs) => songs.GetMonthSongTitle(),
        (AnnouncementType.FreeSongs, { } songs) => songs.GetFreeSongTitle(),
        _ => item.Title,
    };

    private static string Dots(string filled, string hollow, string gap) =>
        string.Join(gap, Enumerable.Range(0, NewInfoData.MaxPage).Select(page => page == NewInfoData.PageId ? filled : hollow));
}
