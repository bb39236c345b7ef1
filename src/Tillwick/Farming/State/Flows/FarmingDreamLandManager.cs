/*
 * Tracks whether the dream is on offer and whether the hero is in it. Opening the night shop's
 * screen offers the dream and closing it withdraws the offer. Enter wakes the hero into the dream,
 * and there are two ways back: ReturnToBed puts them to sleep, while ForcedExit merely moves them
 * when the offer ends. All three go through OnSwitchToDreamLand, which raises the events and
 * updates the shared state.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Farming.State.Flows;

/// <summary>Lets the hero wander a dream of the farm while the night shop is open. Off unless switched on remotely.</summary>
public sealed class FarmingDreamLandManager : FarmingSingleton<FarmingDreamLandManager>
{
    [GameDesignParam]
    public static bool DREAM_LAND_ENABLED;

    [Authored]
    private Texture? m_ColorGradingLUT;

    [Authored]
    public WiredEvent OnEnteredDreamLand { get; private set; } = new();

    [Authored]
    public WiredEvent OnExitDreamLand { get; private set; } = new();

    public Texture? ColorGradingLUT => m_ColorGradingLUT;
    public bool IsOnDreamLand { get; set; }
    public bool CanEnterToDreamLand { get; set; }

    /// <summary>In real time.</summary>
    public float LastTimeExit { get; private set; }

    private static TillwickCharacterController PlayerCharacter => TillwickCharacterController.Instance;

    public static FarmingWorldBed? GetNearestBed() =>
        World.GetNearestEntity<FarmingWorldBed>(PlayerCharacter.WorldPosition);

    public override string GetLogPrefix() => "[DreamLand] :";

    public void Enable() => SetAvailability(true);

    public void Disable() => SetAvailability(false);

    public void SetAvailability(bool available)
    {
        // While the feature is off, the shop's events change nothing and CanEnterToDreamLand keeps
        // its value.
        if (!DREAM_LAND_ENABLED)
            return;

        CanEnterToDreamLand = available;
        // The hero must not be left in the dream once the shop has closed.
        if (!available && IsOnDreamLand)
            ForcedExit();
    }

    /// <summary>
    /// Does not check CanEnterToDreamLand itself; DreamLandEntrance does so by hiding its button.
    /// </summary>
    public void Enter()
    {
        Log("QVM woke up on dream land");
        Log("world colours have changed");
        OnSwitchToDreamLand(true);
        PlayerCharacter.ChangeToWakeUpState();
    }

    public void ReturnToBed()
    {
        Log("QVM returned to bed from DreamLand");
        // The dream ends even if no bed is found; the hero is then just not put to sleep.
        OnSwitchToDreamLand(false);
        if (GetNearestBed() is { } bed)
            PlayerCharacter.ChangeToSleepState(bed);
    }

    public void ForcedExit()
    {
        Log("QVM was forced to exit from DreamLand");
        // Sets the position directly, with no sleep state, unlike ReturnToBed.
        if (GetNearestBed() is { } bed)
            PlayerCharacter.WorldPosition = bed.Position;
        OnSwitchToDreamLand(false);
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Done on waking, before OnStart subscribes to the shop, so the switch is handled before
        // the first offer.
        RemoteGameDesign.ProcessStaticParams(typeof(FarmingDreamLandManager));
    }

    protected override void OnStart()
    {
        DreamLandMemento.LoadFromStorage();
        FarmingDudidShopScreen.OnDudidShopScreenOpened += Enable;
        FarmingDudidShopScreen.OnDudidShopScreenClosed += Disable;
    }

    protected override void OnDestroy()
    {
        FarmingDudidShopScreen.OnDudidShopScreenOpened -= Enable;
        FarmingDudidShopScreen.OnDudidShopScreenClosed -= Disable;
        base.OnDestroy();
    }

    private void OnSwitchToDreamLand(bool isOn)
    {
        Log($"turned : {isOn}");
        (isOn ? OnEnteredDreamLand : OnExitDreamLand).Invoke();
        // Set after the event, so a handler that reads IsOnDreamLand still sees the old value.
        IsOnDreamLand = isOn;
        // The popup's backdrop button is off for as long as the dream lasts.
        PopupBackdropController.GetInstance()?.EnableButton(!isOn);
        if (!isOn)
            LastTimeExit = Time.UnscaledNow;
    }
}
