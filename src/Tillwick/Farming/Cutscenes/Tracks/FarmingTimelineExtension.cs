namespace Tillwick.Farming.Cutscenes.Tracks;

/// <summary>Finds a timeline's signals, and holds a director at a time until the player is done with a screen.</summary>
public static class FarmingTimelineExtension
{
    /// <summary>How far from a signal or a clip's edge a director is held, in seconds.</summary>
    public const double HoldMargin = 0.001;

    /// <summary>The time just after the first signal of that name.</summary>
    public static bool GetTimelineMarkerTime(this Timeline? timeline, string markerName, out double time)
    {
        var marker = timeline?.Markers.FirstOrDefault(marker => marker.Name == markerName);
        time = marker is null ? 0 : marker.Time + HoldMargin;
        return marker is not null;
    }

    public static void HoldAt(this TimelineDirector director, double time) =>
        (director.PlayLength, director.WrapMode) = (time, WrapMode.Hold);

    public static void Release(this TimelineDirector director, WrapMode usualWrapMode) =>
        (director.PlayLength, director.WrapMode) = (director.Duration, usualWrapMode);
}
