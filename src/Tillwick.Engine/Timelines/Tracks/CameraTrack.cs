namespace Tillwick.Engine.Timelines.Tracks;

/// <summary>Shows the virtual camera that each clip names, on the rig driver it is bound to or else the scene's.</summary>
public sealed class CameraTrack : Track<TimelineClip>
{
    public override TrackMixer CreateMixer(TimelineDirector director) => new Mixer();

    private sealed class Mixer : TrackMixer
    {
        private readonly Dictionary<ClipInput, VirtualCamera?> m_Cameras = [];
        private CameraRigDriver? m_Driver;
        private CameraShotBlend? m_Shown;

        protected override void OnCreate()
        {
            m_Driver = Bound?.Get<CameraRigDriver>() ?? Stage.Find<CameraRigDriver>();
            foreach (ClipInput input in Inputs)
                m_Cameras[input] = FindCamera(input.Clip.Name);
        }

        protected override void OnFrame(float delta)
        {
            (ClipInput? current, ClipInput? under) = FindBlend();
            VirtualCamera? from = under is null ? null : m_Cameras[under];
            Show(current is null ? null : new(from, m_Cameras[current], Ease.InOutSine.Apply(current.Weight)));
        }

        protected override void OnDestroy() => Show(null);

        // Between its clips the track leaves alone what another one shows.
        private void Show(CameraShotBlend? shot)
        {
            if (m_Driver is not null && (shot is not null || m_Driver.Shot == m_Shown))
                m_Driver.Shot = shot;

            m_Shown = shot;
        }

        // A clip without a name shows the camera that is live by priority.
        private VirtualCamera? FindCamera(string name)
        {
            if (name == "")
                return null;

            VirtualCamera? camera = (Director.Resolve(name) ?? Stage.Find(name))?.Get<VirtualCamera>();
            if (camera is null)
                EngineLog.WarningOnce($"There is no virtual camera {name}", Director);

            return camera;
        }
    }
}
