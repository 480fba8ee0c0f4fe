using System.Text;

namespace Quorla.Game.Tools.Content;

/// <summary>
/// The free-song text maker: fills a template's '*' marks with a period and the names of the free songs, once in each of the four
/// languages, into the announcement's text. The part before the first mark is the template's own note and is not used.
/// </summary>
public sealed class Tool_FreeSongTextMaker : Component
{
    /// <summary>The parts of a template besides four for each song.</summary>
    private const int FixedParts = 11;

    private static readonly string[] EnglishMonths =
        ["January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December"];

    public required InputField Date { get; init; }

    public required InputField Days { get; init; }

    public required InputField Month { get; init; }

    /// <summary>The song fields in use, each holding a song id; the page shows as many as the maker asks for.</summary>
    public required IReadOnlyList<InputField> Sets { get; set; }

    public required InputField Pattern { get; init; }

    /// <summary>Where the text comes out, to be copied.</summary>
    public required InputField Result { get; init; }

    public required ToolLog Log { get; init; }

    /// <summary>"1" to "12" as the month's English name.</summary>
    public static string SwitchEngMonth(string month) =>
        month is { Length: 1 or 2 } && month[0] != '0' && month.All(char.IsAsciiDigit) && int.Parse(month) is var number and <= 12
            ? EnglishMonths[number - 1]
            : "Error: month id " + month;

    /// <summary>Makes the text and shows it; nothing when a song field holds no song of the catalogue or the template is too short.</summary>
    public void Generate()
    {
        var parts = Pattern.Text.Split('*');
        var needed = FixedParts + (4 * Sets.Count);
        var ids = Sets.Select(field => int.TryParse(field.Text.Trim(), out var id) && SongLibData.Find(id) is not null ? id : -1).ToList();
        if (ids.IndexOf(-1) is var wrong and >= 0)
        {
            Log.Write($"曲目 {wrong + 1} 不是曲目編號：「{Sets[wrong].Text}」");
            return;
        }

        if (parts.Length < needed)
        {
            Log.Write($"範本只有 {parts.Length} 段，{Sets.Count} 首歌需要 {needed} 段（{needed - 1} 個「*」）");
            return;
        }

        var text = GameData.KeepingLanguage(() => Compose(parts, ids));
        Result.Text = text;
        Log.Write(text);
    }

    protected override void OnStart() => GameBasicProcess.Instance.InitialDataLoad();

    private string Compose(string[] parts, List<int> ids)
    {
        var (date, days, month, n) = (Date.Text, Days.Text, Month.Text, ids.Count);
        var english = SwitchEngMonth(month);
        var text = new StringBuilder();
        text.Append(date).Append(parts[1]).Append(days).Append(parts[2]).Append(month).Append(parts[3]).Append(month).Append(parts[4]);
        Names(DisplayLanguage.TraditionalChinese, 5);
        text.Append(month).Append(parts[5 + n]).Append(month).Append(parts[6 + n]);
        Names(DisplayLanguage.SimplifiedChinese, 7 + n);
        text.Append(english).Append(parts[7 + (2 * n)]).Append(english).Append(parts[8 + (2 * n)]);
        Names(DisplayLanguage.English, 9 + (2 * n));
        text.Append(month).Append(parts[9 + (3 * n)]).Append(month).Append(parts[10 + (3 * n)]);
        Names(DisplayLanguage.Japanese, 11 + (3 * n));
        return text.ToString();

        void Names(DisplayLanguage language, int first)
        {
            for (var j = 0; j < n; j++)
            {
                GameData.LanguageSet(language);
                text.Append(SongLibData.SongDataLib[ids[j]].SongName).Append(parts[first + j]);
            }
        }
    }
}
