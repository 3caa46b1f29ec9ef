using Zorbani.Testing.Parts;

namespace Zorbani.Desktop.Tests.Notifications;

/// <summary>A test on a session bus of its own: skipped, saying why, where dbus-daemon is not installed.</summary>
public sealed class BusFactAttribute() : PartFactAttribute(MachineParts.DbusDaemon);
