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

    private readonly FieldInfo? m_Field;
    private readonly PropertyInfo? m_Property;
    private bool? m_IsRequired;
    private bool m_IsPrepared;
    private volatile Access? m_Access;

    private AuthoredMember(MemberInfo member)
    {
        m_Field = member as FieldInfo;
        m_Property = member as PropertyInfo;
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

    public object? Get(object owner) => m_Field is null ? m_Property!.GetValue(owner) : m_Field.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (m_Field is null)
            m_Property!.SetValue(owner, value);
        else
            m_Field.SetValue(owner, value);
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
