namespace Tillwick.Farming.State.Editions;

/// <summary>Notes the value that an edition setting has while kids mode is on.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KidsModeOverrideAttribute(bool overrideValue) : Attribute
{
    public bool OverrideValue => overrideValue;
}
