namespace Quorla.Engine.Hosting;

/// <summary>The game logged errors under the <see cref="HeadlessHost"/>. The first one's exception is the inner exception.</summary>
public sealed class LoggedErrorException(IReadOnlyList<LogEntry> errors)
    : Exception(string.Join("\nThen ", errors.Skip(1).Select(error => error.ToString()).Prepend(errors[0].Message)), errors[0].Exception)
{
    public IReadOnlyList<LogEntry> Errors => errors;
}
