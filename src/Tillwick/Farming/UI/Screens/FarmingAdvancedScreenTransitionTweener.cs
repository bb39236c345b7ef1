namespace Tillwick.Farming.UI.Screens;

/// <summary>Spins a menu screen in and out, or slides it sideways when the menu moves forward or back.</summary>
public sealed class FarmingAdvancedScreenTransitionTweener : ScreenTransitionTweener
{
    [Authored]
    private UIRect m_Screen;

    [Authored]
    private SpinTransitionSettings m_SpinTransitionSettings = new();

    [Authored]
    private SlideTransitionSettings m_SlideTransitionSettings = new();

    private ScreenTransitionStyle inTransitionStyle;
    private ScreenTransitionStyle outTransitionStyle;

    /// <summary>The smallest that the screen is drawn while it comes in or goes.</summary>
    public float LeastScale => Math.Min(m_SpinTransitionSettings.Scale, m_SlideTransitionSettings.Scale);

    public void SetInTransitionStyle(ScreenTransitionStyle style) => inTransitionStyle = style;

    public void SetOutTransitionStyle(ScreenTransitionStyle style) => outTransitionStyle = style;

    protected override Transform Animated => m_Screen;

    protected override void TransitionIn()
    {
        var (spin, slide) = (m_SpinTransitionSettings, m_SlideTransitionSettings);
        if (slide.DirectionOf(inTransitionStyle) * slide.InDistance is { } from)
            FarmingUITweenUtility.SlideIn(SceneObject, m_Screen, from.X, from.Y, slide.Scale, slide.InDuration);
        else if (inTransitionStyle == ScreenTransitionStyle.Default)
            FarmingUITweenUtility.SpinFadeIn(SceneObject, m_Screen, spin.Scale, spin.Angle, spin.InDuration);
    }

    protected override void TransitionOut()
    {
        var (spin, slide) = (m_SpinTransitionSettings, m_SlideTransitionSettings);
        if (slide.DirectionOf(outTransitionStyle) * -slide.OutDistance is { } to)
            FarmingUITweenUtility.SlideOut(SceneObject, m_Screen, to.X, to.Y, slide.Scale, slide.OutDuration);
        else if (outTransitionStyle == ScreenTransitionStyle.Default)
            FarmingUITweenUtility.SpinFadeOut(SceneObject, m_Screen, spin.Scale, spin.Angle, spin.OutDuration);
    }

    /// <summary>The pose that a spinning screen starts from and ends in.</summary>
    public sealed class SpinTransitionSettings
    {
        public float InDuration { get; set; } = 0.17f;
        public float OutDuration { get; set; } = 0.17f;
        public float Angle { get; set; } = 15f;
        public float Scale { get; set; } = 0.8f;
    }

    /// <summary>How far and which way a screen slides.</summary>
    public sealed class SlideTransitionSettings
    {
        public float InDuration { get; set; } = 0.17f;
        public float OutDuration { get; set; } = 0.17f;
        public float InDistance { get; set; } = 20f;
        public float OutDistance { get; set; } = 20f;
        public Vector2 ForwardDirection { get; set; } = Vector2.UnitX;
        public Vector2 BackDirection { get; set; } = -Vector2.UnitX;
        public float Scale { get; set; } = 0.8f;

        /// <summary>The side that a screen comes from; null for a style that does not slide.</summary>
        public Vector2? DirectionOf(ScreenTransitionStyle style) =>
            style switch
            {
                ScreenTransitionStyle.ScreenSwitchForward => ForwardDirection,
                ScreenTransitionStyle.ScreenSwitchBackward => BackDirection,
                _ => null,
            };
    }
}
