using MardoviUtils;
using Tillwick.Toolkit.Core;

namespace Tillwick.Toolkit.Dialogs;

/// <summary>The one dimming backdrop of a scene, which follows the topmost pop-up and fades in real time.</summary>
public sealed class PopupBackdropController : Singleton<PopupBackdropController>
{
    [Authored]
    private float maxAlpha = 0.5f;

    [Authored]
    private Curve inAlphaCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    [Authored]
    private float inTransitionTime = 0.5f;

    [Authored]
    private Curve outAlphaCurve = Curve.EaseInOut(0f, 1f, 1f, 0f);

    [Authored]
    private float outTransitionTime = 0.25f;

    [Authored]
    private Image img;

    [Authored]
    private Button btn;

    private readonly List<PopupBackdropInstancer> popups = [];
    private Routine? currentTransition;
    private Canvas? m_OwnSorting;

    public UIRect UIRect => img.UIRect;

    public float Alpha => img.Alpha;

    public void SetAlpha(float a) => img.Alpha = a;

    /// <summary>The colour's alpha is the opacity that the backdrop fades up to.</summary>
    public void SetColor(Color colour) => (img.Color, maxAlpha) = (colour.WithAlpha(img.Alpha), colour.A);

    public void EnableButton(bool op) => img.CatchesPointer = op;

    public void NotifyOpen(PopupBackdropInstancer popup)
    {
        if (popups.Contains(popup))
            return;

        popups.Add(popup);
        Relocate();
        FadeIn();
    }

    public void NotifyClose(PopupBackdropInstancer popup)
    {
        if (!popups.Remove(popup) || Stage.IsUnloading)
            return;

        if (popups.Count > 0)
            Relocate();
        else
            FadeOut();
    }

    public void CloseTopmost()
    {
        if (popups is [.., var topmost])
            topmost.Close();
        else
            Log.d("Tried to close topmost on empty popup stack?");
    }

    public void Relocate()
    {
        if (popups is not [.., var topmost])
        {
            Log.d("Tried to relocate on empty popup stack?");
            return;
        }

        Transform.SetParent(topmost.Transform.Parent, keepWorldPose: false);
        Transform.MakeFirstSibling();
        // A pop-up that is taken off its layer as it closes leaves the backdrop at the root, where its own sorting
        // canvas is scaled to the window of that moment; under a layer again it would cover only part of the screen.
        Transform.LocalScale = Vector3.One;
        UIRect.Fill();
        SortBeneath(topmost.Get<Canvas>());
    }

    public void FadeIn() => StartFade(Fade(inAlphaCurve, inTransitionTime, stayVisible: true));

    public void FadeOut() => StartFade(Fade(outAlphaCurve, outTransitionTime, stayVisible: false));

    protected override void OnWake()
    {
        base.OnWake();
        SetAlpha(0f);
    }

    private void StartFade(IEnumerator<Wait> fade)
    {
        if (IsRunning)
            RestartRoutine(ref currentTransition, fade);
    }

    private IEnumerator<Wait> Fade(Curve curve, float duration, bool stayVisible)
    {
        (img.CatchesPointer, btn.Interactable) = (true, false);
        for (float t = 0f; t < duration; t += Time.UnscaledDelta)
        {
            // Never against the direction, so a fade that interrupts another does not jump.
            float wanted = curve.Evaluate(t / duration) * maxAlpha;
            SetAlpha(stayVisible ? MathF.Max(wanted, Alpha) : MathF.Min(wanted, Alpha));
            yield return Wait.NextFrame;
        }

        SetAlpha(curve.Evaluate(1f) * maxAlpha);
        img.CatchesPointer = btn.Interactable = stayVisible;
        if (popups.Count == 0)
        {
            SortBeneath(null);
            Transform.SetParent(null, keepWorldPose: false);
        }
    }

    /// <summary>
    /// A pop-up that sorts itself anew is drawn above everything its parent holds, so the backdrop, as the first of
    /// its siblings, would be drawn below whatever else sorts itself, such as the buttons of a heads-up display, and
    /// leave them lit and pressable. Beside such a pop-up the backdrop sorts itself too, just beneath it.
    /// </summary>
    private void SortBeneath(Canvas? popup)
    {
        if (popup is not { OverrideSorting: true })
        {
            m_OwnSorting?.RemoveNow();
            m_OwnSorting = null;
            return;
        }

        m_OwnSorting ??= SceneObject.Add<Canvas>();
        m_OwnSorting.OverrideSorting = true;
        m_OwnSorting.SortingLayer = popup.SortingLayer;
        m_OwnSorting.SortingOrder = popup.SortingOrder - 1;
    }
}
