using Quorla.Game.Content.Sheets;
using Quorla.Game.Story;

namespace Quorla.Game.Content;

/// <summary>One of the game's characters. Its picture loaders answer later, and not at all when the picture is missing.</summary>
public sealed class RoleData(RoleNameSheetData row)
{
    /// <summary>The <see cref="PictureType"/> of a role with its own background, unlocked by story progress.</summary>
    public const int RolePicture = 0;

    /// <summary>The <see cref="PictureType"/> of a role with a story's background, unlocked as a reward.</summary>
    public const int StoryPicture = 1;

    private const int FirstSpeakerPicture = 41;
    private const int SecondChapter = 2;

    /// <summary>The same as <see cref="Rid"/>; screens pick their per-role settings by it.</summary>
    public int OrgIndex => Rid;

    /// <summary>The role id.</summary>
    public int Rid { get; } = row.Rid;

    public int SortId { get; } = row.Sortid;

    /// <summary>The name in traditional Chinese, simplified Chinese, English, Japanese and Korean.</summary>
    public string[] NameLanguage { get; } = [row.TW, row.CN, row.Eng, row.Jp, row.Korean];

    /// <summary>The note and music style.</summary>
    public int Style { get; } = row.Style;

    public int PictureType { get; } = row.Picturetype;

    /// <summary>The story that a story picture comes from.</summary>
    public int StoryId { get; } = row.Storyid;

    /// <summary>The unlock rule of a role picture, or the chapter of a story picture.</summary>
    public int PictureId { get; } = row.Pictureid;

    public string Name => NameLanguage[GameData.Language.Pick(0, 1, 2, 3)];

    public bool isUnlocked => PictureType switch
    {
        RolePicture => IsEarnedInStory,
        StoryPicture => Preferences.GetInt(UnlockKey) == 1,
        _ => false,
    };

    private string UnlockKey => $"StoryRole_{Rid}";

    private bool IsEarnedInStory => PictureId switch
    {
        0 => Progress(0) >= SecondChapter,
        1 => Progress(0) >= 1,
        2 => Progress(1) >= SecondChapter,
        3 => IsOpen(1),
        4 => IsEnabled(2) && Progress(2) >= SecondChapter,
        5 => IsEnabled(2) && IsOpen(2),
        6 => IsEnabled(3) && Progress(3) >= SecondChapter,
        7 => IsEnabled(3) && IsOpen(3),
        _ => false,
    };

    public static void GetHalfRoleSprite(int rid, Action<Picture>? callback) => Load("halfrole", $"HalfRole{rid:00}", callback);

    public static void GetRolePortraitSprite(int rid, Action<Picture>? callback) => Load("roleportrait", $"RolePortrait{rid:00}", callback);

    /// <summary>The half-body picture of a speaker in a dialogue. Speaker 0 has a pose of its own for that.</summary>
    public static void GetRoleDialogSprite(int rid, Action<Picture>? callback) =>
        GetHalfRoleSprite(rid == 0 ? FirstSpeakerPicture : rid, callback);

    public void GetHalfRoleSprite(Action<Picture>? callback) => GetHalfRoleSprite(Rid, callback);

    public void GetHalfRoleSprite(Image RoleImage) => GetHalfRoleSprite(Rid, PutOn(RoleImage));

    public void GetRolePortraitSprite(Action<Picture>? callback) => GetRolePortraitSprite(Rid, callback);

    public void GetRolePortraitSprite(Image RoleImage) => GetRolePortraitSprite(Rid, PutOn(RoleImage));

    /// <summary>Grants the role. A role that is earned in a story stays locked until then.</summary>
    public void Unlock() => Preferences.SetInt(UnlockKey, 1);

    /// <summary>The sentence that announces the role, with its name on a new line or on the same one.</summary>
    public string UnlockInfo(bool newLine)
    {
        var name = Name.Contains('\n') ? Name : $"《{Name}》";
        return newLine ? $"{Texts.RoleUnlockedHeading.Text}\n{name}" : $"{Texts.RoleUnlockedInline.Text} {name.Replace('\n', ' ')}";
    }

    /// <summary>Shows the notice that the role is unlocked, and calls back when it closes.</summary>
    public void ShowUnlockMessage(Action? FinishRewardProcess)
    {
        if (GameData.HasNewLook)
        {
            UI_MessageReward.Instance.ShowUnlockRole(this, FinishRewardProcess);
        }
        else
        {
            UI_MessageReward.Instance.Show(UnlockInfo(newLine: true), FinishRewardProcess);
        }
    }

    /// <summary>Puts the role's picture on the shared background at once.</summary>
    public void ShowBgPicture(bool ToLow)
    {
        if (PictureType == StoryPicture)
        {
            SceneBgObj.Instance.ShowStoryTypeBg(StoryId, PictureId, ToLow);
        }
        else if (PictureType == RolePicture)
        {
            SceneBgObj.Instance.ShowRoleTypeBg(Rid, ToLow);
        }
    }

    /// <summary>The picture that <see cref="ShowBgPicture"/> puts on, if the role has one.</summary>
    public BackgroundPicture? BgPicture(bool isLow) => PictureType switch
    {
        StoryPicture => BackgroundPicture.OfChapter(StoryId, PictureId, isLow),
        RolePicture => SceneBgObj.RoleTypeBgOf(Rid, isLow),
        _ => null,
    };

    /// <summary>Changes the shared background to the role's picture with a transition.</summary>
    public void SwitchBgPicture(bool ToLow)
    {
        if (PictureType == StoryPicture)
        {
            SceneBgObj.Instance.SwitchStoryTypeBg(StoryId, PictureId, ToLow);
        }
        else if (PictureType == RolePicture)
        {
            SceneBgObj.Instance.SwitchRoleTypeBg(Rid, ToLow);
        }
    }

    private static int Progress(int story) => StoryStageData.GetStoryProgress(story);

    private static bool IsEnabled(int story) => StoryStageData.StoryIsEnable(story);

    private static bool IsOpen(int story) => PlayerData.StoryUnlocked[story] >= StoryState.Free;

    // The image's screen may be gone by the time the picture arrives.
    private static Action<Picture> PutOn(Image image) => picture => image.OrNull()?.Picture = picture;

    private static void Load(string bundle, string asset, Action<Picture>? callback)
    {
        Tool_AssetBundle.Instance.GetSprite(bundle, asset, picture =>
        {
            if (picture != null)
            {
                callback?.Invoke(picture);
            }
        });
    }
}
