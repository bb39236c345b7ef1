namespace Tillwick.Engine.Content;

/// <summary>Marks a field or property that content may set, and that copies of its object take over.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute(string? key = null) : Attribute
{
    /// <summary>The key that content uses, when it is not the member's name.</summary>
    public string? Key => key;
}
