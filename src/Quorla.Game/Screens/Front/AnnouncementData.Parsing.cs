/*
 * Turns one line of tab-separated text into the record's dates, version and songs. TryParse cuts
 * the line into fields, checks the three that all kinds share and leaves the rest to TryReadBody,
 * which goes by DataType; that must therefore be set first. The cut fields are kept, because
 * titles, links and pictures are read from them later by place, through At and AddressAt. A
 * malformed line leaves no fields, so those reads give empty strings.
 */
using System.Globalization;

namespace Quorla.Game.Screens.Front;

// A record is one line of fields between tabs: first day, number of days, version, and then what its kind needs.
public sealed partial class AnnouncementData
{
    private const int ShortestRecord = 16;
    private const int EarliestYear = 2011;
    private const int ShortestWords = 4;
    private const int ShortestList = 3;
    private const int ShortestLaterGroup = 2;
    private const int ShortestAddress = 10;

    private string[] fields = [];

    /// <summary>Where things stand in a record. A title is followed by its text.</summary>
    private enum Field
    {
        FirstDay = 0,
        Days = 1,
        Version = 2,
        Title = 3,
        /// <summary>
        /// The same place serves as a title, a label or the first of four groups, depending on the
        /// kind. Groups take places 3 to 6 and so share numbers with Songs and SimplifiedTitle.
        /// </summary>
        Label = Title,
        FirstGroup = Title,
        Songs = 4,
        SimplifiedTitle = 5,
        EnglishTitle = 7,
        JapaneseTitle = 9,
        Link = 11,
        TraditionalPicture = 12,
        SimplifiedPicture = 13,
        EnglishPicture = 14,
        JapanesePicture = 15,
    }

    public DateTime EventDate { get; private set; } = new(1990, 1, 1);

    public int EventLength { get; private set; }

    public List<int> SongIds { get; } = [];

    public List<int> MonthSongIds1 { get; } = [];

    public List<int> MonthSongIds2 { get; } = [];

    public List<int> MonthSongIds3 { get; } = [];

    public List<int> MonthSongIds4 { get; } = [];

    /// <summary>The four weekday groups of a monthly record.</summary>
    public IReadOnlyList<List<int>> MonthGroups => [MonthSongIds1, MonthSongIds2, MonthSongIds3, MonthSongIds4];

    private static bool TryRead(string text, out int number) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    /// <summary>
    /// The ranges are checked before the date is built, because DaysInMonth and the DateTime
    /// constructor throw outside them. 2023/2/29 gives null, as that February has 28 days.
    /// </summary>
    private static DateTime? ReadDay(string text) =>
        text.Split('/') is [var y, var m, var d, ..] && TryRead(y, out var year) && TryRead(m, out var month) && TryRead(d, out var day)
        && year is >= EarliestYear and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month)
            ? new DateTime(year, month, day)
            : null;

    /// <summary>Adds the songs that may be announced. False when the list ends early, at something that is no number.</summary>
    private static bool ReadSongs(string list, List<int> songs)
    {
        foreach (var part in list.Split(','))
        {
            // Songs read before the bad part stay in the list: from "12,x,15" song 12 can be
            // added, and 15 is not reached.
            if (!TryRead(part, out var id))
            {
                return false;
            }

            if (SongLibData.Find(id) is { UnlockType: not (UnlockTypes.Hidden or UnlockTypes.Withdrawn) })
            {
                songs.Add(id);
            }
        }

        return true;
    }

    private bool TryParse(string text)
    {
        fields = text.Length >= ShortestRecord ? text.Replace("\"", "").Split('\t') : [];
        if (ReadDay(At(Field.FirstDay)) is { } firstDay && TryRead(At(Field.Days), out var days) && days >= 1
            && TryRead(At(Field.Version), out var version) && TryReadBody())
        {
            (EventDate, EventLength, PostVer) = (firstDay, days, version);
            return true;
        }

        fields = [];
        return false;
    }

    private bool TryReadBody()
    {
        switch (DataType)
        {
            case AnnouncementType.General:
                return Holds(Field.Title, ShortestWords) && Holds(Field.Title + 1, ShortestWords);
            case AnnouncementType.MonthAdsSongs:
                return TryReadGroups();
            default:
                // A list that ends early is accepted here, as long as a song was added before the
                // bad part.
                ReadSongs(At(Field.Songs), SongIds);
                return Holds(Field.Label, ShortestWords) && Holds(Field.Songs, ShortestList) && SongIds.Count > 0;
        }
    }

    private bool TryReadGroups()
    {
        foreach (var (index, group) in MonthGroups.Index())
        {
            var place = Field.FirstGroup + index;
            // A group that ends early stops the reading, so later groups stay empty and the check
            // below fails. Only the last group can have a bad tail and still pass.
            if (!Holds(place, index == 0 ? ShortestList : ShortestLaterGroup) || !ReadSongs(At(place), group))
            {
                break;
            }
        }

        return MonthGroups.All(group => group.Count > 0);
    }

    /// <summary>
    /// A place past the end of a short record reads as empty instead of throwing.
    /// </summary>
    private string At(Field place) => fields.ElementAtOrDefault((int)place) ?? "";

    private bool Holds(Field place, int characters) => At(place).Trim(' ').Length >= characters;

    private string AddressAt(Field place) =>
        DataType == AnnouncementType.General && At(place) is { Length: >= ShortestAddress } address
        && (address.StartsWith("https://", StringComparison.Ordinal) || address.StartsWith("http://", StringComparison.Ordinal))
            ? address
            : "";
}
