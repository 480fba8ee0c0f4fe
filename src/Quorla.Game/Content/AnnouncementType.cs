namespace Quorla.Game.Content;

/// <summary>What an announcement or a news item is about.</summary>
public enum AnnouncementType
{
    General = 0,

    /// <summary>Songs that can be played for an advertisement during an event.</summary>
    EventSongs = 1,

    /// <summary>Songs that can be played for an advertisement, changing with the weekday.</summary>
    MonthAdsSongs = 2,

    FreeSongs = 3,
}
