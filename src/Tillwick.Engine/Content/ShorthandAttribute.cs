namespace Tillwick.Engine.Content;

/// <summary>Lets content write only the value of one key, in place of a map with just that key.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ShorthandAttribute(string key) : Attribute
{
    public string Key => key;
}
