/*
 * Moves a cloud that lives on two clocks: Lifespan runs down while it drifts, UseTime while a
 * pointer holds it, and it is destroyed when the running one reaches zero. Pointer and drag events
 * go through Grab and Release, which set m_HoldingPointer; OnUpdate reads that field to choose
 * between drifting and watering. The clocks and the drift angle are kept in the entity's data
 * under ids from RegisterCustomProperties, so the ids must exist before the properties are used.
 */
using MardoviUtils;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Records;

namespace Tillwick.Farming.World.Furniture;

/// <summary>A drifting rain cloud that waters the ground for as long as the player drags it about.</summary>
public sealed class FarmingWorldCloud
    : FarmingWorldEntity,
        IPointerDownHandler,
        IPointerUpHandler,
        IPotentialDragHandler
{
    [GameDesignParam]
    public static float influenceWidth = 1f;

    [GameDesignParam]
    public static float influenceHeight = 1f;

    [GameDesignParam]
    public static float moveSpeed = 1f;

    [GameDesignParam]
    public static float minUseTime = 20f;

    [GameDesignParam]
    public static float maxUseTime = 20f;

    [GameDesignParam]
    public static float minLifespan = 20f;

    [GameDesignParam]
    public static float maxLifespan = 20f;

    [Authored]
    private Animator? animator;

    private int m_UseTimeID;
    private int m_LifespanID;
    private int m_MoveAngleID;
    private int? m_HoldingPointer;
    private Vector2 m_GripOffset;

    /// <summary>Seconds of watering left.</summary>
    public float UseTime
    {
        get => Data.GetFloatProperty(m_UseTimeID);
        set => Data.SetFloatProperty(m_UseTimeID, value);
    }

    /// <summary>Seconds of drifting left.</summary>
    public float Lifespan
    {
        get => Data.GetFloatProperty(m_LifespanID);
        set => Data.SetFloatProperty(m_LifespanID, value);
    }

    /// <summary>The direction of the drift, in radians.</summary>
    public float MoveAngle
    {
        get => Data.GetFloatProperty(m_MoveAngleID);
        set => Data.SetFloatProperty(m_MoveAngleID, value);
    }

    public override FarmingWorldEntityData CreateData()
    {
        // The base call comes first, since the setters below write through Data.
        var data = base.CreateData();
        UseTime = Rng.Range(minUseTime, maxUseTime);
        Lifespan = Rng.Range(minLifespan, maxLifespan);
        MoveAngle = Rng.Range(0f, MathF.Tau);
        return data;
    }

    public void WaterCells()
    {
        var area = Rect.Around(Position2D, World.CellSize * new Vector2(influenceWidth, influenceHeight));
        var first = World.WorldToCellCoord(area.Min);
        // Both corner cells count, hence the added one: an area from 5.3 to 6.3 cells runs from
        // cell 5 to cell 6, and 6 - 5 + 1 = 2 columns are visited.
        foreach (var coordinate in new RectInt(first, World.WorldToCellCoord(area.Max) - first + Vector2Int.One))
        {
            if (World.GetCell(coordinate) is { } cell && (cell.IsClear || cell.IsTilled || cell.IsCrop))
                cell.TryPerformAction(CellAction.Water);
        }
    }

    /// <summary>
    /// Without the threshold the cloud follows the pointer from the first movement.
    /// </summary>
    public void OnPotentialDrag(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public void OnPointerDown(PointerEvent pointer) => Grab(pointer);

    public void OnPointerUp(PointerEvent pointer) => Release(pointer);

    public override bool WantsPointer => true;

    /// <summary>
    /// A press that has already grabbed the cloud makes this a no-op, as a release by OnPointerUp
    /// does for OnEndDrag.
    /// </summary>
    public override void OnBeginDrag(PointerEvent pointer) => Grab(pointer);

    public override void OnEndDrag(PointerEvent pointer) => Release(pointer);

    public override void OnDrag(PointerEvent pointer)
    {
        if (pointer.PointerId == m_HoldingPointer)
            Position2D = GroundUnder(pointer) + m_GripOffset;
    }

    protected override void RegisterCustomProperties()
    {
        m_UseTimeID = Data.RegisterProperty<float>();
        m_LifespanID = Data.RegisterProperty<float>();
        m_MoveAngleID = Data.RegisterProperty<float>();
    }

    protected override void OnUpdate()
    {
        float timeLeft;
        if (m_HoldingPointer is null)
        {
            Position2D += new Vector2(MathF.Cos(MoveAngle), MathF.Sin(MoveAngle)) * (moveSpeed * Time.Delta);
            timeLeft = Lifespan -= Time.Delta;
        }
        else
        {
            WaterCells();
            timeLeft = UseTime -= Time.Delta;
        }

        if (timeLeft <= 0f && IsRegistered)
            Destroy();
    }

    private static Vector2 GroundUnder(PointerEvent pointer) =>
        FarmingInputManager.GetPointerWorldPosition(pointer.Position).XY;

    private void Grab(PointerEvent pointer)
    {
        // The first pointer keeps the cloud; a second finger can neither take it over nor, in
        // Release, let it go.
        if (m_HoldingPointer is not null)
            return;

        m_HoldingPointer = pointer.PointerId;
        // Keeps the cloud from jumping to the pointer: at (10, 4) and grabbed at (9, 5) the offset
        // is (1, -1), so a move to (12, 5) puts it at (13, 4).
        m_GripOffset = Position2D - GroundUnder(pointer);
        animator?.SetBool("Drag", true);
    }

    private void Release(PointerEvent pointer)
    {
        if (pointer.PointerId != m_HoldingPointer)
            return;

        m_HoldingPointer = null;
        animator?.SetBool("Drag", false);
    }
}
