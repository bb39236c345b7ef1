/*
 * Cycles a camera between waiting and looking at an avatar. FindAvatars fills the list once the
 * family is ready, and OnUpdate runs one timer at a time: the cooldown while the camera is out,
 * the duration while it is in. With the defaults that gives 6 seconds out and 2 seconds in.
 */
using Tillwick.Family.Avatars.Display;
using Tillwick.Toolkit.Cameras;

namespace Tillwick.Experiences.Routines;

/// <summary>Now and then zooms the camera onto one of the scene's avatars, holds, and zooms back out.</summary>
public sealed class TimedCameraZoom : Component
{
    [Authored]
    public ZoomToPoint? zoom;

    [Authored]
    public List<Transform> zoomPositions = [];

    [Authored]
    public float duration = 2f;

    [Authored]
    public float cooldown = 6f;

    public readonly List<AvatarArt> zoomAvatarList = [];
    public float cooldownTimer;
    public float durationTimer;
    public bool zooming;
    public int zooms;

    protected override void OnStart() => StartRoutine(FindAvatars());

    private IEnumerator<Wait> FindAvatars()
    {
        yield return Wait.For(RoutineAvatars.UntilFamilyReady());
        yield return Wait.EndOfFrame;
        foreach (var place in zoomPositions)
        {
            // A place with no avatar under it is left out, so the list may be shorter than
            // zoomPositions.
            if (place.GetInChildren<AvatarArt>() is { } avatar)
                zoomAvatarList.Add(avatar);
        }
    }

    protected override void OnUpdate()
    {
        if (zooming)
            durationTimer += Time.Delta;
        else
            cooldownTimer += Time.Delta;
        if (cooldownTimer >= cooldown && !zooming)
        {
            // Reset before the check, so with an empty list or no zoom the next try comes a full
            // cooldown later.
            cooldownTimer = 0f;
            if (zoomAvatarList.Count == 0 || zoom is null)
                return;
            zooming = true;
            zooms++;
            zoom.SetPosition(zoomAvatarList[Rng.Range(0, zoomAvatarList.Count)].GetHeadTransform().Position);
            zoom.StartZoom();
        }
        if (durationTimer >= duration)
        {
            durationTimer = 0f;
            zooming = false;
            zoom?.EndZoom();
        }
    }
}
