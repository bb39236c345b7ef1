namespace Tillwick.Farming.Presentation.Streaming;

/// <summary>The art of the fire helper, lit and put out.</summary>
public sealed class FarmingLilFireStreamableArt : FarmingHelperStreamableArt
{
    [Authored]
    private AnimatorController m_OnController;

    [Authored]
    private AnimatorController m_OffController;

    public AnimatorController OnController => m_OnController;
    public AnimatorController OffController => m_OffController;
}
