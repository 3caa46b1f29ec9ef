/*
 * Duplicates a scene object tree in two passes that share one identity map. `CopyTree` builds the
 * new objects, poses and components and records each source with its copy; only then does
 * `CopyFields` fill the components, because a field may point anywhere in the tree. `Remap`
 * decides for each value whether to swap, rebuild or share it, and calls itself for what lists,
 * arrays and events hold. The result has no host, so its components don't wake until the tree is
 * attached to one.
 */
using System.Collections;
using System.Reflection;
using Zorbani.Engine.UI;

namespace Zorbani.Engine.Core;

/// <summary>
/// Copies a scene object tree with its components' layout settings (see <see cref="LayoutFieldAttribute"/>).
/// References to objects, transforms and components inside the tree, and delegates bound to them, are pointed at
/// the copies; references outside the tree are kept.
/// </summary>
internal static class SceneObjectCloner
{
    public static SceneObject Clone(SceneObject original)
    {
        // Keys compare by identity, so a component type that overrides Equals can't make two
        // entries collide.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, null, map);
        foreach (var (source, target) in map)
        {
            if (source is Component sc)
            {
                CopyFields(sc, (Component)target, map);
            }
        }

        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name, source.RectTransform is not null) { Tag = source.Tag };
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        CopyPose(source.Transform, copy.Transform);
        copy.SetActive(source.ActiveSelf);
        foreach (var c in source.Components)
        {
            // A destroyed component or child gets no map entry, so a reference to it from a copied
            // field keeps its old target.
            if (c.IsDestroyed)
            {
                continue;
            }

            // Needs a parameterless constructor, which may be private; without one the clone
            // throws. The constructor also sets the runtime state that `CopyFields` leaves alone.
            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            cc.Enabled = c.Enabled;
            copy.AddComponent(cc);
            map[c] = cc;
        }

        // AddChild keeps local values by default, so the pose copied above holds under the new
        // parent.
        parent?.AddChild(copy);
        foreach (var child in source.Transform.Children)
        {
            if (!child.SceneObject.IsDestroyed)
            {
                CopyTree(child.SceneObject, copy, map);
            }
        }

        return copy;
    }

    private static void CopyPose(Transform from, Transform to)
    {
        to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
        if (from is RectTransform fr && to is RectTransform tr)
        {
            tr.AnchorMin = fr.AnchorMin;
            tr.AnchorMax = fr.AnchorMax;
            tr.Pivot = fr.Pivot;
            tr.AnchoredPosition = fr.AnchoredPosition;
            tr.SizeDelta = fr.SizeDelta;
        }
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        // Reflection on a derived type doesn't return the private fields of its bases, so each
        // level is read separately. Stopping before Component leaves that class's fields as the
        // constructor and AddComponent set them.
        for (var type = source.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (IsLayoutField(type, f))
                {
                    f.SetValue(target, Remap(f.GetValue(source), map));
                }
            }
        }
    }

    private static bool IsLayoutField(Type type, FieldInfo f)
    {
        // Readonly fields count too: a layout fills `public readonly LayoutEvent OnClick = new()` or an init property.
        if (f.IsLiteral)
        {
            return false;
        }

        if (f.IsPublic || f.IsDefined(typeof(LayoutFieldAttribute)))
        {
            return true;
        }

        const string suffix = ">k__BackingField";
        if (!f.Name.StartsWith('<') || !f.Name.EndsWith(suffix, StringComparison.Ordinal))
        {
            return false;
        }

        // Cutting the leading `<` and the 16-character suffix turns `<Title>k__BackingField` into
        // `Title`. The property then needs a public set or init accessor; a get-only one has no
        // SetMethod and doesn't count.
        var name = f.Name[1..^suffix.Length];
        var prop = type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        return prop?.SetMethod?.IsPublic == true;
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case Delegate d:
                return RemapDelegate(d, map);
            case ILayoutCloneable lc:
                // A LayoutEvent passes each listener back through this callback, where it reaches
                // the Delegate case.
                return lc.CloneRemapped(v => Remap(v, map));
            case Array array:
                return CopyArray(array, map);
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                // Every list gets its own copy, so editing a clone's list never changes the original's.
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    newList.Add(Remap(item, map));
                }

                return newList;
        }

        // Objects, transforms and components of the tree are found here. Other values come back
        // unchanged, so a dictionary, for instance, is shared by source and clone.
        return map.TryGetValue(value, out var mapped) ? mapped : value;
    }

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var copy = (Array)array.Clone();
        // For value-type elements the shallow clone is already complete. Arrays with several
        // dimensions also stop here and keep their element references.
        if (array.Rank != 1 || array.GetType().GetElementType()!.IsValueType)
        {
            return copy;
        }

        for (var i = 0; i < copy.Length; i++)
        {
            copy.SetValue(Remap(copy.GetValue(i), map), i);
        }

        return copy;
    }

    private static Delegate? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        // Each entry of a multicast delegate has its own target, so entries are rebound singly and
        // recombined in order. A static method (null target) or a closure object has no map entry
        // and is kept as it is.
        foreach (var single in d.GetInvocationList())
        {
            var target = single.Target;
            var next = target is not null && map.TryGetValue(target, out var mapped)
                ? Delegate.CreateDelegate(single.GetType(), mapped, single.Method)
                : single;
            result = Delegate.Combine(result, next);
        }

        return result;
    }
}
