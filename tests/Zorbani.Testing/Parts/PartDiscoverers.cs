using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zorbani.Testing.Parts;

/// <summary>Finds tests as xunit does and prints each skip reason once, as a diagnostic message of the assembly.</summary>
public sealed class PartFactDiscoverer(IMessageSink diagnostics) : FactDiscoverer(diagnostics)
{
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute)
    {
        SkipReasons.Tell(DiagnosticMessageSink, factAttribute.GetNamedArgument<string>("Skip"));
        return base.Discover(discoveryOptions, testMethod, factAttribute);
    }
}

/// <summary>The same for tables of cases skipped as a whole.</summary>
public sealed class PartTheoryDiscoverer(IMessageSink diagnostics) : TheoryDiscoverer(diagnostics)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForSkip(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo theoryAttribute, string skipReason)
    {
        SkipReasons.Tell(DiagnosticMessageSink, skipReason);
        return base.CreateTestCasesForSkip(discoveryOptions, testMethod, theoryAttribute, skipReason);
    }
}

internal static class SkipReasons
{
    private static readonly HashSet<string> Told = [];

    public static void Tell(IMessageSink sink, string? reason)
    {
        if (reason is null)
        {
            return;
        }

        lock (Told)
        {
            if (!Told.Add(reason))
            {
                return;
            }
        }

        sink.OnMessage(new DiagnosticMessage("Skipping the tests that need it: " + reason));
    }
}

/// <summary>Hands out a <see cref="PartDataAttribute"/>'s row as xunit does and prints its skip reason once.</summary>
public sealed class PartDataDiscoverer(IMessageSink diagnostics) : DataDiscoverer
{
    public override IEnumerable<object[]> GetData(IAttributeInfo dataAttribute, IMethodInfo testMethod)
    {
        SkipReasons.Tell(diagnostics, dataAttribute.GetNamedArgument<string>("Skip"));
        return base.GetData(dataAttribute, testMethod);
    }
}
