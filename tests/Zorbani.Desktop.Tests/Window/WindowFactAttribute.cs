using Zorbani.Testing.Parts;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>A test of the real window: skipped, saying why, only where no virtual screen can be had.</summary>
public sealed class WindowFactAttribute() : PartFactAttribute(MachineParts.Xvfb);

/// <summary>A table of window cases: skipped, saying why, only where no virtual screen can be had.</summary>
public sealed class WindowTheoryAttribute() : PartTheoryAttribute(MachineParts.Xvfb);

/// <summary>A window test that judges drawn Korean text: skipped, saying why, without a virtual screen or a Korean font.</summary>
public sealed class KoreanTextWindowFactAttribute() : PartFactAttribute(MachineParts.Xvfb, MachineParts.KoreanFont);

/// <summary>A window test that types or looks at windows through xdotool: skipped, saying why, without it or a virtual screen.</summary>
public sealed class XdotoolWindowFactAttribute() : PartFactAttribute(MachineParts.Xvfb, MachineParts.Xdotool);

/// <summary>A window test under a window manager: skipped, saying why, without openbox, xdotool, xmessage or a virtual screen.</summary>
public sealed class WindowManagerFactAttribute() : PartFactAttribute(MachineParts.Xvfb, MachineParts.Xdotool, MachineParts.Openbox, MachineParts.Xmessage);
