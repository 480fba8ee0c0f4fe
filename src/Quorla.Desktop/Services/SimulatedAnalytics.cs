using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quorla.Engine.Hosting;
using Quorla.Engine.Scenes;
using Quorla.Engine.Storage;
using Quorla.Game.Platform;

namespace Quorla.Desktop.Services;

/// <summary>Analytics as one JSON line an event. A full file replaces the one before it, so at most two are kept.</summary>
public sealed class SimulatedAnalytics : StandIn, IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const int MaxFileBytes = 256 * 1024;

    private static readonly JsonSerializerOptions Readable = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>
    /// Writes a line of each kind of parameter once on another thread: the serializer's first line has the runtime compile its
    /// writers, tens of milliseconds that the frame sending the first event would otherwise wait for.
    /// </summary>
    public SimulatedAnalytics() =>
        Task.Run(() => Log.Guard(() => Line("", new Dictionary<string, object> { ["text"] = "", ["int"] = 0, ["float"] = 0f })));

    protected override bool NeedsNetwork => false;

    public void Send(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        var line = Line(eventName, parameters);
        Answer(() => Append([.. line, (byte)'\n']), fail: () => { });
    }

    private static byte[] Line(string eventName, IReadOnlyDictionary<string, object> parameters) =>
        JsonSerializer.SerializeToUtf8Bytes(new { time = Clock.UtcNow, @event = eventName, parameters }, Readable);

    private static void Append(byte[] line)
    {
        var file = new FileInfo(DataFolder.PathOf(FileName));
        try
        {
            if (file.Exists && file.Length + line.Length > MaxFileBytes)
            {
                File.Move(file.FullName, file.FullName + ".previous", overwrite: true);
            }

            File.AppendAllBytes(file.FullName, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("An analytics event could not be written.", e);
        }
    }
}
