namespace Tillwick.FaceCam.Viewer;

/// <summary>The page turn: the old page slides out to one side while the new one comes in from the other.</summary>
public sealed partial class Gallery
{
    private static readonly int moveLeftHash = Animator.Hash("MoveLeft");
    private static readonly int moveRightHash = Animator.Hash("MoveRight");

    private const float TurnSeconds = 0.35f;

    /// <summary>The outgoing page's pictures during a turn; they take no taps.</summary>
    [Authored]
    public List<GalleryCanvas> extraCanvases = [];

    /// <summary>The page's own look for a turn; without one the two pages slide.</summary>
    [Authored]
    public Animator? canvasPagesAnimator;

    /// <summary>Holds the canvases, and slides in with the new page.</summary>
    [Authored]
    public UIRect? page;

    /// <summary>Holds the extra canvases, and slides out with the old page.</summary>
    [Authored]
    public UIRect? extraPage;

    private Routine? m_Turn;

    /// <summary>Shows the page now shown on the extra canvases, exactly as it is, to move it out.</summary>
    private void CopyCurrentPageToExtraCanvas()
    {
        for (var k = 0; k < extraCanvases.Count; k++)
            extraCanvases[k].Show(pageNumber == 0 ? null : Texture(currentPage, k));
    }

    /// <summary>Shows every canvas again from the start, as after leaving the zoom.</summary>
    private void ResetCanvases()
    {
        foreach (var canvas in canvases)
        {
            canvas.SceneObject.SetActive(false);
            canvas.SceneObject.SetActive(true);
        }
    }

    private void TurnPage(bool forward)
    {
        if (canvasPagesAnimator is { } animator)
        {
            animator.SetTrigger(forward ? moveLeftHash : moveRightHash);
            return;
        }
        m_Turn?.Stop();
        m_Turn = StartRoutine(Slide(forward));
    }

    private IEnumerator<Wait> Slide(bool forward)
    {
        if (page is not { } incoming || extraPage is not { } outgoing)
            yield break;
        outgoing.SceneObject.SetActive(true);
        var width = incoming.Size.X > 0f ? incoming.Size.X : Screen.Width;
        var direction = forward ? -1f : 1f;
        var start = Time.UnscaledNow;
        while (true)
        {
            var t = Math.Clamp((Time.UnscaledNow - start) / TurnSeconds, 0f, 1f);
            var eased = 1f - (1f - t) * (1f - t) * (1f - t);
            outgoing.AnchoredPosition = new Vector2(direction * width * eased, 0f);
            incoming.AnchoredPosition = new Vector2(-direction * width * (1f - eased), 0f);
            if (t >= 1f)
                break;
            yield return Wait.NextFrame;
        }
        outgoing.SceneObject.SetActive(false);
        m_Turn = null;
    }
}
