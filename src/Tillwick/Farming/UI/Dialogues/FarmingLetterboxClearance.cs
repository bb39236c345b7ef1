using Tillwick.Farming.Presentation.Staging;

namespace Tillwick.Farming.UI.Dialogues;

/// <summary>
/// Keeps a box at the foot of the screen off the edge of a cutscene's lower bar. A bar tall enough to hold the box
/// takes it in, as a film's bar takes its subtitles; a lower one, as on a squarer window, lifts the box to stand on it,
/// riding up with it as it slides in.
/// </summary>
public sealed class FarmingLetterboxClearance : UIComponent
{
    [Authored]
    private float m_Gap = 8f;

    private CinematicLetterbox? letterbox;
    private float restY;

    protected override void OnStart()
    {
        letterbox = CinematicLetterboxManager.GetInstance()?.LetterboxComponent;
        restY = UIRect.AnchoredPosition.Y;
    }

    protected override void OnLateUpdate()
    {
        var y = restY + Lift();
        if (UIRect.AnchoredPosition.Y != y)
            UIRect.AnchoredPosition = UIRect.AnchoredPosition.WithY(y);
    }

    /// <summary>How far above its resting place the box must stand, in its own canvas's units.</summary>
    private float Lift()
    {
        if (letterbox is not { IsRunning: true } || Canvas.RootOf(UIRect) is not { } canvas)
            return 0f;
        var bar = letterbox.Bottom;
        if (!bar.TryGet<Graphic>(out var graphic) || !graphic.Enabled)
            return 0f;

        var barCanvas = Canvas.RootOf(bar);
        var fullBar = bar.Height * (barCanvas?.ScaleFactor ?? 1f) / canvas.ScaleFactor;
        if (fullBar >= restY + UIRect.Height)
            return 0f;

        var barTop = bar.ScreenRect.YMax / canvas.ScaleFactor;
        return Math.Max(0f, barTop + m_Gap - restY);
    }
}
