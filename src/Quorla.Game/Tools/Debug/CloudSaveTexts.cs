namespace Quorla.Game.Tools.Debug;

/// <summary>What the testers' pages show for each result code of the cloud save; a code without a text here has none.</summary>
public static class CloudSaveTexts
{
    /// <summary>The result of a synchronisation or a load.</summary>
    public static string? Synchronize(int code) => code switch
    {
        0 => "未登入",
        1 => "同步成功",
        2 => "同步中",
        3 => "無雲端資料",
        -1 => "下載失敗",
        -2 => "同步失敗",
        -3 => "有資料，未設定同步事件",
        _ => null,
    };

    /// <summary>The result of an upload or a save.</summary>
    public static string? Upload(int code) => code switch
    {
        0 => "未登入",
        1 => "上傳成功",
        2 => "同步中",
        3 => "無資料未上傳",
        -1 => "上傳失敗",
        -2 => "同步失敗",
        _ => null,
    };

    /// <summary>A step of an upload under way: the synchronisation's texts, and "上傳中" while it uploads.</summary>
    public static string? Progress(int code) => code == 4 ? "上傳中" : Synchronize(code);

    /// <summary>The text, or "R:" and the code where there is none.</summary>
    public static string OrCode(string? text, int code) => text ?? "R:" + code;
}
