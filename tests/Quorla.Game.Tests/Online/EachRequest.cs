namespace Quorla.Game.Tests.Online;

/// <summary>Tries an operation once for each of its requests.</summary>
public static class EachRequest
{
    /// <summary>Runs a fresh game with 1, 2, 3 and so on, for it to break that request, until one that the game never came to.</summary>
    public static void Run(Action<Player, int> attempt)
    {
        var (nth, hasStruck) = (0, true);
        while (hasStruck)
        {
            nth++;
            Fresh.Run(player =>
            {
                attempt(player, nth);
                hasStruck = player.Link().HasStruck;
            });
        }

        Assert.True(nth > 1, "No request was broken.");
    }
}
