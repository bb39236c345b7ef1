namespace Tillwick.FaceCam.Panel;

/// <summary>
/// A keeper's hidden mode for clean captures of the home's camera: after eleven presses each press lays the next
/// plain colour behind the avatar, hides the floor and the camera screen's controls, and shows the zoom controls.
/// It lasts until the game ends.
/// </summary>
public sealed class ChangeBackgroundColorCheat : Component
{
    /// <summary>Presses that only count, before the mode starts.</summary>
    public const int PressesBeforeStart = 10;

    public const string MainCameraName = "Main Camera";
    public const string FloorName = "Carousel_Floor";
    public const string CameraLayerName = "AvatarCameraLayer";

    [Authored]
    public Color[] colors = [];

    private static int currentColor;
    private static int pressedTimes;
    private static bool cheatEnabled;

    public static bool CheatEnabled => cheatEnabled;

    public static int CurrentColor => currentColor;

    /// <summary>Bound to the hidden button.</summary>
    public void ChangeBackground()
    {
        if (pressedTimes > PressesBeforeStart && currentColor < colors.Length)
        {
            var backdrop = Stage
                .Find(MainCameraName)
                ?.GetInChildren<Canvas>(includeInactive: true)
                ?.GetInChildren<Image>(includeInactive: true);
            backdrop?.Color = colors[currentColor];

            Stage.Find(FloorName)?.Get<SpriteRenderer>()?.Enabled = false;

            if (Stage.Find(CameraLayerName) is { } layer)
            {
                layer.GetInChildren<CanvasGroup>(includeInactive: true)?.Alpha = 0f;
                foreach (var zoom in layer.GetAllInChildren<CheatFacetrackingZoom>(includeInactive: true))
                    zoom.SceneObject.SetActive(true);
            }

            cheatEnabled = true;
            currentColor = (currentColor + 1) % colors.Length;
        }
        pressedTimes++;
    }

    /// <summary>Forgets the mode, as a new run of the game does.</summary>
    internal static void Forget() => (currentColor, pressedTimes, cheatEnabled) = (0, 0, false);
}
