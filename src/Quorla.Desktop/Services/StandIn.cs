using Quorla.Engine.Hosting;
using Quorla.Game.Platform;

namespace Quorla.Desktop.Services;

/// <summary>A simulated phone service. It answers each request once, on the main thread and in a later frame.</summary>
public abstract class StandIn
{
    private readonly List<Action> stalled = [];

    /// <summary>Ending a stall releases the requests that were held, in their order.</summary>
    public StandInMood Mood
    {
        get;
        set
        {
            field = value;
            stalled.ForEach(Background.Post);
            stalled.Clear();
        }
    }

    /// <summary>How many requests the service has been sent.</summary>
    public int RequestCount { get; private set; }

    /// <summary>Whether a request fails while the phone is offline.</summary>
    protected virtual bool NeedsNetwork => true;

    /// <summary>Takes a request, and later runs exactly one of its two outcomes.</summary>
    protected void Answer(Action succeed, Action fail)
    {
        RequestCount++;
        Background.Post(Decide);

        void Decide()
        {
            if (Mood == StandInMood.Stalled)
            {
                stalled.Add(Decide);
            }
            else if (Mood == StandInMood.Failing || (NeedsNetwork && !Phone.IsOnline))
            {
                fail();
            }
            else
            {
                succeed();
            }
        }
    }
}
