/*
 * Looks up two action maps by name on first request and keeps each in a static field, so that
 * later calls skip the search until the input manager clears them on its destruction.
 */
namespace Tillwick.Farming.Hero.Controls;

/// <summary>Finds the farm's two action maps in its input action asset, and remembers them.</summary>
public static class FarmingInputActionExtension
{
    private const string CharacterMapName = "Character Control";
    private const string UIMapName = "UI";

    private static InputActionMap? s_CachedCharacterActions;
    private static InputActionMap? s_CachedUIActions;

    public static InputActionMap GetCharacterActionMap(this InputActionAsset asset) =>
        s_CachedCharacterActions ??= asset.FindMap(CharacterMapName)!;

    public static InputActionMap GetUIActionMap(this InputActionAsset asset) =>
        s_CachedUIActions ??= asset.FindMap(UIMapName)!;

    public static void ClearCachedActionMaps(this InputActionAsset asset)
    {
        // A map is dropped only when it belongs to the asset given, so clearing one asset leaves a
        // map cached from another in place.
        if (s_CachedCharacterActions?.Asset == asset)
            s_CachedCharacterActions = null;
        if (s_CachedUIActions?.Asset == asset)
            s_CachedUIActions = null;
    }
}
