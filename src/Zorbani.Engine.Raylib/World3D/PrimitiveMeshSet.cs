using Raylib_cs;
using Zorbani.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// The unit meshes on the GPU, built once. Spheres come in two resolutions: a fine one for large or textured
/// spheres (the planet), a coarse one for the small spheres of building models, which keeps vertex work low.
/// </summary>
internal sealed class PrimitiveMeshSet : IDisposable
{
    public PrimitiveMeshSet()
    {
        Box = MeshUpload.Upload(PrimitiveMeshes.Box());
        FineSphere = MeshUpload.Upload(PrimitiveMeshes.FineSphere());
        CoarseSphere = MeshUpload.Upload(PrimitiveMeshes.CoarseSphere());
        Cylinder = MeshUpload.Upload(PrimitiveMeshes.Cylinder());
        Cone = MeshUpload.Upload(PrimitiveMeshes.Cone());
    }

    public Mesh Box { get; }

    public Mesh FineSphere { get; }

    public Mesh CoarseSphere { get; }

    public Mesh Cylinder { get; }

    public Mesh Cone { get; }

    public Mesh For(PrimitiveShape shape, float worldExtent, bool textured) => shape switch
    {
        PrimitiveShape.Sphere => textured || worldExtent >= PrimitiveMeshes.FineSphereExtent ? FineSphere : CoarseSphere,
        PrimitiveShape.Cylinder => Cylinder,
        PrimitiveShape.Cone => Cone,
        _ => Box,
    };

    public void Dispose()
    {
        RL.UnloadMesh(Box);
        RL.UnloadMesh(FineSphere);
        RL.UnloadMesh(CoarseSphere);
        RL.UnloadMesh(Cylinder);
        RL.UnloadMesh(Cone);
    }
}
