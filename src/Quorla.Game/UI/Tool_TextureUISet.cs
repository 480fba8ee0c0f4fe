namespace Quorla.Game.UI;

/// <summary>Shows a part of a background on its object's image, and slides that part along on narrower screens.</summary>
public sealed class Tool_TextureUISet : BackgroundSetter
{
    private const float FadeSeconds = 0.4f;
    private const float StepsToNarrowest = 3;

    public enum TextureType
    {
        Role = 0,
        Story = 1,
    }

    public bool IsLow { get; set; } = true;

    /// <summary>The kind of the picture that shows from the start.</summary>
    public TextureType Type { get; init; }

    /// <summary>The share of each picture that shows.</summary>
    public IReadOnlyList<Vector2> Tiling { get; init; } = [];

    /// <summary>Where that part starts on the widest screens.</summary>
    public IReadOnlyList<Vector2> Offset { get; init; } = [];

    /// <summary>Where it starts on the narrowest.</summary>
    public IReadOnlyList<Vector2> Offset_max { get; init; } = [];

    public Image MyRenderer => Object.GetOrAdd<Image>();

    public DisplayObject MyTransform => Object;

    public Tool_Tweenix MyTweenix => Object.Motion();

    protected override Image Target => MyRenderer;

    protected override bool TakesLowForm => IsLow;

    public void FadeOut() => MyTweenix.ColorTo(0, FadeSeconds);

    protected override void OnCreate()
    {
        if (Type == TextureType.Story)
        {
            UIStorySet(0, Id);
        }
        else
        {
            UIRoleSet(Id);
        }
    }

    protected override void FramePicture(int index, bool isRole)
    {
        if (index < Tiling.Count && index < Offset.Count)
        {
            var narrowest = index < Offset_max.Count ? Offset_max[index] : Offset[index];
            var start = Vector2.Lerp(Offset[index], narrowest, NarrownessSteps / StepsToNarrowest);
            Target.Region = new(start.X, start.Y, start.X + Tiling[index].X, start.Y + Tiling[index].Y);
        }
    }
}
