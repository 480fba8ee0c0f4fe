namespace Quorla.Game.Platform.GameServices;

/// <summary>What the wrappers of the two game services share. Each wrapper has static state of its own.</summary>
public abstract class GameServiceWrapper<T> : CloudStore<T>
    where T : GameServiceWrapper<T>
{
    /// <summary>Stored in place of a record to wipe it: a later load finds it invalid.</summary>
    protected const string BlankRecord = " ";

    private Action<int>? LoadEndEvent;

    /// <summary>Every sign-in answer: true when the player is signed in.</summary>
    public event Action<bool>? ConnectionEvent;

    public abstract bool isConnection { get; }

    /// <summary>The achievements known to be complete in this run, which need no further report.</summary>
    protected static HashSet<string> UnlockedAchID { get; } = [];

    public static bool UnlockedAchIDCheck(string InputID) => UnlockedAchID.Contains(InputID);

    public void Listen(Action<bool> listener, bool isAdded) =>
        ConnectionEvent = isAdded ? ConnectionEvent + listener : ConnectionEvent - listener;

    protected void RaiseConnection(bool isSignedIn) => ConnectionEvent?.Invoke(isSignedIn);

    /// <summary>Answers the caller at once while signed out, and tells whether the request may go on.</summary>
    protected bool RequireSignIn(Action<int>? callback)
    {
        var isSignedIn = isConnection;
        if (!isSignedIn)
        {
            callback?.Invoke(CloudResult.Unavailable);
        }

        return isSignedIn;
    }

    /// <summary>Adds the caller to those whom the next finished load answers, unless the player is signed out.</summary>
    protected bool BeginLoad(Action<int>? callback, Action<string>? update)
    {
        if (!RequireSignIn(callback))
        {
            return false;
        }

        LoadEndEvent += callback;
        SynchronizeUpdateEvent = update;
        return true;
    }

    /// <summary>Goes on with the first saved game of a fetched list, or ends the load when there is none.</summary>
    protected void LoadFirst(IReadOnlyList<SavedGame>? games, Action<SavedGame> load)
    {
        if (games is [var first, ..])
        {
            load(first);
        }
        else
        {
            EndLoad(games is null ? CloudResult.Failed : CloudResult.NoSave);
        }
    }

    /// <summary>Ends the load by merging its text; null stands for a read that failed.</summary>
    protected void MergeLoaded(string? text)
    {
        if (text is null)
        {
            EndLoad(CloudResult.Failed);
        }
        else
        {
            Merge(text, CloudResult.Invalid, EndLoad);
        }
    }

    protected void EndLoad(int result) => AnswerOnce(ref LoadEndEvent, result);
}
