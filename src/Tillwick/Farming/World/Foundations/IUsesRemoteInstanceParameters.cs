namespace Tillwick.Farming.World.Foundations;

/// <summary>A data asset whose marked fields the remote game-design table may override.</summary>
public interface IUsesRemoteInstanceParameters
{
    /// <summary>Applies the remote values and derives again whatever depends on them.</summary>
    void ProcessInstanceParameters();
}
