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

    /// <summary>A program the test drives the window with (xdotool for real X input); skipped, saying so, where it is not installed.</summary>
    public string? Needs
    {
        get;
        set
        {
            field = value;
            if (Skip is null && value is not null && VirtualScreen.FindOnPath(value) is null)
            {
                Skip = $"{value} is not installed (apt-get install {value}); this window test drives the window with it";
            }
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
