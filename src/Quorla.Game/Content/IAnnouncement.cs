namespace Quorla.Game.Content;

/// <summary>What the song and news libraries read of an announcement.</summary>
public interface IAnnouncement
{
    AnnouncementType DataType { get; }

    /// <summary>Whether the server date lies inside the announcement's days.</summary>
    bool OnActiveDate { get; }

    string Title { get; }

    string Info { get; }

    string Url { get; }

    string ImageUrl { get; }

    /// <summary>The first day.</summary>
    DateTime EventDate { get; }

    /// <summary>The number of days.</summary>
    int EventLength { get; }

    List<int> SongIds { get; }

    /// <summary>The songs of Monday and Thursday.</summary>
    List<int> MonthSongIds1 { get; }

    /// <summary>The songs of Tuesday and Friday.</summary>
    List<int> MonthSongIds2 { get; }

    /// <summary>The songs of Wednesday and Saturday.</summary>
    List<int> MonthSongIds3 { get; }

    /// <summary>The songs of Sunday.</summary>
    List<int> MonthSongIds4 { get; }

    string GetEventSongTitle();

    string GetMonthSongTitle();

    string GetFreeSongTitle();
}
