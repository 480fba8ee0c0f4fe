using Quorla.Desktop.Services;
using Quorla.Game.Tools.Content;

namespace Quorla.Game.Tests.Tools;

/// <summary>The content tools with a chosen file that the system will not read or write: each says so in its log and goes on.</summary>
public class ContentToolFileTests
{
    [Theory]
    [InlineData("banned-words", "檢查文字檔…", "無法讀取")]
    [InlineData("banned-words", "合併詞檔（每行一詞）…", "無法讀取")]
    [InlineData("banned-words", "儲存英文表…", "無法寫入")]
    [InlineData("banned-words", "寫出全部歌詞與詩的報告", "無法寫入")]
    [InlineData("characters", "匯出全部大字…", "無法寫入")]
    [InlineData("game-text-data", "讀取 JSON…", "無法讀取")]
    [InlineData("game-text-data", "讀取 CSV 定義…", "無法讀取")]
    public void A_file_that_cannot_be_read_or_written_is_told_in_the_log(string tool, string button, string told) =>
        Fresh.Run(new Setup { Tool = tool }, player =>
        {
            var log = ToolPageLook.Page<ToolLog>(player);

            // A folder where a file is asked for: neither read nor written, on every system.
            var folder = Directory.CreateDirectory(DataFolder.PathOf("a-folder")).FullName;
            Stage.Find<IlligalTextCheckMain>()?.DefSavePath.Text = folder;

            player.Host.FilesToChoose.Enqueue(folder);
            player.Tap(button).WaitFrames(2);
            Assert.Contains(log.Lines, line => line.StartsWith($"{told} {folder}：", StringComparison.Ordinal));
            Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        });
}
