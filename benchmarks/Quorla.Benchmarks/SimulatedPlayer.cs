using NVorbis;
using Quorla.Backend.Schema;
using Quorla.Engine.Storage;
using Quorla.Game.Core;
using Quorla.ParseClient;

namespace Quorla.Benchmarks;

/// <summary>Makes a new player's client of a server, for the installation that it names.</summary>
internal delegate ParseConnection Connector(string installationId);

/// <summary>How fast a simulated player goes.</summary>
/// <param name="Screen">How long the player stays on a screen between two requests, at least and at most.</param>
/// <param name="SongsTakeTheirLength">Whether a song in play lasts as long as its music, or only a screen's pause.</param>
/// <param name="OneRun">Whether the player plays one run of the game and stops, or runs back to back until the end.</param>
internal sealed record Pace(string Name, (TimeSpan Shortest, TimeSpan Longest) Screen, bool SongsTakeTheirLength, bool OneRun)
{
    /// <summary>A player's own pace: seconds on each screen, and one song played through in its length.</summary>
    public static Pace Player { get; } = new("player", (TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(8)), true, true);

    /// <summary>Runs back to back, half a second to a second and a half on every screen, a song's play included.</summary>
    public static Pace Stress { get; } = new("stress", (TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(1.5)), false, false);
}

