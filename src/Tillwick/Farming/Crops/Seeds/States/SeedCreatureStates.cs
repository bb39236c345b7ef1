/*
 * Builds one instance of each state per creature, which the states reach through States to name
 * their successor. The instances are reused, so fields keep their values between visits unless
 * Enter resets them.
 */
namespace Tillwick.Farming.Crops.Seeds.States;

/// <summary>One seed creature's states.</summary>
internal sealed class SeedCreatureStates(FarmingWorldSeedCreature owner)
{
    public IdleState Idle { get; } = new(owner);
    public PushedState Pushed { get; } = new(owner);
    public AttentionState Attention { get; } = new(owner);
    public DraggedState Dragged { get; } = new(owner);
    public PlantingState Planting { get; } = new(owner);
    public DroppingState Dropping { get; } = new(owner);
    public PutDownState PutDown { get; } = new(owner);
    public PickupState Pickup { get; } = new(owner);
    public ScaredState Scared { get; } = new(owner);
    public RecoverState Recover { get; } = new(owner);
}
