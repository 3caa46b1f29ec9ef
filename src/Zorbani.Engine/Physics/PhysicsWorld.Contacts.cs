using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;

namespace Zorbani.Engine.Physics;

/// <summary>
/// Trigger contacts, as the usual engines report them: OnTriggerEnter on the first fixed step a pair overlaps,
/// OnTriggerStay on every following one, OnTriggerExit on the first step it no longer does, also when one of the
/// two was disabled or destroyed since. Exits of a step go out before its enters and stays, so the last message a
/// component gets in a step describes the contacts that hold now. Pairs need at least one trigger; colliders on
/// one object never touch each other. Messages reach every live component on both objects (disabled ones
/// included), each getting the other collider; components on inactive or destroyed objects get none.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> snapshot = [];
    private readonly List<WorldShape> shapes = [];
    // Sized for a scene's usual contacts, so they do not grow when the first contacts come mid-game.
    private readonly List<ContactPair> entered = new(64);
    private readonly List<ContactPair> stayed = new(64);
    private readonly List<ContactPair> exited = new(64);
    private HashSet<ContactPair> previous = new(64, ContactPair.Comparer);
    private HashSet<ContactPair> current = new(64, ContactPair.Comparer);

    /// <summary>Pairs in contact after the last fixed step.</summary>
    public int ContactCount => previous.Count;

    internal void FixedStep()
    {
        FindContacts();
        Deliver(exited, Kind.Exit);
        Deliver(entered, Kind.Enter);
        Deliver(stayed, Kind.Stay);
    }

    private void FindContacts()
    {
        snapshot.Clear();
        shapes.Clear();
        foreach (var c in colliders)
        {
            if (c.IsActiveAndEnabled)
            {
                snapshot.Add(c);
                shapes.Add(c.GetWorldShape());
            }
        }

        current.Clear();
        entered.Clear();
        stayed.Clear();
        exited.Clear();
        for (var i = 0; i < snapshot.Count; i++)
        {
            var a = snapshot[i];
            for (var j = i + 1; j < snapshot.Count; j++)
            {
                var b = snapshot[j];
                if ((!a.IsTrigger && !b.IsTrigger) || a.SceneObject == b.SceneObject ||
                    !WorldShape.MayOverlap(shapes[i], shapes[j]) || !Overlap.Test(shapes[i], shapes[j]))
                {
                    continue;
                }

                var pair = new ContactPair(a, b);
                current.Add(pair);
                (previous.Contains(pair) ? stayed : entered).Add(pair);
            }
        }

        foreach (var pair in previous)
        {
            if (!current.Contains(pair))
            {
                exited.Add(pair);
            }
        }

        (previous, current) = (current, previous);
    }

    private static void Deliver(List<ContactPair> pairs, Kind kind)
    {
        foreach (var pair in pairs)
        {
            Send(pair.A.SceneObject, pair.B, kind);
            Send(pair.B.SceneObject, pair.A, kind);
        }
    }

    private static void Send(SceneObject target, Collider other, Kind kind)
    {
        if (!target.ActiveInHierarchy)
        {
            return;
        }

        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case Kind.Enter:
                        c.OnTriggerEnter(other);
                        break;
                    case Kind.Stay:
                        c.OnTriggerStay(other);
                        break;
                    default:
                        c.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Error(e.ToString());
            }
        }
    }

    private enum Kind
    {
        Enter,
        Stay,
        Exit,
    }
}
