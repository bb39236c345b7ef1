/*
 * Finds its label and button on waking, then on start wires the button and subscribes to balance
 * changes. The label reads 0 until the first frame end or the first change, whichever comes
 * sooner, and each later change rewrites it.
 */
using System.Globalization;
using Tillwick.Family.Stars;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Dialogs;

namespace MardoviUtils;

/// <summary>Shows the star balance and follows it; pressing it opens the star screen.</summary>
public sealed class StarCounterUI : Component
{
    private IText? m_starCounter;
    private FlexibleWidthButton? m_shopButton;

    public void UpdateStarCounter()
    {
        // Covers a call that arrives once the component is gone.
        if (this.IsAlive)
            m_starCounter?.Text = StarManager.GetStarCount().ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnWake()
    {
        m_starCounter = GetInChildren<Label>();
        m_shopButton = GetInChildren<FlexibleWidthButton>();
        m_starCounter?.Text = "0";
    }

    protected override void OnStart()
    {
        m_shopButton?.buttonAction.Add(UIWidgetManager.MakeStarsScreen);
        StarManager.OnStarCountChanged += UpdateStarCounter;
        StartRoutine(UpdateAtFrameEnd());
    }

    /// <summary>
    /// The event is static, so without this it would keep the destroyed counter referenced and go
    /// on calling it.
    /// </summary>
    protected override void OnDestroy() => StarManager.OnStarCountChanged -= UpdateStarCounter;

    private IEnumerator<Wait> UpdateAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        UpdateStarCounter();
    }
}
