namespace Quorla.Game.UI;

/// <summary>What a layout writes on a label: an entry of the text table, words of its own in the four languages, or a fixed text.</summary>
public sealed class Caption
{
    private readonly Func<string> read;

    public Caption(string english, string traditional, string simplified, string japanese)
        : this(() => GameData.Language.Pick(traditional, simplified, english, japanese))
    {
    }

    /// <summary>A text that is put together anew whenever the language changes.</summary>
    public Caption(Func<string> read) => this.read = read;

    /// <summary>The words in the display language.</summary>
    public string Text => read();

    public static implicit operator Caption(TextId id) => new(() => id.Text);

    public static implicit operator Caption(string text) => new(() => text);

    public override string ToString() => Text;
}
