namespace Tillwick.Farming.State.Support;

/// <summary>Notes that a text field holds an entity id.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EntityRefAttribute : Attribute;
