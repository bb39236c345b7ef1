/*
 * Ties an item to its spawned side objects and to the sprites that picture them. ItemCardUtilities
 * fills in the item and objects, and the sprites are set afterwards by whoever adds the card to
 * ShopCardRenderer.
 */
namespace Tillwick.Farming.Economy.Cards;

/// <summary>An item's card: the objects of its two sides, and where each is pictured.</summary>
public sealed class CardInstance
{
    public ICardRepresentation? Item { get; set; }
    public SceneObject? InstanceA { get; set; }
    public SceneObject? InstanceB { get; set; }
    public CardSprite? CardSpriteA { get; set; }
    public CardSprite? CardSpriteB { get; set; }

    /// <summary>
    /// These three look the component up on each read, and give null when the object is gone or
    /// bears no such component.
    /// </summary>
    public FarmingCardHelper? HelperCard => InstanceA.OrNull?.Get<FarmingCardHelper>();
    public FarmingCardSideA? SideA => InstanceA.OrNull?.Get<FarmingCardSideA>();
    public FarmingCardSideB? SideB => InstanceB.OrNull?.Get<FarmingCardSideB>();

    public void SetHighPriority() => SetPriority(true);

    public void SetLowPriority() => SetPriority(false);

    /// <summary>
    /// Only lets go of the references; it destroys no object and removes no picture from the
    /// renderer.
    /// </summary>
    public void Clear() => (Item, InstanceA, InstanceB, CardSpriteA, CardSpriteB) = (null, null, null, null, null);

    private void SetPriority(bool isHigh)
    {
        CardSpriteA?.IsHighPriority = isHigh;
        CardSpriteB?.IsHighPriority = isHigh;
    }
}
