namespace Quorla.Game.Content;

/// <summary>The server's calendar, by which timed content opens: the device's own clock is the player's to set.</summary>
internal static class ServerDate
{
    private const int LastPlaceholderYear = 2000;

    /// <summary>The last time that the server told, also in an earlier run.</summary>
    public static DateTime LastKnown => Parse_Tool.Instance.ParseLocalTime;

    /// <summary>False for the early dates that stand for "no date".</summary>
    public static bool IsReal(DateTime date) => date.Year > LastPlaceholderYear;

    /// <summary>Answers at once or later, on the main thread, and always.</summary>
    public static void Ask(Action<DateTime> answer) => Parse_Tool.Instance.GetLastServerTime(answer);
}
