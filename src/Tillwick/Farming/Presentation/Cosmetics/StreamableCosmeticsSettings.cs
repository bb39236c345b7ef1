using Tillwick.Farming.Presentation.Streaming;

namespace Tillwick.Farming.Presentation.Cosmetics;

/// <summary>A cosmetic that gives its furniture other streamed art.</summary>
public class StreamableCosmeticsSettings : FarmingCosmeticsSettingsBase
{
    [Authored]
    private string m_AssetBundleName = "doruzov_ozadezarav_streamed";

    [Authored]
    private string m_AssetName;

    public string AssetBundleName => m_AssetBundleName;
    public string AssetName => m_AssetName;

    public override void Apply(string? slotID)
    {
        foreach (var component in GetTargetComponents(slotID))
        {
            if (component.TryGet<FarmingContentStreamer>(out var streamer))
                (streamer.AssetBundleName, streamer.AssetName) = (m_AssetBundleName, m_AssetName);
        }

        // Reached even if no target was found or none had a streamer, so the choice is still
        // recorded for the slot.
        base.Apply(slotID);
    }

    protected override void OnCheck(ContentCheck check)
    {
        if (Assets.Find<FarmingSpriteSwapContainer>(m_AssetName) is null)
            check.Error($"{m_AssetName} must be a template with a {nameof(FarmingSpriteSwapContainer)}");
    }
}
