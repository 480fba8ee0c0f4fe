namespace Quorla.Engine.Hosting;

/// <summary>A calendar that moves only when it is told to. Safe on any thread.</summary>
public sealed class ManualTime(DateTime utcStart) : TimeProvider
{
    private long ticks = utcStart.Ticks;

    public DateTime UtcNow
    {
        get => new(Interlocked.Read(ref ticks), DateTimeKind.Utc);
        set => Interlocked.Exchange(ref ticks, value.Ticks);
    }

    /// <summary>The device's time zone; UTC unless set.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);

    public override DateTimeOffset GetUtcNow() => UtcNow;
}
