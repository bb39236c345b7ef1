namespace Tillwick.Farming.State.Support;

/// <summary>Notes that a text field holds the name of a pack.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AssetBundleDropdownAttribute : Attribute;
