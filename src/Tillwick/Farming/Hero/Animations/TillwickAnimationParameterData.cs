namespace Tillwick.Farming.Hero.Animations;

/// <summary>The name under which the animator knows one of the hero's switches.</summary>
public sealed class TillwickAnimationParameterData
{
    public TillwickAnimationParameter m_Parameter;
    public string m_ParameterName = null!;
}
