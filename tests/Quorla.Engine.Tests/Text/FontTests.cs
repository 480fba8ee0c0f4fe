/*
 * Checks that the default and sans fonts cover the scripts the texts need, in regular and bold,
 * and that Lacking names what they cannot draw.
 */
using Quorla.Engine.Text;

namespace Quorla.Engine.Tests.Text;

public class FontTests
{
    [Theory]
    [InlineData("繁體中文：編輯器設定、譜面檢查、請選擇檔案")]
    [InlineData("简体中文：编辑器设置、谱面检查、请选择文件、NOTE不足")]
    [InlineData("ひらがな、カタカナ、ノーツの位置を直す")]
    [InlineData("↑↗→↘↓↙←↖ 45° 0.250 s")]
    public void The_font_draws_both_chinese_scripts_kana_and_the_arrows_in_every_weight(string text)
    {
        foreach (var font in (Font[])[Font.Default, Font.Sans])
        {
            Assert.Empty(font.Lacking(text));
            Assert.Empty(font.Lacking(text, bold: true));
        }
    }

    [Fact]
    public void A_character_that_no_face_draws_is_named()
    {
        // The missing character occurs twice but is named once, and the invisible joiner is not
        // reported.
        Assert.Equal(["\U000F0000"], Font.Default.Lacking("a\U000F0000b\U000F0000\u200D"));
    }
}
