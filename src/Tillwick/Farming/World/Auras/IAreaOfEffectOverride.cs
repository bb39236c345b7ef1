namespace Tillwick.Farming.World.Auras;

/// <summary>A component that supplies the radius of the area of effect on its object.</summary>
public interface IAreaOfEffectOverride
{
    float Radius { get; set; }
}
