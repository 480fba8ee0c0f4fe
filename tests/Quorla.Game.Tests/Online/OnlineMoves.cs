using Quorla.Backend;
using Quorla.Desktop.Services;
using Quorla.Game.Platform;

namespace Quorla.Game.Tests.Online;

/// <summary>Getting a test's player an account, and looking at the server's side of it.</summary>
public static class OnlineMoves
{
    private const double EchoSeconds = 1;

    public static BackendLink Link(this Player player) => player.App.Backend.Link;

    public static OperatorDesk Desk(this Player player) => new(player.Operator());

    /// <summary>A connection that holds the operator key, whatever becomes of the game's own link.</summary>
    public static ParseConnection Operator(this Player player) => player.App.Backend.Server!.ConnectAsOperator();

    /// <summary>A connection that sees everything, with the server's master key, whatever becomes of the game's own link.</summary>
    public static ParseConnection Master(this Player player) => player.App.Backend.Server!.ConnectAsMaster();

    /// <summary>Waits for a request that the test makes itself, after the game's have ended. No frame passes.</summary>
    public static T Await<T>(this Player player, Func<Task<T>> request)
    {
        player.Link().Settled().GetAwaiter().GetResult();
        return request().GetAwaiter().GetResult();
    }

    /// <summary>Starts an operation, taps away its toasts and notices, and returns its answer, which must come exactly once.</summary>
    public static T Ask<T>(this Player player, Action<Action<T>> start)
    {
        List<T> answers = [];
        start(answers.Add);
        while (answers.Count == 0)
        {
            player.WaitFor(() => answers.Count > 0 || ToastWaits() || NoticeWaits());
            if (ToastWaits())
            {
                player.TapAt(Screen.Size / 2).Wait(0.2);
            }
            else if (NoticeWaits())
            {
                player.Tap("OK");
            }
        }

        player.Wait(EchoSeconds);
        return Assert.Single(answers);

        static bool ToastWaits() => UIMessage.Existing is { Status: UIMessage.status.Show, Skip: true };

        static bool NoticeWaits() => UI_MessageReward.Existing is { Status: UI_MessageReward.status.Show };
    }

    /// <summary>Runs the boot load and signs in to the phone's game service, but not to the backend.</summary>
    public static Player SignIn(this Player player)
    {
        GameBasicProcess.Instance.InitialDataLoad();
        SocietySystem.Connection();
        return player.WaitFor(() => SocietySystem.isConnection);
    }

    /// <summary>Does what the title screen does: afterwards the player has an account and is logged in to it.</summary>
    public static Player LogIn(this Player player)
    {
        Assert.Equal(LoginResult.Ready, player.SignIn().Ask<int>(Parse_AccountManager.Instance.ParseLoginAuto));
        return player;
    }

    /// <summary>Credits the logged-in account on the server, and lets the game fetch its record.</summary>
    public static Player GiveGems(this Player player, int gems)
    {
        var userId = Parse_Tool.CurrentUser!.ObjectId!;
        player.Await(async () =>
        {
            await player.Desk().CreditGemsAsync(userId, gems);
            return true;
        });
        Assert.Equal(Lookup.Found, player.Ask<int>(answer => Parse_Tool.Instance.GetPropertyData((lookup, _) => answer(lookup))));
        return player;
    }

    /// <summary>Signs up other players on the server, each of whom sends a score for a chart to both boards.</summary>
    public static void AddRivals(this Player player, int songId, int difficulty, IReadOnlyList<(string Name, int Score)> rivals)
    {
        foreach (var (index, (name, score)) in rivals.Index())
        {
            player.Await(async () =>
            {
                var rival = player.App.Backend.Server!.Connect();
                await rival.SignUpAsync($"rival{index}", "password");
                (rival.CurrentUser!["nickname"], rival.CurrentUser["head"]) = (name, $"{(index * 5) + 2}");
                await rival.CurrentUser.SaveAsync();
                Dictionary<string, object> play = new() { ["score"] = score, ["songId"] = songId, ["diff"] = difficulty, ["rank"] = RankCode.D };
                await rival.CallFunctionAsync("UpdateMonthScore", play);
                return await rival.CallFunctionAsync("UploadScore", play);
            });
        }
    }

    public static IReadOnlyList<ParseObject> RowsOnServer(this Player player, string className) =>
        player.Await(player.Master().Query(className).FindAsync);

    /// <summary>The one property record that the server holds, or none.</summary>
    public static ParseObject? PropertyOnServer(this Player player) => player.RowsOnServer(PropertyFields.ClassName).SingleOrDefault();

    public static int GemsOnServer(this Player player) => player.PropertyOnServer()?.GetOrDefault(PropertyFields.Gems, 0) ?? 0;
}
