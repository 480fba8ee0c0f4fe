using System.Globalization;

namespace Quorla.Game.Content;

/// <summary>A schedule of advertised songs: "year/month/day", then after each tab the comma-separated song ids of one day.</summary>
public sealed class AdsSongLib
{
    private const int ShortestText = 11;

    /// <summary>A text that is too short or malformed gives a schedule that is not <see cref="Active"/>.</summary>
    public AdsSongLib(string text)
    {
        if (text.Length < ShortestText
            || text.Split('\t') is not [var start, .. { Length: > 0 } days]
            || start.Split('/') is not [var year, var month, var day, ..])
        {
            return;
        }

        try
        {
            StartDate = new DateTime(Number(year), Number(month), Number(day));
            EndDate = StartDate.AddDays(days.Length);
            AdsSongDatas = [.. days.Select(ids => ids.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Number).ToList())];
            Active = true;
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            StartDate = EndDate = new DateTime(1990, 1, 1);
        }
    }

    public bool Active { get; }

    public DateTime StartDate { get; }

    /// <summary>The midnight after the last day.</summary>
    public DateTime EndDate { get; }

    /// <summary>The song ids of each day.</summary>
    public List<List<int>> AdsSongDatas { get; } = [];

    public List<int> GetAdsSong(DateTime nowDate) =>
        Active && nowDate >= StartDate && nowDate < EndDate ? AdsSongDatas[(nowDate - StartDate).Days] : [];

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
