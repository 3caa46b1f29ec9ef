/*
 * Drives overlapping colliders through fixed steps and reads back what their components heard.
 * Pair gives the usual scene, a trigger sphere A and a box B, each with a ContactRecorder; Take
 * returns the messages since the last call, so an assertion covers only the steps just run.
 * Moving, disabling or destroying something shows up at the next fixed step. The two allocation
 * tests use Counter instead and step Host.Physics directly.
 */
using System.Numerics;
using Zorbani.Engine.Physics;

namespace Zorbani.Engine.Tests.Physics;

public class TriggerContactTests
{
    [Fact]
    public void EnterOnTheFirstStepStayOnTheNextExitWhenApart()
    {
        using var t = new PhysicsHost();
        var (a, b) = Pair(t);

        t.FixedStep();
        Assert.Equal(["Enter:B"], a.Take());
        Assert.Equal(["Enter:A"], b.Take());

        t.FixedStep();
        t.FixedStep();
        Assert.Equal(["Stay:B", "Stay:B"], a.Take());
        Assert.Equal(["Stay:A", "Stay:A"], b.Take());

        b.Transform.Position = new Vector3(5f, 0f, 0f);
        // The second step shows that Exit comes once: a repeat would add another entry to Take.
        t.FixedStep();
        t.FixedStep();
        Assert.Equal(["Exit:B"], a.Take());
        Assert.Equal(["Exit:A"], b.Take());
        Assert.Equal(0, t.Host.Physics.ContactCount);

        b.Transform.Position = new Vector3(1f, 0f, 0f);
        t.FixedStep();
        Assert.Equal(["Enter:B"], a.Take());
    }

    [Fact]
    public void DisablingAColliderEndsItsContacts()
    {
        using var t = new PhysicsHost();
        var (a, b) = Pair(t);
        t.FixedStep();
        a.Take();
        b.Take();

        // Only the collider goes; B's object stays active, so B hears the Exit as well, unlike a
        // deactivated or destroyed object.
        b.SceneObject.GetComponent<Collider>()!.Enabled = false;
        t.FixedStep();
        t.FixedStep();
        Assert.Equal(["Exit:B"], a.Take());
        Assert.Equal(["Exit:A"], b.Take());

        b.SceneObject.GetComponent<Collider>()!.Enabled = true;
        t.FixedStep();
        Assert.Equal(["Enter:B"], a.Take());
    }

    [Fact]
    public void DeactivatedOrDestroyedObjectsLeaveWithoutHearingIt()
    {
        using var t = new PhysicsHost();
        var (a, b) = Pair(t);
        // C's centre lies on A's surface on the side away from B, so A holds two contacts and each
        // can end in its own way.
        var c = t.Sphere("C", new Vector3(-1f, 0f, 0f)).SceneObject.AddComponent<ContactRecorder>();
        t.FixedStep();
        t.FixedStep();
        a.Take();
        b.Take();
        c.Take();

        b.SceneObject.SetActive(false);
        c.SceneObject.Destroy();
        t.FixedStep();
        // Sorted, because the order in which the two exits arrive is not part of the check.
        Assert.Equal(["Exit:B", "Exit:C"], a.Take().Order());
        Assert.Empty(b.Messages);
        Assert.Empty(c.Messages);

        t.FixedStep();
        Assert.Empty(a.Messages);
        Assert.Equal(0, t.Host.Physics.ContactCount);
    }

    [Fact]
    public void EveryComponentOnBothObjectsHearsIt()
    {
        using var t = new PhysicsHost();
        var (a, b) = Pair(t);
        var second = a.SceneObject.AddComponent<ContactRecorder>();
        var off = b.SceneObject.AddComponent<ContactRecorder>();
        // Disabling a component does not silence it: off still hears Enter, whereas disabling a
        // Collider ends its contacts.
        off.Enabled = false;

        t.FixedStep();

        Assert.Equal(["Enter:B"], second.Take());
        Assert.Equal(["Enter:A"], off.Take());
        Assert.Equal(["Enter:A"], b.Take());
    }

