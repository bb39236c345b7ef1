namespace Tillwick.Experiences.Dinosaurs;

/// <summary>The volcano: a tap wobbles it, and an eruption darkens the sky, never twice at once.</summary>
public sealed class Volcano : Component
{
    public static readonly int eruptHash = Animator.Hash("Erupt");
    private static readonly int TappedHash = Animator.Hash("Tapped");

    [Authored]
    public Animator ownAnimator = null!;

    [Authored]
    public Animator? skyAnimator;

    private bool m_ClearTap;

    public bool IsErupting => ownAnimator.CurrentState().Hash == eruptHash;

    /// <summary>Holds "Tapped" for one frame.</summary>
    public void OnTap()
    {
        ownAnimator.SetBool(TappedHash, true);
        m_ClearTap = true;
        RestsFromLateUpdate = false;
    }

    protected override void OnLateUpdate()
    {
        if (!m_ClearTap)
        {
            RestsFromLateUpdate = true;
            return;
        }
        // The frame that set the bool has been animated by now, so the next one sees it cleared.
        m_ClearTap = false;
        StartRoutine(ClearTapNextFrame());
    }

    private IEnumerator<Wait> ClearTapNextFrame()
    {
        yield return Wait.NextFrame;
        ownAnimator.SetBool(TappedHash, false);
    }

    public void EruptWithCooldown()
    {
        if (IsErupting)
            return;
        ownAnimator.SetTrigger(eruptHash);
        skyAnimator?.SetTrigger(eruptHash);
    }
}
