namespace Tillwick.Experiences.Catalogue;

/// <summary>A toy that plays inside the home rather than in a scene of its own.</summary>
public sealed class Interaction : KidSideElement
{
    [Authored]
    public ObjectTemplate? interactionPrefab;

    [Authored]
    public ObjectTemplate? interactionContent;

    [Authored]
    public List<string> threeFeedDescriptions = [];

    public override Kind GetKind() => Kind.INTERACTION;

    public override IReadOnlyList<string> GetDescriptionStrings() => threeFeedDescriptions;

    public override string GetResourceTag() => "";

    public ObjectTemplate? GetInteractionPrefab() => interactionPrefab;

    public ObjectTemplate? GetInteractionContent() => interactionContent;
}
