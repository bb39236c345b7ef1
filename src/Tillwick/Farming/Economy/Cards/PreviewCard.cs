namespace Tillwick.Farming.Economy.Cards;

/// <summary>The one card that a shop or the encyclopedia shows of its selected item.</summary>
public static class PreviewCard
{
    private const string Id = "shopListItem";

    /// <summary>Deals the item's card onto a mesh, or puts the mesh away when there is no card.</summary>
    public static void Show(ICardRepresentation? item, FarmingCardRendererSettings? mesh, Animator? animator)
    {
        if (mesh is null)
            return;

        Remove();
        var card = item is null ? null : ItemCardUtilities.CreateCardInstance(item, includeBackside: false);
        card?.CardSpriteA = ShopCardRenderer.AddCard(Id, card.InstanceA);
        mesh.Show(card);
        animator?.SetBool("visible", card is not null);
        if (card is not null)
            animator?.Play("In", 0, 0f);
    }

    public static void Remove()
    {
        if (!Stage.IsUnloading)
            ShopCardRenderer.RemoveCard(Id);
    }
}
