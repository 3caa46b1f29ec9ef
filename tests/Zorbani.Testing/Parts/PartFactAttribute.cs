using Xunit;
using Xunit.Sdk;

namespace Zorbani.Testing.Parts;

/// <summary>
/// A test that needs a part of the machine: skipped with the part's reason when it is missing (and not required).
/// The reason is also printed once per test assembly, since the test runner's default output shows only names.
/// </summary>
[XunitTestCaseDiscoverer("Zorbani.Testing.Parts.PartFactDiscoverer", "Zorbani.Testing")]
public abstract class PartFactAttribute : FactAttribute
{
    protected PartFactAttribute(params RequiredPart[] parts) => Skip = SkipReason(parts);

    internal static string? SkipReason(RequiredPart[] parts) =>
        parts.Select(p => p.SkipReason).FirstOrDefault(r => r is not null);
}

/// <summary>A table of cases that needs a part of the machine, skipped like <see cref="PartFactAttribute"/>.</summary>
[XunitTestCaseDiscoverer("Zorbani.Testing.Parts.PartTheoryDiscoverer", "Zorbani.Testing")]
public abstract class PartTheoryAttribute : TheoryAttribute
{
    protected PartTheoryAttribute(params RequiredPart[] parts) => Skip = PartFactAttribute.SkipReason(parts);
}
