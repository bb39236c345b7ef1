/*
 * Builds, as an expression tree, a delegate that feeds a record's members into its running digest.
 * Compile casts the boxed record to its type once, then chains one step per member in the order of
 * the shape's members; Step picks the cheapest overload for the member's type and goes back
 * through AddMembers for a struct's own parts. The words added have to tell different contents
 * apart, so a member's place is added along with its value.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Xml.Serialization;
using RecordDigest = MardoviUtils.XmlRecord.RecordDigest;

namespace MardoviUtils;

/// <summary>
/// Adds a class's members to a record's digest in the order they are written, compiled once for the class: numbers,
/// flags, enumerations and texts are read where they lie, and a vector's parts in place, where reading a member
/// through reflection would box it. Any other member is summed up as an element, as the writer writes it.
/// </summary>
internal static class XmlDigestPlan
{
    /// <summary>
    /// Looked up by name alone, which works while Add has a single overload; a second one would
    /// make this lookup ambiguous and throw.
    /// </summary>
    private static readonly MethodInfo s_AddWord = typeof(RecordDigest).GetMethod(nameof(RecordDigest.Add))!;
    private static readonly MethodInfo s_AddNumber = Member(typeof(long));
    private static readonly MethodInfo s_AddText = Member(typeof(string));
    private static readonly MethodInfo s_AddElement = Member(typeof(Type), typeof(object));

    public static Action<object, RecordDigest> Compile(Type type, OrderedDictionary<string, FieldInfo> members)
    {
        var holder = Expression.Parameter(typeof(object), "holder");
        var digest = Expression.Parameter(typeof(RecordDigest), "digest");
        var typed = Expression.Variable(type, "record");
        var steps = new List<Expression> { Expression.Assign(typed, Expression.Convert(holder, type)) };
        AddMembers(steps, typed, members, digest);
        steps.Add(Expression.Empty());
        var body = Expression.Block([typed], steps);
        return Expression.Lambda<Action<object, RecordDigest>>(body, holder, digest).Compile();
    }

    private static void AddMembers(
        List<Expression> steps,
        Expression record,
        OrderedDictionary<string, FieldInfo> members,
        ParameterExpression digest
    )
    {
        var index = 0UL;
        // Places count from 1 and advance for null members too. Since a null member adds nothing,
        // its place is what tells a text in the first member from the same text in the second.
        foreach (var (_, field) in members)
            steps.Add(Step(Expression.Constant(++index), Expression.Field(record, field), digest));
    }

    private static Expression Step(ConstantExpression index, MemberExpression value, ParameterExpression digest)
    {
        var type = value.Type;
        // The conversion is unchecked, so a ulong above the largest long wraps to a negative
        // number, and AddMember casts it back to the same 64 bits.
        Expression AddNumber(Expression number) =>
            Expression.Call(digest, s_AddNumber, index, Expression.Convert(number, typeof(long)));

        // Null adds nothing, while an empty text adds its place and a length of 0, so the two
        // differ.
        if (type == typeof(string))
            return Expression.Call(digest, s_AddText, index, value);
        if (type == typeof(bool))
            return AddNumber(Expression.Condition(value, Expression.Constant(1L), Expression.Constant(0L)));
        // The bits are taken rather than the number converted, which would cut both 1.25 and 1.5
        // down to 1.
        if (type == typeof(float))
            return AddNumber(
                Expression.Call(typeof(BitConverter), nameof(BitConverter.SingleToUInt32Bits), null, value)
            );
        if (type == typeof(double))
            return AddNumber(
                Expression.Call(typeof(BitConverter), nameof(BitConverter.DoubleToInt64Bits), null, value)
            );
        if (
            type.IsEnum
            || type == typeof(int)
            || type == typeof(long)
            || type == typeof(uint)
            || type == typeof(ulong)
            || type == typeof(short)
            || type == typeof(byte)
        )
            return AddNumber(value);
        if (IsPlainStruct(type))
        {
            // Places start again at 1 inside the struct, so its own place before and the end mark
            // after keep its parts apart from the members that follow. These are the same words
            // that AddElement would add for the boxed struct.
            var parts = new List<Expression> { Expression.Call(digest, s_AddWord, index) };
            AddMembers(parts, value, XmlShape.Of(type).Members, digest);
            parts.Add(Expression.Call(digest, s_AddWord, Expression.Constant(RecordDigest.EndOfMembers)));
            return Expression.Block(parts);
        }
        // Value types are boxed here; a nullable without a value boxes to null, which AddMember
        // leaves out.
        return Expression.Call(
            digest,
            s_AddElement,
            index,
            Expression.Constant(type, typeof(Type)),
            Expression.Convert(value, typeof(object))
        );
    }

    // A value type written as named members, such as a vector.
    private static bool IsPlainStruct(Type type) =>
        type.IsValueType
        && Nullable.GetUnderlyingType(type) == null
        && XmlScalar.For(type) == null
        && !type.IsAssignableTo(typeof(IXmlSerializable));

    /// <summary>
    /// Picks the overload by its exact parameter types: the place first, then the types given.
    /// </summary>
    private static MethodInfo Member(params Type[] value) =>
        typeof(RecordDigest).GetMethod(nameof(RecordDigest.AddMember), [typeof(ulong), .. value])!;
}