/// <summary>
/// One player under load, through the game's own client: runs of the game, each sending what a run sends and in its order, with
/// pauses where the player would read a screen or play a song, at its <see cref="Pace"/>. The first run signs up, the second logs in
/// as on a new device, and the later ones take up the stored session. A request that fails is sent again as many times as the
/// retries allow, and then gives up the rest of its run.
/// </summary>
internal sealed class SimulatedPlayer(
    string name, Connector connect, string couponCode, LoadRecord record, Random random, Pace pace, int retries = 0)
{
    /// <summary>Every simulated player's password, drawn anew for each run of the bench and never written down.</summary>
    private static readonly string Password = Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16));

    private const string Success = "success";
    private const string NoEntry = "No Result";
    private const string CouponAlreadyRedeemed = "Used2";
    /// <summary>The shipped songs, numbered from 0.</summary>
    private const int Songs = 16;
    private const int Difficulties = 3;
    private const int BestScore = 1_000_000;
    private const int BestRankCode = 108;
    private const int SnapshotCharacters = 4_000;

    /// <summary>How long each shipped song's music plays.</summary>
    private static readonly Lazy<TimeSpan[]> SongLengths = new(() => [.. Enumerable.Range(0, Songs).Select(song =>
    {
        using var music = new VorbisReader(
            Path.Combine(ContentFolder.Bundles, ComBGMPlayer.MusicBundle(song), ComBGMPlayer.MusicName(song) + ".ogg"));
        return music.TotalTime;
    })]);

    private readonly string installationId = Guid.NewGuid().ToString();
    private readonly string snapshot = $$"""{"save":"{{new string('x', SnapshotCharacters)}}"}""";
    private int runs;
    private bool hasAccount;
    private string? sessionToken;
    private bool triedCoupon;
    private bool saved;

    /// <summary>Plays runs until the end has come; a request under way then still ends, within the client's own time-out.</summary>
    public async Task PlayAsync(CancellationToken end)
    {
        while (!end.IsCancellationRequested)
        {
            try
            {
                await RunAsync(end);
            }
            catch (RunAbandonedException)
            {
                // Not too soon again, and never past the end.
                await Task.WhenAny(Task.Delay(Pause(), end));
            }
            catch (OperationCanceledException)
            {
                return;
            }

            if (pace.OneRun)
            {
                return;
            }
        }
    }

    /// <summary>The longest that one run takes at this pace, requests aside.</summary>
    public static TimeSpan LongestRun(Pace pace) =>
        (pace.Screen.Longest * 5) + (pace.SongsTakeTheirLength ? SongLengths.Value.Max() : TimeSpan.Zero);

    private async Task RunAsync(CancellationToken end)
    {
        using var client = connect(installationId);
        await LogInAsync(client, end);

        await Send(end, () => client.GetCurrentSessionAsync(), session => session?.InstallationId == installationId, "the session check");
        await SyncPropertyAsync(client, end);
        await Send(end, () => client.CallFunctionAsync("getServerTime"), time => time.Split(',').Length == 6, "getServerTime");
        await PauseAsync(end);

        // At the stress pace, the pause before stands for the song.
        var songId = random.Next(0, Songs);
        if (pace.SongsTakeTheirLength)
        {
            record.Paused(SongLengths.Value[songId]);
            await Task.Delay(SongLengths.Value[songId], end);
        }

        var song = new Dictionary<string, object>
        {
            ["songId"] = songId,
            ["diff"] = random.Next(1, Difficulties + 1),
            ["score"] = random.Next(1, BestScore + 1),
        };
        await Call(client, end, "UploadScore", song.With("rank", random.Next(0, BestRankCode + 1)), answer => answer == Success);
        await Call(client, end, "UpdateMonthScore", song, answer => answer == Success);
        await PauseAsync(end);

        await Call(client, end, "AskLeaderBoardNew", song, answer => answer.StartsWith('$'));
        await Send(end, () => client.GetCurrentSessionAsync(), session => session != null, "the session check");
        await Call(client, end, "AskMyLeaderBoard", song, answer => answer != NoEntry);
        await Call(client, end, "AskMonthLeaderBoardNew", song, answer => answer.StartsWith('$'));
        await Call(client, end, "AskMyMonthLeaderBoard", song, answer => answer != NoEntry);
        await PauseAsync(end);

        // A redemption whose answer was lost may have gone through all the same.
        var coupon = new Dictionary<string, object> { ["cuponCode"] = couponCode, ["userId"] = client.CurrentUser!.ObjectId! };
        var firstTry = !triedCoupon;
        triedCoupon = true;
        bool Redeemed(string answer) => answer == CouponAlreadyRedeemed || (firstTry && IsReward(answer));
        await Call(client, end, "AskCuponCom_CloudArchive", coupon, Redeemed);
        await FindPropertyAsync(client, end);
        await PauseAsync(end);

        var lastSave = saved ? snapshot : "{}";
        await Call(client, end, "GetCloudSave", new() { ["t"] = "t" }, answer => answer == lastSave);
        await Call(client, end, "UpdateCloudSave", new() { ["snapshot"] = snapshot }, answer => answer == "OK");
        saved = true;
        await PauseAsync(end);
    }

    private async Task LogInAsync(ParseConnection client, CancellationToken end)
    {
        runs++;
        if (!hasAccount)
        {
            await Send(end, () => client.UsernameExistsAsync(name), exists => !exists, "UserExists");
            await Send(end, () => client.SignUpAsync(name, Password), _ => true, "the sign-up");
            hasAccount = true;
        }
        else if (sessionToken == null)
        {
            await Send(end, () => client.LogInAsync(name, Password), _ => true, "the log-in");
        }
        else
        {
            await Send(end, () => client.ResumeAsync(sessionToken), _ => true, "the resumed session");
        }

        sessionToken = client.SessionToken;
    }

    /// <summary>Fetches the user, pushes the coins and fetches the property record, as the merge after a log-in does.</summary>
    private async Task SyncPropertyAsync(ParseConnection client, CancellationToken end)
    {
        var user = client.CurrentUser!;
        await Send(end, user.FetchAsync, "the user's fetch");
        user[Fields.Coins] = random.Next(0, 10_000);
        await Send(end, user.SaveAsync, "the user's save");
        await FindPropertyAsync(client, end);
    }

    private Task FindPropertyAsync(ParseConnection client, CancellationToken end) => Send(
        end,
        () => client.Query(Classes.Property).WhereEqualTo(Fields.Owner, client.CurrentUser!).FindAsync(),
        records => records.Count <= 1,
        "the property's fetch");

    private static bool IsReward(string answer) =>
        !answer.StartsWith("Wrong", StringComparison.Ordinal) && !answer.StartsWith("Used", StringComparison.Ordinal);

    private Task<string> Call(
        ParseConnection client,
        CancellationToken end,
        string function,
        Dictionary<string, object> parameters,
        Func<string, bool> answersRight) =>
        Send(end, () => client.CallFunctionAsync(function, parameters), answersRight, function);

    private Task Send(CancellationToken end, Func<Task> request, string what) =>
        Send(end, async () => { await request(); return true; }, _ => true, what);

    private Task<T> Send<T>(CancellationToken end, Func<Task<T>> request, Func<T, bool> answersRight, string what)
    {
        end.ThrowIfCancellationRequested();
        return record.TimeAsync(request, answersRight, what, retries);
    }

    private Task PauseAsync(CancellationToken end) => Task.Delay(Pause(), end);

    private TimeSpan Pause()
    {
        var pause = pace.Screen.Shortest + ((pace.Screen.Longest - pace.Screen.Shortest) * random.NextDouble());
        record.Paused(pause);
        return pause;
    }
}

file static class ParameterExtensions
{
    public static Dictionary<string, object> With(this Dictionary<string, object> parameters, string name, object value) =>
        new(parameters) { [name] = value };
}
