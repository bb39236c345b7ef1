/*
 * Turns clicks and the disabled state into animator parameters, a trigger for the purchase and a
 * lasting bool for disabled.
 */
namespace Tillwick.Farming.Presentation.Helpers;

/// <summary>Plays a button's purchase and disabled animations.</summary>
public sealed class ButtonAnimationManager : Component, IPointerClickHandler
{
    private static readonly int Purchase = Animator.Hash("Purchase");
    private static readonly int Disabled = Animator.Hash("Disabled");

    [Authored]
    private Animator? m_Animator;

    /// <summary>
    /// Falls back to a required Animator when none is authored, and keeps it.
    /// </summary>
    private Animator Animator => m_Animator ??= Require<Animator>();

    public void SetDisabled(bool op) => Animator.SetBool(Disabled, op);

    public void OnPointerClick(PointerEvent pointer)
    {
        // A press that became a drag, as when scrolling a list, plays no purchase.
        if (!pointer.IsDragging)
            Animator.SetTrigger(Purchase);
    }
}
