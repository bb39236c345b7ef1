namespace Tillwick.Toolkit.Scrolling;

/// <summary>A scroll view that only code can move.</summary>
public sealed class StaticScrollRect : ScrollView
{
    public override void OnBeginDrag(PointerEvent e) { }

    public override void OnDrag(PointerEvent e) { }

    public override void OnEndDrag(PointerEvent e) { }
}
