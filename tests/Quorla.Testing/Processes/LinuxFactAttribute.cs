using Xunit;

namespace Quorla.Testing.Processes;

/// <summary>A test that needs a <see cref="VirtualDisplay"/>, and so is skipped on other systems.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb and xdotool.";
}
