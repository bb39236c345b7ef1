/*
 * Holds the authored data of one family-message content and answers the KidSideElement overrides
 * and plain getters straight from its fields, with no checks or copying.
 */
namespace Tillwick.Experiences.Catalogue;

/// <summary>A family-message content: what is sent, how it answers, and how its locked button looks.</summary>
public sealed class ZibboContent : KidSideElement
{
    /// <summary>
    /// Any of the four templates may be left unassigned, and its getter then returns null, so
    /// callers must check before they spawn it.
    /// </summary>
    [Authored]
    public ObjectTemplate? zibboPrefab;

    [Authored]
    public ObjectTemplate? zibboContent;

    [Authored]
    public ObjectTemplate? zibboResponse;

    [Authored]
    public ObjectTemplate? zibboUnlockPrefab;

    [Authored]
    public string localizableZibboName = "";

    [Authored]
    public AnimatorController? buttonAnimController;

    [Authored]
    public Sprite? lockedSilouhetteBtnSprite;

    [Authored]
    public float secondsToBlockKidSideInputDrag = 3f;

    /// <summary>
    /// Starts empty and its length is not enforced here, so a reader should check Count before
    /// indexing; GetDescriptionStrings hands out this same list, not a copy.
    /// </summary>
    [Authored]
    public List<string> threeFeedDescriptions = [];

    public override Kind GetKind() => Kind.ZIBBO;

    public override IReadOnlyList<string> GetDescriptionStrings() => threeFeedDescriptions;

    public override string GetResourceTag() => "";

    public ObjectTemplate? GetZibboPrefab() => zibboPrefab;

    public ObjectTemplate? GetUnlockZibboPrefab() => zibboUnlockPrefab;

    public ObjectTemplate? GetZibboContent() => zibboContent;

    public ObjectTemplate? GetZibboResponse() => zibboResponse;

    public string GetLocalizableName() => localizableZibboName;

    public AnimatorController? GetButtonAnimController() => buttonAnimController;

    public Sprite? GetLockedSilouhetteSprite() => lockedSilouhetteBtnSprite;

    public float GetSecondsToBlockKidSideInputDrag() => secondsToBlockKidSideInputDrag;
}
