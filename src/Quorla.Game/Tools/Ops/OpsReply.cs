namespace Quorla.Game.Tools.Ops;

/// <summary>How the operator pages read and show a server function's text reply.</summary>
public static class OpsReply
{
    /// <summary>Said at the top of every operator page on a machine that keeps no operator key.</summary>
    public const string NoKey = "本機沒有操作員金鑰：伺服器會拒絕本頁的每個操作。\n金鑰放在資料夾的 operator-key 檔案，只限擁有者讀取。";

    /// <summary>A reply as the page shows it: a failed request also says why, in the server's or the network's words.</summary>
    public static string Explain(string reply) =>
        reply == Parse_Tool.Failed && Parse_Tool.LastFailure.Length > 0 ? $"{reply} ({Parse_Tool.LastFailure})" : reply;
}
