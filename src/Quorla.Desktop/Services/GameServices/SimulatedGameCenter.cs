/*
 * Answers the iPhone-only calls from the account that the base class keeps, while sign-in, score
 * reports and achievement reports come from that base. Reads go through Request, whose first
 * function picks the answer out of the account and whose second receives it; writes go through
 * Change, which reports only success or failure. StartOf turns a time scope into the oldest moment
 * allowed, both for the window and for LoadScores.
 */
using System.Security.Cryptography;
using System.Text;
using Quorla.Engine.Graphics;
using Quorla.Engine.Scenes;
using Quorla.Engine.Storage;
using Quorla.Game.Platform.GameServices;

namespace Quorla.Desktop.Services.GameServices;

/// <summary>The iPhone's game service.</summary>
public sealed class SimulatedGameCenter() : SimulatedGameService("iphone-games"), IGameCenterService
{
    private const int DaysInWeek = 7;

    /// <summary>
    /// The same picture serves for every size.
    /// </summary>
    public void LoadPhoto(PhotoSize size, Action<Picture?> done) => Request(_ => Resources.Picture("Art/Lantern"), done);

    /// <summary>
    /// The signature is an HMAC-SHA256 keyed with the identity's token, over the address and the
    /// current time, so it is 32 bytes long and changes from moment to moment. Without an identity
    /// the answer is null.
    /// </summary>
    public void GenerateSignature(Action<byte[]?> done) => Request(
        _ => SignedIn?.Identity is { } identity
            ? HMACSHA256.HashData(Encoding.UTF8.GetBytes(identity.Token), Encoding.UTF8.GetBytes($"{identity.Email} {Clock.UtcNow:O}"))
            : null,
        done);

    /// <summary>
    /// The window needs both an account and a signed-in player. If either is missing, nothing
    /// opens.
    /// </summary>
    public void ShowView(GameCenterView page, string? leaderboardId, TimeScope scope) => Request(
        account => account,
        account =>
        {
            if (account is not null && SignedIn is not null)
            {
                new GameServiceView(SignedIn, account) { Leaderboard = leaderboardId, Since = StartOf(scope) }.Open(page);
            }
        });

    public void LoadLeaderboards(Action<IReadOnlyList<string>?> done) =>
        Request<IReadOnlyList<string>>(_ => [.. GameCatalogue.Leaderboards().Select(entry => entry.Id)], done);

    /// <summary>
    /// The account holds one score per board, so the list has one entry at most, whatever the
    /// player scope. It is empty when the best score is older than the time scope.
    /// </summary>
    public void LoadScores(string leaderboardId, PlayerScope players, TimeScope time, Action<IReadOnlyList<LeaderboardScore>?> done) =>
        Request<IReadOnlyList<LeaderboardScore>>(
            account => account.Scores.TryGetValue(leaderboardId, out var best) && best.Time >= StartOf(time) ? [best] : [], done);

    public void LoadAchievements(Action<IReadOnlyDictionary<string, float>?> done) => Request(account => account.Achievements, done);

    public void ResetAchievements(Action<bool> done) => Change(account => account.Achievements.Clear(), done);

    /// <summary>
    /// This overwrites without comparing play time, unlike CommitSavedGame on Android. A name
    /// already stored keeps its place in the order.
    /// </summary>
    public void SaveGame(string name, byte[] data, Action<bool> done) =>
        Change(account => account.SavedGames[name] = new SavedGameUpdate(data, TimeSpan.Zero, ""), done);

    public void LoadSavedGame(SavedGame game, Action<SavedGameContent?> done) => Request(
        account => account.SavedGames.GetValueOrDefault(game.Name)?.Data is { } data
            ? new SavedGameContent(Encoding.UTF8.GetString(data), data)
            : null,
        done);

    /// <summary>
    /// The scopes are rolling spans, not calendar ones: Today reaches back 24 hours from now, so at
    /// 09:00 it includes yesterday from 09:00 on.
    /// </summary>
    private static DateTime StartOf(TimeScope scope) => scope switch
    {
        TimeScope.Today => Clock.UtcNow.AddDays(-1),
        TimeScope.Week => Clock.UtcNow.AddDays(-DaysInWeek),
        _ => DateTime.MinValue,
    };
}
