namespace Zorbani.Engine.Rendering;

/// <summary>
/// The solids a baked model is made of, each spanning its part's size centred on its position: a box, a cylinder
/// and a cone standing along y, a sphere, a dome (the upper half of a sphere, its flat base at the bottom of the
/// size), a wedge (a gable roof: ridge along x at the top, eaves along x at the bottom) and a panel (a flat quad in
/// the x–y plane facing −z: windows, doors, signs).
/// </summary>
public enum ModelShape
{
    Box = 0,
    Cylinder = 1,
    Cone = 2,
    Sphere = 3,
    Dome = 4,
    Wedge = 5,
    Panel = 6,
}
