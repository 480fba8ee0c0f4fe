namespace Quorla.Engine.Text;

/// <summary>An alignment as the share of the spare room that lies before the content: 0, a half or 1.</summary>
internal static class TextAlignExtensions
{
    public static float FromLeft(this TextAlign align) => (int)align % 3 / 2f;

    public static float FromTop(this TextAlign align) => (int)align / 3 / 2f;
}
