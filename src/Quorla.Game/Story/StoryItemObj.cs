namespace Quorla.Game.Story;

/// <summary>A chapter on the wheel. Four make a ring: one that leaves at one end returns at the other as another chapter.</summary>
public sealed class StoryItemObj : Component
{
    public const int RingSize = 4;

    /// <summary>The extra scale at the centre.</summary>
    private const float OnSize = 0.2f;

    private const float PathH = 42;
    private const float PathW = 117;
    private const float RingEnd = RingSize / 2f;
    private const float FadeSeconds = 0.3f;

    public enum status
    {
        /// <summary>The story has no such chapter.</summary>
        Close = 0,
        Lock = 1,

        /// <summary>The chapter in progress.</summary>
        Now = 2,
        Clear = 3,
    }

    public status MyStatus { get; private set; } = status.Lock;

    /// <summary>The chapter, from 1.</summary>
    public int Id { get; private set; } = 1;

    /// <summary>The place on the wheel, in chapters to the right of the centre.</summary>
    public float PathPos { get; private set; } = 1;

    public required DisplayObject StoryObj { get; init; }

    public required UIButton StoryObjBtn { get; init; }

    public required DisplayObject LockObj { get; init; }

    public required Image StoryImage { get; init; }

    public required Tool_Tweenix StoryImageObj { get; init; }

    public required Group canvasGroup { get; init; }

    public required StoryPuzzles StoryPuzzle { get; init; }

    public required Label ChapterName { get; init; }

    public bool IsOpen => MyStatus is status.Now or status.Clear;

    /// <summary>Shows a chapter of the current story.</summary>
    public void UIReset(int SId)
    {
        Id = SId;
        MyStatus = StatusOf(SId);
        Object.SetShown(MyStatus != status.Close);
        Object.Name = $"Chapter{SId}";
        ChapterName.Text = StoryCaptions.Chapter(SId);
        LockObj.SetShown(MyStatus == status.Lock);
        StoryObjBtn.MyStatus = IsOpen ? ButtonBase.Status.Normal : ButtonBase.Status.Close;
        StoryImageObj.Object.SetShown(IsOpen);
        StoryImage.Picture = null;
        StoryPuzzle.PuzzleOff();
        if (IsOpen)
        {
            var story = PlayerData.StoryId;
            BackgroundPicture.OfChapter(story, SId, isLow: false).Load(fromBundle: true, picture => Take(picture, story, SId));
        }
    }

    public void Move(float Add)
    {
        PathPos += Add;
        while (Math.Abs(PathPos) > RingEnd)
        {
            var turn = RingSize * Math.Sign(PathPos);
            PathPos -= turn;
            UIReset(Id - turn);
        }

        PosSet();
    }

    public void PosIn(float pathPos)
    {
        PathPos = pathPos;
        PosSet();
    }

    public void PosSet()
    {
        var distance = Math.Abs(PathPos);
        Object.Position = new Vector3(PathW * PathPos, PathH, 0) * StoryUnits.Wheel;
        Object.Scale = new(1 + (OnSize * Math.Max(0, 1 - distance)));
        canvasGroup.Alpha = Math.Clamp(RingEnd - distance, 0, 1);
        Object.SetShown(canvasGroup.Alpha > 0 && MyStatus != status.Close);
    }

    public void UIOut() => StoryImageObj.ColorTo(0, FadeSeconds);

    private static status StatusOf(int chapter)
    {
        if (chapter < 1 || chapter > StoryStageData.StoryMaxChapter)
        {
            return status.Close;
        }

        return chapter > StoryStageData.GetStoryChapter_Limit ? status.Lock
            : chapter < StoryStageData.GetStoryChapter ? status.Clear
            : status.Now;
    }

    // By the time a picture arrives, the wheel may have made this item another chapter.
    private void Take(Picture? picture, int story, int chapter)
    {
        if (story != PlayerData.StoryId || chapter != Id)
        {
            return;
        }

        StoryImage.Picture = picture;
        if (MyStatus == status.Now)
        {
            StoryPuzzle.PuzzleSet(chapter);
        }
    }
}
