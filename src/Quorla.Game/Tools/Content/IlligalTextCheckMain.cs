using System.Globalization;
using System.Text;

namespace Quorla.Game.Tools.Content;

/// <summary>
/// The banned-word checker: keeps a list of Chinese and one of English banned words, finds them in a chosen text or in every shipped
/// lyric and poem, merges new words from word files and saves the lists in the form of the shipped ones. A word's place in its list is
/// its id, which the report gives.
/// </summary>
public sealed class IlligalTextCheckMain : Component
{
    public const string ChineseList = IlligalTextChecker.ChineseList;
    public const string EnglishList = IlligalTextChecker.EnglishList;

    /// <summary>A dialog's answer shorter than this is no choice.</summary>
    private const int ShortestChoice = 6;

    /// <summary>The report is not written to a shorter path.</summary>
    private const int ShortestReportPath = 4;

    /// <summary>A text to check must be longer than this.</summary>
    private const int ShortestText = 2;

    /// <summary>The separators of the words of a word file's line.</summary>
    public static readonly char[] Splits = [',', '、', '，', '；'];

    /// <summary>The words of other scripts than Latin, by id.</summary>
    public List<string> CH { get; } = [];

    /// <summary>The Latin words, by id.</summary>
    public List<string> EN { get; } = [];

    /// <summary>The texts that the report examines, by name.</summary>
    public required IReadOnlyList<ShippedText> CheckTarget { get; init; }

    /// <summary>Where the report goes: the page's field, which starts at a file in the data folder.</summary>
    public required InputField DefSavePath { get; init; }

    public required ToolLog Log { get; init; }

    /// <summary>Raised when a list has changed.</summary>
    public event Action? ListsChanged;

    public static bool IsEnglish(string text) => IlligalTextChecker.IsEnglish(text);

    /// <summary>Loads both shipped lists again, after the words already held.</summary>
    public void IlligleTextLoad()
    {
        CH.AddRange(Lines(Resources.Text(ChineseList) ?? "").Where(line => !IsEnglish(line)));
        EN.AddRange(Lines(Resources.Text(EnglishList) ?? ""));
        Log.Write($"已載入：中文 {CH.Count} 個，英文 {EN.Count} 個");
        ListsChanged?.Invoke();
    }

    public void IlligleTextClear()
    {
        CH.Clear();
        EN.Clear();
        Log.Write("兩表已清空");
        ListsChanged?.Invoke();
    }

    /// <summary>Checks a chosen text file against both lists.</summary>
    public void OnTextChecker() => Tool_File.OpenFilePanel("txt", path =>
    {
        if (path.Length < ShortestChoice)
        {
            return;
        }

        if (ContentFiles.Read(path, Log) is { } text)
        {
            Log.Write(text.Length > ShortestText ? TextChecker(text) is { Length: > 0 } found ? found : "無屏蔽字" : "輸入字檔資料太少");
        }
    });

    /// <summary>
    /// The banned words in a text, each followed by a comma. A Latin word counts only where it stands beside a blank somewhere in the
    /// text. Empty words are no words: they would be found everywhere.
    /// </summary>
    public string TextChecker(string inputText)
    {
        var found = new StringBuilder();
        foreach (var word in CH.Where(word => word.Length > 0 && inputText.Contains(word, StringComparison.Ordinal)))
        {
            found.Append(word).Append(',');
        }

        foreach (var word in EN.Where(word => word.Length > 0 && inputText.Contains(word, StringComparison.Ordinal)))
        {
            if (inputText.Contains(" " + word, StringComparison.Ordinal) || inputText.Contains(word + " ", StringComparison.Ordinal))
            {
                found.Append(word).Append(',');
            }
        }

        return found.ToString();
    }

    /// <summary>Writes the report of every shipped text to the report file.</summary>
    public void OnTextChecker2() => TextChecker2(DefSavePath.Text);

    /// <summary>
    /// Writes one line for each item of each text that holds a banned word, Chinese words first; an item is what stands between tabs
    /// and line feeds. Each hit is also logged. The file is written whole, or not at all.
    /// </summary>
    /// <returns>The number of hits, or -1 when no report was written.</returns>
    public int TextChecker2(string SavePath)
    {
        if (SavePath.Length < ShortestReportPath)
        {
            Log.Write("報告檔路徑太短");
            return -1;
        }

        var report = new StringBuilder();
        var hits = 0;
        foreach (var asset in CheckTarget)
        {
            var items = asset.Text.Split(['\t', '\n']);
            hits += Report(asset.Name, items, CH, report) + Report(asset.Name, items, EN, report);
        }

        if (!ContentFiles.Write(SavePath, report.ToString(), Log))
        {
            return -1;
        }

        Log.Write($"報告已寫入 {SavePath}：{CheckTarget.Count} 個文字，{hits} 處違法文字");
        return hits;
    }

    /// <summary>Merges a word file whose lines hold several words, between commas, enumeration commas or semicolons.</summary>
    public void AddIlligalText() => Merge(line => line.Split(Splits));

    /// <summary>Merges a word file with one word a line.</summary>
    public void InputIlligalText() => Merge(line => [line]);

    /// <summary>Saves the Chinese list, then the English one.</summary>
    public void OutIlligalText() => Tool_File.SaveFilePanel("IlligalTextDataCN", "txt", path =>
    {
        Save(path, CH, "中文表");
        OutIlligalTextEng();
    });

    public void OutIlligalTextEng() => Tool_File.SaveFilePanel("IlligalTextDataEng", "txt", path => Save(path, EN, "英文表"));

    /// <summary>The lines of a list; a line feed ends a line, and a carriage return before it is no part of the word.</summary>
    public static IEnumerable<string> Lines(string text) => text.Split('\n').Select(line => line.TrimEnd('\r'));

    protected override void OnStart() => IlligleTextLoad();

    private int Report(string name, string[] items, List<string> words, StringBuilder report)
    {
        var hits = 0;
        for (var k = 0; k < words.Count; k++)
        {
            var word = words[k];
            if (word.Length == 0)
            {
                continue;
            }

            var id = k.ToString(CultureInfo.InvariantCulture);
            foreach (var item in items.Where(item => item.Contains(word, StringComparison.Ordinal)))
            {
                report.Append(name).Append("\t 含有違法文字: \t").Append(word).Append(" \t 違法文字編號:").Append(id)
                    .Append(" \t 內容:\t").Append(item).Append('\n');
                Log.Write($"警告!! : {name} 含有違法文字:{word} - ID:{id} -- {item}");
                hits++;
            }
        }

        return hits;
    }

    private void Merge(Func<string, string[]> wordsOf) => Tool_File.OpenFilePanel("txt", path =>
    {
        if (path.Length < ShortestChoice)
        {
            return;
        }

        if (ContentFiles.Read(path, Log) is not { } text)
        {
            return;
        }

        foreach (var piece in Lines(text).SelectMany(wordsOf).Select(piece => piece.Trim()))
        {
            var list = IsEnglish(piece) ? EN : CH;
            if (piece.Length > 0 && !list.Contains(piece))
            {
                list.Add(piece);
            }
        }

        Log.Write("IlligalTextList:" + CH.Count);
        Log.Write("IlligalTextListEN:" + EN.Count);
        ListsChanged?.Invoke();
    });

    private void Save(string path, List<string> words, string what)
    {
        if (path.Length >= ShortestChoice && words.Count > 0 && ContentFiles.Write(path, string.Join('\n', words), Log, Encoding.Unicode))
        {
            Log.Write($"{what}已存至 {path}：{words.Count} 個");
        }
    }
}
