namespace Tillwick.Toolkit.Dragging;

/// <summary>A tuning slider for the drag threshold in inches, which shows the value it sets.</summary>
public sealed class DragModifier : Component
{
    [Authored]
    public IText currentValueText = null!;

    [Authored]
    public Slider slider = null!;

    protected override void OnStart()
    {
        if (EventSystem.Current is not { } events)
            return;

        events.DragThreshold = DragThresholdSetter.PixelsFor(1f, Screen.Dpi);
        slider.SetSilently(events.DragThreshold / Screen.Dpi);
        ShowValue();
    }

    /// <summary>Bound to the slider: takes its value as the threshold in inches.</summary>
    public void UpdateDragThreshold()
    {
        if (EventSystem.Current is { } events)
            events.DragThreshold = Screen.Dpi * slider.Value;
        ShowValue();
    }

    private void ShowValue() =>
        currentValueText.Text = slider.Value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
}
