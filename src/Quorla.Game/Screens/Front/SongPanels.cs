namespace Quorla.Game.Screens.Front;

/// <summary>The songs of an announcement, in the dialog and on the news page: one list, or a column for each weekday group.</summary>
public sealed class SongPanels
{
    public required DisplayObject ListObj { get; init; }

    public required Label ListTitleText { get; init; }

    public required Label ListText { get; init; }

    public required DisplayObject MonthAdsObj { get; init; }

    public required Label MonthAdsTitleText { get; init; }

    public required IReadOnlyList<Label> MonthAdsTexts { get; init; }

    /// <summary>Shows the panel for a record's kind; for a general announcement or none, no panel.</summary>
    public void Show(AnnouncementData? record)
    {
        ListObj.SetShown(record?.DataType is AnnouncementType.EventSongs or AnnouncementType.FreeSongs);
        MonthAdsObj.SetShown(record?.DataType is AnnouncementType.MonthAdsSongs);
        switch (record?.DataType)
        {
            case AnnouncementType.EventSongs:
                (ListTitleText.Text, ListText.Text) = (record.GetEventSongTitle2(), record.GetEventSongInfo());
                break;
            case AnnouncementType.FreeSongs:
                (ListTitleText.Text, ListText.Text) = (record.GetFreeSongTitle2(), record.GetFreeSongInfo());
                break;
            case AnnouncementType.MonthAdsSongs:
                MonthAdsTitleText.Text = record.GetMonthSongTitle();
                foreach (var (column, songs) in MonthAdsTexts.Zip(record.MonthGroups))
                {
                    column.Text = AnnouncementData.SongLines(songs);
                }

                break;
        }
    }
}
