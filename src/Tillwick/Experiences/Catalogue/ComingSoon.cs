/*
 * Describes a catalogue entry that only previews something: it reports the COMINGSOON kind, hands
 * back its authored texts and optional preview template, and names no pack.
 */
namespace Tillwick.Experiences.Catalogue;

/// <summary>A teaser of something not yet playable.</summary>
public sealed class ComingSoon : KidSideElement
{
    [Authored]
    public ObjectTemplate? previewPrefab;

    [Authored]
    public List<string> threeFeedDescriptions = [];

    public override Kind GetKind() => Kind.COMINGSOON;

    public override IReadOnlyList<string> GetDescriptionStrings() => threeFeedDescriptions;

    public override string GetResourceTag() => "";

    public ObjectTemplate? GetPreviewPrefab() => previewPrefab;
}
