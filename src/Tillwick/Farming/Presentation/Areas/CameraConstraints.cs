/*
 * Keeps a static list of the constraints that are awake, so that others can look one up by its ID.
 * Each joins the list in OnWake, leaves it in OnDestroy, and holds a rectangle taken from its
 * collider's bounds.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Areas;

/// <summary>The rectangle that the view must stay in while the hero is in one area.</summary>
public class CameraConstraints : FarmingBehaviour
{
    private static readonly List<CameraConstraints> cameraConstraints = [];

    [Authored]
    private bool m_AllowsCameraDragging = true;

    [Authored]
    private string m_AnalyticsScreenName = "";

    [Authored]
    private CameraConstraintsID m_CameraConstraintsID;

    [Authored]
    private Collider2D m_ConstraintsArea;

    public bool AllowsCameraDragging => m_AllowsCameraDragging;
    public string AnalyticsScreenName => m_AnalyticsScreenName;
    public CameraConstraintsID ConstraintsID => m_CameraConstraintsID;
    public Collider2D ConstraintsArea => m_ConstraintsArea;
    /// <summary>
    /// A stored copy: if the collider moves or changes, this stays as it was until
    /// UpdateConstraintBounds runs.
    /// </summary>
    public Rect ConstraintsRect { get; protected set; }

    public static bool Exists(CameraConstraintsID id) => Get(id) is not null;

    public static CameraConstraints? Get(CameraConstraintsID id)
    {
        foreach (var constraints in cameraConstraints)
        {
            // If two share an ID, the one that woke first is returned.
            if (constraints.ConstraintsID == id)
                return constraints;
        }

        return null;
    }

    public override string GetLogPrefix() => $"Camera Constraints - {SceneObject.Name}";

    /// <summary>
    /// Subclasses override this to choose another area.
    /// </summary>
    public virtual void UpdateConstraintBounds() => ConstraintsRect = m_ConstraintsArea.Bounds.Rect;

    protected override void OnWake()
    {
        ConstraintsRect = m_ConstraintsArea.Bounds.Rect;
        cameraConstraints.Add(this);
    }

    /// <summary>
    /// An override must call this, or the static list would keep a destroyed entry.
    /// </summary>
    protected override void OnDestroy() => cameraConstraints.Remove(this);
}
