using Tillwick.App.Config;
using Tillwick.App.Packs;

namespace Tillwick.Toolkit.Streaming;

/// <summary>The name of a clip in the streamed pack, which is loaded when it is first asked for.</summary>
public sealed class StreamedClip(string assetName) : IContentValue<StreamedClip>
{
    private AnimationClip? m_Clip;
    private bool m_Requested;

    public string AssetName => assetName;

    public static StreamedClip Read(ContentNode node, ContentReader reader) =>
        Assets.Has<AnimationClip>(node.Text)
            ? new StreamedClip(node.Text)
            : throw node.Unknown("clip", node.Text, Assets.Names<AnimationClip>());

    /// <summary>Null until the clip has arrived.</summary>
    public AnimationClip? GetAsset()
    {
        LoadAsset();
        return m_Clip is { IsEmpty: false } ? m_Clip : null;
    }

    public void LoadAsset()
    {
        if (m_Requested)
            return;

        m_Requested = true;
        if (ODRController.GetInstance() is { } packs)
            packs.LoadAnimationClipFromODR(ProjectConfig.StreamedPack, assetName, Receive);
        else
            Receive(null);
    }

    public void ReleaseAsset() => (m_Clip, m_Requested) = (null, false);

    // A clip that many figures share may live outside the pack.
    private void Receive(AnimationClip? clip) => m_Clip = clip ?? Assets.Find<AnimationClip>(assetName);
}
