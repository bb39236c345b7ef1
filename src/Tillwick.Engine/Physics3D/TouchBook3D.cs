using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Tillwick.Engine.Physics3D;

/// <summary>All 3D touches that someone listens for, kept so that every enter is answered by exactly one exit.</summary>
internal sealed class TouchBook3D
{
    private const Callbacks TriggerCallbacks = Callbacks.TriggerEnter | Callbacks.TriggerStay | Callbacks.TriggerExit;

    private readonly List<Touch3D> m_Touches = [];
    private readonly Stack<Touch3D> m_Spare = [];
    private readonly List<IDynamicTreeProxy> m_Near = [];
    private int m_Step;

    /// <summary>
    /// Finds what overlaps a trigger now, whatever moves it or them: the solver itself never presses a trigger, nor
    /// looks at pairs of which neither side moves by its own velocity.
    /// </summary>
    public void Review(Collider3D trigger, World world)
    {
        var shapes = trigger.Shapes;
        bool? listens = null;
        foreach (var shape in shapes)
        {
            m_Near.Clear();
            var box = shape.WorldBoundingBox;
            world.DynamicTree.Query(m_Near, box);
            foreach (var proxy in m_Near)
            {
                if (
                    Physics3D.OwnerOf(proxy) is { } other
                    && other != trigger
                    && Physics3D.CanMeet(trigger, other)
                    && (
                        (listens ??= Touch3D.Listens(trigger, TriggerCallbacks))
                        || Touch3D.Listens(other, TriggerCallbacks)
                    )
                    && Physics3D.Overlap(shape, (RigidBodyShape)proxy)
                )
                    Confirm(new Collision3D(trigger, other, default, default, default), isSolid: false);
            }
        }

        m_Near.Clear();
    }

    public void Confirm(Collision3D contact, bool isSolid)
    {
        if (Find(contact.Own, contact.Other, isSolid) is not { } touch)
        {
            touch = m_Spare.Count > 0 ? m_Spare.Pop() : new Touch3D();
            touch.Begin(contact, isSolid);
            m_Touches.Add(touch);
        }

        if (touch.Contact.Own == contact.Own)
            touch.Contact = contact;
        else if (isSolid)
            touch.Contact = contact.Mirrored;
        touch.ConfirmedAt = m_Step;
    }

    /// <summary>Runs the step's callbacks, exits first, so that moving from one area to the next never counts two.</summary>
    public void Announce()
    {
        // Pairs at rest are no longer looked at by the solver, and touch as they did.
        for (int i = 0; i < m_Touches.Count; i++)
        {
            var touch = m_Touches[i];
            if (touch.ConfirmedAt != m_Step && !touch.IsOver && !(touch.IsSolid && touch.IsAtRest))
                touch.End();
        }

        for (int i = 0; i < m_Touches.Count; i++)
            m_Touches[i].Announce();

        Recycle();
        m_Step++;
    }

    public void Clear()
    {
        m_Touches.Clear();
        m_Spare.Clear();
        m_Step = 0;
    }

    private static Touch3D? Find(Collider3D a, Collider3D b, bool isSolid)
    {
        foreach (var touch in a.Touches.Count < b.Touches.Count ? a.Touches : b.Touches)
        {
            var (own, other) = (touch.Contact.Own, touch.Contact.Other);
            if (touch.IsSolid == isSolid && ((own == a && other == b) || (own == b && other == a)))
                return touch;
        }

        return null;
    }

    private void Recycle()
    {
        foreach (var touch in m_Touches)
        {
            if (!touch.IsOver)
                continue;

            touch.Contact = default;
            m_Spare.Push(touch);
        }

        m_Touches.RemoveAll(static touch => touch.IsOver);
    }
}
