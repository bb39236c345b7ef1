namespace Tillwick.Farming.State.Playback;

/// <summary>The objects of the scene that one cutscene's tracks and camera shots stand for.</summary>
public sealed class DynamicBinding
{
    public FarmingCutsceneID m_CutsceneID;
    public Bind[] m_Binds = [];

    public sealed class Bind
    {
        public string m_TrackName = "";
        public SceneObject? m_TargetObject;
        public ClipBinds[] m_ClipBinds = [];
    }

    public sealed class ClipBinds
    {
        public string m_ClipName = "";
        public SceneObject? m_TargetObject;
    }
}
