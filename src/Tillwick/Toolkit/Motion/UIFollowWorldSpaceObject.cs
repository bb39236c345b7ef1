namespace Tillwick.Toolkit.Motion;

/// <summary>Keeps an element of the interface over an object of the world.</summary>
public sealed class UIFollowWorldSpaceObject : UIComponent
{
    [Authored]
    public Transform? target;

    public void SetTarget(Transform? followed) => target = followed;

    protected override void OnUpdate()
    {
        if (!target.IsAlive || target == Transform || Camera.Main is not { } camera)
            return;

        var anchor = camera.WorldToViewport(target.Position).XY;
        UIRect.SetAnchors(anchor, anchor);
    }
}
