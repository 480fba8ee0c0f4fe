/*
 * Copies the stored play settings into the static state of MGData and MGSESystem as a step of the
 * boot load, with a default for each missing key.
 */
namespace Quorla.Game.Core;

// The player's settings for song play.
public static partial class GameData
{
    private const float DefaultHitSoundVolume = 0.4f;
    private const float InaudibleVolume = 0.02f;

    /// <summary>Hands the stored play settings to the play screen and the hit-sound system.</summary>
    public static void PlayerSettingLoad()
    {
        MGData.SpeedLv = Preferences.GetInt("SpeedLv", 4);
        MGData.WordSpeedLv = Preferences.GetFloat("WordSpeedLv", 3);
        MGData.BgDelay = Preferences.GetFloat("BgDelay", Device.Host.DefaultTimingOffset);
        LoadHitSoundSettings();
        MGSESystem.SEClip1_ID = Preferences.GetInt("SEClip1", MGSESystem.SEClip1_ID);

        if (UseNewScreenAutoRotate)
        {
            // Not redundant, though the property starts out true: its initializer skips the
            // setter, and the setter is what passes the rotation to the handset.
            ScreenAutoRotate = true;
        }
        else
        {
            PlayerData.ScreenAutoRotateSet();
        }

        MGData.Difficulty = Preferences.GetInt(MGData.DifficultyKey, Difficulties.Easy);
        MGSESystem.Instance.AudioClipSet(false);
    }

    private static void LoadHitSoundSettings()
    {
        var volume = Preferences.GetFloat("HitSEVolume", DefaultHitSoundVolume);
        var isAudible = volume > InaudibleVolume;
        var isOn = isAudible && Preferences.GetInt("HitSEShow", 1) == 1;
        MGData.HitSEVolume = isAudible ? volume : 0;
        MGData.HitSEShow = isOn;
        // A stored volume of 0.01 with the switch at 1 gives volume 0 and stores the switch as 0,
        // so raising the stored volume alone won't bring the sounds back.
        Preferences.SetInt("HitSEShow", isOn ? 1 : 0);
    }
}
