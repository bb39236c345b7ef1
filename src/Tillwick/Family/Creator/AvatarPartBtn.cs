using System.Globalization;
using MardoviUtils;
using Tillwick.Family.Avatars.Controllers;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Locks;
using Tillwick.Family.Stars;
using Tillwick.Toolkit.Sfx;
using static Tillwick.Family.Avatars.Catalogue.AvatarRepository;

namespace Tillwick.Family.Creator;

/// <summary>
/// One part in a menu: it shows the part, its star price while locked and a NEW tag, and puts the part on when chosen,
/// taking the price first when the part is locked.
/// </summary>
public sealed class AvatarPartBtn : Component
{
    private static readonly int s_Unlock = Animator.Hash("Unlock");
    private static readonly ShaderProperty s_DesiredColorR = new("_DesiredColorR");

    [Authored]
    public Image part_img;

    [Authored]
    public Image? part_back_img;

    [Authored]
    public Image? tinted_part_img;

    [Authored]
    public IText? part_txt;

    [Authored]
    public SceneObject? watch_ad_icon;

    [Authored]
    public SceneObject? lock_icon;

    [Authored]
    public SceneObject? newTag;

    [Authored]
    public SceneObject? priceTag;

    [Authored]
    public SceneObject? noneIcon;

    public string part_id = "";
    public int starCost;

    private AvatarMakerOptionsPanel? makerPanel;
    private ToggleGroup? toggleGroup;
    private IText? priceLabel;
    private bool hasTintedComponent;
    private AvatarPartEnum slot;
    private bool plainAccessory;
    private Material? keyMaterial;
    private bool plainIcon;
    private bool plainBack;
    private Material? backKeyMaterial;

    public bool HasTintedComponent => hasTintedComponent;

    private static LockedContentManager? Locks => LockedContentManager.GetInstance();

    /// <summary>Locked for the user unless it was unlocked for this scene.</summary>
    public bool IsLocked =>
        Locks is { } locks && locks.IsLockedAvatarPart(part_id) && !locks.IsTemproarlyUnlocked(part_id);

    protected override void OnWake()
    {
        makerPanel = AvatarMakerOptionsPanel.GetInstance();
        toggleGroup = GetInParents<ToggleGroup>();
        priceLabel = priceTag?.GetInChildren<IText>();
        if (Get<Toggle>() is { } toggle)
            toggle.Changed.Add(SelectPart);
    }

    public void SetPart(AvatarPart part, AvatarPartEnum partSlot)
    {
        slot = partSlot;
        part_id = part.id;
        starCost = part.starPrice;
        SceneObject.Name = part.id;

        // A button shows one part after another, so each keeps the key material it was made with.
        keyMaterial ??= part_img.Material;
        backKeyMaterial ??= part_back_img?.Material;
        plainIcon = CreatorPartIcons.IsPlain(part);
        part_img.Material = plainIcon ? null : keyMaterial;
        plainBack = CreatorPartIcons.IsBackPlain(part);
        part_back_img?.Material = plainBack ? null : backKeyMaterial;

        var icon = CreatorPartIcons.Of(part);
        part_img.Sprite = icon;
        part_img.Enabled = icon is not null;
        var back = CreatorPartIcons.BackOf(part);
        part_back_img?.Sprite = back;
        part_back_img?.Enabled = back is not null;
        // Drawn at the back's scale, the iris sits within its white as it does when worn.
        part_img.FitTo = back;
        hasTintedComponent = part is AvatarHeadAccessory { tintedButtonIcon: not null };
        if (tinted_part_img is not null)
        {
            tinted_part_img.Enabled = hasTintedComponent;
            if (part is AvatarHeadAccessory accessory)
                tinted_part_img.Sprite = accessory.tintedButtonIcon;
        }
        // An invisible part shows an empty circle rather than words, for children who cannot read.
        noneIcon?.SetActive(icon is null && !hasTintedComponent);
        part_txt?.Text = "";
        // A plain accessory is drawn in its own colours; one in key colours takes the hood's, as it does when worn.
        if (part is AvatarHeadAccessory { accessory: { } template })
        {
            var art = template.GetInChildren<SpriteRenderer>();
            part_img.Material = art?.Material;
            plainAccessory = template.Get<AdultAvatarAccessory>() is not { tinteableSprites.Count: > 0 };
        }
        UpdateTint();
        UpdateIcon();
        newTag?.SetActive(IsTaggedAsNew());
    }

