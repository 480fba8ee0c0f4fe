namespace Quorla.Game.UI;

/// <summary>Shows a background on an image, which it places and sizes for each picture.</summary>
public sealed class Tool_ImageUISet : BackgroundSetter
{
    public enum spriteType
    {
        Role = 0,
        Story = 1,
    }

    public spriteType SpriteType { get; set; }

    public IReadOnlyList<Vector3> Pos { get; init; } = [];

    public IReadOnlyList<Vector2> Size { get; init; } = [];

    public required Image MyImage { get; init; }

    /// <summary>What is placed and sized: by default the component's own object.</summary>
    public DisplayObject MyTransform { get => field ?? Object; init; }

    protected override Image Target => MyImage;

    protected override bool TakesLowForm => false;

    protected override void FramePicture(int index, bool isRole)
    {
        if (index < Pos.Count && index < Size.Count)
        {
            MyTransform.Position = Pos[index];
            MyTransform.Size = Size[index] * (isRole ? SizeRate : 1);
        }
    }
}
