namespace Quorla.Game.Core;

/// <summary>The name of a role's or a chapter's background. The low form is the subdued one that lies behind pages.</summary>
public readonly record struct BackgroundPicture(string Name)
{
    private const string Bundle = "rolebg";
    private const string ResourceFolder = "Texture/RoleBg/";

    public static BackgroundPicture OfRole(int id, bool isLow) => new($"RoleBg{Form(isLow)}{id:00}");

    public static BackgroundPicture OfChapter(int story, int chapter, bool isLow) => new($"Story{story:00}_Bg{Form(isLow)}{chapter:00}");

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
