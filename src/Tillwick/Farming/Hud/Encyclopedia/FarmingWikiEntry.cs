/*
 * Shows one entry according to its discovery stage and reports its selection through OnSelected.
 * FarmingWikiScreen pools these objects, so Setup may run many times on the same one and has to
 * replace the texts and stage of the entry before.
 */
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Hud.Encyclopedia;

/// <summary>One picture in an encyclopedia list; its animator masks it until it is discovered.</summary>
public sealed class FarmingWikiEntry : Selectable
{
    [Authored]
    private float m_ScalingUpFactor = 1.2f;

    [Authored]
    private Image m_Icon;

    public event Action<FarmingWikiEntry>? OnSelected;

    public string ItemID { get; private set; } = "";
    public string DisplayName { get; private set; } = "";
    public string Description { get; private set; } = "";

    public DiscoveryStages DiscoveryStage
    {
        get;
        set
        {
            field = value;
            // Returns the animator to its starting state, so that a reused entry doesn't carry
            // over the look of its former stage.
            Get<Animator>()?.Rebind();
            // The trigger bears the enum member's name, such as RECENT, so renaming a member means
            // renaming the trigger too.
            Get<Animator>()?.SetTrigger(value.ToString());
        }
    }

    public void Setup(string id, IWikiEntry data, DiscoveryStages stage)
    {
        SceneObject.Name = data.DisplayName;
        ItemID = id;
        DiscoveryStage = stage;

        var isKnown = stage != DiscoveryStages.UNDISCOVERED;
        DisplayName = isKnown ? data.DisplayName : "???????";
        Description = isKnown ? data.DisplayDescription : "?????????";
        data.WikiIcon?.SetSprite(m_Icon);
        // Reuses the component from an earlier Setup; FarmingWikiScreen requires it when the entry
        // is selected.
        GetOrAdd<FarmingListItemWikiData>().Setup(data as FarmingDataAsset);
    }

    public override void OnSelect(UIEvent e)
    {
        base.OnSelect(e);
        OnSelected?.Invoke(this);
        Transform.LocalScale = new(m_ScalingUpFactor);
        Audio.Post(UISounds.Navigate, SceneObject);
    }

    public override void OnDeselect(UIEvent e)
    {
        base.OnDeselect(e);
        Transform.LocalScale = Vector3.One;
    }
}
