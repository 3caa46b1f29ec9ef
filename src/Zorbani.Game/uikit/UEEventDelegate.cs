/*
 * Holds one callback in either of two forms and runs it on request. A direct callback lives in
 * mCachedCallback with mRawDelegate set; otherwise mTarget and mMethodName name a method that is
 * looked up by reflection at each call. Changing the target, the name or the callback goes through
 * ResetCache, so a record never holds both forms. Execute runs whichever form isValid accepts and
 * reports whether the record could run.
 */
using System.Reflection;
using Zorbani.Engine.Core;

namespace Zorbani.Game.UIKit;

/// <summary>
/// A callback record: either a direct callback or a target component plus the name of a method to call on it.
/// The static operations keep lists of such records.
/// </summary>
public partial class UEEventDelegate
{
    public bool oneShot;

    private static readonly int s_Hash = "EventDelegate".GetHashCode(StringComparison.Ordinal);

    private Component? mTarget;
    private string? mMethodName;
    // Internal so that layout builders can store parameters with a record.
    internal Parameter[]? mParameters;
    private Callback? mCachedCallback;
    private bool mRawDelegate;
    private bool mCached;

    public UEEventDelegate()
    {
    }

    public UEEventDelegate(Callback? call) => Set(call);

    public UEEventDelegate(Component? target, string? methodName) => Set(target, methodName);

    public delegate void Callback();

    public Component? target
    {
        get => mTarget;
        set
        {
            mTarget = value;
            // Giving a record a target drops a direct callback held until now, and the stored
            // parameters too, so parameters must be stored after target and name.
            ResetCache();
        }
    }

    public string? methodName
    {
        get => mMethodName;
        set
        {
            mMethodName = value;
            ResetCache();
        }
    }

    public Parameter[]? parameters
    {
        get
        {
            EnsureCached();
            return mParameters;
        }
    }

    public bool isValid
    {
        get
        {
            EnsureCached();
            return HoldsCallback || (TargetExists && !string.IsNullOrEmpty(mMethodName));
        }
    }

    public bool isEnabled
    {
        get
        {
            EnsureCached();
            // A direct callback has no component that could be disabled, so it counts as enabled.
            // A target is judged by its Enabled flag; the method name is not checked here.
            if (HoldsCallback)
            {
                return true;
            }

            return TargetExists && mTarget!.Enabled;
        }
    }

    private bool HoldsCallback => mRawDelegate && mCachedCallback is not null;

    // A destroyed component counts as gone, as a missing reference would in a scene editor.
    private bool TargetExists => mTarget is not null && !mTarget.IsDestroyed;

    public static bool IsValid(Callback? callback) => callback is not null;

    public void Set(Component? target, string? methodName)
    {
        mTarget = target;
        mMethodName = methodName;
        ResetCache();
    }

    public void Clear()
    {
        mTarget = null;
        mMethodName = null;
        ResetCache();
    }

    public bool Execute()
    {
        if (!isValid)
        {
            return false;
        }

        if (HoldsCallback)
        {
            mCachedCallback!();
        }
        else
        {
            // The target only leads to its scene object: other components there with a matching
            // method are called too, and Execute returns true even if none matches.
            CallByName(mTarget!.SceneObject, mMethodName!);
        }

        return true;
    }

    public override bool Equals(object? obj)
    {
        switch (obj)
        {
            case null:
                // A record that cannot run equals null, for instance one whose target was
                // destroyed.
                return !isValid;
            case Callback callback:
                return callback.Equals(mCachedCallback);
            case UEEventDelegate del when mRawDelegate || del.mRawDelegate:
                // Two direct callbacks are the same record only when they hold the same callback.
                return mRawDelegate == del.mRawDelegate && Equals(mCachedCallback, del.mCachedCallback);
            case UEEventDelegate del:
                return ReferenceEquals(mTarget, del.mTarget) && string.Equals(mMethodName, del.mMethodName, StringComparison.Ordinal);
            default:
                return false;
        }
    }

    /// <summary>
    /// Equal records must hash alike, and target and name can change while a record sits in a
    /// hashed collection, so the hash depends on neither.
    /// </summary>
    public override int GetHashCode() => s_Hash;

    public override string? ToString()
    {
        if (!TargetExists)
        {
            return mRawDelegate ? "[delegate]" : null;
        }

        var typeName = mTarget!.GetType().ToString();
        var period = typeName.LastIndexOf('.');
        if (period > 0)
        {
            typeName = typeName[(period + 1)..];
        }

        return string.IsNullOrEmpty(mMethodName) ? typeName + "/[delegate]" : typeName + "/" + mMethodName;
    }

    /// <summary>Calls the parameterless method of that name on every component of the object that has one.</summary>
    private static void CallByName(SceneObject obj, string name)
    {
        var components = obj.Components;
        var count = components.Count;
        // The count taken before the loop leaves out components added at the end by a called
        // method; the second test keeps the index in range if one removes components.
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsDestroyed)
            {
                FindMethod(c.GetType(), name)?.Invoke(c, null);
            }
        }
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Walks from the component's own type up through its bases, since a lookup on the derived
        // type alone would not return a base class's private methods. The most derived declaration
        // wins.
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, flags, Type.EmptyTypes);
            if (m is not null && !m.ContainsGenericParameters)
            {
                return m;
            }
        }

        return null;
    }

    private void Set(Callback? call)
    {
        // Clear must come first, as it wipes the callback fields set below. A null call therefore
        // leaves an empty record.
        Clear();
        if (call is not null)
        {
            mCachedCallback = call;
            mRawDelegate = true;
        }
    }

    private void EnsureCached()
    {
        if (!mCached)
        {
            Cache();
        }
    }

    private void Cache() => mCached = true;

    private void ResetCache()
    {
        mCachedCallback = null;
        mRawDelegate = false;
        mCached = false;
        mParameters = null;
    }
}
