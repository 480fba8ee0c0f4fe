/*
 * Lays out the cloud-save test scene and wires it to one Main_CloudTest component. The result
 * labels are made first because the component requires them, and the buttons last because they
 * bind to its methods; each press then writes its outcome into those labels.
 */
namespace Quorla.Game.Tools.Debug;

/// <summary>The cloud-save test page: its five buttons down the left, and the two results on the right.</summary>
internal static class Main_CloudTestLayout
{
    [Scene("CloudTest", 81)]
    private static void Build(DisplayObject root)
    {
        TestPageKit.Ground(root, "雲端存檔測試");
        var results = TestPageKit.Panel(root, "結果", (760, 300), (220, 230));
        var (x, y) = TestPageKit.Top(results);
        ToolKit.Label(results, "同步與進度", (x, y), 300, style: ToolTheme.Small, color: ToolTheme.SoftText);
        // Starts without text and stays so until a synchronisation or an upload step reports.
        var sync = ToolKit.Label(results, null, (x, y - 36), 730, style: ToolTheme.Heading);
        ToolKit.Label(results, "上傳結果", (x, y - 100), 300, style: ToolTheme.Small, color: ToolTheme.SoftText);
        var upload = ToolKit.Label(results, null, (x, y - 136), 730, style: ToolTheme.Heading);
        sync.Object.Named("RMessage");
        upload.Object.Named("RMessage2");
        var page = root.Add(new Main_CloudTest { RMessage = sync, RMessage2 = upload });

        var buttons = TestPageKit.Panel(root, "操作", (420, 300), (-400, 230));
        var (bx, by) = TestPageKit.Top(buttons);
        (string, Action)[] actions =
        [
            ("初次同步", page.InitialSynchronize),
            ("同步後上傳", page.UploadCloudData_Synchronize),
            ("寫入備份檔", page.ExportBackupData),
            ("讀取備份檔", page.InputBackupData),
            ("返回大廳", page.EXIT),
        ];
        foreach (var (index, action) in actions.Index())
        {
            // Each row sits one ButtonStep under the one before: index 0 at the panel's top, index
            // 4 four steps lower.
            TestPageKit.Row(buttons, (bx, by - (index * TestPageKit.ButtonStep)), 392, action);
        }
    }
}
