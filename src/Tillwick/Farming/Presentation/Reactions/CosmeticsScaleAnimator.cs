namespace Tillwick.Farming.Presentation.Reactions;

/// <summary>Shrinks an object a little while it is pressed, hovered or inspected.</summary>
public class CosmeticsScaleAnimator : FarmingBehaviour
{
    private const string PivotTag = "Scalable";
    private const float ScaleSeconds = 0.1f;

    [Authored]
    private float m_InteractScale = 0.9f;

    private Transform? m_InteractScalePivot;
    private Routine? scaleCoroutine;
    private bool m_IsShrunk;

    public bool IsPressed { get; set; }
    public bool IsHovered { get; set; }
    public bool IsInspected { get; set; }
    public float OriginalScale { get; set; } = 1f;
    public float InteractScale => m_InteractScale;

    public Transform GetScaleTransformAnimator() => m_InteractScalePivot.OrNull ?? Transform;

    public FarmingWorldCell? GetCurrentCell() =>
        Get<FarmingWorldEntity>() is { } owner ? owner.Cell : World.GetCell(Transform.Position);

    public Collider2D[] GetColliders(Func<Collider2D, bool> filter) =>
        [.. GetAllInChildren<Collider2D>(includeInactive: true).Where(filter)];

    public virtual bool ValidateInspect(FarmingWorldCell cell) => false;

    public void InitializeScalePivot()
    {
        var before = m_InteractScalePivot;
        m_InteractScalePivot = this.FindChildWithTag(PivotTag);

        // A pivot that was measured before may be in mid-animation.
        if (m_InteractScalePivot != before)
            OriginalScale = GetScaleTransformAnimator().LocalScale.X;
    }

    public void UpdateIsInspected()
    {
        IsInspected = false;
        if (FarmingCropInspectionManager.GetInstance() is not { } inspection)
            return;

        foreach (var cell in inspection.GetTouchInspectedCells())
            IsInspected |= ValidateInspect(cell);
    }

    public void UpdateState()
    {
        UpdateIsInspected();
        var shouldShrink = IsPressed || IsHovered || IsInspected;
        if (shouldShrink == m_IsShrunk)
            return;

        m_IsShrunk = shouldShrink;
        AnimateInteractScale(shouldShrink ? OriginalScale * m_InteractScale : OriginalScale);
    }

    public void AnimateInteractScale(float scale) =>
        RestartRoutine(
            ref scaleCoroutine,
            FarmingUtilities.AnimateScaleCoroutine(GetScaleTransformAnimator(), scale, ScaleSeconds, 0f, 2f)
        );

    protected override void OnWake()
    {
        OriginalScale = Transform.LocalScale.X;
        GetInChildren<FarmingContentStreamer>()?.OnContentInstanced.Add(InitializeScalePivot);
    }

    protected override void OnStart() => InitializeScalePivot();

    protected override void OnLateUpdate() => UpdateState();
}
