namespace Zorbani.Engine.Core;

/// <summary>Scenes by name: each is a builder that creates the scene's objects in a host.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<GameHost>> builders = new(StringComparer.Ordinal);

    public void Register(string name, Action<GameHost> builder) => builders[name] = builder;

    public bool Contains(string name) => builders.ContainsKey(name);

    internal Action<GameHost>? Find(string name) => builders.GetValueOrDefault(name);
}
