/*
 * Runs and edits lists of callbacks, which callers own and pass in. Execute walks a list while its
 * callbacks may change it, using IndexOfReference to find its place again and RemoveIfOneShot to
 * drop entries meant to run once. The Add overloads refuse an entry equal to one already listed,
 * whereas Set replaces the whole content. A null list is accepted throughout, and only Add logs a
 * warning for it.
 */
using Zorbani.Engine.Logging;

namespace Zorbani.Game.UIKit;

public partial class UEEventDelegate
{
    private const string NullListWarning = "Attempting to add a callback to a list that's null";

    /// <summary>
    /// Runs every entry in order. A failing entry is logged and the rest still run; one-shot entries leave the list
    /// after running. A callback may change the list: the run goes on after the entry just run, wherever it now
    /// stands, so removals before it skip nothing.
    /// </summary>
    public static void Execute(List<UEEventDelegate>? list)
    {
        if (list is null)
        {
            return;
        }

        var i = 0;
        while (i < list.Count)
        {
            var e = list[i];
            if (e is null)
            {
                i++;
                continue;
            }

            try
            {
                e.Execute();
            }
            catch (Exception ex)
            {
                // Prefers the inner message, because a wrapper such as TargetInvocationException
                // says little about what failed in the callback.
                Log.Error(ex.InnerException?.Message ?? ex.Message);
            }

            // Looks at i first and searches only if the list changed. With [A, B, C], if B at 1
            // removes A, B is found at 0 and the run goes on at 1 with C. If B removes itself the
            // result is -1 and i stays 1, where C now stands. One-shot removal follows the catch,
            // so an entry that threw leaves too.
            var at = i < list.Count && ReferenceEquals(list[i], e) ? i : IndexOfReference(list, e);
            if (at > i)
            {
                // The entry moved further on: the one now at i comes next, as when it left the list.
                RemoveIfOneShot(list, e, at);
            }
            else if (at >= 0)
            {
                // Entries before it may have gone: carry on right after it.
                i = RemoveIfOneShot(list, e, at) ? at : at + 1;
            }
        }
    }

    /// <summary>
    /// One valid entry is enough; a null or empty list, or one holding only null entries, gives
    /// false.
    /// </summary>
    public static bool IsValid(List<UEEventDelegate>? list)
    {
        if (list is null)
        {
            return false;
        }

        foreach (var e in list)
        {
            if (e is not null && e.isValid)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Empties and refills the same list object, so others holding it see the change. The new entry
    /// is returned, or null when there is no list.
    /// </summary>
    public static UEEventDelegate? Set(List<UEEventDelegate>? list, Callback? callback)
    {
        if (list is null)
        {
            return null;
        }

        var del = new UEEventDelegate(callback);
        list.Clear();
        list.Add(del);
        return del;
    }

    /// <summary>
    /// Stores del itself rather than a copy, so later changes to it show in the list.
    /// </summary>
    public static void Set(List<UEEventDelegate>? list, UEEventDelegate del)
    {
        if (list is null)
        {
            return;
        }

        list.Clear();
        list.Add(del);
    }

    public static UEEventDelegate? Add(List<UEEventDelegate>? list, Callback? callback) => Add(list, callback, false);

    /// <summary>
    /// If an equal entry exists, that one is returned and keeps its own oneShot, whatever value was
    /// passed here.
    /// </summary>
    public static UEEventDelegate? Add(List<UEEventDelegate>? list, Callback? callback, bool oneShot)
    {
        if (list is null)
        {
            Log.Warning(NullListWarning);
            return null;
        }

        foreach (var e in list)
        {
            if (e is not null && e.Equals(callback))
            {
                return e;
            }
        }

        var del = new UEEventDelegate(callback) { oneShot = oneShot };
        list.Add(del);
        return del;
    }

    public static void Add(List<UEEventDelegate>? list, UEEventDelegate? ev)
    {
        if (ev is not null)
        {
            Add(list, ev, ev.oneShot);
        }
    }

    /// <summary>
    /// Adds a copy of ev, leaving ev itself out of the list; the oneShot argument overrides the one
    /// ev carries.
    /// </summary>
    public static void Add(List<UEEventDelegate>? list, UEEventDelegate? ev, bool oneShot)
    {
        if (ev is null)
        {
            return;
        }

        // Without both a target and a method name the entry cannot be rebuilt by name, so its
        // cached callback is wrapped in a new entry instead. That overload does its own null-list
        // and duplicate checks.
        if (ev.mRawDelegate || !ev.TargetExists || string.IsNullOrEmpty(ev.mMethodName))
        {
            Add(list, ev.mCachedCallback, oneShot);
            return;
        }

        if (list is null)
        {
            Log.Warning(NullListWarning);
            return;
        }

        foreach (var e in list)
        {
            if (e is not null && e.Equals(ev))
            {
                return;
            }
        }

        var copy = new UEEventDelegate(ev.mTarget, ev.mMethodName) { oneShot = oneShot };
        if (ev.mParameters is { Length: > 0 })
        {
            // Gives the copy its own array, so replacing an element in one does not affect the
            // other; the clone is shallow.
            copy.mParameters = (Parameter[])ev.mParameters.Clone();
        }

        list.Add(copy);
    }

    public static bool Remove(List<UEEventDelegate>? list, Callback? callback) => RemoveFirstEqual(list, callback);

    public static bool Remove(List<UEEventDelegate>? list, UEEventDelegate? ev) => RemoveFirstEqual(list, ev);

    /// <summary>
    /// Taking match as object lets both Remove overloads share this search through Equals(object).
    /// Only the first equal entry goes; the result is false if none matched.
    /// </summary>
    private static bool RemoveFirstEqual(List<UEEventDelegate>? list, object? match)
    {
        if (list is null)
        {
            return false;
        }

        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e is not null && e.Equals(match))
            {
                list.RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Needs at to be the index of e; the result tells Execute whether the following entry has
    /// moved down to at.
    /// </summary>
    private static bool RemoveIfOneShot(List<UEEventDelegate> list, UEEventDelegate e, int at)
    {
        if (!e.oneShot)
        {
            return false;
        }

        list.RemoveAt(at);
        return true;
    }

    /// <summary>
    /// Compares references because Equals could pick a different but equal entry than the one just
    /// run.
    /// </summary>
    private static int IndexOfReference(List<UEEventDelegate> list, UEEventDelegate e)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], e))
            {
                return i;
            }
        }

        return -1;
    }
}
