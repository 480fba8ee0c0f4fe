namespace Quorla.Game.Core;

/// <summary>Gives its object's image a picture for each language.</summary>
public sealed class Tool_LanguageSprite : PerLanguageComponent
{
    /// <summary>What shows the picture. One kind of image serves the interface and the play field alike.</summary>
    public enum Renderer
    {
        Image,
        SpriteRenderer,
        Null,
    }

    public Renderer RendererMode { get; set; }

    public Image? MyImage { get; private set; }

    public Image? MySpriteRenderer { get; private set; }

    public Picture? DefSprite { get; set; }

    /// <summary>A listed language without an entry of its own takes the first.</summary>
    public Picture?[] Sprites { get; set; } = [];

    public override void LanguageReset()
    {
        var fallback = LanguageIndex >= 0 && Sprites.Length > 0 ? Sprites[0] : DefSprite;
        if (RendererMode != Renderer.Null && Pick(Sprites, fallback) is { } picture)
        {
            (MyImage ?? MySpriteRenderer)?.Picture = picture;
        }
    }

    protected override void OnCreate()
    {
        var image = Object.Find<Image>();
        RendererMode = image is null ? Renderer.Null : RendererMode;
        MyImage = RendererMode == Renderer.Image ? image : null;
        MySpriteRenderer = RendererMode == Renderer.SpriteRenderer ? image : null;
    }
}
