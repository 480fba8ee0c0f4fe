using Quorla.Game.Content.Charts;

namespace Quorla.Game.Core;

// The songs and their previews.
public sealed partial class ComBGMPlayer
{
    private const string PreviewBundle = "previewsong";
    private const int SongsPerBundle = 10;
    private const float PreviewDelaySeconds = 0.5f;
    public const int NoPreview = -1;

    /// <summary>The song whose store preview is running, or -1.</summary>
    public int PreviewId { get; set; } = NoPreview;

    private static int CurrentSong => MGData.SongID;

    /// <summary>The bundle that holds a song's full music.</summary>
    public static string MusicBundle(int songId) => "song" + (songId / SongsPerBundle);

    public static string MusicName(int songId) => $"Music_{songId:000}";

    public static string PreviewName(int songId) => $"MusicPreview_{songId:000}";

    /// <summary>
    /// Puts the current song's music on the channel, ready but not playing, and calls back whatever the outcome.
    /// <see cref="SongBGMClip"/> is then null if the music is not on the channel.
    /// </summary>
    public void LoadBGM(Action CallBack) => LoadSong(rewind: true, CallBack, superseded: () =>
    {
        SongBGMClip = null;
        CallBack();
    });

    public void LoadBGM(bool Reload, bool playBGM) => LoadSong(Reload, playBGM ? BGMPlayer.Play : null, superseded: null);

    public void LoadPreviewBGM(bool Reload, bool playBGM) => LoadPreviewBGM(Reload, playBGM ? BGMPlayer.Play : null);

    /// <summary>Puts the current song's preview on the channel without starting it. Calls back only when it got there.</summary>
    public void LoadPreviewBGM(bool Reload, Action? callback)
    {
        Begin(BGMType.PreviewBGM);
        Load(PreviewBundle, PreviewName(CurrentSong), clip =>
        {
            if (CuePreview(clip, Reload))
            {
                callback?.Invoke();
            }
        });
    }

    /// <summary>Plays the preview of the song that is current half a second from now, so a turning wheel loads nothing.</summary>
    public void DelayPlayBGM(Action? Callback)
    {
        Supersede();
        Run(PreviewAfterDelay(Callback));
    }

    /// <summary>Fades out what plays, then plays the current song's preview.</summary>
    public void SwitchPreviewBGM()
    {
        Begin(BGMType.PreviewBGM);
        FadeTo(PreviewDelaySeconds, 0);
        Run(PreviewAfterDelay(() => BGMPlayer.Volume = 1));
    }

    /// <summary>Plays a song's preview in the store; the same song again stops it. Answers whether that preview now plays.</summary>
    public void PreviewBGM(int SongId, Action<bool> PlayAction)
    {
        Begin(BGMType.PreviewBGM);
        if (SongId == PreviewId)
        {
            PreviewStop();
            PlayAction(false);
            return;
        }

        PreviewId = SongId;
        Load(PreviewBundle, PreviewName(SongId), Arrived, superseded: () => PlayAction(false));

        void Arrived(Sound? clip)
        {
            var plays = PlayPreview(clip);
            if (!plays)
            {
                PreviewStop();
            }

            PlayAction(plays);
        }
    }

    /// <summary>Ends the store preview, if one runs, and returns to the menu music.</summary>
    public void PreviewStop()
    {
        if (PreviewId >= 0)
        {
            PreviewId = NoPreview;
            BGMPlayer.Stop();
            isGivingWay = true;
            PlayMainBGM();
        }
    }

    /// <summary>Takes the current song's music from the packed resources.</summary>
    public void LoadBGM_Resources()
    {
        Begin(BGMType.BGM);
        CueSong(Resources.Sound("BGM/" + MusicName(CurrentSong)), rewind: true);
    }

    /// <summary>Takes the current song's music from a file in the streaming assets, and calls back whatever the outcome.</summary>
    public void LoadBGM_WWW(Action CallBack)
    {
        Begin(BGMType.BGM);
        var asker = operation;
        var stem = Path.Combine(DataFolder.StreamingAssets, "BGM", MusicName(CurrentSong));
        Background.Run(() => ReadLooseFile(stem), clip =>
        {
            if (asker == operation)
            {
                CueSong(clip, rewind: true);
            }

            CallBack();
        });
    }

    private static Sound? ReadLooseFile(string stem)
    {
        var (wav, mp3) = (stem + ".wav", stem + ".mp3");
        try
        {
            if (File.Exists(wav))
            {
                return Sound.FromFile(wav);
            }

            return File.Exists(mp3) ? MP3Import.DecodeFile(mp3) : null;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or DllNotFoundException)
        {
            Log.Warning($"The music '{stem}' cannot be read.", e);
            return null;
        }
    }

    private void LoadSong(bool rewind, Action? cued, Action? superseded)
    {
        Begin(BGMType.BGM);
        Load(MusicBundle(CurrentSong), MusicName(CurrentSong), Arrived, superseded);

        void Arrived(Sound? clip)
        {
            CueSong(clip, rewind);
            cued?.Invoke();
        }
    }

    // A missing song empties the channel: a chart must never be played against other music.
    private void CueSong(Sound? clip, bool rewind)
    {
        SongBGMClip = clip;
        Cue(clip, loop: false, rewind);
    }

    private IEnumerator<Wait> PreviewAfterDelay(Action? callback)
    {
        yield return Wait.Seconds(PreviewDelaySeconds);
        TakeOver(BGMType.PreviewBGM);
        Load(PreviewBundle, PreviewName(CurrentSong), Arrived, superseded: callback);

        void Arrived(Sound? clip)
        {
            PlayPreview(clip);
            callback?.Invoke();
        }
    }

    private bool PlayPreview(Sound? clip)
    {
        if (!CuePreview(clip, rewind: true))
        {
            return false;
        }

        BGMPlayer.Play();
        return true;
    }

    // A missing preview leaves on the channel what it had.
    private bool CuePreview(Sound? clip, bool rewind)
    {
        SongBGMClip = clip;
        BGMPlayer.Loop = true;
        if (clip != null)
        {
            Cue(clip, loop: true, rewind);
        }

        return clip != null;
    }
}
