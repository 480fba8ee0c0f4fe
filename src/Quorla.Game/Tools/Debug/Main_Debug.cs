/*
 * Runs the cheat page, where each button handler changes the game's static data directly and then
 * rewrites the label that shows it. The page itself holds only the choices that a later press
 * uses, such as the chapter, role and song; the progress lives in PlayerData, StoryStageData and
 * the property record. OnCreate loads the game data before the labels are first filled, and
 * loading or deleting a save fills them again. Work that needs the player's property record or the
 * server finishes in callbacks, which report to the log or in a message.
 */
using System.Globalization;
using Quorla.Game.Platform;
using Quorla.Game.Story;

namespace Quorla.Game.Tools.Debug;

/// <summary>
/// The testers' cheat page: sets coins, story and chapter progress, level clears, roles, heads, song unlocks and the weekly schedule by
/// hand, and tries the platform's alert and review prompt. Every button works at any time, and clicks as every tool's button does.
/// </summary>
public sealed class Main_Debug : Component
{
    /// <summary>The price of an SP chart that the page buys with gems.</summary>
    public const int SPChartPrice = 100;

    public const int LastChapter = 10;

    /// <summary>The message of the alert test when none is typed.</summary>
    public const string StorageNotice =
        "ゲームデータを読み込むには[外部ストレージ]へのアクセス権が必要です。\n権限が有効になっていない場合、一部の情報が読み込まれないことがあります。";

    private const float ReappearSeconds = 0.5f;

    public required DisplayObject MainObj { get; init; }

    public required Label NowStoryText { get; init; }

    public required Label NowChapterText { get; init; }

    public required Label ChText { get; init; }

    /// <summary>
    /// Label i belongs to level i of the current chapter.
    /// </summary>
    public required Label[] PuzzleText { get; init; }

    public required Label CoinText { get; init; }

    public required Label StoryIdText { get; init; }

    public required Label LevelModeText { get; init; }

    public required Label SongPageIdText { get; init; }

    public required Label SPSongIdText { get; init; }

    public required Label RoleIdText { get; init; }

    public required Label TimeScaleText { get; init; }

    public required InputField inputField { get; init; }

    public required InputField SongIDInputField { get; init; }

    public required ToolLog Log { get; init; }

    /// <summary>The chapter that <see cref="UnlockChapter"/> stores, 1 to <see cref="LastChapter"/>.</summary>
    public int Chapter { get; private set; } = 1;

    /// <summary>An index into the story tables of <see cref="StoryStageData"/>.</summary>
    public int StoryId { get; private set; }

    /// <summary>
    /// Runs 0, 1, 2 and round again; each change is copied to StoryStageData.
    /// </summary>
    public int LevelMode { get; private set; }

    public int songpageId { get; private set; } = 1;

    /// <summary>
    /// Stays at 0 or above, because SongIdSet stores no negative number.
    /// </summary>
    public int SongId { get; private set; }

    /// <summary>The role of the role buttons, and the head of <see cref="HeadUnlock"/>.</summary>
    public int RoleId { get; private set; }

    public void OpenTool() => MainObj.SetShown(!MainObj.IsShown);

    /// <summary>
    /// The label is read back from PlayerData, so it shows the stored total and not a sum made
    /// here.
    /// </summary>
    public void AddCoin(int Add)
    {
        PlayerData.Coin += Add;
        CoinText.Text = CoinLine;
        Log.Write("Coin+" + Add);
    }

    public void LevelModeSet()
    {
        LevelMode = LevelMode >= 2 ? 0 : LevelMode + 1;
        StoryStageData.LevelMode = LevelMode;
        LevelModeText.Text = LevelMode switch
        {
            0 => "故事模式",
            1 => "詩人挑戰",
            _ => "宗師挑戰",
        };
    }

    /// <summary>Goes on to the next story that is enabled, once round the table at most; with none enabled the press does nothing.</summary>
    public void StoryIdSet()
    {
        var enabled = StoryStageData.StoryEnable;
        for (var step = 1; step <= enabled.Count; step++)
        {
            // The modulo wraps the search. With 4 stories and StoryId 2 it tries 3, 0, 1 and
            // lastly 2 itself, so a story that is the only enabled one is chosen again.
            var next = (StoryId + step) % enabled.Count;
            if (enabled[next])
            {
                StoryId = next;
                // StoryId is a position in the table; the player's data stores the id found at
                // that position.
                PlayerData.StoryId = StoryStageData.StoryId_Dic[StoryId];
                StoryIdText.Text = "故事:" + PlayerData.StoryId;
                return;
            }
        }
    }

    /// <summary>
    /// Only changes the page's choice, 9 to 10 and then back to 1; nothing is stored until
    /// UnlockChapter.
    /// </summary>
    public void AddChapter()
    {
        Chapter = Chapter >= LastChapter ? 1 : Chapter + 1;
        ChText.Text = "章: " + Chapter;
    }

