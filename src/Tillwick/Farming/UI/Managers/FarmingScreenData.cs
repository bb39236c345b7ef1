/*
 * Lets the UI manager read a screen's layer from its template, and has that layer recount when the
 * screen wakes, is destroyed or changes its hold on input.
 */
namespace Tillwick.Farming.UI.Managers;

/// <summary>Names the layer in which a screen opens, and whether the screen holds the hero still.</summary>
public sealed class FarmingScreenData : Component
{
    [Authored]
    private FarmingScreenLayerType m_LayerType;

    [Authored]
    private bool m_BlocksCharacterInput = true;

    private FarmingScreenLayer? parentLayer;

    public FarmingScreenLayerType LayerType => m_LayerType;
    public bool BlocksCharacterInput
    {
        get => m_BlocksCharacterInput;
        set
        {
            // An equal value stops here, so the layer neither recounts nor raises its event for
            // nothing.
            if (m_BlocksCharacterInput == value)
                return;

            m_BlocksCharacterInput = value;
            parentLayer.OrNull?.OnScreensChanged();
        }
    }

    public bool IsScreenType<T>()
        where T : class => Get<T>() is not null;

    protected override void OnWake()
    {
        parentLayer = GetInParents<FarmingScreenLayer>();
        parentLayer?.OnScreensChanged();
    }

    protected override void OnDestroy() => parentLayer.OrNull?.OnScreensChanged();
}
