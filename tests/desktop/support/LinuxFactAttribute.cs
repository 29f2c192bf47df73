namespace Vantolo.Desktop.Tests;

/// <summary>A test that needs a virtual X display.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "It needs Xvfb, which only Linux has.";
    }
}
