namespace Quorla.Game.Story;

/// <summary>A tile of the picture gallery: a chapter's or a role's picture once it is earned, a lock until then.</summary>
public sealed class StoryPictureObj : Component
{
    private BackgroundPicture wanted;

    public enum status
    {
        /// <summary>The tile has no content, and is hidden.</summary>
        Close = 0,
        Lock = 1,
        Show = 2,
    }

    public status MyStatus { get; private set; } = status.Lock;

    /// <summary>Whether the picture is a chapter's, and not a role's.</summary>
    public bool isStoryPicture { get; private set; } = true;

    public int StoryId { get; private set; }

    /// <summary>The chapter, from 1, or the role id.</summary>
    public int ChId { get; private set; } = 1;

    public required DisplayObject LockObj { get; init; }

    /// <summary>The image; its parent is the frame.</summary>
    public required Image Picture { get; init; }

    public required Label PictureName { get; init; }

    private DisplayObject Frame => Picture.Object.Parent!;

    private bool IsEarned => isStoryPicture ? StoryStageData.GetClearStoryChapter(StoryId) >= ChId : PlayerData.RoleUnlocked[ChId] > 0;

    private string Title => isStoryPicture ? StoryInfoData.StoryTitle[StoryId][ChId - 1] : StoryDialogData.GetRoleName(ChId);

    /// <summary>Gives the tile a story, a chapter or role, and a kind: 1 for a chapter's picture, anything else for a role's.</summary>
    public void PictureReset(float SetValue_x, float SetValue_y, float SetValue_z)
    {
        (StoryId, ChId, isStoryPicture) = ((int)SetValue_x, (int)SetValue_y, SetValue_z == 1);
        MyStatus = status.Lock;
        UIReset();
    }

    public void Close()
    {
        MyStatus = status.Close;
        UIReset();
    }

    /// <summary>Makes the picture the shared background, sharp.</summary>
    public void ShowPicture()
    {
        if (isStoryPicture)
        {
            SceneBgObj.Instance.SwitchStoryTypeBg(StoryId, ChId, ToLow: false);
        }
        else
        {
            SceneBgObj.Instance.SwitchRoleTypeBg(ChId, ToLow: false);
        }

        SceneBgObj.Instance.ShowCopyright();
    }

    public void UIReset()
    {
        if (MyStatus == status.Close)
        {
            Object.Hide();
            return;
        }

        var isEarned = IsEarned;
        MyStatus = isEarned ? status.Show : status.Lock;
        (PictureName.Text, PictureName.Color) = (isEarned ? Title : "", Color.White);
        LockObj.SetShown(!isEarned);
        if (!isEarned || !Object.IsShown)
        {
            Frame.Hide();
        }

        Object.Show();
        if (isEarned)
        {
            Load(isStoryPicture ? BackgroundPicture.OfChapter(StoryId, ChId, isLow: false) : BackgroundPicture.OfRole(ChId, isLow: false));
        }
    }

    protected override void OnStart() => UIReset();

    // By the time a picture arrives, the gallery may have turned the page.
    private void Load(BackgroundPicture picture)
    {
        wanted = picture;
        picture.Load(fromBundle: true, loaded =>
        {
            if (wanted == picture && MyStatus == status.Show)
            {
                Picture.Picture = loaded;
                Frame.Show();
            }
        });
    }
}