    /// <summary>Parts are drawn in key colours; the picture shows them in the colours the avatar wears now.</summary>
    public void UpdateTint()
    {
        var tinted = slot is AvatarPartEnum.HEAD_ACC_TOP_CENTER or AvatarPartEnum.HEAD_ACC_TOP_SIDE
            ? AvatarPartEnum.HEAD
            : slot;
        var main =
            plainAccessory || plainIcon
                ? Color.White
                : AvatarCreatorController.GetInstance()?.IconTint(tinted) ?? Color.White;
        var second = AvatarCreatorController.GetInstance()?.IconSecondTint(slot) ?? Color.White;
        part_img.Color = main;
        part_img.Values.SetColor(s_DesiredColorR, second);
        if (part_back_img is not null)
        {
            part_back_img.Color = plainBack ? Color.White : main;
            part_back_img.Values.SetColor(s_DesiredColorR, second);
        }
    }

    public bool IsTaggedAsNew() => Locks?.IsAvatarPartTaggedAsNew(part_id) ?? false;

    public void UpdateIcon()
    {
        bool locked = IsLocked;
        bool adsOff = Services.GetInstance().remoteConfigData is { dev_disable_ads: not 0 };
        priceTag?.SetActive(locked && starCost > 0);
        if (locked && starCost > 0)
            priceLabel?.Text = starCost.ToString(CultureInfo.InvariantCulture);
        watch_ad_icon?.SetActive(locked && !adsOff);
        lock_icon?.SetActive(locked && adsOff);
    }

    public void SelectPart(bool on)
    {
        if (!on)
            return;

        if (starCost > 0 && (Locks?.IsLockedAvatarPart(part_id) ?? false))
            StarManager.SpendStarCountForCustomAction(starCost, part_id, PurchaceAttempt);
        else
            SetPart();
    }

    /// <summary>Puts the part on the slot being edited and brings the button into view.</summary>
    public void SetPart()
    {
        if (makerPanel is null)
            return;

        makerPanel.SetEditingPart(slot);
        makerPanel.SetPart(part_id);
        if (Transform is UIRect rect && GetInParents<AC_GetViewport>() is { } viewport)
            makerPanel.IndividualPartSelectedInMenu(rect, viewport.GetViewport());
        if (newTag is { ActiveSelf: true })
            Locks?.RemoveAvatarPartNewTag(part_id);
        makerPanel.UpdateNewTags();
        newTag?.SetActive(IsTaggedAsNew());
    }

    public void PurchaceAttempt(bool success)
    {
        if (!success)
        {
            SFXManager.GetInstance()?.PlayInLayer("sfx_ui_button_locked", true);
            toggleGroup?.SwitchAllOff(notify: true);
            return;
        }

        Locks?.SetUnlockAvatarPart(part_id, unlocked: true, tagAsNew: false, forceAdd: false);
        Locks?.UnlockTemprarly(part_id);
        // The lower balance is already stored; store the unlock with it, so a crash cannot lose a paid part.
        Services.GetInstance().GetPersistentStorage().SaveAll();
        watch_ad_icon?.Get<Animator>()?.SetTrigger(s_Unlock);
        UpdateIcon();
        SetPart();
    }

    public void OnAdClose(bool watched)
    {
        if (!watched)
            return;

        Locks?.UnlockTemprarly(part_id);
        watch_ad_icon?.Get<Animator>()?.SetTrigger(s_Unlock);
        SetPart();
    }

    public void SetTintColor(Color colour) { }
}
