namespace Quorla.Game.Content;

/// <summary>Finds banned words in a text. A word list that is missing bans nothing.</summary>
public static class IlligalTextChecker
{
    /// <summary>The shipped list of words of other scripts than Latin, one a line.</summary>
    public const string ChineseList = "Data/Etc/IlligalTextDataCN";

    /// <summary>The shipped list of Latin words, one a line.</summary>
    public const string EnglishList = "Data/Etc/IlligalTextDataEng";

    /// <summary>The words of other scripts than Latin, which are found anywhere in a text.</summary>
    public static List<string> CH { get; } = [];

    /// <summary>The Latin words, which are found only alone or beside a blank.</summary>
    public static List<string> EN { get; } = [];

    public static bool isInitialized { get; private set; }

    public static void Initialize()
    {
        if (!isInitialized)
        {
            isInitialized = true;
            IlligleDataLoad();
        }
    }

    public static void IlligleDataLoad()
    {
        Clear();
        IlligleDataLoadCN();
        IlligleDataLoadEng();
    }

    public static void IlligleDataLoadCN() => CH.AddRange(Lines(ChineseList).Where(word => !IsEnglish(word)));

    public static void IlligleDataLoadEng() => EN.AddRange(Lines(EnglishList));

    /// <summary>Loads both lists from one text with two tab-separated columns.</summary>
    public static void IlligleDataLoad2()
    {
        Clear();
        foreach (var columns in Lines("Data/IlligalTextData").Select(line => line.Split('\t')))
        {
            if (!IsEnglish(columns[0]))
            {
                CH.Add(columns[0]);
            }

            if (columns is [_, { Length: > 0 } word, ..])
            {
                EN.Add(word + " ");
            }
        }
    }

    /// <summary>Whether a text holds nothing but Latin letters, digits, blanks and the commonest signs.</summary>
    public static bool IsEnglish(string inputstring) =>
        inputstring.All(character => char.IsAsciiLetter(character) || character is >= ',' and <= '=' || @" +(){}[]\".Contains(character));

    /// <summary>Whether the text holds a banned word, matched by case. The callback also learns which word, or the empty text.</summary>
    public static bool TextChecker(string Input, Action<bool, string>? callback = null)
    {
        Initialize();
        var found = CH.Find(Input.Contains) ?? EN.Find(word => Input == word || Input.Contains(word + " ") || Input.Contains(" " + word));
        callback?.Invoke(found != null, found ?? "");
        return found != null;
    }

    private static void Clear()
    {
        CH.Clear();
        EN.Clear();
    }

    // An empty word would be found in every text with a blank.
    private static string[] Lines(string resource) =>
        (Resources.Text(resource) ?? "").Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
