/*
 * Fades sprites and labels while targets lie inside the authored axis windows. Adding a target
 * starts a routine that calls RefreshTargets at a fixed interval, and a change in the result
 * starts an eased fade that feeds OnFadeUpdate. IsFaded holds the state being headed for and
 * FadeAlpha the point reached so far. The routine ends when no targets are left, and AddTarget or
 * OnEnable starts it again.
 */
using MardoviUtils;

namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>Fades some sprites while a target stands behind them.</summary>
public class Seethrough : Component
{
    [Authored]
    private AxisFilter[] m_AxisFilters = [new()];

    [Authored]
    private float m_FadeAlpha = 0.5f;

    [Authored]
    private float m_FadeDuration = 0.5f;

    /// <summary>The real seconds between two looks at the targets.</summary>
    [Authored]
    private float m_UpdateRate = 0.2f;

    [Authored]
    private SpriteRenderer[] m_Renderers = [];

    /// <summary>Words drawn on the faded thing, which would otherwise stay solid over whoever is behind it.</summary>
    [Authored]
    private WorldText[] m_Labels = [];

    private readonly List<Transform> transformTargets = new(2);
    /// <summary>
    /// Empty until OnStart records the authored alphas, so an OnFadeUpdate before then changes no
    /// renderer.
    /// </summary>
    private float[] defaultAlphas = [];
    private float[] defaultLabelAlphas = [];
    private Routine? fadeCoroutine;
    private Routine? updateCoroutine;

    public bool IsFaded { get; private set; }
    public float FadeAlpha { get; private set; } = 1f;

    /// <summary>
    /// The cast relies on X, Y and Z being 0, 1 and 2 in ComparisonAxis, matching the vector's
    /// indices. Without a main camera, the distance is measured from the world origin.
    /// </summary>
    public static float GetPositionAlongAxis(Vector3 position, ComparisonAxis axis) =>
        axis == ComparisonAxis.CameraDistance
            ? Vector3.Distance(position, Camera.Main?.Transform.Position ?? default)
            : position[(int)axis];

    public void AddTarget(Transform target)
    {
        transformTargets.Add(target);
        Watch();
    }

    public void RemoveTarget(Transform target) => transformTargets.Remove(target);

    public void RefreshTargets()
    {
        // Every filter has to find a target in its window. With the default one, an object at Y 10
        // is hiding a target at Y 13, since 3 lies between -1 and 4, but not one at Y 14, as the
        // ends are excluded.
        var isHiding = true;
        foreach (var filter in m_AxisFilters)
            isHiding &= HasTargetIn(filter);
        // Acting on changes alone lets a running fade finish, where a restart at each look would
        // keep stretching it.
        if (isHiding != IsFaded)
            BeginFade(isHiding);
    }

    /// <summary>
    /// The alpha is a factor on the authored value, so a sprite authored at 0.8 fades to 0.4 at a
    /// factor of 0.5 and returns to 0.8, not to 1.
    /// </summary>
    public void OnFadeUpdate(float alpha)
    {
        FadeAlpha = alpha;
        for (var i = 0; i < defaultAlphas.Length; i++)
            m_Renderers[i].Alpha = alpha * defaultAlphas[i];
        for (var i = 0; i < defaultLabelAlphas.Length; i++)
            m_Labels[i].Alpha = alpha * defaultLabelAlphas[i];
    }

    protected override void OnStart()
    {
        defaultAlphas = [.. m_Renderers.Select(renderer => renderer.Alpha)];
        defaultLabelAlphas = [.. m_Labels.Select(label => label.Alpha)];
    }

    // Deactivation ends both routines.
    protected override void OnEnable()
    {
        // A fade cut short by deactivation does not resume, so the sprites jump to the end state
        // that it was heading for.
        OnFadeUpdate(IsFaded ? m_FadeAlpha : 1f);
        Watch();
    }

    /// <summary>
    /// Both AddTarget and OnEnable come through here, and the check on the running routine keeps a
    /// second one from starting beside it.
    /// </summary>
    private void Watch()
    {
        if (updateCoroutine is not { IsRunning: true } && transformTargets.Count > 0)
            updateCoroutine = StartRoutine(WatchTargets());
    }

    private IEnumerator<Wait> WatchTargets()
    {
        while (transformTargets.Count > 0)
        {
            yield return Wait.RealSeconds(m_UpdateRate);
            // Looking after the wait and before the next count lets the removal of the last target
            // still bring the sprites back, as the list is then empty and the loop ends only
            // afterwards.
            RefreshTargets();
        }
    }

    private bool HasTargetIn(AxisFilter filter)
    {
        var own = filter.GetFilteredPosition(Transform.Position);
        foreach (var target in transformTargets)
        {
            if (target.IsAlive && filter.IsTargetWithinRange(own, filter.GetFilteredPosition(target.Position)))
                return true;
        }

        return false;
    }

    private void BeginFade(bool isFaded)
    {
        IsFaded = isFaded;
        // Starting from FadeAlpha, and not from either end, lets a fade that is reversed halfway
        // turn round without a jump.
        RestartRoutine(
            ref fadeCoroutine,
            EasingUtil.Ease(FadeAlpha, isFaded ? m_FadeAlpha : 1f, m_FadeDuration, onUpdate: OnFadeUpdate)
        );
    }
}
