namespace Tillwick.Farming.Presentation.Helpers;

/// <summary>Says which action state may follow which.</summary>
public sealed class StateTransitionMatrix : DataAsset
{
    [Authored]
    private string[] stateNames = [];

    /// <summary>One row for each state that is left, with an entry for each that may be entered.</summary>
    [Authored]
    private bool[] stateTransitions = [];

    /// <summary>The table in short: each state's name with those that may follow it.</summary>
    [Authored]
    private Dictionary<string, string[]> Successors
    {
        set
        {
            stateNames = [.. value.Keys];
            stateTransitions = [.. value.Values.SelectMany(next => stateNames.Select(name => next.Contains(name)))];
        }
    }

    /// <summary>The first listed name that occurs inside <paramref name="state"/>, or -1.</summary>
    public int FindStateIndex(string state)
    {
        for (var i = 0; i < stateNames.Length; i++)
        {
            if (state.Contains(stateNames[i], StringComparison.Ordinal))
                return i;
        }

        return -1;
    }

    public int GetFlattenedArrayIndexFrom2d(int x, int y) => y + x * stateNames.Length;

    public bool IsValidTransition(string fromState, string toState)
    {
        var (from, to) = (FindStateIndex(fromState), FindStateIndex(toState));
        return from >= 0 && to >= 0 && stateTransitions[GetFlattenedArrayIndexFrom2d(from, to)];
    }

    protected override void OnCheck(ContentCheck check)
    {
        if (stateTransitions.Length != stateNames.Length * stateNames.Length)
            check.Error("the table needs an entry for every pair of states");
    }
}
