using System.Runtime.Versioning;
using Quorla.Game.Tools.Ops;

namespace Quorla.Game.Tests.Tools.Ops;

[UnsupportedOSPlatform("windows")]
public class FileDialogNoticeTests
{
    /// <summary>
    /// On a machine that cannot show file dialogs, both compensation pages say so and what the dialogs need, and say nothing once they
    /// can; an open that fails still ends as a cancelled one.
    /// </summary>
    [Theory]
    [InlineData("compensation", "匯入用戶清單")]
    [InlineData("compensation-basic", "開啟文字檔")]
    public void A_page_that_works_from_files_says_when_the_machine_cannot_show_file_dialogs(string tool, string open)
    {
        const string Trouble = "there is no zenity and no desktop portal to show file dialogs";
        using var game = new Installation();
        game.RunTool(tool, page =>
        {
            page.Wait(0.2);
            Assert.False(page.Sees(FileDialogNotice.Says(Trouble)));

            page.Host.FileDialogTrouble = Trouble;
            page.Tap(open).Wait(0.2);
            Assert.True(page.Sees(FileDialogNotice.Says(Trouble)));
            Assert.True(page.Sees("路徑取消"));
            page.CheckTexts().Screenshot($"ops-{tool}-no-file-dialogs");

            page.Host.FileDialogTrouble = null;
            page.Wait(0.2);
            Assert.False(page.Sees(FileDialogNotice.Says(Trouble)));
        });
    }
}
