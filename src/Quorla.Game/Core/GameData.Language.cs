using Quorla.Game.Story;

namespace Quorla.Game.Core;

// The display language.
public static partial class GameData
{
    private const string LanguageKey = "Language";

    private static DisplayLanguage _Language;

    /// <summary>Raised after the language changed and the libraries have reloaded their texts.</summary>
    public static event Action? LanguageResetEvent;

    /// <summary>The values of the language preference.</summary>
    private enum StoredLanguage
    {
        None = 0,
        TraditionalChinese = 1,
        SimplifiedChinese = 2,
        English = 3,
        Japanese = 4,
    }

    public static bool UseJPLanguage { get; set; } = true;

    /// <summary>Whether the player may choose the language.</summary>
    public static bool isLanguageSwitch { get; private set; } = true;

    public static DisplayLanguage Language
    {
        get
        {
            DefLanguageSet();
            return _Language;
        }
    }

    private static DisplayLanguage JapaneseIfOffered => UseJPLanguage ? DisplayLanguage.Japanese : DisplayLanguage.English;

    /// <summary>Takes the language that the player chose, or else the device's.</summary>
    public static void LanguageInit()
    {
        isLanguageSwitch = AreaVer == areaVer.Def;
        var stored = (StoredLanguage)Preferences.GetInt(LanguageKey);
        if (!isLanguageSwitch || stored == StoredLanguage.None)
        {
            DefLanguageSet();
            return;
        }

        _Language = stored switch
        {
            StoredLanguage.SimplifiedChinese => DisplayLanguage.SimplifiedChinese,
            StoredLanguage.English => DisplayLanguage.English,
            StoredLanguage.Japanese => JapaneseIfOffered,
            _ => DisplayLanguage.TraditionalChinese,
        };
    }

    /// <summary>Takes the device's language, unless one is decided already.</summary>
    public static void DefLanguageSet()
    {
        if (_Language != DisplayLanguage.Undecided)
        {
            return;
        }

        _Language = AreaVer == areaVer.Cn
            ? DisplayLanguage.SimplifiedChinese
            : DisplayLanguages.FromTag(Device.Host.SystemLanguage).Pick(
                DisplayLanguage.TraditionalChinese, DisplayLanguage.SimplifiedChinese, DisplayLanguage.English, JapaneseIfOffered);
    }

    /// <summary>Sets and stores the language. <see cref="LanguageDataReset"/> then brings it to the screen.</summary>
    public static void LanguageSet(DisplayLanguage language)
    {
        _Language = language;
        var stored = language switch
        {
            DisplayLanguage.SimplifiedChinese => StoredLanguage.SimplifiedChinese,
            DisplayLanguage.English => StoredLanguage.English,
            DisplayLanguage.Japanese => StoredLanguage.Japanese,
            _ => StoredLanguage.TraditionalChinese,
        };
        Preferences.SetInt(LanguageKey, (int)stored);
    }

    /// <summary>Runs work that switches the display language, then puts the language and its stored preference back as they were.</summary>
    public static T KeepingLanguage<T>(Func<T> work)
    {
        var (shown, stored) = (_Language, Preferences.Has(LanguageKey) ? Preferences.GetInt(LanguageKey) : (int?)null);
        try
        {
            return work();
        }
        finally
        {
            _Language = shown;
            if (stored is { } value)
            {
                Preferences.SetInt(LanguageKey, value);
            }
            else
            {
                Preferences.Delete(LanguageKey);
            }
        }
    }

    /// <summary>Reloads the libraries that hold only one language, then raises <see cref="LanguageResetEvent"/>.</summary>
    public static void LanguageDataReset()
    {
        SongLyricsLib.ReloadDatas();
        SingerData.ReloadDatas();
        StoryInfoData.ReloadAllDates();
        StoryDialogData.ReloadDates();
        NewInfoData.ResetData();
        LanguageResetEvent?.Invoke();
    }
}
