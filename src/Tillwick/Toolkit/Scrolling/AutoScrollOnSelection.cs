namespace Tillwick.Toolkit.Scrolling;

/// <summary>Brings its control into view when the keyboard or the gamepad selects it.</summary>
public sealed class AutoScrollOnSelection : UIComponent, ISelectHandler
{
    public void OnSelect(UIEvent e) => StartRoutine(ScrollNextFrame());

    private static bool IsHeld(ScrollBar? bar) => bar?.Get<ScrollPointerStatus>() is { IsPointerDown: true };

    private IEnumerator<Wait> ScrollNextFrame()
    {
        yield return Wait.NextFrame;
        if (GetInParents<ScrollView>() is not { } view || IsHeld(view.VerticalBar) || IsHeld(view.HorizontalBar))
            yield break;

        if (view.Get<IScrollSnapper>() is { } tweener)
            tweener.SnapTo(UIRect);
        else
            view.Reveal(UIRect);
    }
}
