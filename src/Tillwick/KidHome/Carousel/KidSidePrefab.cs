using Tillwick.Experiences.Catalogue;
using Tillwick.Experiences.Videos;

namespace Tillwick.KidHome.Carousel;

/// <summary>The content panel of an entry: it fills its content by the entry's kind, as a video's download buttons.</summary>
public sealed class KidSidePrefab : Component
{
    [Authored]
    public Transform? contentParent;

    [Authored]
    public SpriteRenderer? background;

    private string activityId = "";

    public string ActivityId => activityId;

    public void Initialize(KidSideElement element, bool displayInfoBubble)
    {
        activityId = element.GetActivityId();
        if (element is Video video && video.GetVideoName().Length > 0)
        {
            var holder = contentParent ?? Transform;
            foreach (var setup in holder.SceneObject.GetAllInChildren<VideoSetup>())
                setup.SetVideoName(activityId, video.GetVideoName());
        }
    }

    public void SetBackgroundColor(Color color)
    {
        if (background is not null)
            background.Color = color;
    }
}
