namespace Tillwick.Farming.Hud.Widgets;

/// <summary>The counters, gauges and buttons along the top of the screen, and how far down they cover the farm.</summary>
public sealed class FarmingHudTopBars : Component
{
    private const float ShownAlpha = 0.01f;

    private static FarmingHudTopBars? s_Current;

    [Authored]
    private UIRect[] m_Bars = [];

    private Rect[] m_Shown = [];
    private int m_ShownCount;
    private int m_MeasuredFrame = -1;

    /// <summary>
    /// The lowest edge, in screen pixels from the bottom, of the shown bars over a stretch of the screen's width; the
    /// screen's top where none is.
    /// </summary>
    public static float BottomOver(float left, float right)
    {
        var bottom = (float)Screen.Height;
        if (s_Current is not { IsAlive: true } bars)
            return bottom;

        bars.MeasureOncePerFrame();
        for (var i = 0; i < bars.m_ShownCount; i++)
        {
            var bar = bars.m_Shown[i];
            if (bar.XMax > left && bar.X < right)
                bottom = MathF.Min(bottom, bar.Y);
        }
        return bottom;
    }

    protected override void OnWake()
    {
        s_Current = this;
        m_Shown = new Rect[m_Bars.Length];
    }

    protected override void OnDestroy()
    {
        if (s_Current == this)
            s_Current = null;
    }

    private void MeasureOncePerFrame()
    {
        if (m_MeasuredFrame == Time.Frame)
            return;

        m_MeasuredFrame = Time.Frame;
        m_ShownCount = 0;
        foreach (var bar in m_Bars)
        {
            if (bar.SceneObject.IsActive && CanvasGroup.Combine(bar).Alpha > ShownAlpha)
                m_Shown[m_ShownCount++] = bar.ScreenRect;
        }
    }
}
