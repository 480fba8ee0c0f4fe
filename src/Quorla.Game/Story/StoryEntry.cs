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

    protected override void OnEnable()
    {
        var (chapter, chapters) = (StoryStageData.GetStoryProgress(story), StoryStageData._StoryMaxChapter(story));
        BackgroundPicture.OfChapter(story, chapter, isLow: false).PutOn(Place, fromBundle: true);
        Progress.Text = $"{StoryCaptions.Chapter(chapter)} / {chapters}";
        ProgressBar.FillAmount = (float)StoryStageData.GetClearStoryChapter(story) / chapters;
        CompletedSeal.SetShown(PlayerData.StoryUnlocked[story] == StoryState.Completed);
        foreach (var (role, portrait) in Leads)
        {
            RoleData.GetRolePortraitSprite(role, picture => portrait.Picture = picture);
        }
    }
}
