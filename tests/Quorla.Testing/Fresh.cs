namespace Quorla.Testing;

/// <summary>
/// Runs a test's body in a newly installed, newly started game under the headless host: every static is fresh, the test's own too.
/// The body may capture arguments and locals; touch the game's classes only inside it. For a restart, see <see cref="Installation"/>.
/// </summary>
public static class Fresh
{
    public static void Run(Action body) => Run(new Setup(), body);

    public static void Run(Action<Player> body) => Run(new Setup(), body);

    public static void Run(Setup setup, Action body)
    {
        using var installation = new Installation(setup);
        installation.Run(body);
    }

    public static void Run(Setup setup, Action<Player> body)
    {
        using var installation = new Installation(setup);
        installation.Run(body);
    }
}
