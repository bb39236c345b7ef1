using System.Collections.Immutable;
using System.Globalization;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Tillwick.Analyzers;

/// <summary>
/// Silences "never assigned" and "non-nullable left unset" for members marked <c>[Authored]</c>, which the content
/// loader sets and whose required ones it reports when content leaves them out. Every other member still warns.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class AuthoredSuppressor : DiagnosticSuppressor
{
    private const string AuthoredName = "Tillwick.Engine.Content.AuthoredAttribute";

    private static readonly SuppressionDescriptor s_NeverAssigned = new(
        "TW0649",
        "CS0649",
        "Content sets [Authored] fields."
    );

    private static readonly SuppressionDescriptor s_LeftUnset = new(
        "TW8618",
        "CS8618",
        "Content sets [Authored] members, and the loader reports the required ones that it leaves out."
    );

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions { get; } =
        ImmutableArray.Create(s_NeverAssigned, s_LeftUnset);

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        var authored = context.Compilation.GetTypeByMetadataName(AuthoredName);
        if (authored is null)
            return;

        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            var descriptor = diagnostic.Id == "CS0649" ? s_NeverAssigned : s_LeftUnset;
            var member = MemberOf(diagnostic, context);
            if (member is not null && IsAuthored(member, authored))
                context.ReportSuppression(Suppression.Create(descriptor, diagnostic));
        }
    }

    /// <summary>
    /// The field or property the diagnostic is about: the one it points at, or, when it points at a constructor that
    /// leaves the member unset, the member its message names.
    /// </summary>
    private static ISymbol? MemberOf(Diagnostic diagnostic, SuppressionAnalysisContext context)
    {
        var tree = diagnostic.Location.SourceTree;
        if (tree is null)
            return null;

        var model = context.GetSemanticModel(tree);
        var node = tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan);
        var symbol = model.GetDeclaredSymbol(node, context.CancellationToken);
        if (symbol is IFieldSymbol or IPropertySymbol)
            return symbol;
        if (symbol is not IMethodSymbol { MethodKind: MethodKind.Constructor } constructor)
            return null;

        var name = QuotedName(diagnostic.GetMessage(CultureInfo.InvariantCulture));
        return name is null ? null : constructor.ContainingType.GetMembers(name).FirstOrDefault();
    }

    private static string? QuotedName(string message)
    {
        var start = message.IndexOf('\'');
        var end = start < 0 ? -1 : message.IndexOf('\'', start + 1);
        return end < 0 ? null : message.Substring(start + 1, end - start - 1);
    }

    private static bool IsAuthored(ISymbol member, INamedTypeSymbol authored) =>
        member
            .GetAttributes()
            .Any(attribute => SymbolEqualityComparer.Default.Equals(attribute.AttributeClass, authored));
}
