namespace Tillwick.Toolkit.Scrolling;

/// <summary>Keeps a scroll bar's handle at one size, however long the content is.</summary>
[ExecutionOrder(1000)]
public sealed class ForceScrollbarHandleSize : Component
{
    [Authored]
    private float size;

    private ScrollBar m_Bar = null!;

    protected override void OnWake() => m_Bar = Require<ScrollBar>();

    protected override void OnLateUpdate() => m_Bar.HandleSize = size;
}
