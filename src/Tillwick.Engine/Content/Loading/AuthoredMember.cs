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

    private AuthoredMember(MemberInfo member)
    {
        m_Field = member as FieldInfo;
        m_Property = member as PropertyInfo;
        Name = member.GetCustomAttribute<AuthoredAttribute>()?.Key ?? member.Name;
        Type = m_Field?.FieldType ?? m_Property!.PropertyType;
    }

    public string Name { get; }

    public Type Type { get; }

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

    private static bool IsPublicAndWritable(MemberInfo member) =>
        member is FieldInfo { IsPublic: true, IsInitOnly: false }
        || (member is PropertyInfo { SetMethod.IsPublic: true } property && property.GetIndexParameters() is []);
}
