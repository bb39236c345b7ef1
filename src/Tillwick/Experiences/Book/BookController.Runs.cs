/*
 * Moves the book's position over time. Opening, closing, a page turn and the release of a drag
 * each choose a target, a duration and a curve, and meet in the private BeginPageGoTo, which stops
 * the run under way, notes fromPage, toPage and pageSkip, and starts RunPageFlip. That routine
 * hands an eased share to SetPageFlipBlendNormalized frame by frame, then OnPageFlipComplete frees
 * isAnimatingPageFlip and, for a closing book, raises m_OnClose. The flag is up during the delay
 * too, so ChangePage ignores turns until the run is over.
 */
namespace Tillwick.Experiences.Book;

public sealed partial class BookController
{
    public void BeginOpenAnimation(int page)
    {
        if (page > LongRun && m_EnableSmearFX)
            animator?.SetTrigger(OpenHash);
        BeginPageGoTo(page, m_BookOpenDuration, m_BookOpenDelay, m_BookOpenEasing);
    }

    public void BeginCloseAnimation()
    {
        if (pages.CurrentPage > LongRun && m_EnableSmearFX)
            animator?.SetTrigger(CloseHash);
        BeginPageGoTo(0, m_BookCloseDuration, 0f, m_BookCloseEasing);
    }

    public void BeginReturnToCarousel() => animator?.SetTrigger(ReturnHash);

    /// <summary>A turn asked for from outside the drag; ignored while another run is under way.</summary>
    public void ChangePage(int pageDelta, PageChangeSource source)
    {
        if (source != PageChangeSource.EXTERNAL || isAnimatingPageFlip)
            return;

        Post(m_PageTapSFX);
        BeginFlipAnimation(pageDelta);
    }

    /// <summary>
    /// Counts from the whole position shown or approached, not from the blend: at 2.4 going forward
    /// CurrentPage is 3, so a delta of 1 aims at 4.
    /// </summary>
    public void BeginFlipAnimation(int pageDelta) =>
        BeginPageGoTo(pages.CurrentPage + pageDelta, m_PageFlipDuration, 0f, m_PageFlipEasing);

    public void ChangeNextPage()
    {
        if (pages.CurrentPage < pages.PageCount - 1 && !isDragging)
            ChangePage(1, PageChangeSource.EXTERNAL);
    }

    public void ChangePreviousPage()
    {
        if (pages.CurrentPage > 0 && !isDragging)
            ChangePage(-1, PageChangeSource.EXTERNAL);
    }

    public void BeginPageGoTo(int target) => BeginPageGoTo(target, m_PageFlipDuration, 0f, m_PageFlipEasing);

    private void BeginPageGoTo(int target, float duration, float delay, Curve easing)
    {
        // Comes before the flag is raised, since stopping lowers it.
        StopFlipAnimation();
        isAnimatingPageFlip = true;
        toPage = Math.Clamp(target, 0, pages.PageCount - 1);
        // Taken from the blend, so an interrupted turn goes on from where it stands.
        fromPage = pages.CurrentPageBlend;
        pageSkip = m_AllowPageSkipping && MathF.Abs(toPage - fromPage) > LongRun;
        pageFlipCoroutine = StartRoutine(RunPageFlip(duration, delay, easing));
    }

    public void StopFlipAnimation()
    {
        // OnPageFlipComplete is not called here, so stopping the run back to the cover does not
        // raise m_OnClose.
        pageFlipCoroutine?.Stop();
        pageFlipCoroutine = null;
        isAnimatingPageFlip = false;
    }

    private IEnumerator<Wait> RunPageFlip(float duration, float delay, Curve easing)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);

        float elapsed = 0f;
        while (elapsed < duration)
        {
            SetPageFlipBlendNormalized(easing.Evaluate(elapsed / duration));
            yield return Wait.NextFrame;
            elapsed += Time.Delta;
        }
        // The loop leaves off before a share of 1 and is passed over for a zero duration, so the
        // end position is set here.
        SetPageFlipBlendNormalized(easing.Evaluate(1f));
        OnPageFlipComplete();
    }

    private void OnPageFlipComplete()
    {
        isAnimatingPageFlip = false;
        pageFlipCoroutine = null;
        if (IsClosing)
            m_OnClose.Invoke();
    }

    /// <summary>Settles on a whole position after a drag, carried on by the drag's speed.</summary>
    public void BeginReturnAnimation()
    {
        float target;
        float duration;
        if (m_Inertia)
        {
            float inertia = GetPageInertia();
            // No inertia gives the return time and full inertia the swipe time: with 0.6 and 0.3,
            // half of m_MaxInertia gives 0.45.
            duration =
                m_PageReturnDuration
                + (m_PageSwipeDuration - m_PageReturnDuration) * Math.Clamp(MathF.Abs(inertia) / m_MaxInertia, 0f, 1f);
            // With dragPageBlend at 2 and a limit of 1, a blend of 2.4 and inertia of 0.8 make
            // 3.2, cut to 3.
            float carried = Math.Clamp(
                pages.CurrentPageBlend + inertia,
                dragPageBlend - m_MaxInertiaPageFlip,
                dragPageBlend + m_MaxInertiaPageFlip
            );
            // Halves go to the even position: 2.5 settles on 2, 3.5 on 4.
            target = MathF.Round(carried, MidpointRounding.ToEven);
            if (!dragSFXPlayed && target != MathF.Round(dragPageBlend, MidpointRounding.ToEven))
                Post(m_PageSwipeSFX);
        }
        else
        {
            duration = m_PageReturnDuration;
            target = MathF.Round(pages.CurrentPageBlend, MidpointRounding.ToEven);
        }
        BeginPageGoTo((int)target, duration, 0f, m_PageDragEasing);
        pageVelocity = 0f;
    }

    public float GetPageInertia() =>
        m_Inertia ? Math.Clamp(pageVelocity * m_InertiaMultiplier, -m_MaxInertia, m_MaxInertia) : 0f;
}
