namespace Tillwick.Toolkit.Sorting;

/// <summary>
/// Draws an object in front of those that stand further up the world. It looks at its height only after a move: most
/// objects stand still, and a field of crops would otherwise be asked every frame.
/// </summary>
public sealed class SortingGroupYOrder : Component
{
    private const float StepsPerUnit = 20f;
    private const float NoticedMove = 0.1f;

    [Authored]
    public bool updateRealtime = true;

    [Authored]
    private Transform? pivot;

    [Authored]
    private int offset;

    private float previousY;
    private bool overrideSortingOrder;

    public int Offset
    {
        get => offset;
        set
        {
            offset = value;
            RefreshSortingOrder();
        }
    }

    public Transform Pivot
    {
        get => pivot ?? Transform;
        set
        {
            pivot = value;
            RefreshSortingOrder();
        }
    }

    private SortingGroup sortingGroup => field ??= GetOrAdd<SortingGroup>();

    public static int CalculateOrderFromYPosition(float position, int sortingOffset = 0) =>
        Scalar.FloorToInt(position * -StepsPerUnit) + sortingOffset;

    public int CalculateOrder() => CalculateOrderFromYPosition(Pivot.Position.Y, offset);

    public void RefreshSortingOrder()
    {
        previousY = Transform.Position.Y;
        if (!overrideSortingOrder)
            sortingGroup.SortingOrder = CalculateOrder();
    }

    public void SetOverride(int overrideSortingOrderValue)
    {
        overrideSortingOrder = true;
        sortingGroup.SortingOrder = overrideSortingOrderValue;
    }

    public void ClearOverride()
    {
        overrideSortingOrder = false;
        RefreshSortingOrder();
    }

    protected override void OnEnable() => RefreshSortingOrder();

    protected override void OnStart() => RefreshSortingOrder();

    protected override void OnUpdate()
    {
        // Reading the position asks the transform to tell of the next move, which wakes this up again.
        var y = Transform.Position.Y;
        if (updateRealtime && MathF.Abs(y - previousY) > NoticedMove)
            RefreshSortingOrder();
        RestsFromUpdate = true;
    }

    protected override void OnMoved() => RestsFromUpdate = false;
}
