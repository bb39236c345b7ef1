namespace Tillwick.Engine.Animation.States;

/// <summary>An animator's parameter values, which outlast its controllers.</summary>
internal sealed class ParameterValues
{
    private readonly Dictionary<int, float> m_Values = [];
    private readonly List<int> m_Triggers = [];

    public float this[int hash]
    {
        get => m_Values.GetValueOrDefault(hash);
        set
        {
            if (m_Values.ContainsKey(hash))
                m_Values[hash] = value;
        }
    }

    public void Declare(IReadOnlyList<AnimatorParameter> parameters)
    {
        foreach (AnimatorParameter parameter in parameters)
        {
            if (m_Values.TryAdd(parameter.Hash, parameter.Default) && parameter.Kind == AnimatorParameterKind.Trigger)
                m_Triggers.Add(parameter.Hash);
        }
    }

    public bool IsTrigger(int hash) => m_Triggers.Contains(hash);

    public void ClearTriggers()
    {
        foreach (int trigger in m_Triggers)
            m_Values[trigger] = 0f;
    }
}
