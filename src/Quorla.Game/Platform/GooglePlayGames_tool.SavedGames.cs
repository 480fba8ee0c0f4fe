using System.Globalization;
using Quorla.Game.Platform.GameServices;

namespace Quorla.Game.Platform;

// The cloud save as a saved game. Every callback gets a CloudResult.
public sealed partial class GooglePlayGames_tool
{
    /// <summary>
    /// The preference that counts saves across devices. It is stored as the played time, so the newest copy wins a conflict.
    /// </summary>
    public const string SaveCountKey = "SaveCount";

    private const string FirstSaveName = "save_0";

    /// <summary>The whole screen as a PNG picture.</summary>
    public static byte[] CaptureScreenshot()
    {
        using var screenshot = Screenshot.OfStage();
        return screenshot.ToPng();
    }

    /// <summary>Stores the current record in the first saved game.</summary>
    public void AutoSavedGames(Action<int>? Callback) => AutoSave(Callback, isBlank: false);

    /// <summary>Wipes the first saved game.</summary>
    public void AutoSavedNull(Action<int>? Callback) => AutoSave(Callback, isBlank: true);

    /// <summary>Stores the current record in the saved game that the player chooses.</summary>
    public void OpenCloudSaveList(uint maxSaveCount, Action<int>? Callback, bool showCreationUI, bool showDelUI)
    {
        if (RequireSignIn(Callback))
        {
            Service.ShowSavedGames(
                new("Select saved game to save", maxSaveCount, showCreationUI, showDelUI),
                game => SavedGameSelected(game, isBlank: false, Callback));
        }
    }

    /// <summary>Merges the first saved game into local progress.</summary>
    public void AutoLoadFromCloud(Action<int>? Callback, Action<string>? synchronizeUpdateCallback)
    {
        if (BeginLoad(Callback, synchronizeUpdateCallback))
        {
            Service.ListSavedGames(games => LoadFirst(games, LoadGameSelected));
        }
    }

    /// <summary>Merges the saved game that the player chooses.</summary>
    public void OpenCloudLoadList(uint maxSaveCount, Action<int>? Callback, bool showCreationUI, bool showDelUI)
    {
        if (BeginLoad(Callback, SynchronizeUpdateEvent))
        {
            Service.ShowSavedGames(new("Select saved game to load", maxSaveCount, showCreationUI, showDelUI), LoadGameSelected);
        }
    }

    /// <summary>Commits data with the screen as its cover, and answers nobody.</summary>
    public void SaveGame(SavedGame game, byte[] savedData, TimeSpan totalPlaytime) =>
        Service.CommitSavedGame(
            game, new(savedData, totalPlaytime, "Saved game at " + DateText.Format(Clock.Now), CaptureScreenshot()), _ => { });

    /// <summary>Merges a saved game by its name.</summary>
    public void OpenSavedGame(string filename) => Service.OpenSavedGame(filename, DataSource.CacheOrNetwork, LoadGameOpened);

    /// <summary>Reads a saved game and makes no use of it.</summary>
    public void LoadGameData(SavedGame game) => Service.ReadSavedGame(game, _ => { });

    private static string NewSaveName() =>
        "save" + DateTime.SpecifyKind(Clock.Now, DateTimeKind.Local).ToBinary().ToString(CultureInfo.InvariantCulture);

    private void AutoSave(Action<int>? callback, bool isBlank)
    {
        if (!RequireSignIn(callback))
        {
            return;
        }

        Service.ListSavedGames(games =>
        {
            if (games is not [] || RequireSignIn(callback))
            {
                SavedGameSelected(games is [] ? new SavedGame(FirstSaveName) : games?[0], isBlank, callback);
            }
        });
    }

    private void SavedGameSelected(SavedGame? game, bool isBlank, Action<int>? callback)
    {
        if (game is null)
        {
            callback?.Invoke(CloudResult.Failed);
            return;
        }

        Service.OpenSavedGame(
            game.Name == "" ? NewSaveName() : game.Name, DataSource.NetworkOnly, opened => SavedGameOpened(opened, isBlank, callback));
    }

    private void SavedGameOpened(SavedGame? game, bool isBlank, Action<int>? callback)
    {
        var text = isBlank && GetCloudData is not null ? BlankRecord : GetCloudDataJson();
        if (game is null || text == "")
        {
            callback?.Invoke(CloudResult.Failed);
            return;
        }

        var count = Preferences.GetInt(SaveCountKey) + 1;
        Preferences.SetInt(SaveCountKey, count);
        var update = new SavedGameUpdate(Utf16Bytes.Of(text), TimeSpan.FromSeconds(count), "Saved Game at " + DateText.Format(Clock.Now));
        Service.CommitSavedGame(game, update, success => callback?.Invoke(success ? CloudResult.Done : CloudResult.Failed));
    }

    private void LoadGameSelected(SavedGame? game)
    {
        if (game is null)
        {
            EndLoad(CloudResult.Failed);
            return;
        }

        OpenSavedGame(game.Name);
    }

    private void LoadGameOpened(SavedGame? game)
    {
        if (game is null)
        {
            EndLoad(CloudResult.Failed);
            return;
        }

        Preferences.SetInt(SaveCountKey, Math.Max(Preferences.GetInt(SaveCountKey), (int)game.PlayedTime.TotalSeconds));
        Service.ReadSavedGame(game, data => MergeLoaded(data is null ? null : Utf16Bytes.ToText(data)));
    }
}
