namespace Tillwick.Engine.Animation.States;

/// <summary>One test of a parameter: <c>Hit</c>, <c>not Tired</c>, <c>Speed &gt; 1</c>.</summary>
internal sealed class Requirement(string parameter, string comparison, float operand)
{
    // Read once, as transitions are tested for every animator in every frame.
    private readonly Test m_Test = comparison switch
    {
        ">" => Test.Above,
        ">=" => Test.AtLeast,
        "<" => Test.Below,
        "<=" => Test.AtMost,
        "!=" => Test.Unequal,
        _ => Test.Equal,
    };

    private enum Test
    {
        Equal,
        Unequal,
        Above,
        AtLeast,
        Below,
        AtMost,
    }

    public string Parameter { get; } = parameter;

    public int Hash { get; } = Animator.Hash(parameter);

    public bool IsMet(ParameterValues values)
    {
        float value = values[Hash];
        return m_Test switch
        {
            Test.Above => value > operand,
            Test.AtLeast => value >= operand,
            Test.Below => value < operand,
            Test.AtMost => value <= operand,
            Test.Unequal => value != operand,
            _ => value == operand,
        };
    }
}
