using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Missions.Controls;

/// <summary>Keeps the player's key bindings with the slot, and makes the menus' keys follow the hero's.</summary>
public sealed class FarmingControlsKeyboardBinding : Singleton<FarmingControlsKeyboardBinding>
{
    private const int FirstMoveKey = 1;
    private const int FirstNavigateKey = 3;
    private const int DirectionCount = 4;

    [Authored]
    private bool rebindingEnabled = true;

    [Authored]
    private InputActionAsset m_InputActionAsset;

    private KeyboardBindingsMemento m_Memento = null!;

    public void InitializeMemento() => m_Memento = KeyboardBindingsMemento.LoadFromStorage();

    public void SaveNewBindings()
    {
        if (!rebindingEnabled)
            return;

        m_Memento.bindings = m_InputActionAsset.SaveOverrides();
        ReloadBindings();
    }

    public void ReloadBindings()
    {
        RemoveAllBindingOverrides();
        if (!rebindingEnabled || string.IsNullOrEmpty(m_Memento.bindings))
            return;

        m_InputActionAsset.LoadOverrides(m_Memento.bindings);
        Mirror("Character Control/Action", 0, "UI/Submit", 0);
        Mirror("Character Control/Cancel", 0, "UI/Cancel", 0);
        for (int i = 0; i < DirectionCount; i++)
            Mirror("Character Control/Move", FirstMoveKey + i, "UI/Navigate", FirstNavigateKey + i);
        KeepMenuKeysApart();
    }

    public void RemoveAllBindingOverrides() => m_InputActionAsset.RemoveOverrides();

    protected override void OnStart()
    {
        if (rebindingEnabled)
            InitializeMemento();
        ReloadBindings();
    }

    // The asset outlives the scene, and one slot's keys must not steer the title or the next slot.
    protected override void OnDestroy()
    {
        RemoveAllBindingOverrides();
        base.OnDestroy();
    }

    /// <summary>
    /// A key that the menus take over from the hero's gives up the other menu job it had, as a chosen key does among the
    /// hero's: Enter chosen for cancelling must not also submit. What is given up comes back once the key moves on.
    /// </summary>
    private void KeepMenuKeysApart()
    {
        var navigate = m_InputActionAsset.FindAction("UI/Navigate")!.Bindings;
        List<InputBinding> taken =
        [
            m_InputActionAsset.FindAction("UI/Submit")!.Bindings[0],
            m_InputActionAsset.FindAction("UI/Cancel")!.Bindings[0],
            .. navigate.Skip(FirstNavigateKey).Take(DirectionCount),
        ];
        foreach (var action in (string[])["UI/Submit", "UI/Cancel", "UI/Navigate"])
        {
            foreach (var binding in m_InputActionAsset.FindAction(action)!.Bindings)
            {
                if (binding.IsComposite || taken.Contains(binding))
                    continue;
                binding.OverridePath = null;
                if (taken.Exists(key => key.EffectivePath != "" && key.EffectivePath == binding.EffectivePath))
                    binding.OverridePath = "";
            }
        }
    }

    private void Mirror(string from, int fromIndex, string to, int toIndex) =>
        m_InputActionAsset.FindAction(to)!.Bindings[toIndex].OverridePath = m_InputActionAsset
            .FindAction(from)!
            .Bindings[fromIndex]
            .EffectivePath;
}
