using System.Buffers.Binary;
using System.Linq.Expressions;
using System.Reflection;

namespace Tillwick.Engine.Content.Loading;

/// <summary>A field or property that content may set.</summary>
internal sealed class AuthoredMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, OrderedDictionary<string, AuthoredMember>> s_ByType = [];
    private static readonly NullabilityInfoContext s_Nullability = new();

    // The bodies that a compiler gives the accessors of a property of its own making: they load the owner, store or
    // load its hidden field and return, the four bytes before the return naming the field.
    private static readonly byte[] s_StoreOnly = [0x02, 0x03, 0x7D, 0, 0, 0, 0, 0x2A];
    private static readonly byte[] s_LoadOnly = [0x02, 0x7B, 0, 0, 0, 0, 0x2A];

    private readonly FieldInfo? m_Field;
    private readonly PropertyInfo? m_Property;

    // The field behind a property whose accessors do nothing but store and load it, which reading and writing use in
    // place of the accessors: a property's accessor called through reflection has code made for the call and
    // compiled on the game's thread, a field does not.
    private readonly FieldInfo? m_Behind;
    private bool? m_IsRequired;
    private bool m_IsPrepared;
    private volatile Access? m_Access;

    private AuthoredMember(MemberInfo member)
    {
        m_Field = member as FieldInfo;
        m_Property = member as PropertyInfo;
        m_Behind = m_Property is null ? null : FieldBehind(m_Property);
        Name = member.GetCustomAttribute<AuthoredAttribute>()?.Key ?? member.Name;
        Type = m_Field?.FieldType ?? m_Property!.PropertyType;
    }

    public string Name { get; }

    public Type Type { get; }

    public bool IsField => m_Field is not null;

    /// <summary>False for a shorthand that only sets other members.</summary>
    public bool CanRead => m_Property?.CanRead ?? true;

    /// <summary>Whether the member is declared never to be null.</summary>
    public bool IsRequired =>
        m_IsRequired ??=
            (m_Field is null ? s_Nullability.Create(m_Property!) : s_Nullability.Create(m_Field)).ReadState
            == NullabilityState.NotNull;

    /// <summary>The marked members of a class, base first; for a plain record also all that are public and writable.</summary>
    public static OrderedDictionary<string, AuthoredMember> Of(Type type)
    {
        if (s_ByType.TryGetValue(type, out var members))
            return members;

        members = type.BaseType is { } parent ? new(Of(parent)) : [];
        bool isRecord = !type.IsAssignableTo(typeof(EngineObject));
        foreach (var member in type.GetFields(Declared).Concat<MemberInfo>(type.GetProperties(Declared)))
        {
            if (member.IsDefined(typeof(AuthoredAttribute)) || (isRecord && IsPublicAndWritable(member)))
            {
                var authored = new AuthoredMember(member);
                members[authored.Name] = authored;
            }
        }

        return s_ByType[type] = members;
    }

    public object? Get(object owner) =>
        (m_Field ?? m_Behind) is { } field ? field.GetValue(owner) : m_Property!.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if ((m_Field ?? m_Behind) is { } field)
            field.SetValue(owner, value);
        else
            m_Property!.SetValue(owner, value);
    }

    /// <summary>The field that both accessors of the property only store and load, if they do nothing else.</summary>
    private static FieldInfo? FieldBehind(PropertyInfo property)
    {
        if (
            property.DeclaringType
                is not { IsValueType: false, ContainsGenericParameters: false, IsGenericType: false } owner
            || property.GetIndexParameters() is not []
            || FieldOnlyAccessed(property.SetMethod, s_StoreOnly) is not { } stored
            || FieldOnlyAccessed(property.GetMethod, s_LoadOnly) != stored
        )
            return null;

        return
            owner.Module.ResolveField(stored) is { IsStatic: false } field
            && field.DeclaringType == owner
            && field.FieldType == property.PropertyType
            ? field
            : null;
    }

    /// <summary>The token of the field that the accessor's body only loads or stores, as the given body does.</summary>
    private static int? FieldOnlyAccessed(MethodInfo? accessor, byte[] body)
    {
        if (accessor is null || accessor.IsStatic || accessor.GetMethodBody()?.GetILAsByteArray() is not { } code)
            return null;
        if (code.Length != body.Length)
            return null;

        var tokenAt = body.Length - 1 - sizeof(int);
        for (var i = 0; i < code.Length; i++)
        {
            if ((i < tokenAt || i >= tokenAt + sizeof(int)) && code[i] != body[i])
                return null;
        }
        return BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(tokenAt));
    }

    private bool IsDirectlyAccessible =>
        (m_Field?.DeclaringType ?? m_Property!.DeclaringType!) is { IsValueType: false }
        && CanRead
        && m_Field is not { IsInitOnly: true }
        && m_Property is not { CanWrite: false };

    /// <summary>Whether copies read and write the member directly yet: only members of classes ever do.</summary>
    internal bool HasDirectAccess => m_Access is not null || !IsDirectlyAccessible;

    /// <summary>Reads the value for a copy of its owner: as <see cref="Get"/>, but directly once that is ready.</summary>
    public object? Read(object owner) => m_Access is { } access ? access.Get(owner) : Get(owner);

    /// <summary>Writes a value of the member's own type into a copy, directly once that is ready.</summary>
    public void Write(object owner, object? value)
    {
        if (m_Access is { } access)
            access.Set(owner, value);
        else
            Set(owner, value);
    }

    /// <summary>
    /// Sets the copy's value to the original's, as it is, when the member's type holds values that need no copying of
    /// their own; false when it does not, or before the access is ready.
    /// </summary>
    public bool TryCopyAsIs(object original, object copy)
    {
        if (m_Access?.CopyAsIs is not { } copyAsIs)
            return false;

        copyAsIs(original, copy);
        return true;
    }

    /// <summary>
    /// Has direct access to the member made on a worker, once: until it is ready, reflection serves. It is made only
    /// for members of classes, whose copies are written in place; <paramref name="isAsIs"/> says whether the member's
    /// values can be handed from owner to owner without being copied.
    /// </summary>
    public void Prepare(Func<Type, bool> isAsIs)
    {
        if (m_IsPrepared)
            return;

        m_IsPrepared = true;
        if (IsDirectlyAccessible)
            MakeAccess(isAsIs(Type));
    }

    /// <summary>
    /// Kept apart from <see cref="Prepare"/>, which is asked for every member of every copy: the closure of the lambda
    /// here is made on entering the method that holds it, before any early return.
    /// </summary>
    private void MakeAccess(bool asIs)
    {
        var owner = m_Field?.DeclaringType ?? m_Property!.DeclaringType!;
        Task.Run(() =>
        {
            try
            {
                m_Access = Access.Of(m_Field, m_Property, owner, asIs);
            }
            catch (Exception exception)
            {
                // Reflection carries on serving; the copies are the same either way.
                EngineLog.Warning($"No direct access to {owner.Name}.{Name}: {exception.Message}");
            }
        });
    }

    /// <summary>Compiled reads and writes of one member, in place of reflection's slower calls.</summary>
    private sealed record Access(
        Func<object, object?> Get,
        Action<object, object?> Set,
        Action<object, object>? CopyAsIs
    )
    {
        public static Access Of(FieldInfo? field, PropertyInfo? property, Type owner, bool asIs)
        {
            var from = Expression.Parameter(typeof(object), "from");
            var to = Expression.Parameter(typeof(object), "to");
            var value = Expression.Parameter(typeof(object), "value");
            var type = field?.FieldType ?? property!.PropertyType;

            Expression On(ParameterExpression instance) =>
                field is null
                    ? Expression.Property(Expression.Convert(instance, owner), property!)
                    : Expression.Field(Expression.Convert(instance, owner), field);

            var get = Expression.Lambda<Func<object, object?>>(Expression.Convert(On(from), typeof(object)), from);
            var set = Expression.Lambda<Action<object, object?>>(
                Expression.Assign(On(to), Expression.Convert(value, type)),
                to,
                value
            );
            var copy = asIs
                ? Expression.Lambda<Action<object, object>>(Expression.Assign(On(to), On(from)), from, to).Compile()
                : null;
            return new Access(get.Compile(), set.Compile(), copy);
        }
    }

    private static bool IsPublicAndWritable(MemberInfo member) =>
        member is FieldInfo { IsPublic: true, IsInitOnly: false }
        || (member is PropertyInfo { SetMethod.IsPublic: true } property && property.GetIndexParameters() is []);
}
