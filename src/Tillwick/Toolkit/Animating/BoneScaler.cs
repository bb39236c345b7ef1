namespace Tillwick.Toolkit.Animating;

/// <summary>
/// Spreads a chain of bones evenly along a length when asked, so that a tail or a rope drawn on them can be made longer
/// or shorter without placing each bone by hand. Each bone stands one segment along its parent's x axis.
/// </summary>
public sealed class BoneScaler : Component
{
    [Authored]
    public float totalLength = 1f;

    [Authored]
    public Transform[] midBones = [];

    [Authored]
    public Transform? lastBone;

    /// <summary>Set to spread the bones on the next frame; it clears itself.</summary>
    [Authored]
    public bool GO;

    /// <summary>The distance between neighbouring bones: the chain's ends take one segment each beyond its middle.</summary>
    public float Segment => totalLength / (midBones.Length + 2);

    protected override void OnUpdate()
    {
        if (!GO)
            return;

        GO = false;
        var step = new Vector3(Segment, 0f, 0f);
        foreach (var bone in midBones)
            bone.LocalPosition = step;
        lastBone?.LocalPosition = step;
    }
}
