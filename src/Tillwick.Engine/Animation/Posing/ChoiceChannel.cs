namespace Tillwick.Engine.Animation.Posing;

/// <summary>A sprite or a text in a component; its number is a place among the values it has had.</summary>
internal sealed class ChoiceChannel(Component component, MemberAccess access)
    : Channel(component.SceneObject, isDiscrete: true)
{
    private readonly List<object?> m_Choices = [];

    public override bool Drives(object target, MemberAccess? member) => target == component && member == access;

    public float NumberOf(object? choice)
    {
        int index = m_Choices.IndexOf(choice);
        if (index >= 0)
            return index;

        m_Choices.Add(choice);
        return m_Choices.Count - 1;
    }

    public override float Read() => NumberOf(access.GetChoice!(component));

    public override void Write(float value) => access.SetChoice!(component, m_Choices[(int)value]);
}
