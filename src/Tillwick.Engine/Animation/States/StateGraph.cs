/*
 * Builds the nodes of one layer and the transitions between them, once, in the constructor. A node
 * is made for each state and each of its variants, and only then are they connected, as a
 * transition may lead to a node declared later. Names that lead nowhere are reported and skipped
 * rather than thrown. Players then walk each node's transitions in the order in which they were
 * added here.
 */
namespace Tillwick.Engine.Animation.States;

/// <summary>The states of one layer, joined by their transitions.</summary>
internal sealed class StateGraph
{
    private readonly Dictionary<int, StateNode> m_ByHash = [];
    private readonly AnimatorController m_Controller;
    private readonly Action<string> m_Report;

    public StateGraph(string name, AnimatorLayer layer, AnimatorController controller, Action<string> report)
    {
        (Name, Layer, m_Controller, m_Report) = (name, layer, controller, report);
        foreach ((string stateName, AnimatorState state) in layer.States)
        {
            // The empty suffix gives the plain state its own node, ahead of its variants.
            foreach (string suffix in state.Variants.Keys.Prepend(""))
                Add(new StateNode(stateName, suffix, state, controller.Fade, report));
        }

        // An empty layer gets one nameless state, so Nodes[0] exists and Start is never null.
        if (Nodes.Count == 0)
            Add(new StateNode("", "", new AnimatorState(), 0f, report));

        Start = (layer.Start is null ? null : Resolve(layer.Start, Nodes[0])) ?? Nodes[0];
        foreach (StateNode node in Nodes)
            Connect(node);
    }

    public string Name { get; }

    public AnimatorLayer Layer { get; }

    public List<StateNode> Nodes { get; } = [];

    public StateNode Start { get; }

    public StateNode? Find(int hash) => m_ByHash.GetValueOrDefault(hash);

    private void Add(StateNode node)
    {
        Nodes.Add(node);
        m_ByHash[node.Hash] = node;
    }

    private void Connect(StateNode node)
    {
        foreach ((string name, AnimatorState state) in Layer.States)
        {
            // With no From, the condition applies in every node, the state's own included.
            if (state.When is { } condition && (state.From.Count == 0 || state.From.Contains(node.BareName)))
                AddTransitions(node, name, condition);
        }

        // Counted before the node's own transitions are added: LayerPlayer lets only those below
        // this index be outranked by the current state's "when".
        node.SharedTransitions = node.Transitions.Count;
        AnimatorState source = node.Source;
        foreach ((string target, Condition condition) in source.To)
            AddTransitions(node, target, condition);
        if (source.Next is { } next)
            AddTransitions(node, next, Condition.AtEnd);

        // The result is dropped; the lookup only reports unknown names, as does KindOf below.
        foreach (string origin in source.From)
            Resolve(origin, node);
        foreach (string? parameter in new[] { source.SpeedParameter, source.TimeParameter, source.CaseParameter })
            KindOf(parameter);
    }

    private void AddTransitions(StateNode node, string targetName, Condition condition)
    {
        if (Resolve(targetName, node) is not { } target)
            return;

        foreach ((float? exitTime, Requirement[] requirements) in condition.Clauses)
        {
            // A single trigger among the requirements makes the whole clause count as triggered.
            int triggers = requirements.Count(test => KindOf(test.Parameter) == AnimatorParameterKind.Trigger);
            node.Transitions.Add(new Transition(target, exitTime, requirements, triggers > 0));
        }
    }

    // A variant leads to the same variant of its target, so a figure keeps facing the same way.
    private StateNode? Resolve(string name, StateNode from)
    {
        // From a node with suffix "Left", "Idle" is sought as "IdleLeft" first, then as "Idle".
        StateNode? node = Find(Animator.Hash(name + from.Suffix)) ?? Find(Animator.Hash(name));
        if (node is null)
            m_Report($"layer {Name} has no state {name}");

        return node;
    }

    private AnimatorParameterKind? KindOf(string? name)
    {
        AnimatorParameter? parameter = m_Controller.Parameters.FirstOrDefault(parameter => parameter.Name == name);
        if (name is not null && parameter is null)
            m_Report($"there is no parameter {name}");

        return parameter?.Kind;
    }
}
