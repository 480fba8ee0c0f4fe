namespace Quorla.Game.Tools.Ops;

/// <summary>Deletes a player's data by user id: the account, its property record and its rows of both boards, a button each.</summary>
public sealed class Tool_ParseUserProperty : Component
{
    public required InputField inputField { get; init; }

    /// <summary>Each deletion's reply, the latest last.</summary>
    public required ToolLog Replies { get; init; }

    private static Parse_Tool Client => Parse_Tool.Instance;

    public void DelUser() => Delete("DelUser");

    public void DelProperty() => Delete("DelProperty");

    public void DelLeaderBoard() => Delete("DelLeaderBoard");

    public void DelMonthLeaderBoard() => Delete("DelMonthLeaderBoard");

    protected override void OnStart() => Client.Creation();

    private void Delete(string function)
    {
        var userId = inputField.Text.Trim();
        if (userId.Length == 0)
        {
            Replies.Write(function + ": 請先輸入用戶索引 ID，未送出。");
            return;
        }

        Client.callfunction(function, new() { ["userId"] = userId }, reply => Replies.Write($"{function} {userId}: {OpsReply.Explain(reply)}"));
    }
}
