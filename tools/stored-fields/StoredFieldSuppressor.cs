using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Ostrevan.StoredFields;

/// <summary>
/// Quiets "never assigned", "never used" and "assigned but never read" for the fields that content sets by name: those
/// marked <c>[Serialized]</c> (or whose auto-property is), and public ones. The compiler cannot see content, so for
/// these the warnings are wrong; every other field keeps them.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class StoredFieldSuppressor : DiagnosticSuppressor
{
    private static readonly SuppressionDescriptor NeverAssigned = new(
        "MRS0649", "CS0649", "Content sets this stored field by name.");

    private static readonly SuppressionDescriptor NeverUsed = new(
        "MRS0169", "CS0169", "Content sets this stored field by name.");

    private static readonly SuppressionDescriptor NeverRead = new(
        "MRS0414", "CS0414", "Content sets this stored field by name, and copies and saves carry it.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions { get; } =
        ImmutableArray.Create(NeverAssigned, NeverUsed, NeverRead);

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            var descriptor = SupportedSuppressions.FirstOrDefault(s => s.SuppressedDiagnosticId == diagnostic.Id);
            if (descriptor is null || diagnostic.Location.SourceTree is not { } tree)
                continue;

            var model = context.GetSemanticModel(tree);
            var node = tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan);
            if (model.GetDeclaredSymbol(node, context.CancellationToken) is IFieldSymbol field && IsStored(field))
                context.ReportSuppression(Suppression.Create(descriptor, diagnostic));
        }
    }

    // As the engine's stored types read fields: marked ones, and open ones.
    private static bool IsStored(IFieldSymbol field) =>
        IsMarked(field) || (field.AssociatedSymbol is IPropertySymbol property && IsMarked(property))
        || (field.DeclaredAccessibility == Accessibility.Public && !field.IsReadOnly && !field.IsStatic);

    private static bool IsMarked(ISymbol symbol) =>
        symbol.GetAttributes().Any(attribute => attribute.AttributeClass is { Name: "SerializedAttribute" } type
            && type.ContainingNamespace.ToDisplayString() == "Ostrevan.Engine");
}
