namespace Tillwick.Engine.Scenes;

/// <summary>A request for a scene. Requests are served in order, each at the start of a frame.</summary>
public sealed class SceneLoad : Operation
{
    /// <summary>Where progress rests while activation is held.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly bool m_InBackground;

    internal SceneLoad(string sceneName, bool inBackground)
    {
        SceneName = sceneName;
        m_InBackground = inBackground;
    }

    public string SceneName { get; }

    public bool AllowActivation { get; set; } = true;

    /// <summary>Takes the load one stage on; true when it is over.</summary>
    internal bool Advance()
    {
        if (!Assets.HasScene(SceneName))
        {
            EngineLog.Error($"There is no scene '{SceneName}'.");
            return true;
        }

        if (m_InBackground && Progress < ReadyProgress)
        {
            Progress = ReadyProgress;
            return false;
        }

        if (AllowActivation)
            Stage.Replace(SceneName);
        return AllowActivation;
    }

    internal void Finish() => Complete();
}
