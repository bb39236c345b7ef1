using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Guidance;

/// <summary>
/// Tells a pointer player who sends the hero, seed in hand, where the seed cannot go, that a click on the hero puts it
/// down; the hint ends as the seed leaves his hands, however it does.
/// </summary>
public sealed class PutDownHint : FarmingBehaviour
{
    [Authored]
    private TutorialHintMessage m_Hint;

    private TillwickCharacterController? m_Hero;

    private static ActionHintTutorialManager? Hints => ActionHintTutorialManager.GetInstance();

    protected override void OnStart()
    {
        RestsFromUpdate = true;
        m_Hero = TillwickCharacterController.Instance;
        m_Hero?.OnCharacterReceivedCellClick += OnCellClicked;
    }

    protected override void OnDestroy() => m_Hero?.OnCharacterReceivedCellClick -= OnCellClicked;

    protected override void OnUpdate()
    {
        if (Hints is not { } hints || !hints.IsShowingHint(m_Hint))
            RestsFromUpdate = true;
        else if (m_Hero is not { HasPickup: true })
        {
            hints.CompleteHint(m_Hint);
            RestsFromUpdate = true;
        }
    }

    private void OnCellClicked(FarmingWorldCell cell)
    {
        if (
            m_Hero is not { SeedCreaturePickup: not null } hero
            || !FarmingInputManager.IsMouseMode
            || hero.GetGotoStateFromCell(cell) != hero.IdleState
            || Hints is not { } hints
        )
            return;

        hints.ShowHint(m_Hint);
        RestsFromUpdate = false;
    }
}
