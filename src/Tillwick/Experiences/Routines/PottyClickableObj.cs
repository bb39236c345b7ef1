/*
 * Ignores taps until Play stores a callback and enables the collider; the next Click disarms the
 * object and runs that callback, and another Play arms it again.
 */
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Routines;

/// <summary>The paper or the flush button: it lights up when its turn comes and answers one tap.</summary>
public sealed class PottyClickableObj : Component, IPointerClickHandler
{
    public static readonly int illuminateHash = Animator.Hash("Illuminate");
    public static readonly int clickHash = Animator.Hash("Click");

    [Authored]
    public Collider2D? coll;

    [Authored]
    public Animator? anim;

    [Authored]
    public string clickSfx = "";

    public Action? clickCallback;
    public bool playing;

    protected override void OnWake()
    {
        coll ??= Get<Collider2D>();
        if (coll is not null)
            coll.Enabled = false;
    }

    public void Play(Action callback)
    {
        clickCallback = callback;
        if (coll is not null)
            coll.Enabled = true;
        anim?.SetTrigger(illuminateHash);
        playing = true;
    }

    public void OnPointerClick(PointerEvent e) => Click();

    public void Click()
    {
        // Click is public and the collider is optional, so this flag is what limits each Play to
        // one answer.
        if (!playing)
            return;
        anim?.SetTrigger(clickHash);
        if (coll is not null)
            coll.Enabled = false;
        SFXManager.Play(clickSfx);
        // Cleared before the callback runs, so a callback that calls Play again leaves the object
        // armed.
        playing = false;
        clickCallback?.Invoke();
    }
}
