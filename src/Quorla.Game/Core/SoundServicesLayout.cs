/*
 * Assembles the two audio objects in code: each method answers to a prefab path and gives the root
 * it receives a SoundPlayer plus the component holding it.
 */
namespace Quorla.Game.Core;

/// <summary>The templates of the music player and the sound-effect player.</summary>
internal static class SoundServicesLayout
{
    /// <summary>
    /// The initializer runs before the outer Add, so the SoundPlayer joins root first.
    /// </summary>
    [Template("prefab/Com/ComBGMPlayer")]
    private static void Music(DisplayObject root) => root.Add(new ComBGMPlayer { BGMPlayer = root.Add<SoundPlayer>() });

    /// <summary>
    /// Clips are looked up by path while the template is built.
    /// </summary>
    [Template("prefab/Com/ComSEPlayer")]
    private static void Effects(DisplayObject root) => root.Add(new ComSEPlayer
    {
        SEPlayer = root.Add<SoundPlayer>(),
        SE_Click = Resources.Sound("Sounds/Click"),
        SE_ClickS = Resources.Sound("Sounds/ClickS"),
        SE_OK = Resources.Sound("Sounds/OK"),
        SE_Cancel = Resources.Sound("Sounds/Cancel"),
        SE_Error = Resources.Sound("Sounds/Error"),
        SE_Cutover = Resources.Sound("Sounds/Cutover"),
        SE_Clear = Resources.Sound("Sounds/Clear"),
        SE_Failure = Resources.Sound("Sounds/Failure"),
        SE_Get = Resources.Sound("Sounds/Get"),
        SE_Unlocked = Resources.Sound("Sounds/Unlocked"),
        SE_Unlocked2 = Resources.Sound("Sounds/Unlocked2"),
    });
}
