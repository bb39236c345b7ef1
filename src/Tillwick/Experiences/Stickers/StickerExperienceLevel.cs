using MardoviUtils;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Stickers;

/// <summary>One picture to decorate: tapped to choose it, it carries the avatar slots drawn on it.</summary>
public sealed class StickerExperienceLevel : Component, IPointerClickHandler
{
    private static readonly int s_IdleOffset = Animator.Hash("IdleOffset");

    /// <summary>Shared by all levels, so that each one's idle motion starts out of step with the last.</summary>
    private static float rndOffset;

    [Authored]
    private Material? StickerStencilMaterial;

    [Authored]
    private Collider2D ownCollider = null!;

    private readonly List<StickerExperienceAvatarStickerSlot> m_Slots = [];

    public Material? GetStickerMaterial() => StickerStencilMaterial;

    protected override void OnEnable()
    {
        rndOffset += Rng.Value;
        if (rndOffset > 1f)
            rndOffset -= 1f;
        Get<Animator>()?.SetFloat(s_IdleOffset, rndOffset);
    }

    public void OnPointerClick(PointerEvent e) => OnClick();

    /// <summary>Also bound to the level's watch-ad icon.</summary>
    public void OnClick()
    {
        SFXManager.Play("sfx_experience_stickers_tap");
        if (Get<AdGate>() is { } gate)
            gate.CheckGate(OnAdGateChecked);
        else
            OnAdGateChecked(true);
    }

    public void OnAdGateChecked(bool adWatched)
    {
        if (adWatched && StickerExperienceController.GetInstance() is { } controller && controller.SelectLevel(this))
            EnableLevel(false);
    }

    public void EnableLevel(bool enable) => ownCollider.Enabled = enable;

    public bool IsSelectable => ownCollider.Enabled;

    /// <summary>Every slot among the level's children, switched off ones too.</summary>
    public List<StickerExperienceAvatarStickerSlot> GetStickerAvatarSlots()
    {
        m_Slots.Clear();
        foreach (var slot in SceneObject.GetAllInChildren<StickerExperienceAvatarStickerSlot>(includeInactive: true))
            m_Slots.Add(slot);
        return m_Slots;
    }
}
