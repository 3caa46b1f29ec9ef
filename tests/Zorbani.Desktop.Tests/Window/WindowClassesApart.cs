using System.Collections.Concurrent;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// How the tests are grouped to run: every class of window tests in a collection of its own, on its own virtual
/// screen, so they run side by side (each runs the game in child processes); everything else in one collection,
/// one test at a time, as in-process hosts reset the game's statics.
/// </summary>
public sealed class WindowClassesApart : IXunitTestCollectionFactory
{
    private readonly ITestAssembly assembly;
    private readonly TestCollection inProcess;
    private readonly ConcurrentDictionary<string, ITestCollection> windows = new(StringComparer.Ordinal);

    // xunit makes the factory with its diagnostics sink too; nothing here reports.
    public WindowClassesApart(ITestAssembly testAssembly, IMessageSink diagnosticMessageSink)
    {
        ArgumentNullException.ThrowIfNull(diagnosticMessageSink);
        assembly = testAssembly;
        inProcess = new TestCollection(testAssembly, null, "In-process tests");
    }

    public string DisplayName => "window test classes apart";

    public ITestCollection Get(ITypeInfo testClass) =>
        typeof(WindowTest).IsAssignableFrom(testClass.ToRuntimeType())
            ? windows.GetOrAdd(testClass.Name, name => new TestCollection(assembly, null, name))
            : inProcess;
}
