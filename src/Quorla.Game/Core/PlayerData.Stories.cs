using Quorla.Game.Story;

namespace Quorla.Game.Core;

// The stories, and the roles that they unlock.
public static partial class PlayerData
{
    /// <summary>Followed by a story id, the tamper-evident key of its <see cref="StoryState"/>.</summary>
    public const string StoryKey = "StoryUnlocked";

    private const int FirstStory = 0;
    private const int RolesPerStory = 2;
    private const int SecondRoleProgress = 2;

    /// <summary>The <see cref="StoryState"/> of each story id.</summary>
    public static Dictionary<int, int> StoryUnlocked { get; } = new()
    {
        [0] = StoryState.Free,
        [1] = StoryState.Locked,
        [2] = StoryState.Locked,
        [3] = StoryState.Locked,
        [4] = StoryState.Disabled,
        [10] = StoryState.Locked,
    };

    /// <summary>1 for each role that is unlocked. Story s has the roles 2s and 2s + 1.</summary>
    public static int[] RoleUnlocked { get; private set; } = NewPlayerRoles();

    /// <summary>The story that the story library treats as the current one.</summary>
    public static int StoryId { get; set; }

    /// <summary>True when any story is owned. Such a player is spared the advertisement before an event offer.</summary>
    public static bool Pro => Stories.Any(story => StoryUnlocked.GetValueOrDefault(story.Id) >= StoryState.Owned);

    /// <summary>The style of notes and music, 1 or 2: the story's role decides it in story play, otherwise the chosen role.</summary>
    public static int NoteStyle => MGData.GameMode == PlayMode.Story
        ? (int.IsOddInteger(StoryStageData.NowStoryRoleId) ? 2 : 1)
        : RoleLibData.NowRoleData?.Style ?? 2;

    /// <summary><see cref="NoteStyle"/> as an index.</summary>
    public static int RoleStyle => NoteStyle - 1;

    // The iPhone build is sold with its first story.
    private static int FirstStoryState => Device.Platform == DevicePlatform.IPhone ? StoryState.Owned : StoryState.Free;

    private static IEnumerable<(int Id, bool IsEnabled)> Stories => StoryStageData.StoryId_Dic.Zip(StoryStageData.StoryEnable);

    /// <summary>Sets a story's <see cref="StoryState"/> and saves it.</summary>
    public static void SaveStoryState(int id, int state)
    {
        StoryUnlocked[id] = state;
        PlayerPrefsEncrypt.Save(StoryKey + id, state);
    }

    public static void StoryToUnlock(int _StoryId) => SaveStoryState(_StoryId, StoryState.Owned);

    /// <summary>An open story unlocks its odd role, and finishing its first chapter the even one. Nothing is ever locked again.</summary>
    public static void RoleUnlockedCheck()
    {
        foreach (var (id, isEnabled) in Stories)
        {
            var evenRole = RolesPerStory * id;
            if (evenRole >= RoleUnlocked.Length || (!isEnabled && id != FirstStory))
            {
                continue;
            }

            if (StoryUnlocked[id] >= StoryState.Free)
            {
                RoleUnlocked[evenRole + 1] = 1;
            }

            if (StoryStageData.GetStoryProgress(id) >= SecondRoleProgress)
            {
                RoleUnlocked[evenRole] = 1;
            }
        }
    }

    /// <summary>Takes back bought stories and songs. For the makers only: never bind it to a control that a player can reach.</summary>
    public static void LockStoreBuyItem()
    {
        StoryOnLock();
        SongPageOnLock();
    }

    private static void StoryOnLock()
    {
        foreach (var (id, _) in Stories)
        {
            SaveStoryState(id, id == FirstStory ? StoryState.Free : StoryState.Locked);
        }
    }

    private static void SongPageOnLock()
    {
        foreach (var song in SongLibData.SongDataLib.Where(song => song.UnlockType is UnlockTypes.Story or UnlockTypes.Store))
        {
            song.LockSong();
        }
    }

    private static void LoadStoryStates()
    {
        foreach (var (id, isEnabled) in Stories)
        {
            var fallback = id == FirstStory ? FirstStoryState : StoryUnlocked.GetValueOrDefault(id, StoryState.Locked);
            StoryUnlocked[id] = isEnabled
                ? Math.Max(PlayerPrefsEncrypt.Load(StoryKey + id, fallback), StoryState.Locked)
                : StoryState.Disabled;
        }
    }

    private static int[] NewPlayerRoles() => [0, 1, 0, 0, 0, 0, 0, 0];
}
