/*
 * Filters physics contacts and raises enter, stay and exit events for those accepted. Subclasses
 * translate their own kind of callback into OnObjectEnter, OnObjectStay or OnObjectExit, and each
 * of these asks Accepts anew. Filters changed in the middle of a contact therefore count at once,
 * and an entry that was raised may get no matching exit.
 */
namespace Tillwick.Toolkit.Events;

/// <summary>Raises events for the contacts that pass its layer, tag and name filters.</summary>
public abstract class EventOnPhysics : Component
{
    /// <summary>
    /// Matched as a part of the name with letter case kept: "ball" accepts "Football" but not
    /// "Ball".
    /// </summary>
    [Authored]
    private string m_NameFilter = "";

    [Authored]
    private string m_TagFilter = "";

    [Authored]
    private LayerMask m_LayerFilter = LayerMask.All;

    [Authored]
    private WiredEvent m_OnEnter = new();

    [Authored]
    private WiredEvent m_OnStay = new();

    [Authored]
    private WiredEvent m_OnExit = new();

    public string NameFilter
    {
        get => m_NameFilter;
        set => m_NameFilter = value;
    }

    public string TagFilter
    {
        get => m_TagFilter;
        set => m_TagFilter = value;
    }

    public LayerMask LayerFilter
    {
        get => m_LayerFilter;
        set => m_LayerFilter = value;
    }

    public WiredEvent OnEnter => m_OnEnter;

    public WiredEvent OnStay => m_OnStay;

    public WiredEvent OnExit => m_OnExit;

    /// <summary>The object of the last accepted entry.</summary>
    public SceneObject? LastContact { get; set; }

    protected void OnObjectEnter(SceneObject other)
    {
        if (!Accepts(other))
            return;

        // Set before the event is raised, so that a response can read which object came in.
        // Staying and leaving do not touch it, so it still names that object after the contact
        // ends.
        LastContact = other;
        m_OnEnter.Invoke();
    }

    protected void OnObjectStay(SceneObject other)
    {
        if (Accepts(other))
            m_OnStay.Invoke();
    }

    protected void OnObjectExit(SceneObject other)
    {
        if (Accepts(other))
            m_OnExit.Invoke();
    }

    /// <summary>Whether this listener is running and the other object passes all three filters.</summary>
    protected bool Accepts(SceneObject other) =>
        IsRunning
        && m_LayerFilter.Contains(other.Layer)
        && (m_TagFilter == "" || other.Tag == m_TagFilter)
        && other.Name.Contains(m_NameFilter, StringComparison.Ordinal);
}
