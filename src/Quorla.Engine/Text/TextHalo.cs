namespace Quorla.Engine.Text;

/// <summary>A rim behind the letters that keeps them readable on any background.</summary>
/// <param name="Color">The rim's colour; it fades with the text.</param>
/// <param name="Width">How far it reaches beyond the letters, in the label's units.</param>
/// <param name="Softness">How far its edge is blurred; 0 is a hard outline.</param>
public readonly record struct TextHalo(Color Color, float Width, float Softness = 0)
{
    /// <summary>How far from the letters the last of the blur lies.</summary>
    internal float Reach => Width + 1.5f * Softness;
}
