namespace Tillwick.Toolkit.Wording;

/// <summary>Mirrors a whole layout for the right-to-left language.</summary>
public sealed class RTLParentTextConverter : UIComponent
{
    protected override void OnStart()
    {
        if (!RTLUIConverter.IsRightToLeft)
            return;

        // Mirroring turns about the pivot, so the rectangle is moved back onto the area that it covered.
        Transform.LocalScale = RTLUIConverter.Mirrored;
        if (Get<ScrollView>() == null)
            Transform.LocalPosition += Vector3.UnitX * (2f * UIRect.Rect.Center.X);

        foreach (var label in GetAllInChildren<IText>(includeInactive: true))
        {
            label.Alignment = label.Alignment switch
            {
                TextAlignment.TopLeft => TextAlignment.TopRight,
                TextAlignment.Left => TextAlignment.Right,
                TextAlignment.BottomLeft => TextAlignment.BottomRight,
                var other => other,
            };
        }
    }
}
