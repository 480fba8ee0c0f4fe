using Quorla.Desktop;

namespace Quorla.Testing;

/// <summary>The circumstances of a test's game. The stage starts empty unless <see cref="LaunchOptions.Scene"/> or <see cref="LaunchOptions.Tool"/> is set.</summary>
public sealed record Setup : LaunchOptions
{
    /// <summary>The system's language, from which a first start takes the game's: "en-US", "zh-TW", "zh-CN" or "ja-JP".</summary>
    public string Language { get; init; } = "en-US";

    /// <summary>When the game starts, in UTC, which is also the device's time zone. By default a Wednesday noon.</summary>
    public DateTime Date { get; init; } = new(2027, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    public int Seed { get; init; } = 1;

    /// <summary>The embedded server's file, for installations that share a backend. By default each has its own.</summary>
    public string? Database { get; init; }
}
