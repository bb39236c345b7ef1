/*
 * Spawns a message for each started combo that finds a free slot, refreshes it on combo updates
 * and closes it once the combo has been quiet for long enough. Two sensors decide the side for new
 * messages through one shared flag, and messages already spawned stay where they are. The list of
 * elements links the events to the messages: an update reaches only combos that are still in it.
 */
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Farming.Hud.Scores;

/// <summary>Shows each running combo at the side of the screen that the hero is not under.</summary>
public sealed class FarmingComboUI : FarmingBehaviour
{
    private const float COMBO_DELAY = 0.2f;
    private const float COMBO_ELEMENT_LIFESPAN = 3f;

    [Authored]
    private FarmingUIComboElement m_ComboMessagePrefab;

    [Authored]
    private FarmingUIComboElement m_ComboMessagePrefab_R;

    [Authored]
    private UIRect[] m_MessageLeftPivots = [];

    [Authored]
    private UIRect[] m_MessageRightPivots = [];

    [Authored]
    private SensorUIOverlapsPlayer m_playerSensorLeft;

    [Authored]
    private SensorUIOverlapsPlayer m_playerSensorRight;

    private readonly List<FarmingUIComboElement> comboElements = [];
    /// <summary>
    /// True sends new messages to the left pivots, false to the right; the last side walked under
    /// decides.
    /// </summary>
    private bool isOverlappingRight = true;

    protected override void OnStart()
    {
        FarmingComboManager.OnComboStarted += OnComboStarted;
        FarmingComboManager.OnComboUpdated += OnComboUpdated;
        m_playerSensorLeft.OnOverlapChanged += OnOverlapLeftSensorChanged;
        m_playerSensorRight.OnOverlapChanged += OnOverlapRightSensorChanged;
    }

    protected override void OnDestroy()
    {
        FarmingComboManager.OnComboStarted -= OnComboStarted;
        FarmingComboManager.OnComboUpdated -= OnComboUpdated;
        m_playerSensorLeft.OnOverlapChanged -= OnOverlapLeftSensorChanged;
        m_playerSensorRight.OnOverlapChanged -= OnOverlapRightSensorChanged;
    }

    // Only walking under a side moves new messages; walking out again leaves them where they go.
    private void OnOverlapLeftSensorChanged(bool overlaps) => isOverlappingRight &= !overlaps;

    private void OnOverlapRightSensorChanged(bool overlaps) => isOverlappingRight |= overlaps;

    protected override void OnUpdate()
    {
        // Walking backwards keeps RemoveAt from shifting elements that are still to be checked.
        for (var i = comboElements.Count - 1; i >= 0; i--)
        {
            if (comboElements[i].TimeSinceLastUpdate <= COMBO_ELEMENT_LIFESPAN)
                continue;

            comboElements[i].Close();
            comboElements.RemoveAt(i);
        }
    }

    private void OnComboStarted(FarmingCombo combo)
    {
        // A slot is free when it has no child. If the chosen side is full, the combo gets no
        // element, and its later updates find nothing to refresh.
        if (
            Array.Find(isOverlappingRight ? m_MessageLeftPivots : m_MessageRightPivots, slot => slot.ChildCount == 0)
            is not { } pivot
        )
            return;

        var element = (isOverlappingRight ? m_ComboMessagePrefab : m_ComboMessagePrefab_R).Spawn(pivot);
        element.BindCombo(combo);
        element.SetIcon(combo.SourceEntity);
        comboElements.Add(element);
        StartRoutine(UpdateComboMessage(element));
    }

    private void OnComboUpdated(FarmingCombo combo)
    {
        foreach (var element in comboElements)
        {
            if (element.Combo == combo)
                StartRoutine(UpdateComboMessage(element));
        }
    }

    private IEnumerator<Wait> UpdateComboMessage(FarmingUIComboElement element)
    {
        // The combo is read after this delay, so two hits within 0.2 seconds both show the later
        // count. The element may have been destroyed meanwhile, hence the check that follows.
        yield return Wait.Seconds(COMBO_DELAY);
        if (!element.IsAlive)
            yield break;

        var combo = element.Combo;
        // A single hit stays hidden, though its element already holds the slot; the second hit
        // reveals it.
        element.SetVisible(combo.Count > 1);
        element.SetDisplayedValues(combo.GetCountString(), combo.GetScoreString());
        SFXUtility.TriggerSfxWithParameter(SceneObject, "sfx_qvm_combo", "qvm_combo_multiplier", combo.Count);
    }
}
