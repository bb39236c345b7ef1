using System.Reflection;

namespace Tillwick.Engine.Content;

/// <summary>Lets content write only the value of one key, in place of a map with just that key.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ShorthandAttribute(string key) : Attribute
{
    private static readonly Dictionary<Type, string?> s_Keys = [];

    public string Key => key;

    internal static string? KeyOf(Type type) =>
        s_Keys.TryGetValue(type, out string? known)
            ? known
            : s_Keys[type] = type.GetCustomAttribute<ShorthandAttribute>()?.Key;
}
