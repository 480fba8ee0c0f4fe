namespace Quorla.ContentBuilder;

/// <summary>A fault that stops the build, with a message meant for the author of the content.</summary>
public sealed class BuildException(string message) : Exception(message);
