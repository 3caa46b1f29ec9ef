namespace Zorbani.Engine.Core;

/// <summary>
/// Marks a non-public field as part of a component's layout settings, so that cloning copies it. Public fields
/// and auto-properties with a public setter are layout settings already; everything else is runtime state that a
/// clone gets fresh from its constructor.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayoutFieldAttribute : Attribute
{
}
