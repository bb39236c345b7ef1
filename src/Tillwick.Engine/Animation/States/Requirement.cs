namespace Tillwick.Engine.Animation.States;

/// <summary>One test of a parameter: <c>Hit</c>, <c>not Tired</c>, <c>Speed &gt; 1</c>.</summary>
internal sealed class Requirement(string parameter, string comparison, float operand)
{
    public string Parameter { get; } = parameter;

    public int Hash { get; } = Animator.Hash(parameter);

    public bool IsMet(ParameterValues values)
    {
        float value = values[Hash];
        return comparison switch
        {
            ">" => value > operand,
            ">=" => value >= operand,
            "<" => value < operand,
            "<=" => value <= operand,
            "!=" => value != operand,
            _ => value == operand,
        };
    }
}
