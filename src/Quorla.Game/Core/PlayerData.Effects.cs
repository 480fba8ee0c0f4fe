namespace Quorla.Game.Core;

// The hit-effect styles.
public static partial class PlayerData
{
    private const string FXUnlockedKey = "FXUnlocked";
    private const string FXStyleKey = "FXStyleSet";
    private const int DefaultFXStyle = 1;

    /// <summary>1 for each style that is unlocked.</summary>
    public static int[] FXUnlocked { get; private set; } = NewPlayerEffects();

    /// <summary>The chosen style. <see cref="FXStyleSet"/> stores it.</summary>
    public static int FXStyle { get; set; } = DefaultFXStyle;

    public static bool NowFXStyleIsUnlocked => IsFXStyle(FXStyle) && FXUnlocked[FXStyle] == 1;

    /// <summary>Loads the unlocks and the choice.</summary>
    public static void FXUnlockedInit()
    {
        for (var style = 0; style < FXUnlocked.Length; style++)
        {
            if (PlayerPrefsEncrypt.Load(FXUnlockedKey + style, 0) > 0)
            {
                FXUnlocked[style] = 1;
            }
        }

        FXStyle = Preferences.GetInt(FXStyleKey, DefaultFXStyle);
    }

    /// <summary>Steps to the next or the previous style, locked ones included, and returns it.</summary>
    public static int NextFXStyle(bool Add)
    {
        var next = FXStyle + (Add ? 1 : -1);
        FXStyle = IsFXStyle(next) ? next : Add ? 0 : FXUnlocked.Length - 1;
        return FXStyle;
    }

    /// <summary>Unlocks the styles that completed heads grant, and falls back to style 0 when the chosen one is locked.</summary>
    public static void FXUnlockCheck()
    {
        for (var style = 0; style < FXUnlocked.Length; style++)
        {
            if (FXUnlocked[style] < 1 && HeadData.CheckReward(HeadData.HeadRewardType.Fx, style))
            {
                FXUnlock(style, true);
            }
        }

        if (!NowFXStyleIsUnlocked)
        {
            FXStyle = 0;
        }
    }

    public static void FXUnlock(int Id, bool On)
    {
        var flag = On ? 1 : 0;
        PlayerPrefsEncrypt.Save_Fast(FXUnlockedKey + Id, flag);
        if (IsFXStyle(Id))
        {
            FXUnlocked[Id] = flag;
        }
    }

    public static void FXStyleSet() => Preferences.SetInt(FXStyleKey, FXStyle);

    private static bool IsFXStyle(int style) => style >= 0 && style < FXUnlocked.Length;

    private static int[] NewPlayerEffects() => [1, 1, 0, 0, 0, 0, 0, 0];
}
