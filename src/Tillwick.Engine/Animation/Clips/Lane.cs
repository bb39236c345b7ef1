namespace Tillwick.Engine.Animation.Clips;

/// <summary>One number over the length of a clip.</summary>
internal abstract class Lane
{
    /// <summary>The value at a share of the clip's length, from 0 to 1.</summary>
    public abstract float At(float share);
}
