/*
 * Checks the registered layouts as assets, apart from how their screens behave. Paths turns the
 * registry into one test case per layout; each case instantiates its layout, and Inspect walks the
 * object tree, adding what it finds to a shared list so that one run reports every problem. A
 * separate reflection test goes the other way, from the LayoutPath constants in the game's
 * assembly to the registry.
 */
using System.Collections;
using System.Reflection;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Layouts;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Layouts;

public sealed class LayoutAssetTests
{
    public static TheoryData<string> Paths()
    {
        var registry = new LayoutRegistry();
        LayoutCatalog.RegisterAll(registry);
        var data = new TheoryData<string>();
        foreach (var p in registry.Paths)
        {
            data.Add(p);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryLayoutBuildsWithKnownSpritesSizedRectsAndBoundReferences(string path)
    {
        using var t = GameFixture.Create();
        var problems = new List<string>();
        var root = t.Host.Instantiate(path);
        // The tree is inspected after one step, not as Instantiate returned it.
        t.Step();
        Inspect(root, problems);
        Assert.Empty(problems);
    }

    // A screen names its layout by a LayoutPath constant; each must be a registered asset, so none fails at a click.
    [Fact]
    public void EveryLayoutPathConstantOfTheGameIsRegistered()
    {
        var registry = new LayoutRegistry();
        LayoutCatalog.RegisterAll(registry);
        var registered = registry.Paths.ToHashSet(StringComparer.Ordinal);
        // Only const fields pass the IsLiteral filter, as GetRawConstantValue needs one. The
        // registry lookup cuts the path back out after the first ": ", which ends the type name:
        // "Foo: a/b" has it at 3, so the slice from 5 gives "a/b".
        var missing = typeof(LayoutCatalog).Assembly.GetTypes()
            .Select(static t => t.GetField("LayoutPath", BindingFlags.Public | BindingFlags.Static))
            .Where(static f => f is { IsLiteral: true })
            .Select(static f => $"{f!.DeclaringType!.Name}: {f.GetRawConstantValue()}")
            .Where(entry => !registered.Contains(entry[(entry.IndexOf(": ", StringComparison.Ordinal) + 2)..]))
            .ToList();
        Assert.Empty(missing);
    }

    private static void Inspect(SceneObject obj, List<string> problems)
    {
        if (obj.RectTransform is { } rect)
        {
            // An axis is stretched when its anchors differ, and its SizeDelta may then be zero or
            // negative. Anchors 0 and 1 with SizeDelta 0 pass; 0.5 and 0.5 with SizeDelta 0 are
            // reported.
            var stretchedX = rect.AnchorMin.X != rect.AnchorMax.X;
            var stretchedY = rect.AnchorMin.Y != rect.AnchorMax.Y;
            if ((!stretchedX && rect.SizeDelta.X <= 0f) || (!stretchedY && rect.SizeDelta.Y <= 0f))
            {
                problems.Add($"{obj.Path}: zero-size rect");
            }
        }

        foreach (var c in obj.Components)
        {
            // An Image whose Sprite is null doesn't match the pattern and so passes.
            if (c is Image { Sprite: { } sprite } && !Sprites.All.Contains(sprite))
            {
                problems.Add($"{obj.Path}: unknown sprite '{sprite}'");
            }

            CheckReferences(c, obj.Path, problems);
        }

        foreach (var child in obj.Transform.Children)
        {
            Inspect(child.SceneObject, problems);
        }
    }

    // Layout references of the game's components (public fields) must be bound unless marked optional.
    private static void CheckReferences(Component c, string path, List<string> problems)
    {
        var type = c.GetType();
        if (type.Namespace?.StartsWith("Zorbani.Game", StringComparison.Ordinal) != true)
        {
            return;
        }

        // Inherited public fields are returned too, so a component also answers for its base
        // class's references.
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (!IsReference(f.FieldType) || f.IsDefined(typeof(OptionalReferenceAttribute)))
            {
                continue;
            }

            var value = f.GetValue(c);
            // An array fails on a single null element, but an empty one counts as bound.
            if (value is null || (value is IList list && HasNull(list)))
            {
                problems.Add($"{path}: {type.Name}.{f.Name} is not bound");
            }
        }
    }

    private static bool HasNull(IList list)
    {
        foreach (var item in list)
        {
            if (item is null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Arrays are judged by their element type; other collections, such as List, are not references
    /// here and go unchecked.
    /// </summary>
    private static bool IsReference(Type t)
    {
        if (t.IsArray)
        {
            t = t.GetElementType()!;
        }

        return typeof(Component).IsAssignableFrom(t) || typeof(SceneObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t);
    }
}
