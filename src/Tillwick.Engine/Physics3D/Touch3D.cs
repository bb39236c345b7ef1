namespace Tillwick.Engine.Physics3D;

/// <summary>Two 3D colliders that overlap or press on each other, and which of them has been told.</summary>
internal sealed class Touch3D
{
    private bool m_FirstKnows;
    private bool m_SecondKnows;

    /// <summary>As the first collider sees it.</summary>
    public Collision3D Contact { get; set; }

    public bool IsSolid { get; private set; }

    public bool IsOver { get; private set; }

    /// <summary>The step that last found the two touching.</summary>
    public int ConfirmedAt { get; set; }

    /// <summary>Neither side moves: the solver stops looking at such a pair, and it touches as it did.</summary>
    public bool IsAtRest => Contact.Own.IsAtRest && Contact.Other.IsAtRest;

    public static bool Listens(Collider3D collider, Callbacks callbacks) =>
        Listens(collider.SceneObject, callbacks) || (collider.Body is { } body && Listens(body.SceneObject, callbacks));

    public void Begin(Collision3D contact, bool isSolid)
    {
        (Contact, IsSolid, IsOver) = (contact, isSolid, false);
        contact.Own.Touches.Add(this);
        contact.Other.Touches.Add(this);
    }

    /// <summary>Tells each side that the touch began or goes on. A handler may end it before the other side hears.</summary>
    public void Announce()
    {
        if (!IsOver)
            TellPresent(ref m_FirstKnows, Contact);
        if (!IsOver)
            TellPresent(ref m_SecondKnows, Contact.Mirrored);
    }

    /// <summary>Tells exactly the sides that heard of the beginning.</summary>
    public void End()
    {
        if (IsOver)
            return;

        IsOver = true;
        Contact.Own.Touches.Remove(this);
        Contact.Other.Touches.Remove(this);
        TellOver(ref m_FirstKnows, Contact);
        TellOver(ref m_SecondKnows, Contact.Mirrored);
    }

    private static bool Listens(SceneObject holder, Callbacks callbacks) => (holder.Overridden & callbacks) != 0;

    private static void Tell(Callbacks callback, in Collision3D contact)
    {
        Tell(contact.Own.SceneObject, callback, contact);
        if (contact.Own.Body is { } body && body.SceneObject != contact.Own.SceneObject)
            Tell(body.SceneObject, callback, contact);
    }

    // Disabled components hear too: one that is switched off inside a trigger must still learn that it left.
    private static void Tell(SceneObject holder, Callbacks callback, in Collision3D contact)
    {
        if (!Listens(holder, callback))
            return;

        for (int i = 0; i < holder.ComponentList.Count; i++)
        {
            if (holder.ComponentList[i] is { IsAwake: true, IsDestroyed: false } component)
                component.Call(callback, contact);
        }
    }

    private void TellPresent(ref bool knows, in Collision3D contact)
    {
        var callback = (IsSolid, knows) switch
        {
            (true, false) => Callbacks.CollisionEnter,
            (true, true) => Callbacks.CollisionStay,
            (false, false) => Callbacks.TriggerEnter,
            (false, true) => Callbacks.TriggerStay,
        };
        knows = true;
        Tell(callback, contact);
    }

    private void TellOver(ref bool knows, in Collision3D contact)
    {
        if (!knows)
            return;

        knows = false;
        if (!Stage.IsUnloading)
            Tell(IsSolid ? Callbacks.CollisionExit : Callbacks.TriggerExit, contact);
    }
}
