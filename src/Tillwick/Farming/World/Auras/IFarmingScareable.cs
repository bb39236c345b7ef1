namespace Tillwick.Farming.World.Auras;

/// <summary>A creature that can be frightened.</summary>
public interface IFarmingScareable
{
    Transform Transform { get; }

    /// <summary>False when the creature takes no notice.</summary>
    bool SetScared(bool value);
}
