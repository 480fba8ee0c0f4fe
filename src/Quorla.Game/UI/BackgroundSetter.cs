namespace Quorla.Game.UI;

/// <summary>Puts a role's or a chapter's background on an image, framed for that picture and for the screen's shape.</summary>
public abstract class BackgroundSetter : Component
{
    private const float RatePerStep = 0.05f;

    public bool UseAssetBundle { get; set; } = true;

    /// <summary>The story of the last chapter picture.</summary>
    public int StoryId { get; set; }

    /// <summary>The role picture, or the chapter counted from 1.</summary>
    public int Id { get; set; }

    /// <summary>From 1 on wide screens down to 0.85 on the squarest.</summary>
    public float SizeRate => 1 - (RatePerStep * NarrownessSteps);

    /// <summary>0 on wide screens, up to 3 on the squarest.</summary>
    protected static int NarrownessSteps => GameData.ScreenRatio switch
    {
        > 1.7f => 0,
        > 1.55f => 1,
        > 1.4f => 2,
        _ => 3,
    };

    protected abstract Image Target { get; }

    protected abstract bool TakesLowForm { get; }

    public void UIRoleSet(int id)
    {
        Id = Math.Max(0, id);
        FramePicture(Id, isRole: true);
        BackgroundPicture.OfRole(Id, TakesLowForm).PutOn(Target, UseAssetBundle);
    }

    /// <summary>Shows a chapter; a number below 1 means the first chapter of the first story.</summary>
    public void UIStorySet(int storyId, int Sid)
    {
        (StoryId, Id) = Sid > 0 ? (storyId, Sid) : (0, 1);
        FramePicture(Id - 1, isRole: false);
        BackgroundPicture.OfChapter(StoryId, Id, TakesLowForm).PutOn(Target, UseAssetBundle);
    }

    /// <summary>Applies the entries at an index of the per-picture lists; beyond them the framing stays as it is.</summary>
    protected abstract void FramePicture(int index, bool isRole);
}
