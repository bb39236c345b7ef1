using Tillwick.App.Config;

namespace Tillwick.Family.Avatars.Parts;

/// <summary>One piece an avatar can wear in one slot, found by its id from seeds and from the lock lists.</summary>
public abstract class AvatarPart : DataAsset
{
    /// <summary>Which kind of avatar a part was drawn for; only authors read it.</summary>
    public enum AvatarPartSize
    {
        ADULT = 0,
        KID = 1,
        BOTH = 2,
        SPECIAL = 3,
    }

    [Authored]
    public string id = "";

    [Authored]
    public int starPrice;

    [Authored]
    public AvatarPartSize PartSize;

    [Authored]
    public Sprite? buttonIcon;

    [Authored]
    public ObjectTemplate? unlockPrefab;

    [Authored]
    public bool ipFamilyPart;

    [Authored]
    public SeasonCategory m_AvatarSeasonAvailabilty = SeasonCategory.Standard;

    public bool IPFamilyPart => ipFamilyPart;

    public SeasonCategory SeasonAvailability
    {
        get => m_AvatarSeasonAvailabilty;
        set => m_AvatarSeasonAvailabilty = value;
    }

    public string GetId() => id;

    public int GetStarPrice() => starPrice;

    public Sprite? GetButtonIcon() => buttonIcon;

    public ObjectTemplate? GetUnlockPrefab() => unlockPrefab;

    public override string ToString() => id;
}
