using Tillwick.Farming.Economy.Shops.Filters;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.UI.Focus;

namespace Tillwick.Farming.Missions.Controls;

/// <summary>Turns the guide's pages, and applies the way of playing that the open one stands for.</summary>
public sealed class FarmingControlSchemePicker : Component, IPrevPageHandler, INextPageHandler
{
    [Authored]
    private FarmingShopFilterWidget m_Filters;

    private FarmingControlSchemePage[] m_Pages = [];
    private FarmingControlSchemePage? m_CurrentPage;

    public static void Apply(bool isExclusiveMouseMode)
    {
        FarmingInputManager.ControlScheme = isExclusiveMouseMode
            ? FarmingControlScheme.PointerOnly
            : FarmingControlScheme.DirectHybrid;
        FarmingInputManager.IsMouseMode = isExclusiveMouseMode;
    }

    public bool HasChanged() =>
        m_CurrentPage is not null && m_CurrentPage.IsExclusiveMouseMode != FarmingInputManager.IsMouseMode;

    public void ApplyChanges()
    {
        Apply(m_CurrentPage!.IsExclusiveMouseMode);
        FollowMouseMode(m_CurrentPage.IsExclusiveMouseMode);
    }

    /// <summary>
    /// Plays the farm with mouse mode as it now is, wherever it was changed: the camera, the hero's steering and the
    /// pointer's own buttons follow it.
    /// </summary>
    public static void FollowMouseMode(bool isExclusiveMouseMode)
    {
        // Outside mouse mode the pointer is never the device in use, so the keys or the gamepad last used still are, and
        // the keys when the pointer itself turned it off; turned on, it starts from the pointer, as at launch, so that
        // the next key or button takes the hero back.
        if (isExclusiveMouseMode)
            FarmingInputManager.InputDevice = FarmingInputDeviceType.Pointer;
        else if (FarmingInputManager.InputDevice is FarmingInputDeviceType.Pointer or FarmingInputDeviceType.None)
            FarmingInputManager.InputDevice = FarmingInputDeviceType.Keyboard;
        if (GameplayCameraControls.GetInstance() is { } cameras)
        {
            if (isExclusiveMouseMode)
                cameras.ChangeToPointerState();
            else
                cameras.ChangeToFollowState();
        }

        if (TillwickCharacterController.Instance is { IsAlive: true } hero)
            hero.IsUsingDirectInput = !isExclusiveMouseMode;
        FarmingInputManager.RaiseMouseModeSettingsChanged(isExclusiveMouseMode);
    }

    public void OnPrevPage(UIEvent e) => m_Filters.SelectPrevious();

    public void OnNextPage(UIEvent e) => m_Filters.SelectNext();

    protected override void OnStart()
    {
        m_Pages = [.. GetAllInChildren<FarmingControlSchemePage>(includeInactive: true)];
        int index = FindPageInUse();
        m_Filters.SetSelectedFilter(index, true);
        ShowPage(index);
        m_Filters.OnFilterChanged += () => ShowPage(m_Filters.GetSelectedIndex());
    }

    // The guide opens on the page of the device in hand, which is also the way of playing in use unless the pointer
    // was last used outside mouse mode; merely opening it then offers no change of scheme.
    private int FindPageInUse()
    {
        var device = FarmingInputManager.InputDevice;
        bool isPointer = device is FarmingInputDeviceType.Pointer or FarmingInputDeviceType.None;
        bool isMouseMode = FarmingInputManager.IsMouseMode;
        int index = -1;
        for (var i = 0; i < m_Pages.Length && index < 0; i++)
        {
            var page = m_Pages[i];
            if (isPointer ? page.IsExclusiveMouseMode == isMouseMode : page.InputDevice == device)
                index = i;
        }

        return Math.Max(0, index);
    }

    private void ShowPage(int index)
    {
        Audio.Post("sfx_qvm_ui_button_release", SceneObject);
        m_CurrentPage = m_Pages[index];
        foreach (var page in m_Pages)
            page.SceneObject.SetActive(page == m_CurrentPage);
        m_CurrentPage.PerformDefaultSelection();
    }
}
