/*
 * Keeps the wording as compile-time constants, so an assembly that uses one shows a change only
 * after its own rebuild.
 */
namespace Quorla.Game.Editor.Panel;

/// <summary>The property panel's fixed texts.</summary>
public static class PanelCaptions
{
    public const string Tap = "單點", Drag = "滑動", Arrow = "箭頭", Hold = "長按";

    public const string Word = "文字", EndTip = "終點提示", TipStart = "起點";

    public const string WordHint = "大字:輸入後按 Enter";

    public const string UnsafeWord = "文字不能含有 | 、 , 或換行";
}
