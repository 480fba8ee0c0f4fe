namespace Quorla.Game.Online;

// Resetting and deleting the account with its online records.
public sealed partial class Parse_Tool
{
    /// <summary>The final answer of a reset that went through whole.</summary>
    public const string ResetSucceeded = "user destroy success";

    /// <summary>Deletes the scores and the property and empties the user record. Without a logged-in user nobody is answered.</summary>
    public void ResetAccount(Action<string>? updateCallback, Action<string>? callback) =>
        Run(DeleteRecords(updateCallback, answer => Run(ResetUser(answer)), callback));

    /// <summary>As <see cref="ResetAccount"/>, but the user is deleted too.</summary>
    public void DeleteAccount(Action<string>? updateCallback, Action<string>? callback) =>
        Run(DeleteRecords(updateCallback, DelUser, callback));

    public void DelMonthLeaderBoard(Action<string>? callback) => DeleteOwn("DelMonthLeaderBoard", callback);

    public void DelLeaderBoard(Action<string>? callback) => DeleteOwn("DelLeaderBoard", callback);

    public void DelUser(Action<string>? callback) => DeleteOwn("DelUser", callback);

    public void DelProperty(Action<string>? callback) => DeleteOwn("DelProperty", answer =>
    {
        ForgetProperty();
        callback?.Invoke(answer);
    });

    public IEnumerator<Wait> ResetUser(Action<string>? callback)
    {
        if (CurrentUser is not { } user)
        {
            callback?.Invoke("Faulted");
            yield break;
        }

        var removed = UserFields.Resettable.Where(key => key == ParseNames.Email || user.ContainsKey(key)).ToList();
        user[UserFields.Coin] = 0;
        removed.ForEach(user.Remove);
        yield return Wait.For(Poll(user.SaveAsync(), PollSeconds, saved =>
        {
            if (!saved)
            {
                user.Revert(UserFields.Coin);
                removed.ForEach(user.Revert);
            }

            callback?.Invoke(saved ? ResetSucceeded : "Rest Faulted");
        }));
    }

    private void DeleteOwn(string function, Action<string>? callback) =>
        callfunction(function, new() { ["userId"] = StoredAccount.ObjectId }, callback);

    /// <summary>Every step is tried, but a failed one fails the whole: the device must not be erased while the server keeps data.</summary>
    private IEnumerator<Wait> DeleteRecords(Action<string>? progress, Action<Action<string>> lastStep, Action<string>? callback)
    {
        if (CurrentUser is null)
        {
            yield break;
        }

        List<string> answers = [];
        DelMonthLeaderBoard(Report);
        DelLeaderBoard(Report);
        yield return Wait.Until(() => answers.Count == 2);

        DelProperty(answer =>
        {
            Report(answer);
            lastStep(last => callback?.Invoke(answers.Contains(Failed) ? Failed : last));
        });

        void Report(string answer)
        {
            answers.Add(answer);
            progress?.Invoke(answer);
        }
    }
}
