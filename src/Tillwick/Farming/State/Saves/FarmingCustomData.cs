namespace Tillwick.Farming.State.Saves;

/// <summary>Base of the state that a scene object which is no entity keeps in the slot.</summary>
public abstract class FarmingCustomData;
