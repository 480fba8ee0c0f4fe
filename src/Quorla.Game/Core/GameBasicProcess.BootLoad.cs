using System.Globalization;
using Quorla.Game.Platform;
using Quorla.Game.Screens.Front;
using Quorla.Game.Story;

namespace Quorla.Game.Core;

// The boot load, which brings every library and shared service into being, once for each run.
public sealed partial class GameBasicProcess
{
    private const float StepSeconds = 0.03f;

    private static readonly BootStep[] BootSteps =
    [
        new("", GameData.LanguageInit),
        new("1.AssetBundle ...", () => Tool_AssetBundle.Instance.assetBundle_InitializeSet()),
        new("2.Language ...", ProcessInfo.LoadAllDatas),
        new("3.SongLibData ...", SongLibData.DataInitialize),
        new("4.SongLyricsLib ...", SongLyricsLib.LoadDatas),
        new("5.SingerData ...", SingerData.DataInitialize),
        new("6.HeadData ...", HeadData.DataInitialize),
        new("7.PoetData ...", PoetData.DataInitialize),
        new("8.PlayerData ...", PlayerData.PlayerDataLoad),
        new("8.2.RoleLibData ...", RoleLibData.Init),
        new("9.StoryStageData ...", StoryStageData.LoadStageDates),
        new("10.StoryInfoData ...", StoryInfoData.LoadAllDates),
        new("11.StoryDialogData ...", StoryDialogData.LoadDates),
        new("12.PlayerSettingLoad ...", GameData.PlayerSettingLoad),
        new("13.AdsManager ...", () => (GameData.UseAdsSystem ? AdsManager.Instance : null)?.Creation()),
        new("14.AdsSongIdSet ...", () => SongLibData.AdsSongIdSet(_ => { })),
        new("16.StoreItemLib ...", StoreItemLib.DataInitialize),
        new("17.EventSongListInit ...", SongLibData.EventSongListInit),
        new("18.MGSESystem ...", () => MGSESystem.Instance.Creation()),
        new("19.AnnouncementData ...", AnnouncementData.Initial),
        new("21.WeeklyMissionData ...", WeeklyMissionData.Init),
        new("22.RoleDialog ...", () => RoleDialog.Instance.Creation(), Ahead: RoleDialogLayout.ReadSounds),
        new("23.AnalyticsManager ...", AnalyticsManager.Initialize),
        new("24.檢查故事獎勵 ...", StoryStageData.CheckAllStoryReward, IsStepwiseOnly: true),
        new("25.CloudDataSystem ...", () => CloudDataSystem.Instance.Creation()),
        new("26.PreloadBGM ...", () => Instance.PreloadBGM()),
    ];

    /// <summary>How the stepwise load words its progress.</summary>
    public enum ProgressFormat
    {
        Label = 0,
        Percentage = 1,
        Count = 2,
        PercentageAndLabel = 3,
    }

    public bool InitialLoaded { get; private set; }

    /// <summary>Loads everything in one call, unless that is done. Every screen calls it, so any of them can be the first.</summary>
    public void InitialDataLoad()
    {
        if (InitialLoaded)
        {
            return;
        }

        ParseBasic.Instance.Creation();
        RemoteSyetem.ForceUpdate();
        foreach (var step in BootSteps.Where(step => !step.IsStepwiseOnly))
        {
            Log.Guard(step.Load);
        }

        InitialLoaded = true;
    }

    /// <summary>Loads a step at a time, so that the screen keeps moving. With nobody to report to, it loads in one call.</summary>
    public void InitialDataLoad(Action<string>? InitialLoadUpdate, Action? LoadComplete, ProgressFormat Type)
    {
        if (InitialLoaded || InitialLoadUpdate is null)
        {
            InitialDataLoad();
            LoadComplete?.Invoke();
        }
        else
        {
            Run(LoadStepwise(InitialLoadUpdate, LoadComplete, Type));
        }
    }

    /// <summary>The little that the title screen needs before the boot load.</summary>
    public void BasicInitialSet()
    {
        GameData.LanguageInit();
        ProcessInfo.LoadAllDatas();
        SongLibData.DataInitialize();
        StoryStageData.LoadStageDates();
        RoleLibData.Init();
    }

    /// <summary>Has the current song's preview ready for the song selection.</summary>
    public void PreloadBGM()
    {
        Tool_AssetBundle.Instance.GetAudioClip("previewsong", ComBGMPlayer.PreviewName(MGData.SongID), _ => { });
    }

    /// <summary>The report that announces a step, counted from 1; null for a format that does not exist.</summary>
    private static string? ProgressText(ProgressFormat format, int count, string label)
    {
        var percentage = (100f * count / BootSteps.Length).ToString("0", CultureInfo.InvariantCulture) + " %";
        return format switch
        {
            ProgressFormat.Label => label,
            ProgressFormat.Percentage => percentage,
            ProgressFormat.Count => count.ToString(CultureInfo.InvariantCulture),
            ProgressFormat.PercentageAndLabel => $"{percentage} {label}",
            _ => null,
        };
    }

    private IEnumerator<Wait> LoadStepwise(Action<string> report, Action? completed, ProgressFormat format)
    {
        Log.Guard(BootSteps[0].Load);
        for (var i = 1; i < BootSteps.Length; i++)
        {
            if (ProgressText(format, i + 1, BootSteps[i].Label) is { } text)
            {
                report(text);
            }

            var due = Wait.Seconds(StepSeconds);
            if (BootSteps[i].Ahead is { } ahead)
            {
                yield return Wait.NextFrame;
                Log.Guard(ahead);
            }

            yield return due;
            Log.Guard(BootSteps[i].Load);
        }

        InitialLoaded = true;
        completed?.Invoke();
    }

    /// <summary>
    /// One library or service. If it fails, that is logged and the load goes on without it. <paramref name="Ahead"/>, a part of the
    /// work that can come first, runs in the frame between the step's announcement and its load, where the stepwise load would
    /// otherwise do nothing, so that a heavy step is spread over two frames.
    /// </summary>
    private sealed record BootStep(string Label, Action Load, bool IsStepwiseOnly = false, Action? Ahead = null);
}
