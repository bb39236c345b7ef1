namespace Tillwick.Engine.Animation.Posing;

/// <summary>A layer that something other than an animator puts on a figure.</summary>
internal interface IPoseOverlay
{
    void MixInto(Pose pose);
}
