/*
 * Controls what the hero wears or holds on top of his animations, through animator parameters, a
 * hoe layer and a few sprites. The four switches, such as IsOverWater, keep no field of their own:
 * the animator holds the value, and HashOf finds its parameter through m_Parameters. The umbrella
 * and underwater setters also change a renderer or faces, which a direct call of SetBoolParameter
 * does not.
 */
using Tillwick.Farming.Cutscenes.Props;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Hero.Animations;

// What shows on top of any animation: the hoe, the umbrella, water, and the thing in the hero's hands.
public sealed partial class TillwickAnimationPlayer
{
    /// <summary>
    /// Has to match the hoe layer's place in the animator, since Play addresses it by index.
    /// </summary>
    private const int HoeLayer = 3;

    private static readonly int BounceTrigger = Animator.Hash("Bounce");
    private static readonly int HoeParameter = Animator.Hash("HoeEnterOn");
    private static readonly int EmptyHoeState = Animator.Hash("Empty");
    private static readonly int NoHoeState = Animator.Hash("None");

    [Authored]
    private TillwickAnimationParameterData[] m_Parameters = [];

    /// <summary>
    /// Runs index for index beside m_Parameters; names changed after the first lookup are not seen.
    /// </summary>
    private int[]? m_ParameterHashes;

    [Authored]
    private SpriteProxy? m_SprProxyBack,
        m_SprProxyFront;

    [Authored]
    private SpriteRenderer m_FoodSpriteRenderer,
        m_UmbrellaSpriteRenderer;

    [Authored]
    private SceneObject[] m_UnderwaterFace = [],
        m_DrowningFace = [];

    public SpriteProxy? SpriteProxyBack => m_SprProxyBack;
    public SpriteProxy? SpriteProxyFront => m_SprProxyFront;

    public bool IsOverWater
    {
        get => GetBoolParameter(TillwickAnimationParameter.WATER_CONTACT);
        set => SetBoolParameter(TillwickAnimationParameter.WATER_CONTACT, value);
    }

    public bool EnableUmbrella
    {
        get => GetBoolParameter(TillwickAnimationParameter.UMBRELLA);
        set
        {
            SetBoolParameter(TillwickAnimationParameter.UMBRELLA, value);
            // Switched directly, so the umbrella shows or hides even if the animator has no
            // parameter for it.
            m_UmbrellaSpriteRenderer.Enabled = value;
        }
    }

    public bool IsUnderwater
    {
        get => GetBoolParameter(TillwickAnimationParameter.UNDERWATER);
        set
        {
            SetBoolParameter(TillwickAnimationParameter.UNDERWATER, value);
            // The faces depend on both water switches, so both setters update them, and only after
            // the animator has the new value, which is read back from there.
            UpdateUnderwaterFace();
        }
    }

    public bool IsDrowning
    {
        get => GetBoolParameter(TillwickAnimationParameter.DROWNING);
        set
        {
            SetBoolParameter(TillwickAnimationParameter.DROWNING, value);
            UpdateUnderwaterFace();
        }
    }

    /// <summary>
    /// A switch without an entry in m_Parameters reads as false, and setting it does nothing.
    /// </summary>
    public bool GetBoolParameter(TillwickAnimationParameter parameter) =>
        HashOf(parameter) is { } hash && m_Animator.GetBool(hash);

    public void SetBoolParameter(TillwickAnimationParameter parameter, bool value)
    {
        if (HashOf(parameter) is { } hash)
            m_Animator.SetBool(hash, value);
    }

    /// <summary>A little squash on top of whatever is playing.</summary>
    public void Bounce() => m_Animator.SetTrigger(BounceTrigger);

    public void TakeOutHoe()
    {
        Bounce();
        m_Animator.SetBool(HoeParameter, true);
    }

    public void PutHoeAway(bool atOnce)
    {
        m_Animator.SetBool(HoeParameter, false);
        // Clearing the parameter leaves the way out to the animator; this jumps straight to the
        // empty state.
        if (atOnce)
            m_Animator.Play(EmptyHoeState, HoeLayer);
    }

    /// <summary>Takes the hoe off the shoulder, for an animation that swings it.</summary>
    public void ReleaseHoeArms() => m_Animator.Play(NoHoeState, HoeLayer);

    /// <summary>
    /// A null item or icon leaves the earlier sprite in place; ResetPickUpSprite clears it.
    /// </summary>
    public void SetPickupSprite(InventoryItem? item) => item?.DefaultIcon?.SetSprite(m_FoodSpriteRenderer);

    public void ResetPickUpSprite() => m_FoodSpriteRenderer.Sprite = null;

    /// <summary>Puts the two proxies on either side of both the hero and something of the given order.</summary>
    public void SetSpriteProxyDrawOrder(int order)
    {
        var ownOrder = Require<SortingGroup>().SortingOrder;
        // With order 7 and the hero at 5, the back proxy gets 4 and the front one 8.
        m_SprProxyBack?.SortingOrder = Math.Min(order, ownOrder) - 1;
        m_SprProxyFront?.SortingOrder = Math.Max(order, ownOrder) + 1;
    }

    /// <summary>The hash of the first name given for the switch, worked out once for all of them.</summary>
    private int? HashOf(TillwickAnimationParameter parameter)
    {
        m_ParameterHashes ??= Array.ConvertAll(m_Parameters, data => Animator.Hash(data.m_ParameterName));
        for (var i = 0; i < m_Parameters.Length; i++)
        {
            if (m_Parameters[i].m_Parameter == parameter)
                return m_ParameterHashes[i];
        }

        return null;
    }

    private void UpdateUnderwaterFace()
    {
        // Under water one set of faces shows, chosen by IsDrowning; out of water both are off,
        // even if IsDrowning is still set.
        foreach (var face in m_UnderwaterFace)
            face.SetActive(IsUnderwater && !IsDrowning);
        foreach (var face in m_DrowningFace)
            face.SetActive(IsUnderwater && IsDrowning);
    }
}
