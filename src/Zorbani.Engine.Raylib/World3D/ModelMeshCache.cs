using Raylib_cs;
using Model = Zorbani.Engine.Rendering.Model;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>The GPU meshes (full and lean) of each model drawn so far, baked on first use; needs the window's GL context.</summary>
internal sealed class ModelMeshCache : IDisposable
{
    private readonly Dictionary<Model, Mesh> full = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Model, Mesh> lean = new(ReferenceEqualityComparer.Instance);

    public Mesh For(Model model, bool seenSmall)
    {
        var meshes = seenSmall ? lean : full;
        if (!meshes.TryGetValue(model, out var mesh))
        {
            mesh = MeshUpload.Upload(ModelMeshes.Build(model, seenSmall));
            meshes[model] = mesh;
        }

        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in full.Values.Concat(lean.Values))
        {
            RL.UnloadMesh(mesh);
        }

        full.Clear();
        lean.Clear();
    }
}
