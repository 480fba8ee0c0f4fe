using Quorla.Game.Platform;

namespace Quorla.Game.Core;

// The switches of the settings page.
public static partial class PlayerData
{
    private const string AutoCloudKey = "AutoCloudData";
    private const string TimingTipKey = "TimingTip";
    private const string TouchEffectsKey = "TouchEffects";
    private const string AutoRotateKey = "ScreenAutoRotate";

    /// <summary>1 when progress is saved to the cloud by itself; the settings page stores -1 for off.</summary>
    public static int AutoCloudData
    {
        get => Preferences.GetInt(AutoCloudKey, 1);
        set => Preferences.SetInt(AutoCloudKey, value);
    }

    /// <summary>Whether a hit shows if it was early or late.</summary>
    public static bool TimingTip
    {
        get => GetSwitch(TimingTipKey, true);
        set => SetSwitch(TimingTipKey, value);
    }

    /// <summary>Whether touches leave ripples.</summary>
    public static bool TouchEffects
    {
        get => GetSwitch(TouchEffectsKey, true);
        set
        {
            SetSwitch(TouchEffectsKey, value);
            TouchPanel.Instance.UseTouchPanel(value);
        }
    }

    /// <summary>The player's own rotation switch, which counts only without <see cref="GameData.UseNewScreenAutoRotate"/>.</summary>
    public static bool ScreenAutoRotate
    {
        get => GetSwitch(AutoRotateKey, false);
        set
        {
            SetSwitch(AutoRotateKey, value);
            ScreenAutoRotateSet();
        }
    }

    public static void ScreenAutoRotateSet()
    {
        if (!GameData.UseNewScreenAutoRotate)
        {
            Phone.Handset.RotatesToLandscape = ScreenAutoRotate;
        }
    }

    /// <summary>Applies the stored switches to the device.</summary>
    public static void PlayerSettingLoad() => ScreenAutoRotateSet();

    private static bool GetSwitch(string key, bool fallback) => Preferences.GetInt(key, fallback ? 1 : 0) == 1;

    private static void SetSwitch(string key, bool isOn) => Preferences.SetInt(key, isOn ? 1 : 0);
}
