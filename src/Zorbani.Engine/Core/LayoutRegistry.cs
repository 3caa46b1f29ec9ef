namespace Zorbani.Engine.Core;

/// <summary>Layout assets by resource path ("UI/Popup/ToastPop"): builders that return a new detached tree.</summary>
public sealed class LayoutRegistry
{
    private readonly Dictionary<string, Func<SceneObject>> builders = new(StringComparer.Ordinal);

    public IEnumerable<string> Paths => builders.Keys;

    public void Register(string path, Func<SceneObject> builder) => builders[path] = builder;

    public bool Contains(string path) => builders.ContainsKey(path);

    /// <summary>Builds the tree of the asset at <paramref name="path"/>.</summary>
    /// <exception cref="KeyNotFoundException">No asset is registered under the path.</exception>
    public SceneObject Build(string path) =>
        builders.TryGetValue(path, out var build) ? build() : throw new KeyNotFoundException($"No layout asset at '{path}'.");
}
