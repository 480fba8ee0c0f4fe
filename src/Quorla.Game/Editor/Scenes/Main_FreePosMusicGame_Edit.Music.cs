namespace Quorla.Game.Editor.Scenes;

// The song's music taken from the game's content bundles instead of the streaming assets' music file.
public sealed partial class Main_FreePosMusicGame_Edit
{
    /// <summary>
    /// Loads a song's music from its content bundle, as the game plays it, and says whether a clip came. A missing clip sounds the
    /// error, says so in the log and leaves the music as it was.
    /// </summary>
    public void LoadAssetBundleBGM(int songId, Action<bool> callback) =>
        Tool_AssetBundle.Instance.GetAudioClip(ComBGMPlayer.MusicBundle(songId), ComBGMPlayer.MusicName(songId), clip =>
        {
            if (clip is not { Length: > 0 })
            {
                PlaySE(EditorSound.Error);
                Log.Warning("無音檔");
                callback(false);
                return;
            }

            BGMPlayer.Stop();
            BGMPlayer.Sound = clip;
            callback(true);
            ClipLoad();
        });
}
