namespace Quorla.Engine.Hosting;

/// <summary>One line of the <see cref="Log"/>.</summary>
public sealed record LogEntry(bool IsError, string Message, Exception? Exception)
{
    public override string ToString() => $"{(IsError ? "error" : "warning")}: {Message}{(Exception is null ? "" : $"\n{Exception}")}";
}
