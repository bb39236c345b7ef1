namespace Tillwick.Engine.Animation;

/// <summary>The states, layers and parameters that an animator plays.</summary>
public sealed class AnimatorController : DataAsset
{
    private const string BaseLayerName = "Base";

    [Authored("parameters")]
    private Dictionary<string, AnimatorParameter> m_Parameters = [];

    [Authored("states")]
    private Dictionary<string, AnimatorState> m_States = [];

    [Authored("start")]
    private string? m_Start;

    [Authored("layers")]
    private Dictionary<string, AnimatorLayer> m_Layers = [];

    public IReadOnlyList<AnimatorParameter> Parameters =>
        field ??= [.. m_Parameters.Select(pair => pair.Value with { Name = pair.Key, Hash = Animator.Hash(pair.Key) })];

    /// <summary>One clip for each state, named after it, in the order in which they are written.</summary>
    public IReadOnlyList<AnimationClip> Clips =>
        field ??= [.. Graphs.SelectMany(graph => graph.Nodes).Select(node => node.Cases[0].Clip)];

    /// <summary>The seconds over which a transition blends, unless the state it leads to says otherwise.</summary>
    [Authored("fade")]
    internal float Fade { get; private set; } = 0.08f;

    internal StateGraph[] Graphs => field ??= BuildGraphs(problem => EngineLog.Error($"{Origin}: {problem}"));

    internal void CheckOn(SceneObject figure, Action<string> report)
    {
        foreach (StateNode node in Graphs.SelectMany(graph => graph.Nodes))
        {
            foreach ((_, AnimationClip clip) in node.Cases)
                clip.CheckOn(figure, problem => report($"state {node.BareName}: {problem}"));
        }
    }

    protected override void OnCheck(ContentCheck check) => BuildGraphs(check.Error);

    private StateGraph[] BuildGraphs(Action<string> report) =>
        [
            new(BaseLayerName, new AnimatorLayer { States = m_States, Start = m_Start }, this, report),
            .. m_Layers.Select(pair => new StateGraph(pair.Key, pair.Value, this, report)),
        ];
}
