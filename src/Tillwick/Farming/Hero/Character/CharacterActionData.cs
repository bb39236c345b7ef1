using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Hero.Character;

/// <summary>The report of one action: what was done, by whom, to what, and with which item.</summary>
public readonly record struct CharacterActionData(
    CharacterActionType ActionType,
    Component? SourceBehaviour,
    Component? TargetBehaviour = null,
    object? Parameter = null
)
{
    public string GetParameterName() => Parameter is EngineObject named ? named.Name : "none";

    public InventoryItem? GetInventoryItem() => Parameter as InventoryItem;

    public T? GetTarget<T>()
        where T : class => TargetBehaviour as T;
}
