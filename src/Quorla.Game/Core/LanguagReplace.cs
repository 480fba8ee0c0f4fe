namespace Quorla.Game.Core;

/// <summary>Turns texts as they are written in tables into texts as they are shown.</summary>
public static class LanguagReplace
{
    /// <summary>Swaps the ideographic comma and full stop for their small forms.</summary>
    public static string ConversionJP(string datatext) => datatext.Replace('\u3001', '\uFE50').Replace('\u3002', '\uFE52');

    /// <summary>Turns each backslash into a line break.</summary>
    public static string CheckLine(string datatext, bool isJapanese = false) => BreakLines(datatext, '\\', isJapanese);

    /// <summary>Turns each vertical bar into a line break.</summary>
    public static string CheckLine2(string datatext, bool isJapanese = false) => BreakLines(datatext, '|', isJapanese);

    private static string BreakLines(string text, char lineBreak, bool isJapanese)
    {
        var broken = text.Replace(lineBreak, '\n');
        return isJapanese ? ConversionJP(broken) : broken;
    }
}
