namespace Tillwick.Toolkit.Fitting;

/// <summary>Makes an element of a layout as wide as its canvas.</summary>
public sealed class SetLayoutWidthFromCanvas : Component
{
    protected override void OnStart()
    {
        var element = Require<LayoutElement>();
        if (GetInParents<Canvas>() is { } canvas)
            element.PreferredWidth = element.MinWidth = canvas.UIRect.Width;
    }
}
