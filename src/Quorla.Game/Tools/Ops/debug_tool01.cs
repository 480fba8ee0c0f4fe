namespace Quorla.Game.Tools.Ops;

/// <summary>
/// The earlier compensation page: the head statistics and the grant by property record, which run as on the compensation page, and a
/// text file whose commas it turns into line breaks.
/// </summary>
public sealed class debug_tool01 : Component
{
    private readonly OpsDialogs files;

    public debug_tool01() => files = new OpsDialogs(line => Tool!.Tell(line));

    /// <summary>The compensation page's operations, whose log this page shows.</summary>
    public required OperationalTool Tool { get; init; }

    public int QueryHeadCount
    {
        get => Tool.QueryHeadCount;
        set => Tool.QueryHeadCount = value;
    }

    public string QueryHeadData => Tool.QueryHeadData;

    public int MakeUpOKCount => Tool.MakeUpOKCount;

    /// <summary>The text file opened last, as edited.</summary>
    public string dataInfo { get; private set; } = "";

    public void QueryHead() => Tool.QueryHead();

    public void JadeMakeUp() => Tool.JadeMakeUp();

    /// <summary>Opens a text file.</summary>
    public void OpenPath() => files.Open("txt", text =>
    {
        dataInfo = text;
        Tool.Tell("已開啟: " + dataInfo.Length + " 字");
    });

    /// <summary>Turns every comma of the opened text into a line break, and saves it.</summary>
    public void SaveData()
    {
        dataInfo = dataInfo.Replace(",", "\n", StringComparison.Ordinal);
        files.Save("dataInfo", dataInfo);
    }
}