    public void UnlockChapter()
    {
        StoryStageData.StoryChapterProgressTo(Chapter);
        NowChapterText.Text = "現在章:" + StoryStageData.GetStoryChapter;
        // Must follow the progress change, since it reads the chapter just stored.
        PuzzleTextUpdata();
    }

    /// <summary>Steps a level of the current chapter through not cleared, cleared, unlocked and back; a level that is absent is ignored.</summary>
    public void PuzzleUnlockSet(int id)
    {
        // Covers a missing level list as well as an id outside it.
        if (StoryStageData.NowChapLevelDatas?.ElementAtOrDefault(id) is not { } level)
        {
            return;
        }

        switch (level.Clear)
        {
            // Locked (-1) and not cleared (0) both go to cleared, so a locked level needs no
            // separate step.
            case -1 or 0:
                level.SetClear(1);
                break;
            case 1:
                level.SetClear(2);
                break;
            case 2:
                level.SetDefClear();
                break;
        }

        PuzzleTextUpdata();
    }

    public void SongPageIdSet(string InputSongPageId)
    {
        // Text that is no whole number counts as 0.
        songpageId = WholeNumber(InputSongPageId) ?? 0;
        if (songpageId >= 0)
        {
            SongPageIdText.Text = "解鎖曲包" + songpageId;
        }
    }

    public void SongIdSet(string InputSongId)
    {
        // "abc" gives 0 and selects song 0, while "-3" is refused and the earlier song stays
        // selected.
        var id = WholeNumber(InputSongId) ?? 0;
        if (id >= 0)
        {
            SongId = id;
        }

        SPSongIdText.Text = "SP譜購買\n歌曲" + SongId;
    }

    /// <summary>
    /// The purchase runs once the record arrives, with the SongId of that moment. A false answer
    /// from BuySPChartCloud is logged as too few gems; without a record nothing is bought or
    /// logged.
    /// </summary>
    public void BuySPChart() => Parse_Tool.Instance.GetPropertyData((_, record) =>
    {
        if (record is not null && !record.BuySPChartCloud(SongId, SPChartPrice, (code, _) => Log.Write("BuySPChart: " + code)))
        {
            Log.Write("玉石不足");
        }
    });

    public void RoleIdAdd(int Add)
    {
        RoleId += Add;
        RoleIdText.Text = "角色ID" + RoleId;
    }

    public void RoleUnlock()
    {
        RoleLibData.CheckNewUnlock(RoleId);
        // An id that has no role shows no message.
        RoleLibData.GetRoleData(RoleId)?.ShowUnlockMessage(null);
    }

    public void RoleUnlockAll()
    {
        // The list is copied first, because unlocking changes the very flag that the filter reads.
        foreach (var role in RoleLibData.RoleDataList.Where(role => !role.isUnlocked).ToList())
        {
            RoleLibData.CheckNewUnlock(role.Rid);
        }
    }

    /// <summary>Grants head <see cref="RoleId"/> on the player's property record, making the record when the player has none.</summary>
    public void HeadUnlock()
    {
        // Copied so that a role button pressed while the record is being fetched can't change
        // which head is granted.
        var head = RoleId;
        if (!HeadData.HeadExist(head))
        {
            UIMessage.Instance.ShowMessage("無此頭像", skip: true);
            return;
        }

        // A record already held is used at once, without asking the backend.
        if (Parse_Tool.ParsePlayerProperty is { } cached)
        {
            Grant(cached);
            return;
        }

        Parse_Tool.Instance.GetPropertyData((found, record) =>
        {
            if (found == Lookup.Found && record is not null)
            {
                Grant(record);
            }
            else if (found == Lookup.None)
            {
                // Made only when the lookup says that there is none. Any other outcome grants
                // nothing, so a failed lookup can't put an empty record in place of an existing
                // one.
                var fresh = new Parse_PropertyData();
                Parse_Tool.ParsePlayerProperty = fresh;
                Grant(fresh);
            }
        });

        // Shared by all three ways to a record; only code 1 shows the reward, and every other code
        // shows the failure message.
        void Grant(Parse_PropertyData record) => record.AddUnlockedHeads(head, SyncRightNow: true, (code, _) =>
        {
            if (code == 1)
            {
                UI_MessageReward.Instance.ShowRewardHeadSP(head, null);
            }
            else
            {
                UIMessage.Instance.ShowMessage(ProcessInfo.GetProcessDates(8, 12), skip: true);
            }
        });
    }

    public void SaveToLocal_EDITOR() => CloudDataSystem.SaveToLocal_EDITOR(saved => Log.Write("SaveToLocal: " + saved));

    public void LoadToLocal_EDITOR() => CloudDataSystem.LoadToLocal_EDITOR(loaded =>
    {
        Log.Write("LoadToLocal: " + loaded);
        // Inside the callback, so the labels are read after the load has reported.
        FillLabels();
    });

    public void DelAllData()
    {
        PlayerData.ResetAllData();
        Log.Write("DelAllData");
        FillLabels();
    }

