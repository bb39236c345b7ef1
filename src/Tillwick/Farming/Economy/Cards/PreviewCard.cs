namespace Tillwick.Farming.Economy.Cards;

/// <summary>The one card that a shop or the encyclopedia shows of its selected item.</summary>
public static class PreviewCard
{
    private const string Id = "shopListItem";

    // The items that may be shown next, such as those beside the selected one, whose cards are readied meanwhile: the
    // picture and the letters of a card met for the first time would otherwise be made in the frame that deals it.
    private static readonly string[] s_AheadIds = ["shopListItem.ahead0", "shopListItem.ahead1"];
    private static readonly ICardRepresentation?[] s_Ahead = new ICardRepresentation?[2];

    /// <summary>Deals the item's card onto a mesh, or puts the mesh away when there is no card.</summary>
    public static void Show(ICardRepresentation? item, FarmingCardRendererSettings? mesh, Animator? animator)
    {
        if (mesh is null)
            return;

        ShopCardRenderer.RemoveCard(Id);
        var card = item is null ? null : ItemCardUtilities.CreateCardInstance(item, includeBackside: false);
        card?.CardSpriteA = ShopCardRenderer.AddCard(Id, card.InstanceA);
        mesh.Show(card);
        animator?.SetBool("visible", card is not null);
        if (card is not null)
            animator?.Play("In", 0, 0f);
    }

    /// <summary>Readies the cards of up to two items that may be shown next, without showing them.</summary>
    public static void ReadyAhead(ICardRepresentation? first, ICardRepresentation? second)
    {
        Ready(0, first);
        Ready(1, second);
    }

    public static void Remove()
    {
        if (Stage.IsUnloading)
            return;

        ShopCardRenderer.RemoveCard(Id);
        for (var i = 0; i < s_AheadIds.Length; i++)
            Ready(i, null);
    }

    private static void Ready(int place, ICardRepresentation? item)
    {
        if (s_Ahead[place] == item && ShopCardRenderer.GetCardSprite(s_AheadIds[place]) is not null)
            return;

        ShopCardRenderer.RemoveCard(s_AheadIds[place]);
        s_Ahead[place] = item;
        if (item is not null && ItemCardUtilities.CreateCardInstance(item, includeBackside: false) is { } card)
            ShopCardRenderer.ReadyAhead(ShopCardRenderer.AddCard(s_AheadIds[place], card.InstanceA));
    }
}
