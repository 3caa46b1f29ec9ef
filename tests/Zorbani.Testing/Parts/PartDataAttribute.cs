using System.Reflection;
using Xunit.Sdk;

namespace Zorbani.Testing.Parts;

/// <summary>
/// One row of a table of cases that needs a part of the machine (a database, say), beside rows that do not: the row
/// alone is skipped with the part's reason when it is missing (and not required).
/// </summary>
[DataDiscoverer("Zorbani.Testing.Parts.PartDataDiscoverer", "Zorbani.Testing")]
public abstract class PartDataAttribute : DataAttribute
{
    private readonly object?[] row;

    protected PartDataAttribute(RequiredPart part, params object?[] row)
    {
        ArgumentNullException.ThrowIfNull(part);
        this.row = row;
        Skip = part.SkipReason;
    }

    public override IEnumerable<object?[]> GetData(MethodInfo testMethod) => [row];
}