    public void ResetEventSchedule()
    {
        // The schedule is reset before the progress is sent up; the log line tells only how the
        // sending went.
        WeeklyMissionData.ResetSchedule();
        Parse_Tool.Instance.ServerProgressUp(done => Log.Write(done ? "重置進度OK" : "重置進度失敗"));
    }

    public void TimeScaleAdd() => TimeScaleText.Text = DebugSpeed.Raise();

    /// <summary>Shows the phone's own alert in theme 1, 2 or 3, or the default one for any other number.</summary>
    public void AlertDialogShow(int Dtype)
    {
        // A single character counts as nothing typed; the notice replaces it.
        var message = inputField.Text.Length > 1 ? inputField.Text : StorageNotice;
        var theme = Dtype is >= 1 and <= 3 ? (AlertTheme)Dtype : AlertTheme.Default;
        Phone.Dialogs.ShowAlert(theme, ProcessInfo.GetProcessDates(8, 30), message, new AlertButton("Yes"), new AlertButton("No"));
    }

    public void ShowRating() => ReviewControllerVux.RequestReview(
        ProcessInfo.GetProcessDates(0, 40), ProcessInfo.GetProcessDates(0, 41), ProcessInfo.GetProcessDates(0, 44),
        ProcessInfo.GetProcessDates(0, 39), ServiceSetting.Instance.StorePage);

    public void ShowRatingURL() => Device.Host.OpenLink(ServiceSetting.Instance.StorePage);

    public void SongUnlockInfo()
    {
        if (TypedSong() is { } song)
        {
            Log.Write("歌曲:" + song.SongName);
            Log.Write("本地解鎖狀態:" + song.isUnlocked);
            // Reads the saved flag beside the one in memory, so that the two can be compared. Song
            // 12 is looked up under "S12Un", and a missing entry reads as false.
            Log.Write("儲存解鎖狀態:" + PlayerPrefsEncrypt.Load("S" + song.SongID + "Un", false));
        }
    }

    public void SongUnlock()
    {
        if (TypedSong() is { } song)
        {
            song.UnlockSong(-1);
            Log.Write("解鎖:" + song.SongName);
        }
    }

    /// <summary>Shows each level of the current chapter with its clear state; the labels past its last level are empty.</summary>
    public void PuzzleTextUpdata()
    {
        // Selects the stored chapter before the level list is read, so this call changes
        // StoryStageData as well as the labels.
        StoryStageData.ChapterId = StoryStageData.GetStoryChapter;
        var levels = StoryStageData.NowChapLevelDatas;
        // Walks the labels, not the levels: with 5 labels and 3 levels, labels 3 and 4 are
        // emptied, and levels beyond the last label aren't shown.
        for (var index = 0; index < PuzzleText.Length; index++)
        {
            if (levels is null || index >= levels.Count)
            {
                PuzzleText[index].Text = "";
                continue;
            }

            var suffix = levels[index].Clear switch
            {
                0 => "_未過關",
                1 => "_過關",
                2 => "_解鎖",
                -1 => "_鎖定",
                _ => null,
            };
            // A state outside -1 to 2 leaves the label's earlier text.
            if (suffix is not null)
            {
                PuzzleText[index].Text = "Puzzle_" + index + suffix;
            }
        }
    }

    protected override void OnCreate()
    {
        // The game data has to be loaded before FillLabels reads progress and levels from it.
        GameBasicProcess.Instance.InitialDataLoad();
        StoreItemLib.DataInitialize();
        FillLabels();
    }

    protected override void OnStart()
    {
        // The tool's panel is hidden as the page starts and comes back after half a second.
        MainObj.Hide();
        After(ReappearSeconds, MainObj.Show);
    }

    private static string CoinLine => "Coin: " + PlayerData.Coin;

    /// <summary>
    /// " 12 " gives 12 and "-3" gives -3; empty text, "1.5", "1,000" and numbers too large for an
    /// int give null, which each caller handles its own way.
    /// </summary>
    private static int? WholeNumber(string text) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// The typed number is a position in the song library, not a SongID; one outside the library
    /// gives null, and the song buttons then do nothing.
    /// </summary>
    private SongData? TypedSong() =>
        WholeNumber(SongIDInputField.Text) is { } index ? SongLibData.SongDataLib.ElementAtOrDefault(index) : null;

    private void FillLabels()
    {
        // A story with no progress entry shows the default value.
        var progress = StoryStageData.StoryProgress.GetValueOrDefault(PlayerData.StoryId);
        NowStoryText.Text = "現在故事ID:" + PlayerData.StoryId;
        NowChapterText.Text = "現在章:" + StoryStageData.GetStoryChapter + "_" + progress;
        CoinText.Text = CoinLine;
        StoryIdText.Text = "故事:" + StoryId;
        PuzzleTextUpdata();
        TimeScaleText.Text = DebugSpeed.Line;
        SPSongIdText.Text = "SP譜購買\n歌曲" + SongId;
        RoleIdText.Text = "角色ID" + RoleId;
    }
}
