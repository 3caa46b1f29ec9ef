namespace Zorbani.Desktop.Tests.Window;

/// <summary>A test of the real window: skipped, saying why, only where no virtual screen can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualScreen.Missing is { } why)
        {
            Skip = why;
        }
    }
}

/// <summary>A table of window cases: skipped, saying why, only where no virtual screen can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (VirtualScreen.Missing is { } why)
        {
            Skip = why;
        }
    }
}
