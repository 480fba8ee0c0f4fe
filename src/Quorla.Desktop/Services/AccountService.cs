using Quorla.Engine.Hosting;
using Quorla.Game.Platform.GameServices;

namespace Quorla.Desktop.Services;

/// <summary>A stand-in that the phone's owner signs in to, and that keeps a file for each player in the simulated cloud.</summary>
public abstract class AccountService<TAccount>(string name) : StandIn
    where TAccount : class, new()
{
    /// <summary>Null while nobody is signed in.</summary>
    protected LocalPlayer? SignedIn { get; set; }

    /// <summary>
    /// A phone that has been signed in before can do so offline. The owner's file is read, and made on the first sign-in, on another
    /// thread, since a sign-in starts while the logo or the title shows.
    /// </summary>
    protected void SignInTo(string service, Action<bool> done)
    {
        // The requests that follow a sign-in use the player's file on the main thread.
        JsonFile<TAccount>.PrepareAhead();
        Answer(() => SignIn(offline: false), () =>
        {
            if (Mood == StandInMood.Working)
            {
                SignIn(offline: true);
            }
            else
            {
                done(false);
            }
        });

        void SignIn(bool offline) => Background.Run(
            () => offline && !PhoneOwner.Exists ? null : Attempt(() => PhoneOwner.AccountAt(service)),
            player =>
            {
                SignedIn = player;
                done(player is not null);
            });
    }

    /// <summary>Does work on the player's account in a later frame. A request that fails answers the default: false or null.</summary>
    protected void Request<TResult>(Func<TAccount, TResult> work, Action<TResult?> done) =>
        Answer(() => done(Use(work)), () => done(default));

    /// <summary>A <see cref="Request"/> that has nothing to tell but whether it was carried out.</summary>
    protected void Change(Action<TAccount> change, Action<bool> done) => Request(
        account =>
        {
            change(account);
            return true;
        },
        done);

    /// <summary>Does work on the player's account at once.</summary>
    protected TResult? Use<TResult>(Func<TAccount, TResult> work) => SignedIn is { } player
        ? Attempt(() => new JsonFile<TAccount>(Path.Combine(SimulatedPhone.CloudFolder, player.Id, name + ".json")).Use(work))
        : default;

    private TResult? Attempt<TResult>(Func<TResult> work)
    {
        try
        {
            return work();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The service '{name}' cannot reach its file.", e);
            return default;
        }
    }
}
