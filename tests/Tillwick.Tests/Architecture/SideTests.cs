/*
 * Scans one assembly by reflection for uses between two groups of namespaces. Crossings takes the
 * types of one side, UsedBy gathers what each names in its signatures, and InCode adds what its
 * method bodies name by walking their IL. Unwrap then splits arrays and generics into plain types,
 * and only those of the other side are kept. Two tests expect no crossing, and a third expects a
 * known one, to show that the scan works.
 */
using System.Reflection;
using System.Reflection.Emit;
using Tillwick.Family.Members;

namespace Tillwick.Tests.Architecture;

/// <summary>The kid side and the farm share the layers below them, and never each other.</summary>
public sealed class SideTests
{
    private const string Farm = "Tillwick.Farming";
    /// <summary>
    /// Each entry covers the namespaces below it too. A new kid-side namespace has to be listed
    /// here, or neither test looks at it.
    /// </summary>
    private static readonly string[] s_KidSide =
    [
        "Tillwick.Family",
        "Tillwick.FaceCam",
        "Tillwick.KidHome",
        "Tillwick.Experiences",
        "Tillwick.Bricks",
    ];

    /// <summary>
    /// Keyed by the signed 16-bit value, so two-byte opcodes have negative keys; InCode must build
    /// its lookup value the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> s_OpCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    [Fact]
    public void TheKidSideUsesNothingOfTheFarm() => Assert.Empty(Crossings(IsKidSide, IsFarm));

    [Fact]
    public void TheFarmUsesNothingOfTheKidSide() => Assert.Empty(Crossings(IsFarm, IsKidSide));

    // Without this, a scan that saw nothing would pass the two above.
    [Fact]
    public void TheScanSeesWhatTheKidSideUsesOfTheToolkit() =>
        Assert.Contains(
            Crossings(IsKidSide, type => InNamespace(type, "Tillwick.Toolkit.Events")),
            crossing => crossing.Contains("uses Tillwick.Toolkit.Events.EventDispatcher", StringComparison.Ordinal)
        );

    private static bool IsFarm(Type type) => InNamespace(type, Farm);

    private static bool IsKidSide(Type type) => s_KidSide.Any(side => InNamespace(type, side));

    private static bool InNamespace(Type type, string name)
    {
        var outer = type;
        while (outer.IsNested)
            outer = outer.DeclaringType!;
        // The added dot keeps a namespace that merely begins with the same letters out, while
        // "Tillwick.Family.Members" still belongs to "Tillwick.Family". A type without a namespace
        // is on no side.
        return outer.Namespace is { } space
            && (space == name || space.StartsWith(name + ".", StringComparison.Ordinal));
    }

    /// <summary>Every use, by a type of one side, of a type of the other: in its signatures and in its code.</summary>
    private static List<string> Crossings(Func<Type, bool> from, Func<Type, bool> to)
    {
        var crossings = new List<string>();
        // The family type only serves to find the assembly; types in other assemblies are not
        // scanned.
        foreach (var type in typeof(FamilyMember).Assembly.GetTypes().Where(from))
        {
            foreach (var used in UsedBy(type).Where(used => to(used)).Distinct())
                crossings.Add($"{type.FullName} uses {used.FullName}");
        }
        return crossings;
    }

    private static IEnumerable<Type> UsedBy(Type type)
    {
        // Inherited members are left out, as they are examined with the type that declares them.
        const BindingFlags all =
            BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.Instance
            | BindingFlags.Static
            | BindingFlags.DeclaredOnly;
        var used = new List<Type>();
        if (type.BaseType is { } baseType)
            used.Add(baseType);
        used.AddRange(type.GetInterfaces());
        used.AddRange(type.GetFields(all).Select(field => field.FieldType));
        used.AddRange(type.GetProperties(all).Select(property => property.PropertyType));
        // Reflection lists constructors apart from methods. Property and event accessors are among
        // the methods, so their code is read as well.
        foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
        {
            if (method is MethodInfo info)
                used.Add(info.ReturnType);
            used.AddRange(method.GetParameters().Select(parameter => parameter.ParameterType));
            used.AddRange(InCode(method));
        }
        return used.SelectMany(Unwrap);
    }

    /// <summary>
    /// A list of farm types lies in a system namespace and would hide its argument, so a
    /// List&lt;Foo[]&gt; is given back as List&lt;&gt; and Foo. Arrays, pointers and by-reference
    /// types shrink to their element first.
    /// </summary>
    private static IEnumerable<Type> Unwrap(Type type)
    {
        if (type.HasElementType)
            return Unwrap(type.GetElementType()!);
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
            return type.GetGenericArguments().SelectMany(Unwrap).Prepend(type.GetGenericTypeDefinition());
        return [type];
    }

    /// <summary>The types whose members or tokens a method's code names.</summary>
    private static IEnumerable<Type> InCode(MethodBase method)
    {
        // Abstract and external methods have no body, so there is nothing to read.
        var code = method.GetMethodBody()?.GetILAsByteArray();
        if (code == null)
            yield break;

        var module = method.Module;
        // The loop header has no step: the position moves past the opcode, then past its operand.
        // One wrong size would make operand bytes be read as opcodes from there on.
        for (var at = 0; at < code.Length; )
        {
            // 0xFE opens a two-byte opcode. The bytes FE 01 become 0xFE01, which is -511 as a
            // short, the key under which the table holds it.
            short value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            at += code[at] == 0xFE ? 2 : 1;
            // The operand length of an unknown opcode is unknown too, so the rest of the body
            // cannot be read in step.
            if (!s_OpCodes.TryGetValue(value, out var op))
                yield break;

            int size = OperandSize(op, code, at);
            if (
                op.OperandType
                is OperandType.InlineMethod
                    or OperandType.InlineField
                    or OperandType.InlineType
                    or OperandType.InlineTok
            )
            {
                Type? named = null;
                try
                {
                    // The operand is a four-byte metadata token. Inside generic code it may refer
                    // to type parameters, so the method's own arguments are passed along. A method
                    // or field counts as a use of the type that declares it.
                    named = module.ResolveMember(
                        BitConverter.ToInt32(code, at),
                        TypeArguments(method),
                        MethodArguments(method)
                    ) switch
                    {
                        Type resolved => resolved,
                        MemberInfo member => member.DeclaringType,
                        _ => null,
                    };
                }
                catch (ArgumentException)
                {
                    // A token that needs generic arguments this method does not have names nothing that can cross.
                }
                // C# allows no yield return inside a try block with a catch, so the result is
                // carried out in a variable.
                if (named != null)
                    yield return named;
            }
            at += size;
        }
    }

    private static Type[]? TypeArguments(MethodBase method) =>
        method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;

    private static Type[]? MethodArguments(MethodBase method) =>
        method.IsGenericMethod ? method.GetGenericArguments() : null;

    /// <summary>
    /// A switch holds a four-byte count and then four bytes for each target, so three targets take
    /// 16 bytes. The default of 4 covers tokens, long branches, 32-bit integers and also the short
    /// float.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] code, int at) =>
        op.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
            _ => 4,
        };
}
