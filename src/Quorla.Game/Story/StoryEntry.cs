namespace Quorla.Game.Story;

/// <summary>Keeps a story's card in the carousel up to date: the place that the player has reached, and how far along that is.</summary>
internal sealed class StoryEntry(int story) : Component
{
    public required Image Place { get; init; }

    public required Label Progress { get; init; }

    public required Shape ProgressBar { get; init; }

    public required DisplayObject CompletedSeal { get; init; }

    /// <summary>The portraits of the story's two leads.</summary>
    public required IReadOnlyList<(int Role, Image Portrait)> Leads { get; init; }

    /// <summary>
    /// Puts the place that the player has reached and the leads on the card. The page does it as it is made too, so that the pictures'
    /// pixels are on their way before the carousel first opens.
    /// </summary>
    public void PutPictures()
    {
        BackgroundPicture.OfChapter(story, StoryStageData.GetStoryProgress(story), isLow: false).PutOn(Place, fromBundle: true);
        foreach (var (role, portrait) in Leads)
        {
            RoleData.GetRolePortraitSprite(role, picture => portrait.Picture = picture);
        }
    }

    protected override void OnEnable()
    {
        var (chapter, chapters) = (StoryStageData.GetStoryProgress(story), StoryStageData._StoryMaxChapter(story));
        PutPictures();
        Progress.Text = $"{StoryCaptions.Chapter(chapter)} / {chapters}";
        ProgressBar.FillAmount = (float)StoryStageData.GetClearStoryChapter(story) / chapters;
        CompletedSeal.SetShown(PlayerData.StoryUnlocked[story] == StoryState.Completed);
    }
}
