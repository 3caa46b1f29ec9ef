namespace Zorbani.Game.Layouts;

/// <summary>The names of the interface sprites the layouts use; the backend draws each of them.</summary>
public static class Sprites
{
    public const string Panel = "ui/panel";
    public const string Button = "ui/button";
    public const string ButtonSecondary = "ui/button_secondary";
    public const string Backdrop = "ui/backdrop";
    public const string Toast = "ui/toast";
    public const string Spinner = "ui/spinner";

    public static readonly IReadOnlySet<string> All = new HashSet<string>(StringComparer.Ordinal)
    {
        Panel, Button, ButtonSecondary, Backdrop, Toast, Spinner,
    };
}
