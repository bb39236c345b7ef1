namespace Tillwick.Engine.Content;

/// <summary>Marks a field or property that content may set, and that copies of its object take over.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
