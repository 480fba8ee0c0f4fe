using System.Globalization;

namespace Quorla.Game.Screens.Front;

/// <summary>The top of a chart's leaderboard, best first.</summary>
public sealed record BoardList(int SongId, int Difficulty, List<BoardRow> Rows)
{
    public const int MostRows = 50;

    private const string Missing = "undefined";
    private const int DefaultHead = 1;

    /// <summary>Reads "$scores$nicknames$heads$difficulty$song", with apostrophes between a list's items. Null if malformed.</summary>
    public static BoardList? Parse(string reply)
    {
        if (reply.Split('$') is not ["", var scoreList, var nameList, var headList, var difficultyText, var songText, ..]
            || Number(difficultyText) is not { } difficulty || Number(songText) is not { } song)
        {
            return null;
        }

        var (scores, names, heads) = (Items(scoreList), Items(nameList), Items(headList));
        if (names.Length != scores.Length || heads.Length != scores.Length || scores.Any(score => Number(score) is null))
        {
            return null;
        }

        var rows = scores.Select((score, i) =>
            new BoardRow(Shown(names[i]), Number(score) ?? 0, Number(heads[i]) ?? DefaultHead));
        return new(song, difficulty, [.. rows.Take(MostRows)]);
    }

    /// <summary>Puts the player in by the better of the board's score and the device's, ahead of those with the same score.</summary>
    public void Merge(BoardRow player)
    {
        var listed = Rows.FindIndex(row => row.Name == player.Name);
        if (listed >= 0)
        {
            player = Rows[listed].Score >= player.Score ? Rows[listed] : player;
            Rows.RemoveAt(listed);
        }

        Rows.Insert(Rows.Count(row => row.Score > player.Score), player);
        if (Rows.Count > MostRows)
        {
            Rows.RemoveAt(MostRows);
        }
    }

    /// <summary>A player's name as the board shows it: a missing one, or one with nothing to show, is the default nickname.</summary>
    internal static string Shown(string name) =>
        name != Missing && InputRules.ShownName(name) is { } shown ? shown : Texts.DefaultNickname.Text;

    internal static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static string[] Items(string list) =>
        (list.EndsWith('\'') ? list[..^1] : list).Split('\'') is [not "", ..] items ? items : [];
}
