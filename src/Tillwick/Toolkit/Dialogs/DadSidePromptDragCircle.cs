namespace Tillwick.Toolkit.Dialogs;

/// <summary>The gate that asks for a circle to be dragged onto its place.</summary>
public sealed class DadSidePromptDragCircle : DadSidePrompt
{
    private const float CheerSeconds = 0.5f;

    [Authored]
    private CircleDrag circleDragger;

    [Authored]
    private UIRect boxTransform;

    [Authored]
    private float pixelsToSnap = 10f;

    protected override bool CanClose => true;

    /// <summary>Whether the circle is near enough its place, in canvas units, to snap onto it.</summary>
    public static bool IsWithinSnap(Vector2 circle, Vector2 box, float pixelsToSnap) =>
        Vector2.Distance(circle, box) < pixelsToSnap;

    protected override void OnUpdate()
    {
        if (circleDragger.dragging)
            CheckIfCircleWithinSnapRange();
    }

    private void CheckIfCircleWithinSnapRange()
    {
        if (IsWithinSnap(circleDragger.UIRect.AnchoredPosition, boxTransform.AnchoredPosition, pixelsToSnap))
            StartRoutine(SnapAndGo());
    }

    private IEnumerator<Wait> SnapAndGo()
    {
        Audio.Post("sfx_ui_button_click", circleDragger.SceneObject);
        boxTransform.Require<Animator>().Play("success");
        circleDragger.PlaySuccess(boxTransform.AnchoredPosition);

        // In real time, because the gate also opens over a paused game.
        yield return Wait.RealSeconds(CheerSeconds);
        InvokeCorrectAnswer();
    }
}
