using Quorla.Game.Platform;

namespace Quorla.Desktop.Services;

/// <summary>
/// The simulated phone's network on the way to the backend. Nothing passes while the phone is offline, and a test can break it for chosen
/// requests. Its controls apply from the next request that the game makes: they first let the earlier ones end.
/// </summary>
/// <param name="server">What answers the requests. The link owns it.</param>
/// <param name="idle">Completes when the game's connection has no request left.</param>
public sealed class BackendLink(HttpMessageHandler server, Func<Task> idle) : DelegatingHandler(server)
{
    private readonly Lock gate = new();
    private Plan? plan;
    private TaskCompletionSource holding = NewSignal();
    private TaskCompletionSource changed = NewSignal();

    /// <summary>Raised on a worker thread with each request's method and path, such as "POST functions/UploadScore".</summary>
    public event Action<string>? Sent;

    /// <summary>Whether the fault last asked for has struck a request.</summary>
    public bool HasStruck
    {
        get
        {
            Settled().Wait();
            return plan is { Strikes: > 0 };
        }
    }

    /// <summary>Breaks the link in place of any earlier fault. A stalled request is judged again by the new one.</summary>
    /// <param name="fault">What happens to the requests that it strikes.</param>
    /// <param name="nth">Only this one of the coming requests, counted from 1; by default all.</param>
    /// <param name="matching">Counts and strikes only the requests whose method and path hold this, such as "PUT classes/Property".</param>
    public void Break(LinkFault fault, int? nth = null, string matching = "") => Change(new Plan(fault, nth, matching));

    /// <summary>Ends the fault, and lets a stalled request go on.</summary>
    public void Mend() => Change(null);

    /// <summary>Completes when every request has ended or one is stalled.</summary>
    public Task Settled()
    {
        lock (gate)
        {
            var requests = idle();
            return requests.IsCompleted ? requests : Task.WhenAny(requests, holding.Task);
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var line = $"{request.Method} {string.Concat(request.RequestUri!.Segments.Skip(2))}";
        Sent?.Invoke(line);
        var (fault, release) = Judge(line);
        while (fault == LinkFault.Stall)
        {
            await release.WaitAsync(cancellationToken);
            (fault, release) = Judge(line);
        }

        if (fault == LinkFault.Fail || !Phone.IsOnline)
        {
            throw new HttpRequestException("The network is down.");
        }

        var reply = await base.SendAsync(request, cancellationToken);
        if (fault == LinkFault.LoseReply)
        {
            reply.Dispose();
            throw new HttpRequestException("The reply was lost.");
        }

        return reply;
    }

    private static TaskCompletionSource NewSignal() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private (LinkFault? Fault, Task Release) Judge(string line)
    {
        lock (gate)
        {
            var fault = plan?.FaultFor(line);
            if (fault == LinkFault.Stall)
            {
                holding.TrySetResult();
            }

            return (fault, changed.Task);
        }
    }

    private void Change(Plan? next)
    {
        Settled().Wait();
        lock (gate)
        {
            plan = next;
            changed.SetResult();
            (holding, changed) = (NewSignal(), NewSignal());
        }
    }

    private sealed class Plan(LinkFault fault, int? nth, string matching)
    {
        private int seen;

        public int Strikes { get; private set; }

        public LinkFault? FaultFor(string line)
        {
            if (!line.Contains(matching, StringComparison.Ordinal) || (nth is not null && ++seen != nth))
            {
                return null;
            }

            Strikes++;
            return fault;
        }
    }
}
