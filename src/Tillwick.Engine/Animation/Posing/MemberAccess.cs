/*
 * Turns a component type and a member name into a pair of compiled delegates that read and write
 * that member. Find looks in a static cache and, on a miss, has Create reflect over the class and
 * then its base classes. The constructor then builds expression trees: types with a Packing pass
 * through a Vector4, one element per lane, while the rest pass as object references. Callers
 * therefore check LaneCount first, since just one of the two delegate pairs is set.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Tillwick.Engine.Animation.Posing;

/// <summary>Reads and writes a component's field or property by name, without boxing.</summary>
internal sealed class MemberAccess
{
    /// <summary>
    /// DeclaredOnly keeps each lookup to one class, so the walk up the base types also reaches
    /// their private members, which reflection on a derived type would not return.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Holds failures as null too, so a name that leads nowhere is reflected over once. Channels
    /// compare accesses by reference, which works because a key keeps giving the same instance.
    /// </summary>
    private static readonly Dictionary<(Type, string), MemberAccess?> s_Known = [];

    /// <summary>
    /// Numbers are rounded on the way back, halves to the even side (2.5 gives 2, 3.5 gives 4), and
    /// a bool is true from 0.5 up.
    /// </summary>
    private static readonly Dictionary<Type, Packing> s_Packings = new()
    {
        [typeof(float)] = Packing.Of<float>(1, value => new Vector4(value), lanes => lanes.X),
        [typeof(int)] = Packing.Of<int>(1, value => new Vector4(value), lanes => (int)MathF.Round(lanes.X)),
        [typeof(bool)] = Packing.Of<bool>(1, value => new Vector4(value ? 1f : 0f), lanes => lanes.X >= 0.5f),
        [typeof(Vector2)] = Packing.Of<Vector2>(2, value => value.AsVector4(), lanes => lanes.AsVector2()),
        [typeof(Vector3)] = Packing.Of<Vector3>(3, value => value.AsVector4(), lanes => lanes.AsVector3()),
        [typeof(Color)] = Packing.Of<Color>(4, value => value.ToVector(), lanes => Color.FromVector(lanes)),
    };

    private MemberAccess(MemberInfo member, Type type)
    {
        Type = type;
        Declarer = member.DeclaringType!;
        ParameterExpression component = Expression.Parameter(typeof(Component));
        MemberExpression place = Expression.MakeMemberAccess(Expression.Convert(component, Declarer), member);
        // An enum borrows the int packing: the read casts it to int before packing, and Compile
        // casts the unpacked int back to the enum.
        if (s_Packings.GetValueOrDefault(type.IsEnum ? typeof(int) : type) is { } packing)
        {
            LaneCount = packing.LaneCount;
            Expression packed = Expression.Convert(place, packing.Unpack.ReturnType);
            (GetLanes, SetLanes) = Compile<Vector4>(
                component,
                place,
                Expression.Invoke(packing.Pack, packed),
                lanes => Expression.Invoke(packing.Unpack, lanes)
            );
        }
        else
        {
            (GetChoice, SetChoice) = Compile<object?>(component, place, place, choice => choice);
        }
    }

    public Type Type { get; }

    public Type Declarer { get; }

    /// <summary>0 for a sprite or a text, which are chosen and not counted.</summary>
    public int LaneCount { get; }

    public bool IsDiscrete => Type == typeof(bool) || Type.IsEnum;

    /// <summary>Set for a member of counted lanes, and <see cref="GetChoice"/> and its setter for any other.</summary>
    public Func<Component, Vector4>? GetLanes { get; }

    public Action<Component, Vector4>? SetLanes { get; }

    public Func<Component, object?>? GetChoice { get; }

    public Action<Component, object?>? SetChoice { get; }

    /// <summary>Null when the class has no such member, or a clip could not set it.</summary>
    public static MemberAccess? Find(Type componentType, string name)
    {
        if (!s_Known.TryGetValue((componentType, name), out MemberAccess? access))
            s_Known[(componentType, name)] = access = Create(componentType, name);

        return access;
    }

    private static MemberAccess? Create(Type type, string name)
    {
        // A readable and writable property here ends the search even if its type can't be
        // animated; a read-only one is passed over for a field or a base class.
        if (type.GetProperty(name, Declared) is { CanRead: true, CanWrite: true } property)
            return CanAnimate(property.PropertyType) ? new MemberAccess(property, property.PropertyType) : null;
        if (type.GetField(name, Declared) is { IsInitOnly: false } field)
            return CanAnimate(field.FieldType) ? new MemberAccess(field, field.FieldType) : null;

        // Going back through Find caches the result for each base class as well, so sibling
        // classes share one access for an inherited member.
        return type.BaseType is { } parent ? Find(parent, name) : null;
    }

    private static bool CanAnimate(Type type) =>
        s_Packings.ContainsKey(type) || type.IsEnum || type == typeof(Sprite) || type == typeof(string);

    private static (Func<Component, T>, Action<Component, T>) Compile<T>(
        ParameterExpression component,
        MemberExpression place,
        Expression read,
        Func<Expression, Expression> convert
    )
    {
        ParameterExpression value = Expression.Parameter(typeof(T));
        // The cast to the member's own type turns an int into an enum, or an object into a Sprite
        // or string.
        Expression write = Expression.Assign(place, Expression.Convert(convert(value), place.Type));
        return (
            Expression.Lambda<Func<Component, T>>(read, component).Compile(),
            Expression.Lambda<Action<Component, T>>(write, component, value).Compile()
        );
    }

    private sealed record Packing(int LaneCount, LambdaExpression Pack, LambdaExpression Unpack)
    {
        public static Packing Of<T>(
            int lanes,
            Expression<Func<T, Vector4>> pack,
            Expression<Func<Vector4, T>> unpack
        ) => new(lanes, pack, unpack);
    }
}
