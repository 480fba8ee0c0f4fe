namespace Quorla.Testing;

/// <summary>The <see cref="Player"/> could not go on. The message says what was on screen, and where its picture is.</summary>
public sealed class JourneyException(string message) : Exception(message);
