namespace Zorbani.Engine.Core;

/// <summary>
/// Marks a layout reference (a field or property pointing at an object or component) that a layout may leave
/// empty; every other such reference must be bound in each layout asset.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OptionalReferenceAttribute : Attribute
{
}
