using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Hero.States.Work;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Missions.Hints;

/// <summary>Names what the hero can do where he stands.</summary>
public sealed class FarmingPlayerCharacterControlHints : Component, IFarmingControlHintProvider
{
    private const int MaxHints = 4;

    private readonly ControlHintData?[] m_DefaultHints = new ControlHintData?[MaxHints];
    private TillwickCharacterController m_Hero = null!;

    public int GetHintPriority() => 0;

    public bool UpdateControlHintsIfRequired() => true;

    /// <summary>
    /// None while a screen holds the hero, so that its buttons are not offered under the screen's, nor while the hero
    /// takes no input at all: fainting, asleep or caught up in a move of his own.
    /// </summary>
    public ControlHintData?[]? GetControlHints() =>
        UIManagerBase.IsBlockingCharacterInput || m_Hero.CurrentState is { AllowsAnyInput: false }
            ? null
            : m_Hero.CurrentState?.GetControlHints(this) ?? GetDefaultControlHints();

    public ControlHintData?[] GetDefaultControlHints()
    {
        Array.Clear(m_DefaultHints);
        int count = 0;
        if (m_Hero.AllowSwim)
            m_DefaultHints[count++] = HintFor(m_Hero.SwimmingState, null);
        else if (m_Hero.AllowFly && FarmingBehaviour.Inventory.HasPermanentItem("skill_fly_1"))
            m_DefaultHints[count++] = HintFor(m_Hero.FlyingState, null);

        if (m_Hero.HasPickup)
        {
            m_DefaultHints[count++] = FarmingControlHints.GetOrCreateControlHintData(
                this,
                "QVM_ACTIONHINT_CANCEL",
                m_Hero.Input.GetCancelInput()
            );
            m_DefaultHints[count] = FarmingControlHints.GetOrCreateControlHintData(
                this,
                "QVM_ACTIONHINT_DROP",
                m_Hero.Input.GetActionInput()
            );
        }

        // What the target cell offers takes the place of dropping.
        if (
            m_Hero.GetTargetCell() is { } cell
            && m_Hero.GetGotoStateFromCell(cell, ignoreStamina: false) is { } state
            && CanStart(state, cell)
        )
            m_DefaultHints[count] = HintFor(state, cell) ?? m_DefaultHints[count];

        return m_DefaultHints;
    }

    protected override void OnEnable()
    {
        m_Hero = Require<TillwickCharacterController>();
        FarmingControlHints.RegisterProvider(this);
    }

    protected override void OnDisable() => FarmingControlHints.UnregisterProvider(this);

    private static bool CanStart(TillwickState state, FarmingWorldCell cell) =>
        state.HasRequiredItems() || (state is TillwickClearingState clearing && clearing.HasRequiredItems(cell));

    private ControlHintData? HintFor(TillwickState state, FarmingWorldCell? cell) =>
        state.GetActionName(cell) is { Length: > 0 } name && state.GetBoundInput() is { } action
            ? FarmingControlHints.GetOrCreateControlHintData(this, name, action)
            : null;
}
