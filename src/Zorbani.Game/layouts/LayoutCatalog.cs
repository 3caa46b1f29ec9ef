using System.Reflection;
using Zorbani.Engine.Core;

namespace Zorbani.Game.Layouts;

/// <summary>
/// Every layout asset of the game by its resource path. A layout asset is a static class of this namespace (or one below it) with a
/// <c>const string Path</c> and a parameterless <c>static SceneObject Build()</c>; they are found by scanning, so a
/// new one cannot be left out of the catalog.
/// </summary>
public static class LayoutCatalog
{
    private static readonly Lazy<IReadOnlyList<(string Path, Func<SceneObject> Build)>> Assets = new(Scan);

    public static IReadOnlyList<(string Path, Func<SceneObject> Build)> All => Assets.Value;

    public static void RegisterAll(LayoutRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var (path, build) in Assets.Value)
        {
            registry.Register(path, build);
        }
    }

    private static List<(string, Func<SceneObject>)> Scan()
    {
        var found = new List<(string, Func<SceneObject>)>();
        foreach (var type in typeof(LayoutCatalog).Assembly.GetTypes())
        {
            if (type is not { IsAbstract: true, IsSealed: true, Namespace: { } ns }
                || !ns.StartsWith(typeof(LayoutCatalog).Namespace!, StringComparison.Ordinal)
                || type.GetField("Path", BindingFlags.Public | BindingFlags.Static) is not { IsLiteral: true } pathField
                || type.GetMethod("Build", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes) is not { } build
                || build.ReturnType != typeof(SceneObject))
            {
                continue;
            }

            found.Add(((string)pathField.GetRawConstantValue()!, build.CreateDelegate<Func<SceneObject>>()));
        }

        found.Sort(static (a, b) => string.CompareOrdinal(a.Item1, b.Item1));
        return found;
    }
}
