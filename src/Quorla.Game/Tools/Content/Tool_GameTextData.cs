using System.Text.Json;
using Quorla.Game.Platform;

namespace Quorla.Game.Tools.Content;

/// <summary>
/// The game text data tool: its pages each make one kind of data for remote configuration. The weekly-mission page reads a weekly
/// event's definition from a spreadsheet's CSV text, from the remote setting or from its own JSON, and saves it as JSON; the page of
/// advertised songs has no data yet.
/// </summary>
public sealed class Tool_GameTextData : Component
{
    private const string RemoteKey = "WeeklyMissionData1";

    /// <summary>A dialog's answer shorter than this is no choice.</summary>
    private const int ShortestChoice = 6;

    /// <summary>A definition's text must be longer than this.</summary>
    private const int ShortestDefinition = 10;

    /// <summary>A save path shorter than this writes nothing.</summary>
    private const int ShortestSavePath = 4;

    private const int WeeklyPage = 0;
    private const int AdsSongPage = 1;

    /// <summary>The page shown first.</summary>
    public int PageId { get; set; }

    public required IReadOnlyList<DisplayObject> Pages { get; init; }

    /// <summary>The definition loaded last, or none.</summary>
    public WeeklyStageLib? _WeeklyRemoteData { get; private set; }

    public required ToolLog Log { get; init; }

    /// <summary>Raised when another definition is loaded or the weekly missions are set up.</summary>
    public event Action? Loaded;

    public void switchTool()
    {
        PageId = (PageId + 1) % Pages.Count;
        ShowPage();
    }

    public void GetOrgWeeklyMissionData() => Tool_File.OpenFilePanel("csv", path =>
    {
        if (path.Length >= ShortestChoice && ContentFiles.Read(path, Log) is { Length: > ShortestDefinition } text)
        {
            Take(() => new WeeklyStageLib(text, keepsQuotes: true), path);
        }
    });

    public void GetWeeklyMissionRemoteData()
    {
        var text = RemoteSyetem.GetString(RemoteKey, "");
        if (text.Length <= ShortestDefinition)
        {
            Log.Write("無資料");
            return;
        }

        Take(() => new WeeklyStageLib(text, keepsQuotes: false), RemoteKey);
    }

    public void LoadLocalJsonData() => Tool_File.OpenFilePanel("txt", path =>
    {
        if (path.Length < ShortestChoice)
        {
            return;
        }

        if (ContentFiles.Read(path, Log) is not { } text)
        {
            return;
        }

        if (text.Length <= ShortestDefinition)
        {
            Log.Write("資料不足");
            return;
        }

        Take(() => WeeklyStageLib.FromJson(text), path);
    });

    /// <summary>Sets the weekly missions up as the game does, from the remote settings.</summary>
    public void WeeklyMissionDataInit()
    {
        WeeklyMissionData.Init();
        Log.Write($"每週任務已初始化：{WeeklyMissionData.WeeklyStageLibs.Count} 個活動，目前活動 {WeeklyMissionData.MissionEventId}");
        Loaded?.Invoke();
    }

    /// <summary>Saves the current page's data, when it has any.</summary>
    public void OutData()
    {
        var name = PageId switch
        {
            WeeklyPage => "WeeklyMissionData",
            AdsSongPage => "NewInfo_AdsSong",
            _ => "PageData",
        };
        Tool_File.SaveFilePanel(name, "txt", path =>
        {
            if (path.Length < ShortestSavePath)
            {
                return;
            }

            if (GetData() is not { Length: > 1 } data)
            {
                Log.Write("此頁沒有資料可存");
            }
            else if (ContentFiles.Write(path, data, Log))
            {
                Log.Write($"已存至 {path}");
            }
        });
    }

    public string GetData()
    {
        switch (PageId)
        {
            case WeeklyPage:
                return WeeklyMissionOutData();
            case AdsSongPage:
                return NewInfo_AdsSongOutData();
            default:
                Log.Write("No Data");
                return "";
        }
    }

    public string WeeklyMissionOutData() => _WeeklyRemoteData?.ToJson() ?? "";

    public string NewInfo_AdsSongOutData() => "";

    protected override void OnStart()
    {
        SongLibData.DataInitialize();
        RemoteSyetem.ForceUpdate();
        ShowPage();
    }

    private void ShowPage()
    {
        for (var page = 0; page < Pages.Count; page++)
        {
            Pages[page].SetShown(page == PageId);
        }
    }

    /// <summary>Takes a definition in place of the last one; one that cannot be read leaves the last.</summary>
    private void Take(Func<WeeklyStageLib> read, string source)
    {
        try
        {
            _WeeklyRemoteData = read();
        }
        catch (Exception problem) when (problem is InvalidDataException or JsonException)
        {
            Log.Write($"無法讀取 {source}：{problem.Message}");
            return;
        }

        var stages = _WeeklyRemoteData.DataLibs.Sum(phase => phase.Count);
        Log.Write($"已讀取 {source}：活動 {_WeeklyRemoteData.EventId}，{_WeeklyRemoteData.DataLibs.Count} 個階段，{stages} 關");
        Loaded?.Invoke();
    }
}
