namespace Tillwick.Engine.Animation.Posing;

/// <summary>
/// How a clip was bound to one figure, kept to bind it to others of the same shape without searching them again: the
/// channels it asked the pose for, in order, and the lanes it joined to them. Figures spawned from one template share
/// their plans, so that a field whose crops all change stage at once binds each new clip once.
/// </summary>
internal sealed class ClipPlan
{
    private static readonly Dictionary<AnimationClip, List<ClipPlan>> s_Plans = [];
    private static readonly List<SceneObject> s_Pieces = [];

    private readonly FigureShape m_Shape;
    private readonly Node m_Root;

    private ClipPlan(FigureShape shape, Node root) => (m_Shape, m_Root) = (shape, root);

    /// <summary>Binds a clip to the pose's figure, by a plan made on a figure of its shape if there is one.</summary>
    public static BoundClip Bind(Pose pose, AnimationClip clip, Action<string> report)
    {
        if (s_Plans.TryGetValue(clip, out var plans))
        {
            foreach (ClipPlan plan in plans)
            {
                if (plan.m_Shape.Matches(pose.Root, s_Pieces))
                {
                    BoundClip bound = plan.m_Root.Follow(pose, s_Pieces);
                    s_Pieces.Clear();
                    return bound;
                }
            }
        }

        var shape = FigureShape.Of(pose.Root, s_Pieces);
        var binder = new ClipBinder(pose, report, s_Pieces);
        BoundClip fresh = binder.Bind(clip);
        s_Pieces.Clear();

        // A figure that lacks something is told so by binding afresh each time, as it would be without plans.
        if (binder.Plan is { } root)
        {
            plans ??= s_Plans[clip] = [];
            plans.Add(new ClipPlan(shape, root));
        }

        return fresh;
    }

    internal enum RequestKind : byte
    {
        Position,
        Scale,
        Rotation,
        Active,
        Member,
        Choice,
    }

    /// <summary>What a channel is of: a piece by its place in the shape, and a component by its place on the piece.</summary>
    internal readonly record struct Request(RequestKind Kind, int Piece, int Component, MemberAccess? Access, int Lane);

    /// <summary>A lane joined to the channel of the step it belongs to.</summary>
    internal sealed record Joined(Lane Values, Combine Combine, float Gain, bool IsInverse, Choices? Choices);

    /// <summary>A line of names: numbers for an enum's members, or the texts that a choice channel numbers itself.</summary>
    internal sealed record Choices(float[]? Numbers, string[]? Texts);

    internal sealed record Step(Request Request, Joined? Lane);

    /// <summary>One clip of the plan, with those it plays together and in turn, in the order they were bound.</summary>
    internal sealed record Node(AnimationClip Clip, Node[] Together, Node[] InTurn, Step[] Steps)
    {
        public BoundClip Follow(Pose pose, List<SceneObject> pieces)
        {
            var together = new BoundClip[Together.Length];
            for (int i = 0; i < together.Length; i++)
                together[i] = Together[i].Follow(pose, pieces);
            var inTurn = new BoundClip[InTurn.Length];
            for (int i = 0; i < inTurn.Length; i++)
                inTurn[i] = InTurn[i].Follow(pose, pieces);

            List<BoundLane> lanes = new(Steps.Length);
            foreach (Step step in Steps)
            {
                Channel channel = Ask(pose, pieces, step.Request);
                if (step.Lane is { } lane)
                    lanes.Add(Join(channel, lane));
            }

            return BoundClip.Of(Clip, together, inTurn, [.. lanes]);
        }

        private static Channel Ask(Pose pose, List<SceneObject> pieces, Request request)
        {
            SceneObject piece = pieces[request.Piece];
            return request.Kind switch
            {
                RequestKind.Position => pose.Position(piece, request.Lane),
                RequestKind.Scale => pose.Scale(piece, request.Lane),
                RequestKind.Rotation => pose.Rotation(piece, request.Lane),
                RequestKind.Active => pose.Active(piece),
                RequestKind.Choice => pose.Choice(piece.ComponentList[request.Component], request.Access!),
                _ => pose.Member(piece.ComponentList[request.Component], request.Access!, request.Lane),
            };
        }

        private static BoundLane Join(Channel channel, Joined lane)
        {
            float[]? numbers = lane.Choices switch
            {
                null => null,
                { Numbers: { } known } => known,
                { Texts: { } texts } => Number((ChoiceChannel)channel, texts),
                _ => null,
            };
            return new BoundLane(lane.Values, channel, lane.Combine, lane.Gain, lane.IsInverse, numbers);
        }

        private static float[] Number(ChoiceChannel channel, string[] texts)
        {
            var numbers = new float[texts.Length];
            for (int i = 0; i < texts.Length; i++)
                numbers[i] = channel.NumberOf(texts[i]);
            return numbers;
        }
    }
}
