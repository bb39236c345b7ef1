using System.Text.RegularExpressions;

namespace Tillwick.Engine.Content.Loading;

/// <summary>The variables of one <c>with</c>, inside those of the definition or object round it.</summary>
internal sealed partial class Variables(ContentMap values, Variables? outer)
{
    private readonly HashSet<string> m_Resolving = [];

    public static Variables ForDefinition(string name) =>
        new(new ContentMap([new("name", new ContentScalar(name))]), null);

    private IEnumerable<string> Names => values.Entries.Select(entry => entry.Key).Concat(outer?.Names ?? []);

    public Variables With(ContentNode? inner) => inner is null ? this : new Variables(inner.AsMap(), this);

    /// <summary>Fills in a scalar. One that is only a variable becomes that variable's value, whatever its shape.</summary>
    public ContentNode Fill(ContentScalar scalar, Expander expander)
    {
        if (!scalar.Text.Contains('$'))
            return scalar;
        if (
            Use().Match(scalar.Text) is { Groups: [_, { Success: true } only] } whole
            && whole.Length == scalar.Text.Length
        )
            return Resolve(only.Value, scalar, expander);

        string text = Use()
            .Replace(
                scalar.Text,
                use => use.Groups[1].Success ? Resolve(use.Groups[1].Value, scalar, expander).Text : "$"
            );
        return new ContentScalar(text, scalar.Location, scalar.IsQuoted);
    }

    private ContentNode Resolve(string name, ContentScalar user, Expander expander) =>
        TryResolve(name, expander) ?? throw user.Unknown("variable", name, Names);

    // A variable that names itself, as in `with: { crop: $crop }`, means the one further out.
    private ContentNode? TryResolve(string name, Expander expander)
    {
        if (values[name] is not { } value || !m_Resolving.Add(name))
            return outer?.TryResolve(name, expander);

        try
        {
            return expander.Fill(value, this);
        }
        finally
        {
            m_Resolving.Remove(name);
        }
    }

    [GeneratedRegex(@"\$\$|\$\((?<1>\w+)\)|\$(?<1>[A-Za-z][A-Za-z0-9]*)")]
    private static partial Regex Use();
}
