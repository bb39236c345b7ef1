namespace Tillwick.Engine.Animation;

/// <summary>The animator's parameters. One that no controller has declared reads as 0 and ignores writes.</summary>
public sealed partial class Animator
{
    private readonly ParameterValues m_Values;

    // Every layer gets to see a trigger in the step that uses it up, but only once.
    private readonly List<(LayerPlayer Layer, int Trigger)> m_Consumed = [];

    // Read on the animator itself, so that a step without triggers never reaches for the list.
    private bool m_HasConsumed;

    public IReadOnlyList<AnimatorParameter> Parameters => Controller?.Parameters ?? [];

    private ParameterValues Values
    {
        get
        {
            m_Layers ??= CreateLayers([]);
            return m_Values;
        }
    }

    public bool HasParameter(AnimatorKey parameter)
    {
        for (int i = 0; i < Parameters.Count; i++)
        {
            if (Parameters[i].Hash == parameter.Hash)
                return true;
        }

        return false;
    }

    public float GetFloat(AnimatorKey parameter) => Values[parameter.Hash];

    public void SetFloat(AnimatorKey parameter, float value) => Values[parameter.Hash] = value;

    public int GetInt(AnimatorKey parameter) => (int)GetFloat(parameter);

    public void SetInt(AnimatorKey parameter, int value) => SetFloat(parameter, value);

    public bool GetBool(AnimatorKey parameter) => GetFloat(parameter) != 0f;

    public void SetBool(AnimatorKey parameter, bool value) => SetFloat(parameter, value ? 1f : 0f);

    /// <summary>Stays set until a transition uses it, it is reset, or the object is deactivated.</summary>
    public void SetTrigger(AnimatorKey parameter) => SetBool(parameter, true);

    public void ResetTrigger(AnimatorKey parameter) => SetBool(parameter, false);

    internal void Consume(LayerPlayer layer, Requirement[] requirements)
    {
        foreach (Requirement requirement in requirements)
        {
            if (m_Values.IsTrigger(requirement.Hash))
            {
                m_Consumed.Add((layer, requirement.Hash));
                m_HasConsumed = true;
            }
        }
    }

    internal bool HasConsumed(LayerPlayer layer, Requirement[] requirements)
    {
        foreach (Requirement requirement in requirements)
        {
            if (m_Consumed.Contains((layer, requirement.Hash)))
                return true;
        }

        return false;
    }

    private void ClearConsumedTriggers()
    {
        if (!m_HasConsumed)
            return;

        m_HasConsumed = false;
        foreach ((_, int trigger) in m_Consumed)
            m_Values[trigger] = 0f;

        // A layer that passed over a transition because it had used the trigger up may take it now.
        m_Consumed.Clear();
        m_Values.Touch();
    }
}
