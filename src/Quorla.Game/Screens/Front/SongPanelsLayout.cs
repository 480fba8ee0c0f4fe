/*
 * Lays out two nodes at the same place on the card: one wide well for a list of songs, and a row
 * of four columns for the weekday groups. They may overlap because SongPanels.Show leaves at most
 * one of them visible. Build hands back the labels that Show fills, with the columns in group
 * order, since Show pairs them with the month groups by position.
 */
using Xy = (float X, float Y);

namespace Quorla.Game.Screens.Front;

/// <summary>The song panels, on paper: a title above sand-coloured wells that hold the names.</summary>
internal static class SongPanelsLayout
{
    private const int WeekdayGroups = 4;
    private const float Gap = 14;
    private const float SmallestName = 14;

    public static SongPanels Build(DisplayObject card, Xy size, Xy at)
    {
        const float ListTitleHeight = 116;
        const float MonthTitleHeight = 80;
        const float EmblemRoom = 230;
        var top = size.Y / 2;

        var list = Kit.Node(card, "SongList", at);
        // The well gives up the title's height and moves down by half of it, so its lower edge
        // stays on the panel's: a height of 456 leaves 340, centred at -58.
        var well = Kit.Plate(list, Theme.Sand, (size.X, size.Y - ListTitleHeight), (0, -ListTitleHeight / 2)).Object;
        var emblem = Kit.Plate(well, Theme.Jade, (140, 140), (((EmblemRoom - size.X) / 2) + 20, 0), Shape.Round).Object;
        Kit.Icon(emblem, "Note", 84, color: Theme.Paper);
        var names = Kit.Paragraph(well, Theme.Heading with { Size = 42 }, (size.X - (2 * EmblemRoom), well.Size.Y - 30));
        names.MinFontSize = SmallestName;

        var month = Kit.Node(card, "MonthSongs", at);
        // Three gaps part the four columns. A width of 1000 gives (1000 - 42) / 4 = 239.5 for
        // each, with centres from -380.25 to 380.25.
        var width = (size.X - ((WeekdayGroups - 1) * Gap)) / WeekdayGroups;
        var firstX = (width - size.X) / 2;
        return new SongPanels
        {
            ListObj = list,
            ListTitleText = Kit.Paragraph(list, Theme.Heading, (size.X - 140, 100), (0, top - 50), color: Theme.SealInk),
            ListText = names,
            MonthAdsObj = month,
            MonthAdsTitleText = Kit.Label(month, Theme.Heading, (0, top - 30), width: size.X - 140, color: Theme.SealInk),
            MonthAdsTexts = [.. Enumerable.Range(0, WeekdayGroups).Select(group => Column(
                month, group, (width, size.Y - MonthTitleHeight), (firstX + (group * (width + Gap)), -MonthTitleHeight / 2)))],
        };
    }

    private static Label Column(DisplayObject month, int group, Xy size, Xy at)
    {
        const float HeadHeight = 76;
        var well = Kit.Plate(month, Theme.Sand, size, at).Object;
        Kit.Pill(well, Texts.WeekdayGroup(group), Theme.Plum, (size.X - 36, 46), (0, (size.Y - HeadHeight) / 2));
        var names = Kit.Paragraph(well, Theme.Body with { Size = 25 }, (size.X - 16, size.Y - HeadHeight - 24), (0, -HeadHeight / 2));
        (names.LineSpacing, names.MinFontSize) = (1.5f, SmallestName);
        return names;
    }
}
