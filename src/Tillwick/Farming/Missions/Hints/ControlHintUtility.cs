using MardoviUtils;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hud.Icons;

namespace Tillwick.Farming.Missions.Hints;

/// <summary>Finds the glyph of a button for the device in use.</summary>
public static partial class ControlHintUtility
{
    private const string KeyboardSuffix = " [Keyboard]";
    private const string GamepadSuffix = " [Gamepad]";
    private const string KeyNamePrefix = "QVM_KEY_";

    public static string GetDeviceSuffixFromInputMode(FarmingInputDeviceType inputMode) =>
        inputMode switch
        {
            FarmingInputDeviceType.Keyboard => KeyboardSuffix,
            FarmingInputDeviceType.Gamepad => GamepadSuffix,
            _ => "",
        };

    public static string GetCurrentDeviceSuffix() => GetDeviceSuffixFromInputMode(FarmingInputManager.InputDevice);

    public static string GetDeviceSuffixFromBinding(InputBinding binding) =>
        binding.EffectivePath.Contains("<Keyboard>") ? KeyboardSuffix
        : binding.EffectivePath.Contains("<Gamepad>") || binding.EffectivePath.Contains("<Pointer>") ? GamepadSuffix
        : "";

    public static string GetButtonIconName(InputBinding binding, ControlHintButtonNameOptions options = default)
    {
        string path = binding.EffectivePath;
        if (path == "")
            return "unassigned";

        string name = path[(path.LastIndexOf('/') + 1)..];
        if (!options.HasFlag(ControlHintButtonNameOptions.DontIncludeDevice))
            name += GetDeviceSuffixFromBinding(binding);
        return options.HasFlag(ControlHintButtonNameOptions.AddBrackets) ? $"[{name}]" : name;
    }

    public static string GetButtonIconName(InputAction? action, ControlHintButtonNameOptions options = default) =>
        GetButtonIconName(GetCurrentBinding(action), options);

    public static string GetButtonIconName(string actionName, ControlHintButtonNameOptions options = default) =>
        GetButtonIconName(FarmingInputManager.FindInputAction(actionName), options);

    /// <summary>What the binding's key is called in the player's language, for a key that a word names.</summary>
    public static string KeyName(InputBinding binding) =>
        Services
            .GetInstance()
            .GetI18NSupport()
            .TryLocalizeString(
                KeyNamePrefix + GetButtonIconName(binding, ControlHintButtonNameOptions.DontIncludeDevice),
                out var name
            )
            ? name
            : binding.DisplayName;

    /// <summary>
    /// The action's first binding for the device in use that has a key, the first for that device when none has, or
    /// the empty one. A key given up to another action must not be named while a second key still does the job.
    /// </summary>
    public static InputBinding GetCurrentBinding(InputAction? action)
    {
        var mask = FarmingInputManager.GetCurrentBindingMask();
        InputBinding? first = null;
        for (int i = 0; i < (action?.Bindings.Count ?? 0); i++)
        {
            var binding = action!.Bindings[i];
            if (binding.IsPartOfComposite || !mask.Matches(binding))
                continue;
            if (binding.EffectivePath != "")
                return binding;
            first ??= binding;
        }
        return first ?? InputBinding.Empty;
    }

    public static InputBinding GetCompositePartBinding(InputAction? action, string partName) =>
        action?.Bindings.FirstOrDefault(binding =>
            binding.IsPartOfComposite && binding.Name.Equals(partName, StringComparison.OrdinalIgnoreCase)
        )
        ?? InputBinding.Empty;

    /// <summary>Shows the icon; a key that has none is written on a blank key, and anything else changes nothing.</summary>
    public static void SetHintGraphics(string iconName, string fallbackText, Image? icon, Label? fallbackLabel)
    {
        if (IconRepository.GetSprite(iconName) is { } sprite)
        {
            icon?.Sprite = sprite;
            fallbackLabel?.Enabled = false;
        }
        else if (iconName.Contains(KeyboardSuffix))
        {
            icon?.Sprite = IconRepository.GetSprite("Key-Frame");
            fallbackLabel?.Text = fallbackText;
            fallbackLabel?.Enabled = true;
        }
    }

    public static void SetHintGraphics(InputBinding binding, Image? icon, Label? fallbackLabel) =>
        SetHintGraphics(GetButtonIconName(binding), KeyName(binding), icon, fallbackLabel);

    public static void SetHintGraphics(InputAction? action, Image? icon, Label? fallbackLabel) =>
        SetHintGraphics(GetCurrentBinding(action), icon, fallbackLabel);

    public static void SetHintGraphics(string actionName, Image? icon, Label? fallbackLabel) =>
        SetHintGraphics(FarmingInputManager.FindInputAction(actionName), icon, fallbackLabel);
}
