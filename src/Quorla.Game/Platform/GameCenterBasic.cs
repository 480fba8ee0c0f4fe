using System.Text;
using Quorla.Game.Platform.GameServices;

namespace Quorla.Game.Platform;

/// <summary>The iPhone side of <see cref="SocietySystem"/>: sign-in, the player, leaderboards, achievements and the saved game.</summary>
public sealed partial class GameCenterBasic : GameServiceWrapper<GameCenterBasic>
{
    private const string SaveName = "AutoSavedGame";
    private const float AnswerDelaySeconds = 0.5f;

    private bool isInitAuthenticated;

    // Stored by the set-up that follows the first authentication.
    private LocalPlayer? player;

    public LoadCloudDataEvent? SynchronizeCloudData2 { get; set; }

    /// <summary>The saved games of the last successful fetch.</summary>
    public IReadOnlyList<SavedGame> CloudDatas { get; private set; } = [];

    /// <summary>Also sets up a player whom the phone has authenticated by itself.</summary>
    public override bool isConnection
    {
        get
        {
            InitAuthCheck();
            return Service.Player is not null;
        }
    }

    /// <summary>Null while signed out.</summary>
    public PlayerIdentity? Identity => Service.Player?.Identity;

    private static IGameCenterService Service => Phone.GameCenter;

    /// <summary>Signs in and answers the listeners. The player is asked only once in a run.</summary>
    public new void Initialize()
    {
        if (isConnection || isInitAuthenticated)
        {
            RaiseConnection(isConnection);
            return;
        }

        isInitAuthenticated = true;
        Service.SignIn(OnAuthFinished);
    }

    public string GetPlayerId() => player?.Id ?? "";

    public string GetPlayerName() => player?.DisplayName ?? "";

    public string GetPlayerAlias() => player?.Alias ?? "";

    public void GetPlayerBigPhoto(Action<Picture?>? callback) => LoadPhoto(PhotoSize.Normal, callback);

    public void GetPlayerSmallPhoto(Action<Picture?>? callback) => LoadPhoto(PhotoSize.Small, callback);

    /// <summary>Answers whether the service could sign the player's identity. The signature is not kept.</summary>
    public void RetrievePlayerSignature(Action<bool>? callback) =>
        Service.GenerateSignature(signature => callback?.Invoke(signature is not null));

    /// <summary>Merges the saved game into local progress, and answers a <see cref="CloudResult"/>.</summary>
    public void FetchCloudData_AutoLoad(Action<int>? callback, Action<string>? synchronizeUpdateCllback)
    {
        if (BeginLoad(callback, synchronizeUpdateCllback))
        {
            Service.ListSavedGames(games =>
            {
                CloudDatas = games ?? CloudDatas;
                LoadFirst(games, LoadSavedGame);
            });
        }
    }

    public void LoadSavedGame(SavedGame game) =>
        Service.LoadSavedGame(game, content => MergeLoaded(content is null ? null : TextOf(content)));

    /// <summary>Stores the current record, and answers a <see cref="CloudResult"/>.</summary>
    public void AutoSavedGames(Action<int>? Callback)
    {
        if (RequireSignIn(Callback))
        {
            Store(GetCloudDataJson(), Callback);
        }
    }

    /// <summary>Wipes the saved game.</summary>
    public void AutoSavedNull(Action<int>? Callback)
    {
        if (RequireSignIn(Callback))
        {
            Store(BlankRecord, Callback);
        }
    }

    public int SynchronizeCloudDataEvent(string data) => SynchronizeCloudData2?.Invoke(data) switch
    {
        true => CloudResult.Done,
        false => CloudResult.Rejected,
        null => CloudResult.NoMergeHook,
    };

    private static void Store(string text, Action<int>? callback)
    {
        if (text == "")
        {
            callback?.Invoke(CloudResult.NoSave);
            return;
        }

        Service.SaveGame(
            SaveName, Encoding.UTF8.GetBytes(text), success => callback?.Invoke(success ? CloudResult.Done : CloudResult.Failed));
    }

    private string TextOf(SavedGameContent content) =>
        content.Text != "" && CloudDataFormatCheck?.Invoke(content.Text) == false ? Encoding.UTF8.GetString(content.Bytes) : content.Text;

    private void OnAuthFinished(bool success)
    {
        if (success)
        {
            InitAuthCheck();
            After(AnswerDelaySeconds, () => RaiseConnection(true));
        }
        else
        {
            RaiseConnection(false);
        }
    }

    private void InitAuthCheck()
    {
        if (player is null && Service.Player is { } authenticated)
        {
            player = authenticated;
            LoadAchievements();
            WireCloudSave();
        }
    }

    private void LoadPhoto(PhotoSize size, Action<Picture?>? callback)
    {
        if (player is null)
        {
            callback?.Invoke(null);
            return;
        }

        Service.LoadPhoto(size, photo => callback?.Invoke(photo));
    }
}
