namespace Tillwick.Farming.Hero.Animations;

// What shows on top of any animation: the hoe, the umbrella, water, and the thing in the hero's hands.
public sealed partial class TillwickAnimationPlayer
{
    private const int HoeLayer = 3;

    private static readonly int BounceTrigger = Animator.Hash("Bounce");
    private static readonly int HoeParameter = Animator.Hash("HoeEnterOn");

    [Authored]
    private TillwickAnimationParameterData[] m_Parameters = [];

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
            m_UmbrellaSpriteRenderer.Enabled = value;
        }
    }

    public bool IsUnderwater
    {
        get => GetBoolParameter(TillwickAnimationParameter.UNDERWATER);
        set
        {
            SetBoolParameter(TillwickAnimationParameter.UNDERWATER, value);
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

    public bool GetBoolParameter(TillwickAnimationParameter parameter) =>
        NameOf(parameter) is { } name && m_Animator.GetBool(name);

    public void SetBoolParameter(TillwickAnimationParameter parameter, bool value)
    {
        if (NameOf(parameter) is { } name)
            m_Animator.SetBool(name, value);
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
        if (atOnce)
            m_Animator.Play("Empty", HoeLayer);
    }

    /// <summary>Takes the hoe off the shoulder, for an animation that swings it.</summary>
    public void ReleaseHoeArms() => m_Animator.Play("None", HoeLayer);

    public void SetPickupSprite(InventoryItem? item) => item?.DefaultIcon?.SetSprite(m_FoodSpriteRenderer);

    public void ResetPickUpSprite() => m_FoodSpriteRenderer.Sprite = null;

    /// <summary>Puts the two proxies on either side of both the hero and something of the given order.</summary>
    public void SetSpriteProxyDrawOrder(int order)
    {
        var ownOrder = Require<SortingGroup>().SortingOrder;
        m_SprProxyBack?.SortingOrder = Math.Min(order, ownOrder) - 1;
        m_SprProxyFront?.SortingOrder = Math.Max(order, ownOrder) + 1;
    }

    private string? NameOf(TillwickAnimationParameter parameter)
    {
        foreach (var data in m_Parameters)
        {
            if (data.m_Parameter == parameter)
                return data.m_ParameterName;
        }

        return null;
    }

    private void UpdateUnderwaterFace()
    {
        foreach (var face in m_UnderwaterFace)
            face.SetActive(IsUnderwater && !IsDrowning);
        foreach (var face in m_DrowningFace)
            face.SetActive(IsUnderwater && IsDrowning);
    }
}
