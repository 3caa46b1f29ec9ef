namespace Zorbani.Engine.Rendering;

/// <summary>The solids a model is built from.</summary>
public enum PrimitiveShape
{
    Box = 0,
    Cylinder = 1,
    Sphere = 2,
    Cone = 3,
}
