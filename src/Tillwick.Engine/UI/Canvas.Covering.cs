using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.UI;

/// <summary>Tells whether a canvas hides the whole screen, so that what is drawn beneath it can be left out.</summary>
public sealed partial class Canvas
{
    internal override bool HidesScreen(Camera? camera)
    {
        if (camera is null ? !IsOverlay : IsOverlay || OnlyCamera != camera)
            return false;
        if (Material is not null || MaskInteraction != MaskInteraction.None || !IsDrawnAlone)
            return false;

        var size = camera?.PixelSize ?? Graphics.Size;
        var view = camera is null ? View.OfPixels(size) : new View(camera, size);
        return HasCover(Transform, CanvasGroup.Combine(Transform.Parent).Alpha, view, size);
    }

    /// <summary>Whether an image at or below the node, as the tree is drawn, fills the view and lets nothing through.</summary>
    private bool HasCover(Transform node, float alpha, in View view, Vector2Int size)
    {
        if (Read(node) is not { } parts)
            return false;
        if (parts.Group is { } group)
            alpha = group.IgnoresParents ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0f)
            return false;

        if (parts.Shape is null && parts.Graphic is Image image && image.FillsView(alpha, view, size))
            return true;

        // What lies below a clip or a mask is cut by it.
        if (parts.Clip is not null || parts.Shape is not null)
            return false;
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (HasCover(node.GetChild(i), alpha, view, size))
                return true;
        }
        return false;
    }
}
