using System.Globalization;

namespace Quorla.Game.Screens.Front;

// What a record says, in the display language of the moment.
public sealed partial class AnnouncementData
{
    private const string GroupGap = "<size=20>\n\n</size>";
    private const string WideGroupGap = "<size=20>\n\n\n</size>";
    private const int ShortestTranslation = 3;

    /// <summary>A general announcement's title, or the date range of event songs and free songs.</summary>
    public string Title => DataType switch
    {
        AnnouncementType.General => At(TitleField),
        AnnouncementType.EventSongs or AnnouncementType.FreeSongs when EventLength > 0 => $"{DayText(EventDate)} ~ {DayText(LastDay)}",
        _ => "",
    };

    public string Info =>
        DataType == AnnouncementType.General ? LanguagReplace.CheckLine2(At(TitleField + 1), TitleField == Field.JapaneseTitle) : "";

    /// <summary>The link; empty when there is none.</summary>
    public string Url => AddressAt(Field.Link);

    public string ImageUrl_Tw => AddressAt(Field.TraditionalPicture);

    public string ImageUrl_Cn => AddressAt(Field.SimplifiedPicture);

    public string ImageUrl_Eng => AddressAt(Field.EnglishPicture);

    public string ImageUrl_JP => AddressAt(Field.JapanesePicture);

    /// <summary>The picture in the display language, or in the nearest that has one; empty when there is none.</summary>
    public string ImageUrl => GameData.Language
        .Pick<string[]>([], [ImageUrl_Cn], [ImageUrl_Eng], [ImageUrl_JP, ImageUrl_Eng])
        .FirstOrDefault(address => address.Length > 0, ImageUrl_Tw);

    private DateTime LastDay => EventDate.AddDays(Math.Min(EventLength - 1, (DateTime.MaxValue - EventDate).Days));

    private Field TitleField => GameData.Language switch
    {
        DisplayLanguage.English when IsTranslated(Field.EnglishTitle) => Field.EnglishTitle,
        DisplayLanguage.Japanese when IsTranslated(Field.JapaneseTitle) => Field.JapaneseTitle,
        DisplayLanguage.SimplifiedChinese when fields.Length > (int)Field.SimplifiedTitle + 1 => Field.SimplifiedTitle,
        _ => Field.Title,
    };

    /// <summary>The labels of the four weekday groups, spaced to stand beside <see cref="GetMonthSongInfo"/>.</summary>
    public static string GetWeekInfo() => $"{Weekdays(0)}{GroupGap}{Weekdays(1)}{GroupGap}{Weekdays(2)}{WideGroupGap}{Weekdays(3)}\n";

    /// <summary>The names of songs, one to a line.</summary>
    public static string SongLines(IEnumerable<int> songIds) => string.Join('\n', Names(songIds));

    public string GetEventSongTitle() => WithSongCount(Texts.EventSongsTitle);

    public string GetEventSongTitle2() => $"{Title}\n{GetEventSongTitle()}";

    public string GetEventSongInfo() => SongLines(SongIds);

    public string GetFreeSongTitle() => WithSongCount(Texts.FreeSongsTitle);

    public string GetFreeSongTitle2() => $"{Title}\n{GetFreeSongTitle()}";

    public string GetFreeSongInfo() => SongLines(SongIds);

    public string GetMonthSongTitle() => Texts.MonthSongsTitle.Text.Replace("*", Texts.MonthName(EventDate.Month).Text);

    public string GetMonthSongInfo() => string.Join(GroupGap, MonthGroups.Select(SongLines));

    /// <summary>The month as running text: a line for each group, after its label.</summary>
    public string GetMonthSongInfo2()
    {
        var quote = GameData.Language.IsChinese() || GameData.Language == DisplayLanguage.Japanese ? "" : "\"";
        return string.Join('\n', MonthGroups.Select((group, index) =>
            Weekdays(index) + string.Join(", ", Names(group).Select(name => quote + name + quote))));
    }

    private static string Weekdays(int group) => Texts.WeekdayGroup(group).Text;

    private static IEnumerable<string> Names(IEnumerable<int> songIds) => songIds.Select(id => SongLibData.SongDataLib[id].SongName);

    private static string DayText(DateTime day) => day.ToString("yyyy/M/d", CultureInfo.InvariantCulture);

    private bool IsTranslated(Field title) => At(title).Length >= ShortestTranslation && At(title + 1).Length >= ShortestTranslation;

    private string WithSongCount(TextId text) => text.Text.Replace("*", SongIds.Count.ToString(CultureInfo.InvariantCulture));
}
