namespace Quorla.Game.Core;

/// <summary>The languages that the game tells apart, in the platform's numbering.</summary>
public enum DisplayLanguage
{
    Undecided = 0,

    /// <summary>Chinese of an unnamed script, as some devices report it. Shown as traditional Chinese.</summary>
    Chinese = 6,

    English = 10,
    Japanese = 22,
    SimplifiedChinese = 40,
    TraditionalChinese = 41,
}
