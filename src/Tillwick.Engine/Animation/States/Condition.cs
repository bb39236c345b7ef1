using System.Text.RegularExpressions;

namespace Tillwick.Engine.Animation.States;

/// <summary>When a transition is taken, as written: <c>Hit or end and not Busy</c>, <c>end 0.8 and Speed &gt; 1</c>.</summary>
public sealed partial class Condition : IContentValue<Condition>
{
    private Condition(Clause[] clauses) => Clauses = clauses;

    internal static Condition AtEnd { get; } = Parse("end");

    /// <summary>The alternatives between the "or"s.</summary>
    internal Clause[] Clauses { get; }

    public static Condition Read(ContentNode node, ContentReader reader) => Words.Read(node, Parse);

    private static Condition Parse(string text) => new([.. text.Split(" or ").Select(ParseClause)]);

    private static Clause ParseClause(string text)
    {
        float? exitTime = null;
        List<Requirement> requirements = [];
        foreach (string term in text.Split(" and ", StringSplitOptions.TrimEntries))
        {
            if (Words.Split(term) is ["end", .. var rest])
                exitTime = rest.Length == 0 ? 1f : Words.Number(rest[0]);
            else if (Comparison().Match(term) is { Success: true, Groups: var parts })
                requirements.Add(new Requirement(parts[1].Value, parts[2].Value, Words.Number(parts[3].Value)));
            else if (term.StartsWith("not ", StringComparison.Ordinal))
                requirements.Add(new Requirement(term["not ".Length..].Trim(), "==", 0f));
            else
                requirements.Add(new Requirement(term, "!=", 0f));
        }

        return new Clause(exitTime, [.. requirements]);
    }

    [GeneratedRegex(@"^(.+?)\s*(>=|<=|==|!=|>|<|=)\s*(\S+)$")]
    private static partial Regex Comparison();

    /// <summary>Requirements that must all hold, perhaps only once the state has reached a normalised time.</summary>
    internal sealed record Clause(float? ExitTime, Requirement[] Requirements);
}
