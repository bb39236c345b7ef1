namespace Tillwick.Toolkit.Fitting;

/// <summary>Takes another rectangle's place if the screen's shape calls for it, once, when it wakes.</summary>
public abstract class MoveByAspectRatio : UIComponent
{
    [Authored]
    protected float belowAspect = 1.4f;

    [Authored]
    private UIRect newTransform;

    protected abstract bool Applies { get; }

    protected override void OnWake()
    {
        if (!Applies)
            return;

        UIRect.SetAnchors(newTransform.AnchorMin, newTransform.AnchorMax);
        (UIRect.Pivot, UIRect.SizeDelta, UIRect.AnchoredPosition) = (
            newTransform.Pivot,
            newTransform.SizeDelta,
            newTransform.AnchoredPosition
        );
    }
}
