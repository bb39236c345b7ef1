/*
 * Keeps an object's scale in step with three causes: pressed, hovered and inspected. UpdateState
 * combines them in the late update and starts an animation only when the result changes. An idle
 * animator then rests and joins a static list; a press or hover change, WakeAll or being disabled
 * takes it out again. Subclasses supply the presses and decide through ValidateInspect which
 * inspected cells concern them.
 */
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Reactions;

/// <summary>
/// Shrinks an object a little while it is pressed, hovered or inspected. One that stands at its size with nothing
/// touching it rests from the late update until it is pressed or hovered, or touch inspection begins.
/// </summary>
public class CosmeticsScaleAnimator : FarmingBehaviour
{
    /// <summary>
    /// Holds the animators whose RestsFromLateUpdate was set here; flag and list must change
    /// together, or WakeAll would miss one.
    /// </summary>
    private static readonly List<CosmeticsScaleAnimator> s_Resting = [];

    private const string PivotTag = "Scalable";
    private const float ScaleSeconds = 0.1f;

    [Authored]
    private float m_InteractScale = 0.9f;

    private Transform? m_InteractScalePivot;
    private Routine? scaleCoroutine;
    private bool m_IsShrunk;

    public bool IsPressed
    {
        get;
        set
        {
            field = value;
            // The setter starts no animation itself; waking lets the next late update see the new
            // value.
            Wake();
        }
    }

    public bool IsHovered
    {
        get;
        set
        {
            field = value;
            Wake();
        }
    }

    /// <summary>
    /// Worked out afresh by each UpdateState, so a value set from outside lasts only until then.
    /// </summary>
    public bool IsInspected { get; set; }
    public float OriginalScale { get; set; } = 1f;
    public float InteractScale => m_InteractScale;

    /// <summary>Touch inspection has cells to show: every resting animator looks again from the next late update.</summary>
    public static void WakeAll()
    {
        // Flags are cleared directly because Wake would remove items from the list while it is
        // being walked.
        foreach (var animator in s_Resting)
            animator.RestsFromLateUpdate = false;
        s_Resting.Clear();
    }

    public Transform GetScaleTransformAnimator() => m_InteractScalePivot.OrNull ?? Transform;

    public FarmingWorldCell? GetCurrentCell() =>
        Get<FarmingWorldEntity>() is { } owner ? owner.Cell : World.GetCell(Transform.Position);

    public Collider2D[] GetColliders(Func<Collider2D, bool> filter) =>
        [.. GetAllInChildren<Collider2D>(includeInactive: true).Where(filter)];

    public virtual bool ValidateInspect(FarmingWorldCell cell) => false;

    public void InitializeScalePivot()
    {
        var before = m_InteractScalePivot;
        // Without a tagged child the pivot stays null, the object's own transform is scaled, and
        // the size measured in OnWake stands.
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
        // Acts on changes only; otherwise the animation would restart every frame. With an
        // original scale of 1 and a factor of 0.9, a press aims at 0.9 and the release at 1, over
        // 0.1 seconds each.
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
        // Streamed content may bring the pivot with it, so the search is repeated when content
        // arrives.
        GetInChildren<FarmingContentStreamer>()?.OnContentInstanced.Add(InitializeScalePivot);
    }

    protected override void OnStart() => InitializeScalePivot();

    protected override void OnLateUpdate()
    {
        UpdateState();
        // A shrunk object has to stay awake to notice that its cause has ended, and any inspected
        // cell may yet turn out to be its own.
        if (
            IsPressed
            || IsHovered
            || m_IsShrunk
            || FarmingCropInspectionManager.GetInstance()?.GetTouchInspectedCells().Count > 0
        )
            return;

        RestsFromLateUpdate = true;
        s_Resting.Add(this);
    }

    /// <summary>
    /// Takes the object off the static list, which would otherwise go on holding it after
    /// destruction.
    /// </summary>
    protected override void OnDisable() => Wake();

    private void Wake()
    {
        if (!RestsFromLateUpdate)
            return;

        RestsFromLateUpdate = false;
        s_Resting.Remove(this);
    }
}
