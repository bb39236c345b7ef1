namespace Tillwick.KidHome.Toys;

/// <summary>The hooks of the Christmas tree that light up together in one step of its light show.</summary>
public sealed class LightSet
{
    [Authored]
    public List<XmasTreeOrnamentSlot> light = [];
}
