namespace Quorla.Game.Tools.Ops;

/// <summary>
/// Says on a page that works from files that the machine cannot show file dialogs, and what they need, for as long as that holds:
/// without them every open and save would only look cancelled.
/// </summary>
public sealed class FileDialogNotice : Component
{
    public required Label Text { get; init; }

    // Not a reason any host gives, so that the first frame sets the notice either way.
    private static readonly string Unset = new('?', 1);

    private string? shown = Unset;

    protected override void LateUpdate()
    {
        var trouble = Device.Host.FileDialogTrouble;
        if (ReferenceEquals(trouble, shown))
        {
            return;
        }

        shown = trouble;
        Text.Object.SetShown(trouble is not null);
        Text.Text = trouble is null ? "" : Says(trouble);
    }

    /// <summary>The notice for a reason that the system gives.</summary>
    public static string Says(string trouble) =>
        $"無法開啟檔案對話框（{trouble}）：需要 zenity 或桌面入口 xdg-desktop-portal。./run 會安裝 zenity，或執行 apt-get install zenity。";
}