    [Fact]
    public void SolidPairsAndCollidersOfOneObjectMakeNoContact()
    {
        using var t = new PhysicsHost();
        var a = t.Sphere("A", Vector3.Zero, radius: 1f);
        var rec = a.SceneObject.AddComponent<ContactRecorder>();
        a.SceneObject.AddComponent(new BoxCollider { IsTrigger = true });
        // At 0.9 from the centre both solids overlap A's solid sphere of radius 1 too, so counting
        // a solid pair would push ContactCount above 2.
        t.Box("Solid", new Vector3(0f, 0.9f, 0f));
        var solid = t.Sphere("SolidToo", new Vector3(0f, -0.9f, 0f)).SceneObject.AddComponent<ContactRecorder>();

        t.FixedStep();

        // Only the object's own trigger box touches the two solids; its sphere is solid too.
        Assert.Equal(["Enter:Solid", "Enter:SolidToo"], rec.Take().Order());
        Assert.Equal(["Enter:A"], solid.Take());
        Assert.Equal(2, t.Host.Physics.ContactCount);
    }

    [Fact]
    public void AHookThatThrowsIsLoggedAndOthersStillHear()
    {
        using var t = new PhysicsHost();
        var (a, b) = Pair(t);
        a.SceneObject.AddComponent<Thrower>();
        // Added after Thrower, so its Enter shows that the exception did not stop the messages to
        // the object's other components.
        var after = a.SceneObject.AddComponent<ContactRecorder>();

        t.FixedStep();

        Assert.Equal(["Enter:B"], after.Take());
        Assert.Equal(["Enter:A"], b.Take());
        Assert.Equal(1, t.Lines.Count(Zorbani.Engine.Logging.LogLevel.Error));
    }

    [Fact]
    public void SteadyContactsDoNotAllocate()
    {
        using var t = new PhysicsHost();
        for (var i = 0; i < 20; i++)
        {
            t.Sphere("T" + i, new Vector3(i * 0.5f, 0f, 0f), trigger: true).SceneObject.AddComponent<Counter>();
            t.Box("B" + i, new Vector3(i * 0.5f, 0.8f, 0f), new Vector3(0f, 0f, 10f * i));
        }

        // The first step makes the contacts and the second gives the first stays, so the measured
        // loop holds repeated stays alone.
        t.Host.Physics.FixedStep();
        t.Host.Physics.FixedStep();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            t.Host.Physics.FixedStep();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // A scene without contacts would pass the byte check as well, so this proves that there
        // was something to measure.
        Assert.True(t.Host.Physics.ContactCount > 20);
    }

    // The first stay is the contact sets' first match: nothing may be set up lazily there, mid-game.
    [Fact]
    public void AContactsFirstStaysAllocateNothing()
    {
        using var t = new PhysicsHost();
        var counter = t.Sphere("T", Vector3.Zero, trigger: true).SceneObject.AddComponent<Counter>();
        t.Box("B", new Vector3(0.5f, 0f, 0f));
        t.Host.Physics.FixedStep();

        // Read after a single step, the one that sends Enter, so the two measured steps are the
        // very first stays.
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Host.Physics.FixedStep();
        t.Host.Physics.FixedStep();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Counter ignores Enter, so three steps give a count of 2.
        Assert.Equal(2, counter.Count);
    }

    /// <summary>
    /// B's centre at x 1 lies on the surface of A's sphere of radius 1, so the two overlap from the
    /// start. Only A is a trigger, which is enough for both to hear messages.
    /// </summary>
    private static (ContactRecorder A, ContactRecorder B) Pair(PhysicsHost t)
    {
        var a = t.Sphere("A", Vector3.Zero, radius: 1f, trigger: true).SceneObject.AddComponent<ContactRecorder>();
        var b = t.Box("B", new Vector3(1f, 0f, 0f)).SceneObject.AddComponent<ContactRecorder>();
        return (a, b);
    }

    private sealed class Thrower : Zorbani.Engine.Core.Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Zorbani.Engine.Core.Component
    {
        public int Count { get; private set; }

        /// <summary>
        /// A bare increment, where ContactRecorder would build a string and grow a list inside the
        /// measured steps.
        /// </summary>
        protected internal override void OnTriggerStay(Collider other) => Count++;
    }
}
