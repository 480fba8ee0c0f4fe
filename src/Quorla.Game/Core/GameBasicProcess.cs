using Quorla.Game.Platform;

namespace Quorla.Game.Core;

/// <summary>The spine of the app: it knows which scene or hall page is current, and it runs the boot load.</summary>
public sealed partial class GameBasicProcess : AmbitSingletonG<GameBasicProcess>
{
    /// <summary>The scenes, and the pages that the hall opens when it starts.</summary>
    public enum Scene
    {
        Wait = 0,
        Logo = 1,
        Title = 2,
        Hall = 3,
        Song = 4,
        Store = 5,
        Story = 6,
        NewInfo = 7,
        Game = 8,
        Result = 9,
        RoleSet = 10,
        Edit = 11,
        DailyMission = 12,
        WeeklyMission = 13,
        MonthMission = 14,
    }

    /// <summary>Set before the next scene is loaded. Entering one of the main screens is reported to analytics.</summary>
    public static Scene NowScene
    {
        get;
        set
        {
            if (value == field)
            {
                return;
            }

            (PreviousScene, field) = (field, value);
            if (ReportedName(value) is { } name)
            {
                AnalyticsManager.AnalyticsTracker("InProcess", new() { ["Process"] = name });
            }
        }
    } = Scene.Logo;

    public static Scene PreviousScene { get; private set; } = Scene.Logo;

    private static string? ReportedName(Scene scene) => scene switch
    {
        Scene.Wait or Scene.Logo or Scene.Title or Scene.Hall or Scene.Song or Scene.Edit => null,
        Scene.Game => "Game" + PlaySuffix(),
        _ => scene.ToString(),
    };

    private static string PlaySuffix() => (MGData.GameMode, Story.StoryStageData.LevelMode) switch
    {
        (PlayMode.Story, Story.LevelModes.Hard) => "_StoryH",
        (PlayMode.Story, Story.LevelModes.Master) => "_StoryM",
        (PlayMode.SongSelection or PlayMode.StorePreview, _) => "",
        (var mode, _) => $"_{mode}",
    };
}
