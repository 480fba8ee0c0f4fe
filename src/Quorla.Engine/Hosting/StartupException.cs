namespace Quorla.Engine.Hosting;

/// <summary>The program cannot start. The message is one line, written for the person who tried.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
