using Raylib_cs;
using Zorbani.Engine.Rendering;
using Model = Zorbani.Engine.Rendering.Model;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>The GPU mesh of each model drawn so far, baked on its first draw; needs the window's GL context.</summary>
internal sealed class ModelMeshCache : IDisposable
{
    private readonly Dictionary<Model, Mesh> meshes = new(ReferenceEqualityComparer.Instance);

    public int Count => meshes.Count;

    public Mesh For(Model model)
    {
        if (!meshes.TryGetValue(model, out var mesh))
        {
            mesh = MeshUpload.Upload(ModelMeshes.Build(model));
            meshes[model] = mesh;
        }

        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in meshes.Values)
        {
            RL.UnloadMesh(mesh);
        }

        meshes.Clear();
    }
}
