/*
 * Tests only the parameters, so a transition without requirements is open; LayerPlayer checks the
 * exit time and consumes the triggers itself.
 */
namespace Tillwick.Engine.Animation.States;

/// <summary>One way from a state to another.</summary>
internal sealed record Transition(StateNode Target, float? ExitTime, Requirement[] Requirements, bool IsByTrigger)
{
    public bool IsOpen(ParameterValues values)
    {
        foreach (Requirement requirement in Requirements)
        {
            if (!requirement.IsMet(values))
                return false;
        }

        return true;
    }
}
