namespace Quorla.Game.Core;

/// <summary>The name of a role's or a chapter's background. The low form is the subdued one that lies behind pages.</summary>
public readonly record struct BackgroundPicture(string Name)
{
    private const string Bundle = "rolebg";
    private const string ResourceFolder = "Texture/RoleBg/";
    private const int SingersPerStory = 2, LastStory = 3, ChaptersPerStory = 8;

    public static BackgroundPicture OfRole(int id, bool isLow) => new($"RoleBg{Form(isLow)}{id:00}");

    public static BackgroundPicture OfChapter(int story, int chapter, bool isLow) => new($"Story{story:00}_Bg{Form(isLow)}{chapter:00}");

    /// <summary>A song borrows its picture from its singer's story: the first chapter's for that story's first song, and so on.</summary>
    public static BackgroundPicture OfSong(SongData song)
    {
        var earlier = SongLibData.SongDataLib.Take(song.SongID).Count(other => StoryOf(other) == StoryOf(song));
        return OfChapter(StoryOf(song), (earlier % ChaptersPerStory) + 1, isLow: false);

        static int StoryOf(SongData song) => Math.Clamp(song.SingerID / SingersPerStory, 0, LastStory);
    }

    /// <summary>Answers later from the content bundle, or at once from the resources; with null if there is no such picture.</summary>
    public void Load(bool fromBundle, Action<Picture?> loaded)
    {
        if (fromBundle)
        {
            Tool_AssetBundle.Instance.GetSprite(Bundle, Name, loaded);
        }
        else
        {
            loaded(Resources.Picture(ResourceFolder + Name));
        }
    }

    /// <summary>As <see cref="Load"/>, at once on this thread, for a frame that holds the screen up already.</summary>
    public Picture? LoadNow(bool fromBundle) =>
        fromBundle ? Tool_AssetBundle.Instance.GetSpriteNow(Bundle, Name) : Resources.Picture(ResourceFolder + Name);

    /// <summary>Puts the picture on an image, unless another has been asked for by the time it arrives.</summary>
    public void PutOn(Image image, bool fromBundle)
    {
        if (fromBundle)
        {
            Tool_AssetBundle.Instance.GetSprite(Bundle, Name, image);
        }
        else
        {
            Load(fromBundle, picture => image.Picture = picture);
        }
    }

    private static string Form(bool isLow) => isLow ? "Low" : "";
}
