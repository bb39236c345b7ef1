namespace Tillwick.Experiences.Painting;

/// <summary>
/// A scroll view of tool-bar elements that a small hand can tap as well as scroll: the content moves only once the
/// finger has gone <see cref="dragThreshold"/> pixels, and a press that never moved it selects the element under
/// the finger.
/// </summary>
public sealed class CustomScrollView : ScrollView
{
    [Authored]
    public float dragThreshold = 10f;

    public Vector2 beginPos;
    public bool dragging;

    // The view's own threshold stands in for the window's, so that a press that wiggles is still its to judge.
    public override void OnPotentialDrag(PointerEvent e)
    {
        base.OnPotentialDrag(e);
        e.UseDragThreshold = false;
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        beginPos = e.Position;
        dragging = false;
        base.OnBeginDrag(e);
    }

    public override void OnDrag(PointerEvent e)
    {
        if (!dragging && Vector2.Distance(e.Position, beginPos) < dragThreshold)
            return;
        dragging = true;
        base.OnDrag(e);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        base.OnEndDrag(e);
        if (!dragging)
            SelectAt(e.Position);
    }

    /// <summary>Switches every element off but the one whose face holds the screen point, left and bottom edges included.</summary>
    public void SelectAt(Vector2 screenPoint)
    {
        foreach (var child in Content.Children)
        {
            if (child.SceneObject.Get<PainterSelectableElement>()?.GetToggle() is not { } toggle)
                continue;
            toggle.IsOn = false;
            if (
                child.ChildCount > 0
                && child.GetChild(0) is UIRect face
                && face.TryScreenToLocal(screenPoint, out var local)
                && face.Rect.Contains(local)
            )
                toggle.IsOn = true;
        }
    }
}
