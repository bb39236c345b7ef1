namespace Tillwick.Engine.UI.Layout;

/// <summary>Gives its rectangle the size that the object's label or layout group prefers.</summary>
public sealed class SizeFitter : UIComponent, ILayoutController
{
    [Authored]
    public bool FitWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    [Authored]
    public bool FitHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>The largest size it will take; 0 sets no limit.</summary>
    [Authored]
    public Vector2 Limit
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    public bool Fits(UIAxis axis) => axis == UIAxis.Horizontal ? FitWidth : FitHeight;

    public void Arrange(UIAxis axis)
    {
        if (Fits(axis))
            UIRect.Drive(axis, Clamp(axis, LayoutSystem.Measure(UIRect, axis).Preferred));
    }

    internal float Clamp(UIAxis axis, float size) => Limit[(int)axis] > 0f ? MathF.Min(size, Limit[(int)axis]) : size;

    protected override void OnEnable() => MarkLayoutDirty();

    protected override void OnDisable() => MarkLayoutDirty();
}
