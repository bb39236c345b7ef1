using Tillwick.Experiences.Catalogue;
using Tillwick.Experiences.Videos;
using Tillwick.KidHome.Toys;

namespace Tillwick.KidHome.Room;

/// <summary>
/// The panel a carousel entry shows its own content in: an interaction's toy, a coming-soon preview or a video's
/// download buttons. The content sleeps while the panel is off screen, so toys far round the ring cost nothing.
/// </summary>
public sealed class KidSidePrefab : Component
{
    private const float MoveEpsilon = 1e-5f;
    private const float RightEdge = 1.2f;
    private const float LeftEdge = -0.2f;

    [Authored]
    public Transform contentParent = null!;

    [Authored]
    public SpriteRenderer? background;

    [Authored]
    public Transform? startPivot;

    [Authored]
    public Transform? endPivot;

    private string activityId = "";
    private bool firstTime = true;
    private Vector3 lastPos;

    public string ActivityId => activityId;

    public Transform? GetEndPivot() => endPivot;

    /// <summary>Fills the panel from its entry: a toy for an interaction, a preview for a coming-soon entry, and the
    /// name of its clip for a video's buttons.</summary>
    public void Initialize(KidSideElement element, bool displayInfoBubble)
    {
        activityId = element.GetActivityId();
        switch (element)
        {
            case Interaction { interactionPrefab: { } prefab } interaction:
                var setup = prefab.Spawn(contentParent).Get<InteractionSetup>();
                if (setup is not null && interaction.GetInteractionContent() is { } content)
                    setup.LoadInteraction(activityId, content);
                break;
            case ComingSoon { previewPrefab: { } preview }:
                preview.Spawn(contentParent);
                break;
            case Video video when video.GetVideoName().Length > 0:
                foreach (var videoSetup in contentParent.SceneObject.GetAllInChildren<VideoSetup>())
                    videoSetup.SetVideoName(activityId, video.GetVideoName());
                break;
        }
    }

    public void SetBackgroundColor(Color bkgColor)
    {
        if (background is not null)
            background.Color = bkgColor;
    }

    protected override void OnLateUpdate()
    {
        var position = Transform.Position;
        if (!firstTime && Vector3.DistanceSquared(position, lastPos) < MoveEpsilon * MoveEpsilon)
            return;

        firstTime = false;
        lastPos = position;
        if (Camera.Main is not { } camera || startPivot is null || endPivot is null)
            return;

        bool shown =
            camera.WorldToViewport(startPivot.Position).X <= RightEdge
            && camera.WorldToViewport(endPivot.Position).X >= LeftEdge;
        if (contentParent.SceneObject.ActiveSelf != shown)
            contentParent.SceneObject.SetActive(shown);
    }
}
