using Tillwick.Farming.Hero.Controls;

namespace Tillwick.Farming.UI.Focus;

/// <summary>Finds the binding of an action that belongs to the device in use.</summary>
public static class FarmingInputSystemUtility
{
    /// <summary>Without a mask, that of the device in use holds.</summary>
    public static InputBinding GetFirstBinding(InputAction? action, BindingMask? mask = null)
    {
        var wanted = mask ?? FarmingInputManager.GetCurrentBindingMask();
        return action?.Bindings.FirstOrDefault(binding => !binding.IsPartOfComposite && wanted.Matches(binding))
            ?? InputBinding.Empty;
    }

    public static string GetFirstBindingFullPath(InputAction? action, BindingMask? mask = null) =>
        GetFirstBinding(action, mask).EffectivePath;

    public static string GetFirstBindingButtonPath(InputAction? action, BindingMask? mask = null) =>
        StripDeviceNameFromBindingPath(GetFirstBindingFullPath(action, mask));

    public static string GetFirstBindingDisplayName(InputAction? action, BindingMask? mask = null) =>
        GetFirstBinding(action, mask).DisplayName;

    public static string StripDeviceNameFromBindingPath(string path) => path[(path.LastIndexOf('/') + 1)..];
}
