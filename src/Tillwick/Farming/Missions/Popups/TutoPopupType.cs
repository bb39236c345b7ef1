namespace Tillwick.Farming.Missions.Popups;

/// <summary>The mechanics that a pop-up explains the first time they are met.</summary>
public enum TutoPopupType
{
    NONE,
    COMBO_CARROT,
    COMBO_CORN,
    COMBO_EGGPLANT,
    COMBO_POTATO,
    COMBO_RADISH,
    COMBO_TOMATO,
    COMBO_HIT_DAMAGEABLE,
    FEVER_TIME,
    BIG_CROP_PICK,
}
