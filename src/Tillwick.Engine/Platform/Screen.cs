namespace Tillwick.Engine.Platform;

/// <summary>The area that the game draws into, in real pixels.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The smallest window, which a player can neither ask for nor drag it below.</summary>
    public const int SmallestWidth = 480;
    public const int SmallestHeight = 270;

    private const float StandardDpi = 96f;
    private const float LowestScale = 0.25f;

    private static Vector2Int s_WindowSize = new(DefaultWidth, DefaultHeight);

    public static event Action? Resized;

    public static int Width => Graphics.Size.X;

    public static int Height => Graphics.Size.Y;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>How much larger than on a standard display things should be drawn.</summary>
    public static float Density { get; internal set; } = 1f;

    public static float Dpi => StandardDpi * Density * ResolutionScale;

    /// <summary>The preference under which the window keeps full screen from one start to the next.</summary>
    public const string FullScreenPreference = "Screen.FullScreen";

    /// <summary>
    /// The window follows a change at the start of the next frame. A change by the game, the player's keys or the
    /// window is kept in the preferences, and the next start opens the same way.
    /// </summary>
    public static bool IsFullScreen
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            Preferences.SetInt(FullScreenPreference, value ? 1 : 0);

            // Kept on the disk at once, without the frame waiting on it: a game killed later still opens the same way.
            using (Preferences.WriteInBackground())
                Preferences.Save();
        }
    }

    /// <summary>The preferences under which a window keeps the size the player gave it from one start to the next.</summary>
    public const string WindowWidthPreference = "Screen.WindowWidth";

    /// <inheritdoc cref="WindowWidthPreference"/>
    public const string WindowHeightPreference = "Screen.WindowHeight";

    /// <summary>The size the player last gave the window, or null when none is kept or the kept one cannot be opened.</summary>
    public static Vector2Int? RecalledWindowSize =>
        new Vector2Int(Preferences.GetInt(WindowWidthPreference), Preferences.GetInt(WindowHeightPreference))
            is var size
        && IsWindowSize(size)
            ? size
            : null;

    /// <summary>Below 1, frames are drawn that much smaller and stretched over the window, and the size shrinks too.</summary>
    public static float ResolutionScale
    {
        get;
        set
        {
            field = Math.Clamp(value, LowestScale, 1f);
            Apply();
        }
    } = 1f;

    /// <summary>Reports the window's size in pixels. Tools and tests that have no window call it too.</summary>
    public static void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;

        s_WindowSize = new Vector2Int(width, height);
        Apply();
    }

    /// <summary>
    /// Keeps the size of a window that the player resized, in the window's own units, for the next start. It reaches
    /// the disk with the next save of the preferences, at the latest as the game closes.
    /// </summary>
    internal static void RememberWindowSize(Vector2Int size)
    {
        if (!IsWindowSize(size) || RecalledWindowSize == size)
            return;

        Preferences.SetInt(WindowWidthPreference, size.X);
        Preferences.SetInt(WindowHeightPreference, size.Y);
    }

    private static bool IsWindowSize(Vector2Int size) =>
        size.X >= SmallestWidth && size.Y >= SmallestHeight && Math.Max(size.X, size.Y) <= LaunchOptions.LargestSide;

    /// <summary>Opens the way the player last left the window, once the preferences are loaded.</summary>
    internal static void RecallFullScreen() => IsFullScreen = Preferences.GetInt(FullScreenPreference) == 1;

    private static void Apply()
    {
        var before = Graphics.Size;
        Graphics.Size = new Vector2Int(
            (int)(s_WindowSize.X * ResolutionScale),
            (int)(s_WindowSize.Y * ResolutionScale)
        );
        Graphics.WindowSize = ResolutionScale < 1f ? s_WindowSize : null;
        if (Graphics.Size == before)
            return;

        EngineLog.Info($"The screen is now {Width} x {Height}.");
        Resized.RaiseSafely();
    }
}
