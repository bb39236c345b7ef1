namespace Tillwick.Toolkit.Fitting;

/// <summary>The measures of the screen that layouts adapt to.</summary>
public static class ScreenShape
{
    private const float VeryWide = 2.1653333f;

    /// <summary>The longer side divided by the shorter.</summary>
    public static float Ratio => MathF.Max(Screen.Aspect, 1f / Screen.Aspect);

    public static ScreenOrientation Orientation =>
        Screen.Aspect < 1f ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    public static bool IsTooWide => Screen.Aspect / VeryWide is > 0.9f and < 1.1f;

    /// <summary>The choice made for the nearest ratio; of two equally near, the first.</summary>
    public static T? Nearest<T>(T[] choices, Func<T, float> ratioOf)
        where T : class => choices.MinBy(choice => MathF.Abs(ratioOf(choice) - Ratio));
}
