using Tillwick.Farming.Hero.Character;

namespace Tillwick.Farming.Missions.Tasks;

/// <summary>Counts things that the hero does.</summary>
public sealed class CharacterDoActionMissionTask : MissionTask
{
    [Authored]
    private CharacterActionType[] m_Actions = [];

    /// <summary>Parts of names, one of which the action's parameter must have; none lets every action count.</summary>
    [Authored]
    private string[] m_ActionFilter = [];

    public string[] ActionFilter => m_ActionFilter;

    public CharacterActionType GetMainActionType() => m_Actions.FirstOrDefault();

    protected override void Subscribe() => TillwickCharacterController.OnCharacterDoAction += OnAction;

    protected override void Unsubscribe() => TillwickCharacterController.OnCharacterDoAction -= OnAction;

    private void OnAction(CharacterActionData action)
    {
        if (
            Array.IndexOf(m_Actions, action.ActionType) >= 0
            && (m_ActionFilter.Length == 0 || m_ActionFilter.Any(action.GetParameterName().Contains))
        )
            AddPoints(1);
    }
}
