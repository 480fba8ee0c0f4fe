namespace Quorla.Game.Online;

/// <summary>
/// The online client: every request to the backend goes through it. It polls each request and answers on the main thread, so a request
/// outlives the screen that made it. Nothing is retried.
/// </summary>
public sealed partial class Parse_Tool : AmbitSingletonG<Parse_Tool>
{
    /// <summary>What stands for a server function's answer when the request itself failed.</summary>
    public const string Failed = "failed";

    private const float PollSeconds = 0.3f;
    private const float FunctionPollSeconds = 0.1f;
    private const float FirstConfigSeconds = 1;

    private static Task? lastUserSave;

    public static ParseConnection Connection => ParseBasic.Instance.ParseInitializeObj.Connection;

    /// <summary>The client's copy of the logged-in user's record, or none.</summary>
    public static ParseUser? CurrentUser => Connection.CurrentUser;

    /// <summary>Sends the edits made to <see cref="CurrentUser"/> without waiting for the answer.</summary>
    public static void SaveUser() => lastUserSave = CurrentUser?.SaveAsync();

    /// <summary>Calls back, in a later frame, with whether a request of <see cref="Connection"/> succeeded.</summary>
    public void Await(Task request, Action<bool>? succeeded) => Run(Poll(request, PollSeconds, succeeded));

    /// <summary>Calls a server function and delivers its text, or <see cref="Failed"/>.</summary>
    public void callfunction(string functionName, Dictionary<string, object> param, Action<string>? callback) =>
        Run(CallFunction(functionName, param, callback));

    public void callfunction(string functionName, Action<string>? callback) => Run(CallFunction(functionName, callback));

    public IEnumerator<Wait> CallFunction(string functionName, Action<string>? callback) => CallFunction(functionName, [], callback);

    public IEnumerator<Wait> CallFunction(string functionName, Dictionary<string, object> param, Action<string>? callback)
    {
        var call = Connection.CallFunctionAsync(functionName, param);
        yield return Wait.For(Poll(call, FunctionPollSeconds, succeeded => callback?.Invoke(succeeded ? call.Result : Failed)));
    }

    /// <summary>Delivers the object, or none when the request failed.</summary>
    public void getParseObject(string ClassName, string objId, Action<ParseObject?> callback) =>
        Fetch(Connection.GetObjectAsync(ClassName, objId), callback);

    /// <summary>Delivers every row of a class that the caller may read, oldest first, or none when a request failed.</summary>
    public void getParseObjectList(string ClassName, Action<IReadOnlyList<ParseObject>?> callback) =>
        FindAll(Connection.Query(ClassName), callback);

    /// <summary>Delivers every row of a query, page by page, or none when a page failed.</summary>
    public void FindAll(ParseQuery query, Action<IReadOnlyList<ParseObject>?> callback)
    {
        List<ParseObject> rows = [];
        var pages = query.WithoutTies().Limit(ParseQuery.AllRowsPage);
        FetchNextPage();

        // Each page is polled as a request of its own: a task made of several would end only some time after the connection fell idle.
        void FetchNextPage() => Fetch(pages.Skip(rows.Count).FindAsync(), page =>
        {
            rows.AddRange(page ?? []);
            if (page is { Count: ParseQuery.AllRowsPage })
            {
                FetchNextPage();
            }
            else
            {
                callback(page is null ? null : rows);
            }
        });
    }

    /// <summary>
    /// Counts every account, through the operator functions, so it needs the operator key. A failure is told to
    /// <paramref name="failed"/> alone.
    /// </summary>
    public void GetParseUserTotalCount(Action<int> callback, Action? failed = null)
    {
        var count = Connection.StaffQuery(ParseNames.UserClass).CountAsync();
        Await(count, succeeded => (succeeded ? () => callback(count.Result) : failed)?.Invoke());
    }

    /// <summary>Ends the session here at once, so that a log-in may follow, and asks the server to end it too.</summary>
    public void LogOut() => EndSession();

    public void LogOut(Action<bool>? callback) => Await(EndSession(), callback);

    protected override void Initialize()
    {
        ParseBasic.Instance.Creation();
        After(FirstConfigSeconds, FetchConfigIfNeeded);
    }

    protected override void OnQuit() => LogOut();

    /// <summary>Whether a request failed because the server no longer knows the session.</summary>
    internal static bool IsSessionRejected(Task request) =>
        request.Exception?.InnerException is ParseException { Code: ParseErrorCode.InvalidSessionToken };

    private static Task EndSession()
    {
        StoredAccount.ForgetSession();
        return Connection.LogOutAsync();
    }

    private static string ErrorOf(Task request) => request.Exception?.InnerException?.Message ?? "The request was cancelled.";

    private static IEnumerator<Wait> Poll(Task request, float seconds, Action<bool>? succeeded)
    {
        do
        {
            yield return Wait.RealSeconds(seconds);
        }
        while (!request.IsCompleted);

        if (!request.IsCompletedSuccessfully)
        {
            LastFailure = ErrorOf(request);
            Debug.LogError(LastFailure);
        }

        succeeded?.Invoke(request.IsCompletedSuccessfully);
    }

    private void Fetch<T>(Task<T> request, Action<T?> answer)
        where T : class => Await(request, succeeded => answer(succeeded ? request.Result : null));
}
