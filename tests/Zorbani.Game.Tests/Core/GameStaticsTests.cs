/*
 * Finds mutable statics by reflection over the engine and game assemblies and holds them against
 * two lists, GameStatics.Resets and the Allowed table. A second test plays a short headless game,
 * builds another host, and compares the listed fields with a snapshot taken before play. Name
 * builds the key that joins fields, lists and snapshots, so Allowed has to spell its entries in
 * exactly that form. A new mutable static fails the first test until it is put on one of the
 * lists.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Zorbani.Engine.Core;
using Zorbani.Game.Core;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.Core;

/// <summary>
/// The game's statics are listed and reset in one place: no mutable static of the game or the engine is left off
/// that list unless it is a constant table or set elsewhere for a stated reason, and a played game leaves the next
/// host nothing of what is on it.
/// </summary>
public sealed class GameStaticsTests
{
    /// <summary>
    /// DeclaredOnly keeps each field with the type that declares it, whose name is part of the key.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    /// <summary>
    /// Takes one type level at a time, because reflection does not return a base class's private
    /// fields for a derived type; HasChangingField climbs the base types itself.
    /// </summary>
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const string Constant = "filled once where it is declared and only read after";
    private const string JsonOptions = "JSON options, which freeze at their first use";

    // Statics that need no reset, each with its reason. Everything else mutable must be on GameStatics' list.
    private static readonly Dictionary<string, string> Allowed = new()
    {
        ["Zorbani.Engine.Core.GameHost.Created"] = "the hook every new host raises; the game subscribes once, as its code loads",
        ["Zorbani.Engine.Core.GameHost.<Latest>k__BackingField"] = "set by every new host but an isolated one",
        ["Zorbani.Engine.Logging.Log.sink"] = "set by every new host but an isolated one",
        ["Zorbani.Engine.Logging.Log.<ConsoleShowsDebug>k__BackingField"] = "a switch of the process's console, read from the environment",
        ["Zorbani.Engine.UI.RichText.scratch"] = "scratch of one parse, per thread, cleared at each parse",
        ["Zorbani.Engine.Services.SystemNetworkStatus.changes"] = "a count of the system's network events, compared with the last one seen",
        ["Zorbani.Engine.Rendering.Camera.ActiveByHost"] = "kept per host, and dropped with it",
        ["Zorbani.Engine.UI.RichTextColors.Named"] = Constant,
        ["Zorbani.Engine.Physics.ContactPair.Comparer"] = "a comparer with no state of its own",
        ["Zorbani.Game.Core.GameStatics.SingletonSlots"] = "the reset list itself, one entry per scene singleton type ever used",
        ["Zorbani.Game.Services.Save.SaveRecord.Buffer"] = "scratch of one save, emptied at the start of each",
        ["Zorbani.Game.Services.Save.SaveRecord.Writer"] = "scratch of one save, reset at the start of each",
        ["Zorbani.Game.Screens.Popups.RestPop.MinuteCulture"] = "the invariant culture, which is read-only",
        ["Zorbani.Game.Services.Store.SandboxReceipts.Json"] = JsonOptions,
        ["Zorbani.Game.Services.Settings.ServiceSettings.JsonOptions"] = JsonOptions,
        ["Zorbani.Game.Data.DesignTables.RowOptions"] = JsonOptions,
        ["Zorbani.Game.Core.Design.SpecData.RowOptions"] = JsonOptions,
        ["Zorbani.Game.World.CaptureBuildingToFile.Yaws"] = Constant,
        ["Zorbani.Game.World.CloudCover.Billows"] = "noise tables filled from a fixed seed and only sampled",
        ["Zorbani.Game.World.CloudCover.Warp"] = "noise tables filled from a fixed seed and only sampled",
        ["Zorbani.Game.World.EarthSurface.Continents"] = "noise tables filled from a fixed seed and only sampled",
        ["Zorbani.Game.World.EarthSurface.Detail"] = "noise tables filled from a fixed seed and only sampled",
        ["Zorbani.Game.UIKit.UEButton.JellySteps"] = Constant,
        ["Zorbani.Game.Services.Settings.PreferenceManager.Keys"] = Constant,
        ["Zorbani.Game.Services.Audio.SoundManager.BgmNames"] = Constant,
        ["Zorbani.Game.Services.Audio.SoundManager.SfxNames"] = Constant,
        ["Zorbani.Game.Screens.KeyShortcuts.TabKeys"] = Constant,
        ["Zorbani.Game.Screens.Popups.ShopPop.Amounts"] = Constant,
        ["Zorbani.Game.Screens.Popups.ShopPop.Packages"] = Constant,
        ["Zorbani.Game.Layouts.Tabs.CategoryPagesLayout.PageNames"] = Constant,
        ["Zorbani.Game.Layouts.Tabs.CategoryPagesLayout.Emblems"] = Constant,
        ["Zorbani.Game.Layouts.Tabs.TabPanelLayout.TabNames"] = Constant,
        ["Zorbani.Game.Layouts.Popups.ShopPopLayout.Contents"] = Constant,
        ["Zorbani.Game.Layouts.Popups.ShopPopLayout.ContentIcons"] = Constant,
        ["Zorbani.Game.Core.GameScenes.Flights"] = Constant,
        ["Zorbani.Game.Anim.SimpleTweenerEx.Functions"] = Constant,
    };

    /// <summary>
    /// One known type picks out each assembly. IsMutable also uses this array to tell types whose
    /// fields it should inspect from framework types.
    /// </summary>
    private static readonly Assembly[] Scanned = [typeof(GameHost).Assembly, typeof(GameStatics).Assembly];

    [Fact]
    public void EveryMutableStaticIsResetInOnePlaceOrAllowedForItsReason()
    {
        var listed = GameStatics.Resets.SelectMany(r => r.Fields.Select(f => Name(r.Owner, f))).ToHashSet();
        var found = MutableStatics().Select(f => Name(f.DeclaringType!, f.Name)).ToHashSet();

        var missing = found.Where(n => !listed.Contains(n) && !Allowed.ContainsKey(n)).Order().ToList();
        // The reverse check: an entry whose field was renamed, removed or made immutable must
        // leave its list, or the lists would slowly stop describing the code.
        var stale = listed.Concat(Allowed.Keys).Where(n => !found.Contains(n)).Order().ToList();

        Assert.True(missing.Count == 0, "Mutable statics neither reset by GameStatics nor allowed with a reason: " + string.Join(", ", missing));
        Assert.True(stale.Count == 0, "Listed, but no mutable static of that name: " + string.Join(", ", stale));
        // A field is either reset or excused, so no name may be on both lists.
        Assert.Empty(listed.Intersect(Allowed.Keys));
    }

    [Fact]
    public void APlayedGameLeavesTheNextHostNothingOfWhatTheListHolds()
    {
        Dictionary<string, object?> clean;
        Dictionary<string, object?> played;
        using (var first = HeadlessHost.Create().Build())
        {
            // Taken after the host is built but before the game is installed, so it holds the
            // values that a fresh host starts from.
            clean = Snapshot();
            ZorbaniGame.Install(first.Host, GameServices.Offline(first.Host));
            ZorbaniGame.Start(first.Host);
            first.StepFor(3f);
            // Moves the offset away from zero. With the toast and the loading popup below, it
            // dirties statics that the assertions look for by name.
            NetworkManager.SetServerTime(NetworkManager.NowMilliseconds + 60_000);
            ToastPop.ShowPopup("토스트", ToastPop.Duration.LONG);
            LoadingPop.ShowPopup();
            first.Step();
            // Must be read while the first host is still alive, before disposal can clear
            // anything.
            played = Snapshot();
        }

        // The game is not installed on this host: disposing the old host and building a new one
        // must be enough to restore the fields.
        using var second = HeadlessHost.Create().Build();
        var after = Snapshot();

        // The run must have set the ones the next host could trip over, or this proves nothing.
        var dirtied = played.Keys.Where(k => !Same(clean[k], played[k])).ToList();
        Assert.Contains(Name(typeof(ToastPop), "toastPopInstance"), dirtied);
        Assert.Contains(Name(typeof(NetworkManager), "gapSecond"), dirtied);
        Assert.Contains(Name(typeof(SceneSingleton<DataManager>), "__inst"), dirtied);
        Assert.Contains(Name(typeof(UEPopup), "popupCount"), dirtied);
        // Compares with the clean snapshot rather than with null or zero, so a field may have any
        // starting value as long as it returns to it.
        Assert.All(after, kv => Assert.True(Same(clean[kv.Key], kv.Value), kv.Key + " kept " + kv.Value + " into the next host"));
    }

    // The fields on the list, read now; a scene singleton's slot once per singleton class of the game.
    private static Dictionary<string, object?> Snapshot()
    {
        var values = new Dictionary<string, object?>();
        foreach (var (owner, fields, _) in GameStatics.Resets)
        {
            // An open generic type holds no static values; each closed type has its own copy. So
            // SceneSingleton<> is expanded to one closed type for every concrete class that
            // derives from it with itself as the argument, such as SceneSingleton<DataManager>.
            var owners = owner.IsGenericTypeDefinition
                ? typeof(GameStatics).Assembly.GetTypes().Where(t => !t.IsAbstract && Closes(t, owner)).Select(t => owner.MakeGenericType(t))
                : [owner];
            foreach (var type in owners)
            {
                foreach (var name in fields)
                {
                    var value = type.GetField(name, Statics)!.GetValue(null);
                    // A collection is kept as its count, because the object is often the same one
                    // before and after: by reference, a filled list would look unchanged, and the
                    // clean snapshot would change along with it.
                    values[Name(type, name)] = value is ICollection list ? list.Count : value;
                }
            }
        }

        return values;
    }

    /// <summary>
    /// Reflection boxes a value type anew on each read, so those are compared by value. Reference
    /// types must be the very same object, and two nulls count as the same.
    /// </summary>
    private static bool Same(object? a, object? b) => a is ValueType ? Equals(a, b) : ReferenceEquals(a, b);

    private static bool Closes(Type type, Type generic)
    {
        for (var t = type.BaseType; t is not null; t = t.BaseType)
        {
            // The argument must be the type itself. A class derived from DataManager would also
            // reach SceneSingleton<DataManager>, but it has no slot of its own and must not be
            // counted as an owner.
            if (t.IsGenericType && t.GetGenericTypeDefinition() == generic && t.GetGenericArguments()[0] == type)
            {
                return true;
            }
        }

        return false;
    }

    private static IEnumerable<FieldInfo> MutableStatics()
    {
        // Verdicts are shared by all fields of one scan, so a type used in many places is examined
        // once.
        var judged = new Dictionary<Type, bool>();
        foreach (var type in Scanned.SelectMany(a => a.GetTypes()))
        {
            // Closures and delegate caches the compiler makes hold nothing of the game's state.
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)))
            {
                continue;
            }

            foreach (var field in type.GetFields(Statics))
            {
                // A const is left out and a writable field is taken whatever its type. A readonly
                // field depends on its type: a readonly string is left out, a readonly string[] is
                // taken because its elements can be replaced.
                if (!field.IsLiteral && (!field.IsInitOnly || IsMutable(field.FieldType, judged)))
                {
                    yield return field;
                }
            }
        }
    }

    // Whether an object held in a readonly field can still change: arrays, collections, our classes with a field
    // that can change; not strings, delegates, read-only views, records of init-only values, or framework structs.
    private static bool IsMutable(Type type, Dictionary<Type, bool> judged)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || typeof(Delegate).IsAssignableFrom(type))
        {
            return false;
        }

        // A generic parameter could stand for any type, so it is counted as mutable.
        if (type.IsArray || type.IsGenericParameter)
        {
            return true;
        }

        if (judged.TryGetValue(type, out var known))
        {
            return known;
        }

        // A provisional answer that ends the recursion for types that refer to themselves. A class
        // with a readonly field of its own type meets this false on the inner visit, and its other
        // fields then decide.
        judged[type] = false;
        // The arms are tried from the top, so their order matters. Interfaces go by name, Lazy by
        // the value it holds, and scanned types by their fields, before the general rule that
        // framework structs do not count. What is left are framework classes, which count as
        // mutable apart from the three named: a Dictionary does, an Encoding does not.
        var mutable = type switch
        {
            { IsInterface: true } => !type.Name.StartsWith("IReadOnly", StringComparison.Ordinal) && !type.Name.StartsWith("IEnumerable", StringComparison.Ordinal),
            { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(Lazy<>) => IsMutable(type.GetGenericArguments()[0], judged),
            _ when Scanned.Contains(type.Assembly) => HasChangingField(type, judged),
            { IsValueType: true } => false,
            _ => type != typeof(CompositeFormat) && type != typeof(HttpMethod) && !typeof(Encoding).IsAssignableFrom(type),
        };
        judged[type] = mutable;
        return mutable;
    }

    // A readonly struct field cannot be changed through, so only what a struct's fields point to counts.
    private static bool HasChangingField(Type type, Dictionary<Type, bool> judged)
    {
        // Climbs through the base types but stops at the first one outside the scanned assemblies,
        // so fields inherited from a framework class are not examined.
        for (var t = type; t is not null && Scanned.Contains(t.Assembly); t = t.BaseType)
        {
            // In a class, one field that is not readonly is enough. In a struct it is not: one
            // holding a plain int does not count, while one holding an int[] does, because the
            // array can still change.
            if (t.GetFields(Fields).Any(f => (!f.IsInitOnly && !type.IsValueType) || IsMutable(f.FieldType, judged)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// For a closed generic type FullName spells out its arguments with their assembly details,
    /// while ToString gives only the type names, which keeps the key short and free of assembly
    /// versions.
    /// </summary>
    private static string Name(Type owner, string field) => (owner.IsGenericType ? owner.ToString() : owner.FullName) + "." + field;
}
