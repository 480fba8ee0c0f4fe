using Quorla.Game.Story;

namespace Quorla.Game.Screens.Side;

// The gallery of the pictures that the player has earned.
public sealed partial class SettingPage
{
    /// <summary>The entries in order: story, chapter or role, and 1 for a chapter's picture.</summary>
    public IReadOnlyList<Vector3> GallerySetValue { get; set; } = [];

    /// <summary>The tiles of one page.</summary>
    public IReadOnlyList<StoryPictureObj> StoryPictureObjs { get; set; } = [];

    public Label GalleryBarText { get; set; } = null!;

    /// <summary>Takes the tap or the back key that ends a full-screen picture.</summary>
    public DisplayObject PictureShield { get; set; } = null!;

    public int MaxGalleryPage { get; private set; } = 1;

    public int NowGalleryPage { get; private set; }

    public void GalleryInitial()
    {
        NowGalleryPage = 0;
        MaxGalleryPage = Math.Max(1, (GallerySetValue.Count + StoryPictureObjs.Count - 1) / StoryPictureObjs.Count);
        GalleryContentSet();
    }

    public void GalleryContentSet()
    {
        var next = NowGalleryPage * StoryPictureObjs.Count;
        foreach (var tile in StoryPictureObjs)
        {
            if (next < GallerySetValue.Count)
            {
                var entry = GallerySetValue[next++];
                tile.PictureReset(entry.X, entry.Y, entry.Z);
            }
            else
            {
                tile.Close();
            }
        }

        GalleryBarText.Text = string.Concat(Enumerable.Range(0, MaxGalleryPage).Select(page => page == NowGalleryPage ? '◆' : '◇'));
    }

    /// <summary>Turns the page, round the ends: back with <paramref name="Add"/>, else forward.</summary>
    public void GalleryContentControl(bool Add)
    {
        if (IsInteractive && NowPageId == GalleryPageId)
        {
            Sounds.Play_Cutover();
            NowGalleryPage = (NowGalleryPage + MaxGalleryPage + (Add ? -1 : 1)) % MaxGalleryPage;
            GalleryContentSet();
        }
    }

    public void OnStoryPictureObj(StoryPictureObj PictureObj)
    {
        if (PictureObj.MyStatus == StoryPictureObj.status.Show && TakePress())
        {
            PictureObj.ShowPicture();
            FadeAway();
            Backdrop.ComCoverOut(FadeSeconds);
            PictureShield.Show();
            After(CloseSeconds, () => MyStatus = status.ShowPicture);
        }
    }

    public void ClosePicture()
    {
        if (MyStatus != status.ShowPicture)
        {
            return;
        }

        Sounds.Play_Click();
        PictureShield.Hide();
        Backdrop.CloseCopyright();
        if (MGData.GameMode == PlayMode.Story)
        {
            Backdrop.SwitchStory(StoryStageData.ChapterId, ToLow: true);
        }
        else
        {
            Backdrop.SwitchRole(ToLow: true);
        }

        Show(GalleryPageId);
    }
}
