namespace Tillwick.Engine.Physics;

/// <summary>All touches that someone listens for, kept so that every enter is answered by exactly one exit.</summary>
internal sealed class TouchBook
{
    private const Callbacks TriggerCallbacks = Callbacks.TriggerEnter | Callbacks.TriggerStay | Callbacks.TriggerExit;

    private readonly List<Touch> m_Touches = [];
    private readonly Stack<Touch> m_Spare = [];
    private readonly List<Touch> m_Doubted = [];
    private int m_Step;

    /// <summary>Looks again at everything round a collider that moved or changed; those that did not cost nothing.</summary>
    public void Review(Collider2D collider, ColliderGrid grid)
    {
        foreach (var touch in collider.Touches)
        {
            if (!touch.IsSolid)
                m_Doubted.Add(touch);
        }

        // A pair in which both moved is looked at once: the one looked round first has already met this one.
        using var lease = ListPool<Collider2D>.Rent(out var near);
        grid.Review(collider, m_Step + 1, near);

        // Most colliders find nobody, so whether anyone listens is asked only of those with company.
        bool? listens = null;
        foreach (var other in near)
        {
            if (
                (collider.IsTrigger || other.IsTrigger)
                && Physics2D.CanMeet(collider, other)
                && ((listens ??= Touch.Listens(collider, TriggerCallbacks)) || Touch.Listens(other, TriggerCallbacks))
                && collider.Overlaps(other)
            )
                Confirm(new Collision2D(collider, other, default, default), isSolid: false);
        }
    }

    public void Confirm(Collision2D contact, bool isSolid)
    {
        if (Find(contact.Own, contact.Other, isSolid) is not { } touch)
        {
            touch = m_Spare.Count > 0 ? m_Spare.Pop() : new Touch();
            touch.Begin(contact, isSolid);
            m_Touches.Add(touch);
        }

        if (touch.Contact.Own == contact.Own)
            touch.Contact = contact;
        touch.ConfirmedAt = m_Step;
    }

    /// <summary>Runs the step's callbacks, exits first, so that moving from one area to the next never counts two.</summary>
    public void Announce()
    {
        foreach (var touch in m_Touches)
        {
            if (touch.IsSolid)
                m_Doubted.Add(touch);
        }

        foreach (var touch in m_Doubted)
        {
            if (touch.ConfirmedAt != m_Step)
                touch.End();
        }

        foreach (var touch in m_Touches)
            touch.Announce();

        m_Doubted.Clear();
        Recycle();
        m_Step++;
    }

    private static Touch? Find(Collider2D a, Collider2D b, bool isSolid)
    {
        foreach (var touch in a.Touches.Count < b.Touches.Count ? a.Touches : b.Touches)
        {
            var (own, other, _, _) = touch.Contact;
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
