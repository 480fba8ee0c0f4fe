using System.Globalization;
using Quorla.Game.Platform;

namespace Quorla.Game.Content;

/// <summary>One news item in the display language, from a built-in record, a remote record or an announcement.</summary>
public sealed class NewData
{
    /// <summary>The values of <see cref="isInitCheck"/>.</summary>
    public const int Undecided = 0, WaitingForDate = -1, Decided = 1;

    /// <summary>A remote value shorter than this is no record.</summary>
    internal const int ShortestRecord = 11;

    private const int Endless = -1;
    private const int LinkField = 4;
    private const int BuiltInFields = 11;
    private const int LeastRemoteFields = 4;
    private const int ShortestBuiltInTranslation = 4;
    private const int ShortestRemoteTranslation = 2;
    private const int ShortestTitle = 3;
    private const int ShortestInfo = 6;
    private const int ShortestAddress = 11;

    /// <summary>Reads a record of tab-separated fields. A remote one joins the library when the server date makes it active.</summary>
    public NewData(string record, bool isBuiltIn = false)
    {
        if (isBuiltIn)
        {
            DataSetDef(record);
        }
        else
        {
            DataSet(record);
        }
    }

    public NewData(IAnnouncement announcement)
    {
        SongAnnouncementData = announcement;
        isInitCheck = Decided;
        isActive = announcement.OnActiveDate;
        DataType = announcement.DataType;
        Title = DataType switch
        {
            AnnouncementType.EventSongs => announcement.GetEventSongTitle(),
            AnnouncementType.MonthAdsSongs => announcement.GetMonthSongTitle(),
            AnnouncementType.FreeSongs => announcement.GetFreeSongTitle(),
            _ => announcement.Title,
        };
        StartDate = announcement.EventDate;
        Days = announcement.EventLength;
        Info = announcement.Info;
        Link = announcement.Url;
        ImageUrl = announcement.ImageUrl;
    }

    /// <summary>The item is to be shown.</summary>
    public bool isActive { get; private set; }

    /// <summary>Whether <see cref="isActive"/> is settled.</summary>
    public int isInitCheck { get; private set; }

    public string Title { get; private set; } = "";

    public DateTime StartDate { get; private set; } = new(1990, 1, 1);

    /// <summary>How many days the item is shown; negative for no end.</summary>
    public int Days { get; private set; }

    /// <summary>The body text.</summary>
    public string Info { get; private set; } = "";

    public string Link { get; private set; } = "";

    public string ImageUrl { get; } = "";

    public bool isLink => IsWebAddress(Link);

    public bool isNewImage => IsWebAddress(ImageUrl);

    /// <summary>The picture, once the news page has downloaded it.</summary>
    public Picture? NewImage { get; set; }

    public AnnouncementType DataType { get; }

    /// <summary>The announcement that the item was made from.</summary>
    public IAnnouncement? SongAnnouncementData { get; }

    /// <summary>The start date, as in "2027-3-5".</summary>
    public string NewDate => $"{StartDate.Year}-{StartDate.Month}-{StartDate.Day}";

    /// <summary>The field of the title in the display language. The body text follows it.</summary>
    private static int TitleField => GameData.Language.Pick(2, 5, 7, 9);

    private static bool IsWebAddress(string text) =>
        text.Length >= ShortestAddress
        && (text.StartsWith("https://", StringComparison.Ordinal) || text.StartsWith("http://", StringComparison.Ordinal));

    private void DataSetDef(string record)
    {
        isInitCheck = Decided;
        var fields = record.Split('\t');
        if (fields.Length < BuiltInFields)
        {
            return;
        }

        StartDate = RemoteSettingsEvent.ParseDateTime(fields[1]);
        Days = ServerDate.IsReal(StartDate) ? Endless : 0;
        Link = fields[LinkField];

        const int Shortest = ShortestBuiltInTranslation;
        isActive = TakeTexts(fields, GameData.Language.Pick(0, Shortest, Shortest, Shortest)) && Days != 0;
        if (GameData.Language == DisplayLanguage.Japanese)
        {
            Info = LanguagReplace.ConversionJP(Info);
        }
    }

    private void DataSet(string record)
    {
        var fields = record.Split('\t');
        if (record.Length < ShortestRecord
            || fields.Length < LeastRemoteFields
            || !TakeTexts(fields, GameData.Language.IsChinese() ? 0 : ShortestRemoteTranslation))
        {
            isInitCheck = Decided;
            return;
        }

        StartDate = RemoteSettingsEvent.ParseDateTime(fields[0]);
        Days = ServerDate.IsReal(StartDate) && int.TryParse(fields[1], CultureInfo.InvariantCulture, out var days) ? days : 0;
        Link = NewInfoData.ConversionLine(fields.ElementAtOrDefault(LinkField) ?? "");
        Info = NewInfoData.ConversionLine2(Info);
        CheckActivation();
    }

    // An item without a translation is not shown: there is no fallback to another language.
    private bool TakeTexts(string[] fields, int shortest)
    {
        if (fields.Skip(TitleField).ToArray() is not [var title, var info, ..] || title.Length < shortest || info.Length < shortest)
        {
            return false;
        }

        Title = NewInfoData.ConversionLine(title);
        Info = NewInfoData.ConversionLine(info);
        return true;
    }

    private void CheckActivation()
    {
        if (Days == 0 || Title.Length < ShortestTitle || Info.Length < ShortestInfo)
        {
            isInitCheck = Decided;
        }
        else if (Phone.IsOnline)
        {
            isInitCheck = WaitingForDate;
            var load = NewInfoData.LoadCount;
            ServerDate.Ask(now => CheckDate(now, isCurrent: load == NewInfoData.LoadCount));
        }
    }

    // After a change of language the record has been read again, and its newer item is the one to show.
    private void CheckDate(DateTime now, bool isCurrent)
    {
        isInitCheck = ServerDate.IsReal(now) ? Decided : Undecided;
        isActive = isInitCheck == Decided && now >= StartDate && (Days < 0 || (now - StartDate).Days < Days);
        if (isActive && isCurrent)
        {
            NewInfoData.NewDataLibAdd(this);
        }
    }
}
