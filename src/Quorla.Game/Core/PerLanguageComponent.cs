namespace Quorla.Game.Core;

/// <summary>A language component with arrays of values, in which entry i belongs to language i of <see cref="LanguageSet"/>.</summary>
public abstract class PerLanguageComponent : LanguageComponent
{
    public DisplayLanguage[] LanguageSet { get; set; } = [];

    /// <summary>The place of the display language in <see cref="LanguageSet"/>, or -1.</summary>
    protected int LanguageIndex => Array.IndexOf(LanguageSet, GameData.Language);

    protected static void SetFontSize(Label label, int size) => label.FontSize = label.MaxFontSize = size;

    /// <summary>Whether an array has an entry for the display language.</summary>
    protected bool Covers<T>(T[] values) => LanguageIndex >= 0 && LanguageIndex < values.Length;

    protected T Pick<T>(T[] values, T fallback) => Covers(values) ? values[LanguageIndex] : fallback;
}
