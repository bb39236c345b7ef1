namespace Tillwick.Experiences.Catalogue;

/// <summary>An entry that opens another app's page in the store.</summary>
public sealed class CrossPromotion : KidSideElement
{
    [Authored]
    public string androidURLPromo = "";

    /// <summary>Kept with the asset; this edition runs on one system only, whose address is the first.</summary>
    [Authored]
    public string iosURLPromo = "";

    [Authored]
    public List<string> descriptions = ["", "", ""];

    public override Kind GetKind() => Kind.CROSS_PROMO;

    public override IReadOnlyList<string> GetDescriptionStrings() => descriptions;

    public override string GetResourceTag() => "";

    public string GetUrl() => androidURLPromo;
}
