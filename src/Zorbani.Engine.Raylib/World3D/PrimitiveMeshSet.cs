using Raylib_cs;
using Zorbani.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// The unit meshes on the GPU, built once. Spheres come in three resolutions: fine for textured spheres (the
/// planet), medium for other large ones, coarse for the small spheres of building models.
/// </summary>
internal sealed class PrimitiveMeshSet : IDisposable
{
    public PrimitiveMeshSet()
    {
        Box = MeshUpload.Upload(PrimitiveMeshes.Box());
        FineSphere = MeshUpload.Upload(PrimitiveMeshes.FineSphere());
        MediumSphere = MeshUpload.Upload(PrimitiveMeshes.MediumSphere());
        CoarseSphere = MeshUpload.Upload(PrimitiveMeshes.CoarseSphere());
        Cylinder = MeshUpload.Upload(PrimitiveMeshes.Cylinder());
        Cone = MeshUpload.Upload(PrimitiveMeshes.Cone());
    }

    public Mesh Box { get; }

    public Mesh FineSphere { get; }

    public Mesh MediumSphere { get; }

    public Mesh CoarseSphere { get; }

    public Mesh Cylinder { get; }

    public Mesh Cone { get; }

    public Mesh For(PrimitiveShape shape, float worldExtent, bool textured) => shape switch
    {
        PrimitiveShape.Sphere => textured ? FineSphere : worldExtent >= PrimitiveMeshes.LargeSphereExtent ? MediumSphere : CoarseSphere,
        PrimitiveShape.Cylinder => Cylinder,
        PrimitiveShape.Cone => Cone,
        _ => Box,
    };

    public void Dispose()
    {
        RL.UnloadMesh(Box);
        RL.UnloadMesh(FineSphere);
        RL.UnloadMesh(MediumSphere);
        RL.UnloadMesh(CoarseSphere);
        RL.UnloadMesh(Cylinder);
        RL.UnloadMesh(Cone);
    }
}
