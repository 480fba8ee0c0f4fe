namespace Quorla.Game.Core;

/// <summary>Choices that depend on the language.</summary>
public static class DisplayLanguages
{
    /// <summary>The language for a system's tag such as "zh-TW", "zh_Hans" or "ja_JP.UTF-8"; English for any that the game lacks.</summary>
    public static DisplayLanguage FromTag(string tag) => tag.ToLowerInvariant().Split('-', '_', '.') switch
    {
        ["ja", ..] => DisplayLanguage.Japanese,
        ["zh", "hans" or "cn" or "sg", ..] => DisplayLanguage.SimplifiedChinese,
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => DisplayLanguage.TraditionalChinese,
        ["zh", ..] => DisplayLanguage.Chinese,
        _ => DisplayLanguage.English,
    };

    /// <summary>The one of four alternatives that belongs to the language. Any language the game lacks takes the English one.</summary>
    public static T Pick<T>(this DisplayLanguage language, T traditional, T simplified, T english, T japanese) => language switch
    {
        DisplayLanguage.Chinese or DisplayLanguage.TraditionalChinese => traditional,
        DisplayLanguage.SimplifiedChinese => simplified,
        DisplayLanguage.Japanese => japanese,
        _ => english,
    };

    /// <summary>True for Chinese of either script.</summary>
    public static bool IsChinese(this DisplayLanguage language) =>
        language is DisplayLanguage.Chinese or DisplayLanguage.SimplifiedChinese or DisplayLanguage.TraditionalChinese;
}
