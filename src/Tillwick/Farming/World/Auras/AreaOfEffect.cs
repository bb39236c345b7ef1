/*
 * Measures the object's position and radius, then compares the cells in reach with those held from
 * the last time. OnUpdate calls UpdateBounds when something changed or an update is forced; that
 * drops the cells out of range first and then visits those within. m_AffectedCoords holds the
 * cells entered and not yet left, which decides between enter and stay. Reports pass through
 * virtual methods, so a subclass can act on them or replace the events.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Auras;

/// <summary>Keeps the set of cells within a radius of its object and reports those that enter, stay and leave.</summary>
public class AreaOfEffect : FarmingBehaviour
{
    [Authored]
    private float m_Radius = 1f;

    /// <summary>
    /// Repeats the update each frame at rest, so stays keep being reported; otherwise they come
    /// only with a change.
    /// </summary>
    [Authored]
    private bool m_UpdateWithoutMoving;

    /// <summary>
    /// When off, UpdateBounds has to be called from outside, and OnAreaUpdate does not run.
    /// </summary>
    [Authored]
    private bool m_UpdateEveryFrame = true;

    [Authored]
    private CellDetectionMode m_DetectionMode;

    /// <summary>A picture of the area, scaled to the radius.</summary>
    [Authored]
    private Transform? m_RadiusGraphicPivot;

    private readonly List<Vector2Int> m_AffectedCoords = [];
    private IAreaOfEffectOverride? m_Override;
    private Vector2 m_MeasuredPosition;
    private float m_MeasuredRadius;
    private bool m_NeedsUpdate;

    [Authored]
    public WiredEvent<Vector2Int> OnCellEnter { get; private set; } = new();

    [Authored]
    public WiredEvent<Vector2Int> OnCellStay { get; private set; } = new();

    [Authored]
    public WiredEvent<Vector2Int> OnCellExit { get; private set; } = new();

    public float Radius
    {
        // An override on the object wins, but it is fetched in OnStart; until then the authored
        // radius applies.
        get => m_Override?.Radius ?? m_Radius;
        set
        {
            m_Radius = value;
            m_Override?.Radius = value;
            m_NeedsUpdate = true;
        }
    }

    /// <summary>Where the object was when the cells were last worked out.</summary>
    public Vector2 Position2D
    {
        get => m_MeasuredPosition;
        set => (m_MeasuredPosition, m_NeedsUpdate) = (value, true);
    }

    public bool UpdateEveryFrame
    {
        get => m_UpdateEveryFrame;
        set => m_UpdateEveryFrame = value;
    }
    public bool UpdateWithoutMoving
    {
        get => m_UpdateWithoutMoving;
        set => m_UpdateWithoutMoving = value;
    }
    public CellDetectionMode DetectionMode
    {
        get => m_DetectionMode;
        set => m_DetectionMode = value;
    }

    /// <summary>The square of cells that was searched.</summary>
    public RectInt RadiusRectInt { get; private set; }

    /// <summary>The world area of that square.</summary>
    public Rect RadiusRect { get; private set; }

    public bool IsCellWithinRadius(Vector2Int cellCoord)
    {
        // The distance is taken to the cell's centre, and ClosestPoint allows one cell width more.
        // With cells 1 wide and a radius of 2, a centre 2.8 away is within reach for ClosestPoint
        // only.
        var reach = m_MeasuredRadius + (m_DetectionMode == CellDetectionMode.ClosestPoint ? World.CellSize.X : 0f);
        return Vector2.Distance(m_MeasuredPosition, World.CellWorldCenter(cellCoord)) <= reach;
    }

    public void UpdateBounds()
    {
        // Cleared before the events run, so a handler that changes Radius still gets another
        // update.
        m_NeedsUpdate = false;
        m_MeasuredPosition = Transform.Position2D;
        m_MeasuredRadius = Radius;

        var min = World.WorldToCellCoord(m_MeasuredPosition - new Vector2(m_MeasuredRadius));
        // The extra 1 makes up for the far edge, which the size leaves out. With cells 1 wide
        // counted from 0, x = 5.5 and radius 1 give 4 and 7, a width of 3 for columns 4, 5 and 6.
        var max = World.WorldToCellCoord(m_MeasuredPosition + new Vector2(m_MeasuredRadius + 1f));
        RadiusRectInt = new RectInt(min, max - min);
        RadiusRect = Rect.FromCorners(World.CellWorldOrigin(min), World.CellWorldOrigin(max));
        m_RadiusGraphicPivot?.LocalScale = new Vector3(m_MeasuredRadius);

        // The rectangles and the picture stay current, but cells already held are neither dropped
        // nor visited.
        if (m_DetectionMode == CellDetectionMode.Disabled)
            return;

        DropCellsOutOfRange();
        VisitCellsInRange();
    }

    protected virtual void OnEnterCell(Vector2Int cellCoord) => OnCellEnter.Invoke(cellCoord);

    protected virtual void OnStayCell(Vector2Int cellCoord) => OnCellStay.Invoke(cellCoord);

    protected virtual void OnExitCell(Vector2Int cellCoord) => OnCellExit.Invoke(cellCoord);

    /// <summary>An aura's own work for the frame, after the cells are up to date.</summary>
    protected virtual void OnAreaUpdate() { }

    protected override void OnStart() => m_Override = Get<IAreaOfEffectOverride>();

    protected override void OnEnable()
    {
        // The list was emptied on disabling, so an update is forced to enter the cells again even
        // if the object has not moved.
        m_NeedsUpdate = true;
        m_RadiusGraphicPivot?.SceneObject.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (!m_UpdateEveryFrame)
            return;

        var hasChanged = Transform.Position2D != m_MeasuredPosition || Radius != m_MeasuredRadius;
        if (hasChanged || m_NeedsUpdate || m_UpdateWithoutMoving)
            UpdateBounds();
        OnAreaUpdate();
    }

    protected override void OnDisable()
    {
        // Each held cell gets its exit, except while the stage unloads; the list is emptied either
        // way.
        if (!Stage.IsUnloading)
            m_AffectedCoords.ForEach(OnExitCell);
        m_AffectedCoords.Clear();
        m_RadiusGraphicPivot.OrNull?.SceneObject.SetActive(false);
    }

    private void DropCellsOutOfRange()
    {
        // Backwards, so that RemoveAt does not shift the cells still to be checked.
        for (var i = m_AffectedCoords.Count - 1; i >= 0; i--)
        {
            var cellCoord = m_AffectedCoords[i];
            if (IsCellWithinRadius(cellCoord))
                continue;

            m_AffectedCoords.RemoveAt(i);
            OnExitCell(cellCoord);
        }
    }

    private void VisitCellsInRange()
    {
        foreach (var cellCoord in RadiusRectInt)
        {
            if (!IsCellWithinRadius(cellCoord))
                continue;

            // A new cell gets only its enter here; its first stay comes with the next update. The
            // list is searched for each cell in range, so the cost climbs steeply with the radius.
            if (m_AffectedCoords.Contains(cellCoord))
            {
                OnStayCell(cellCoord);
            }
            else
            {
                m_AffectedCoords.Add(cellCoord);
                OnEnterCell(cellCoord);
            }
        }
    }
}
