/*
 * Walks the IL of each method and constructor that an assembly's types declare, one instruction at
 * a time. A newobj gives the class of its constructor, and other instructions that name a method
 * give the type arguments it may construct. The results are lazy and hold a type once for each
 * place that creates it, so callers must remove duplicates themselves.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Tillwick.Tools.Checking;

/// <summary>Reads compiled code for the classes it constructs, directly or through a <c>new()</c> type argument.</summary>
internal static class CreatedByCode
{
    private const byte TwoByteCode = 0xFE;

    /// <summary>
    /// Static takes in type initialisers, and DeclaredOnly keeps an inherited method from being
    /// read again for each derived type.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> s_Codes = typeof(OpCodes)
        .GetFields()
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    public static IEnumerable<Type> In(Assembly assembly) =>
        assembly
            .GetTypes()
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .SelectMany(CreatedBy);

    private static IEnumerable<Type> CreatedBy(MethodBase method)
    {
        // Abstract and extern methods have no body and so create nothing.
        byte[] body = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (int at = 0; at < body.Length; )
        {
            // Codes of two bytes are keyed by both, as a signed short: FE 15 becomes 0xFE15, which
            // is -491. Any other byte is its own key, as 0x73 is for newobj.
            var code = s_Codes[body[at] == TwoByteCode ? (short)(TwoByteCode << 8 | body[at + 1]) : body[at]];
            at += code.Size;
            if (
                code.OperandType == OperandType.InlineMethod
                && Resolve(method, BitConverter.ToInt32(body, at)) is { } called
            )
            {
                foreach (var type in code == OpCodes.Newobj ? [called.DeclaringType!] : ConstructedArguments(called))
                    yield return type;
            }

            // The position still stands at the operand here, as reading the token did not move it.
            // A wrong size would make the loop take operand bytes for instructions.
            at += OperandSize(code.OperandType, body, at);
        }
    }

    /// <summary>
    /// A token inside generic code may refer to the caller's type parameters, so these are passed
    /// along. Constructors are not asked for theirs, because GetGenericArguments throws on them.
    /// </summary>
    private static MethodBase? Resolve(MethodBase caller, int token) =>
        caller.Module.ResolveMethod(
            token,
            caller.DeclaringType!.GetGenericArguments(),
            caller.IsGenericMethod ? caller.GetGenericArguments() : null
        );

    /// <summary>
    /// The constraint is only known on the definition's parameters, so they are paired with the
    /// actual arguments. For Make&lt;A, B&gt;() where only the second parameter has new(), B alone
    /// is returned.
    /// </summary>
    private static IEnumerable<Type> ConstructedArguments(MethodBase called) =>
        called is MethodInfo { IsGenericMethod: true } generic
            ? generic
                .GetGenericArguments()
                .Zip(generic.GetGenericMethodDefinition().GetGenericArguments())
                .Where(pair =>
                    pair.Second.GenericParameterAttributes.HasFlag(
                        GenericParameterAttributes.DefaultConstructorConstraint
                    )
                )
                .Select(pair => pair.First)
            : [];

    /// <summary>
    /// A switch holds a count and then four bytes for each target, so three targets take 4 + 12 =
    /// 16 bytes. Tokens, long branches, 32-bit integers and short floats fall to the last case.
    /// </summary>
    private static int OperandSize(OperandType operand, byte[] body, int at) =>
        operand switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(body, at),
            _ => 4,
        };
}
