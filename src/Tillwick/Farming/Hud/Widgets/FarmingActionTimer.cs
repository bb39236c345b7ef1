/*
 * Shows progress and visibility through animator parameters and places the ring by projecting
 * world points into its content rectangle. Callers set the elapsed and maximum time in either
 * order, as each refreshes the progress. A point is applied once, while a target is followed in
 * every late update until it is cleared or gone, and so overrides a point set meanwhile.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Hud.Widgets;

/// <summary>A progress ring that can be put over a point of the world or made to follow an object.</summary>
public sealed class FarmingActionTimer : FarmingSingleton<FarmingActionTimer>
{
    private static readonly int HBoolIsVisible = Animator.Hash("Show");
    private static readonly int HFloatProgress = Animator.Hash("Progress");

    [Authored]
    private UIRect m_ContentRect;

    [Authored]
    private UIRect m_TimerRect;

    private Transform? m_Target;
    private float elapsedTime;
    private float maxTime = 1f;

    public bool IsVisible
    {
        get;
        private set => Require<Animator>().SetBool(HBoolIsVisible, field = value);
    }

    public void Show() => IsVisible = true;

    public void Hide() => IsVisible = false;

    public void SetElapsedTime(float seconds)
    {
        elapsedTime = seconds;
        UpdateProgress();
    }

    public void SetMaxTime(float seconds)
    {
        maxTime = seconds;
        UpdateProgress();
    }

    /// <summary>
    /// With 1.5 of 6 seconds the progress is 0.25. A maximum of zero or less gives 0 instead of a
    /// division, and values above 1 are passed on unclamped.
    /// </summary>
    public void UpdateProgress() =>
        Require<Animator>().SetFloat(HFloatProgress, maxTime > 0f ? elapsedTime / maxTime : 0f);

    public void SnapToPoint(Vector3 position)
    {
        if (Camera.Main is { } camera)
            m_TimerRect.LocalPosition = m_ContentRect.ProjectWorldPoint(position, camera).XY0;
    }

    public void SnapToTarget(Transform target) => m_Target = target;

    /// <summary>
    /// The ring stays where it was last placed, and its visibility does not change.
    /// </summary>
    public void ClearTarget() => m_Target = null;

    protected override void OnLateUpdate()
    {
        if (m_Target.IsAlive)
            SnapToPoint(m_Target.Position);
    }
}
