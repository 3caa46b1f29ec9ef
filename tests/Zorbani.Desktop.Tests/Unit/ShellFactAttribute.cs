using Zorbani.Testing.Parts;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>A test that runs one of the packaging's shell scripts: skipped, saying why, without sh.</summary>
public sealed class ShellFactAttribute() : PartFactAttribute(MachineParts.Shell);
