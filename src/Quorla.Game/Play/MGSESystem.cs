using Quorla.Game.Platform;

namespace Quorla.Game.Play;

/// <summary>Plays the chosen hit sound: on Android through the phone's low-latency player, elsewhere through the mixer.</summary>
public sealed class MGSESystem : AmbitSingletonG<MGSESystem>
{
    public const int MaxSECount = 10;
    public const string ChoiceKey = "SEClip1";

    /// <summary>How loud a drag is against a tap.</summary>
    private const float BGVolumeRate = 0.5f;

    private const string Folder = "SE";
    private const float WarningSeconds = 1;
    private const float SecondsBetweenWarnings = 1.4f;

    private readonly List<int> SoundIds = [];
    private IAudioBypass? audioBypassInstance;

    /// <summary>The chosen sound. A number that names none plays the first.</summary>
    public static int SEClip1_ID { get; set; }

    public bool AndroidSEMode => audioBypassInstance is not null;

    public Sound? SEClip { get; private set; }

    public SoundPlayer SEPlayer => field ??= Object.Add<SoundPlayer>();

    public SoundPlayer SEPlayer_Drag => field ??= Object.Add<SoundPlayer>();

    private static int Choice => SEClip1_ID is >= 0 and < MaxSECount ? SEClip1_ID : 0;

    /// <summary>Applies the volume, and loads the chosen sound if asked to or if there is none yet.</summary>
    public void AudioClipSet(bool SEReload)
    {
        if (SEClip is null || SEReload)
        {
            LoadClip();
        }

        SEPlayer.Volume = MGData.HitSEVolume;
        SEPlayer_Drag.Volume = BGVolumeRate * MGData.HitSEVolume;
        SEPlayer.Sound = SEPlayer_Drag.Sound = SEClip;
    }

    public void LoadSEClip()
    {
        if (!AndroidSEMode)
        {
            LoadClip();
        }
    }

    /// <summary>Chooses, stores and loads the next or the previous sound, round the ends.</summary>
    public void StepChoice(bool forward)
    {
        SEClip1_ID = (Choice + MaxSECount + (forward ? 1 : -1)) % MaxSECount;
        Preferences.SetInt(ChoiceKey, SEClip1_ID);
        LoadSEClip();
    }

    /// <summary>Plays the chosen sound once, even with hit sounds switched off.</summary>
    public void Load_PreviewPlay()
    {
        LoadSEClip();
        Play(SEPlayer);
    }

    public void HitNoteSE()
    {
        if (MGData.HitSEShow)
        {
            Play(SEPlayer);
        }
    }

    public void HitNoteSE_Drag()
    {
        if (MGData.HitSEShow)
        {
            Play(SEPlayer_Drag);
        }
    }

    /// <summary>Plays the chosen sound through the mixer on any device. The id is not used.</summary>
    public void HitNoteSE(int SEID) => SEPlayer.PlayOneShot(MGData.HitSEShow ? SEClip : null);

    /// <inheritdoc cref="HitNoteSE(int)"/>
    public void HitNoteSE_Drag(int SEID) => SEPlayer_Drag.PlayOneShot(MGData.HitSEShow ? SEClip : null);

    protected override void Initialize()
    {
        SEClip1_ID = Preferences.GetInt(ChoiceKey, 0);
        SEClip1_ID = Choice;
        AudioClipSet(true);
        if (Device.Platform != DevicePlatform.Android || !Phone.AudioBypass.CreateInstance())
        {
            return;
        }

        audioBypassInstance = Phone.AudioBypass;
        SoundIds.AddRange(Enumerable.Range(0, MaxSECount).Select(sound => audioBypassInstance.Register(FileOf(sound))));
        Run(RegisterCopies(audioBypassInstance));
    }

    private static string NameOf(int sound) => $"{Folder}/SE{sound:00}";

    private static string FileOf(int sound) => NameOf(sound) + ".wav";

    /// <summary>Copies a sound out of the app, unless that was done before. A failed copy leaves no file.</summary>
    private static bool TryCopy(string source, string copy)
    {
        try
        {
            if (new FileInfo(copy) is not { Exists: true, Length: > 0 })
            {
                AtomicFile.WriteBytes(copy, File.ReadAllBytes(source));
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The hit sound '{source}' cannot be copied: {e.Message}");
            return false;
        }
    }

    /// <summary>Offers the sounds that the phone's player could not find in the app as files of their own.</summary>
    private IEnumerator<Wait> RegisterCopies(IAudioBypass bypass)
    {
        foreach (var sound in Enumerable.Range(0, MaxSECount).Where(sound => SoundIds[sound] < 0))
        {
            var (source, copy) = (Path.Combine(DataFolder.StreamingAssets, FileOf(sound)), DataFolder.PathOf(FileOf(sound)));
            bool? isCopied = null;
            Background.Run(() => TryCopy(source, copy), outcome => isCopied = outcome);
            yield return Wait.Until(() => isCopied is not null);
            if (isCopied == true)
            {
                SoundIds[sound] = bypass.RegisterExternal(copy);
            }

            if (SoundIds[sound] < 0)
            {
                UIMessage.Instance.ShowMessage("音檔註冊失敗" + sound, WarningSeconds);
                yield return Wait.Seconds(SecondsBetweenWarnings);
            }
        }
    }

    private void LoadClip() => SEClip = Resources.Sound(NameOf(Choice));

    private void Play(SoundPlayer player)
    {
        if (audioBypassInstance is { } bypass)
        {
            bypass.Play(SoundIds[Choice], MGData.HitSEVolume, MGData.HitSEVolume, priority: 1, loop: 0, rate: 1);
        }
        else
        {
            player.PlayOneShot(SEClip);
        }
    }
}
