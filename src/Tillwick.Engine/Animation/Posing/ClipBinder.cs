namespace Tillwick.Engine.Animation.Posing;

/// <summary>
/// Joins the lines of clips to the pieces and components of one figure. Given the figure's pieces in the order of its
/// shape, it also writes down how, as a plan for figures of the same shape.
/// </summary>
internal sealed class ClipBinder(Pose pose, Action<string> report, List<SceneObject>? pieces = null)
{
    private const int AxisX = 0;
    private const int AxisY = 1;
    private const int AxisZ = 2;
    private const int AlphaLane = 3;
    private const string NoChoice = "none";

    private readonly List<BoundLane> m_Lanes = [];
    private readonly List<ClipPlan.Step> m_Steps = [];
    private Dictionary<SceneObject, int>? m_PieceIndex;
    private ClipLine m_Line;
    private Style m_Style;
    private ClipPlan.Node? m_Node;

    // A sprite is looked up afresh by each binding, and a problem told again; neither goes into a plan.
    private bool m_IsPlannable = pieces is not null;

    /// <summary>How the last clip was bound, when it can be followed on another figure of the same shape.</summary>
    public ClipPlan.Node? Plan => m_IsPlannable ? m_Node : null;

    public BoundClip Bind(AnimationClip clip) => Bind(clip, new Style(false, 1f, false));

    private BoundClip Bind(AnimationClip clip, Style outer)
    {
        var style = new Style(
            outer.IsMirrored != clip.IsMirrored,
            outer.Strength * clip.Strength,
            outer.IsOptional || clip.IsOptional
        );
        var (together, togetherPlans) = BindAll(clip.Together, style);
        var (inTurn, inTurnPlans) = BindAll(clip.InTurn, style);

        m_Lanes.Clear();
        m_Steps.Clear();
        m_Style = style;
        foreach (ClipLine line in clip.Lines)
            BindLine(line);

        m_Node = m_IsPlannable ? new ClipPlan.Node(clip, togetherPlans, inTurnPlans, [.. m_Steps]) : null;
        return BoundClip.Of(clip, together, inTurn, [.. m_Lanes]);
    }

    private (BoundClip[] Bound, ClipPlan.Node[] Plans) BindAll(IReadOnlyList<AnimationClip> parts, Style style)
    {
        var bound = new BoundClip[parts.Count];
        var plans = new ClipPlan.Node[parts.Count];
        for (int i = 0; i < parts.Count; i++)
        {
            bound[i] = Bind(parts[i], style);
            plans[i] = m_Node!;
        }

        return (bound, plans);
    }

    // Each channel is asked for through these, which note the request for the plan.
    private Channel Position(SceneObject piece, int axis) =>
        Note(pose.Position(piece, axis), ClipPlan.RequestKind.Position, piece, null, null, axis);

    private Channel Scale(SceneObject piece, int axis) =>
        Note(pose.Scale(piece, axis), ClipPlan.RequestKind.Scale, piece, null, null, axis);

    private Channel Rotation(SceneObject piece, int axis) =>
        Note(pose.Rotation(piece, axis), ClipPlan.RequestKind.Rotation, piece, null, null, axis);

    private Channel Active(SceneObject piece) =>
        Note(pose.Active(piece), ClipPlan.RequestKind.Active, piece, null, null, 0);

    private Channel Member(Component component, MemberAccess access, int lane) =>
        Note(
            pose.Member(component, access, lane),
            ClipPlan.RequestKind.Member,
            component.SceneObject,
            component,
            access,
            lane
        );

    private ChoiceChannel Choice(Component component, MemberAccess access) =>
        Note(pose.Choice(component, access), ClipPlan.RequestKind.Choice, component.SceneObject, component, access, 0);

    private T Note<T>(
        T channel,
        ClipPlan.RequestKind kind,
        SceneObject piece,
        Component? component,
        MemberAccess? access,
        int lane
    )
        where T : Channel
    {
        if (!m_IsPlannable)
            return channel;

        m_PieceIndex ??= IndexPieces();
        if (!m_PieceIndex.TryGetValue(piece, out int index))
        {
            m_IsPlannable = false;
            return channel;
        }

        int place = component is null ? 0 : piece.ComponentList.IndexOf(component);
        m_Steps.Add(new ClipPlan.Step(new ClipPlan.Request(kind, index, place, access, lane), null));
        return channel;
    }

    /// <summary>Joins a lane to the channel asked for last.</summary>
    private void NoteLane(Lane values, Combine combine, float gain, bool isInverse, ClipPlan.Choices? choices)
    {
        if (m_IsPlannable)
            m_Steps[^1] = m_Steps[^1] with { Lane = new ClipPlan.Joined(values, combine, gain, isInverse, choices) };
    }

    private Dictionary<SceneObject, int> IndexPieces()
    {
        Dictionary<SceneObject, int> index = [];
        for (int i = 0; i < pieces!.Count; i++)
            index[pieces[i]] = i;
        return index;
    }

    private void BindLine(ClipLine line)
    {
        m_Line = line;
        List<SceneObject> pieces = m_Style.IsMirrored
            ? PieceSearch.Find(pose.Root, PieceSearch.Mirrored(line.Target))
            : [];
        if (pieces.Count == 0)
            pieces = PieceSearch.Find(pose.Root, line.Target);

        int before = m_Lanes.Count;
        foreach (SceneObject piece in pieces)
        {
            if (line.Property is { } property)
                BindProperty(piece, property);
            else
                BindNamedMember(piece);
        }

        if (m_Lanes.Count == before && !line.IsOptional && !m_Style.IsOptional)
            Report(pieces.Count == 0 ? $"{pose.Root.Name} has no piece {line.Target}" : "nothing there can be set so");
    }

    private void BindProperty(SceneObject piece, PieceProperty property)
    {
        switch (property)
        {
            case PieceProperty.X or PieceProperty.Y or PieceProperty.Z:
                BindPosition(piece, 0, property - PieceProperty.X);
                break;
            case PieceProperty.Position:
                for (int axis = 0; axis < Math.Clamp(m_Line.Lanes.Length, 2, 3); axis++)
                    BindPosition(piece, axis, axis);
                break;
            case PieceProperty.Rotation:
                Add(0, Rotation(piece, AxisZ), turnsInMirror: true);
                break;
            case PieceProperty.RotationX or PieceProperty.RotationY:
                Add(0, Rotation(piece, property - PieceProperty.RotationX), property == PieceProperty.RotationY);
                break;
            case PieceProperty.ScaleX or PieceProperty.ScaleY:
                Add(0, Scale(piece, property - PieceProperty.ScaleX));
                break;
            case PieceProperty.Scale or PieceProperty.Squash:
                Add(AxisX, Scale(piece, AxisX), isInverse: property == PieceProperty.Squash);
                Add(AxisY, Scale(piece, AxisY));
                break;
            case PieceProperty.Active:
                Add(0, Active(piece));
                break;
            case PieceProperty.Sprite:
                BindBuiltIn(piece.GetAll<Component>(), nameof(SpriteRenderer.Sprite));
                break;
            case PieceProperty.Color or PieceProperty.Tint:
                BindBuiltIn(ComponentsOf(piece, property == PieceProperty.Tint), nameof(SpriteRenderer.Color));
                break;
            case PieceProperty.Alpha or PieceProperty.Fade when piece.Get<CanvasGroup>() is { } group:
                BindBuiltIn([group], nameof(CanvasGroup.Alpha));
                break;
            case PieceProperty.Alpha or PieceProperty.Fade:
                BindBuiltIn(
                    ComponentsOf(piece, property == PieceProperty.Fade),
                    nameof(SpriteRenderer.Color),
                    AlphaLane
                );
                break;
        }
    }

    private static IEnumerable<Component> ComponentsOf(SceneObject piece, bool andBelow) =>
        andBelow ? piece.GetAllInChildren<Component>(includeInactive: true) : piece.GetAll<Component>();

    private void BindPosition(SceneObject piece, int lane, int axis)
    {
        Channel channel =
            axis != AxisZ && piece.Get<UIRect>() is { } rect
                ? Member(rect, MemberAccess.Find(typeof(UIRect), nameof(UIRect.AnchoredPosition))!, axis)
                : Position(piece, axis);
        Add(lane, channel, turnsInMirror: axis == AxisX);
    }

    // Sprites, images, texts and lines all call these members by the same names; a game's namesakes are left alone.
    private void BindBuiltIn(IEnumerable<Component> components, string member, int? onlyLane = null)
    {
        foreach (Component component in components)
        {
            MemberAccess? access = MemberAccess.Find(component.GetType(), member);
            if (access is null || access.Declarer.Assembly != typeof(Component).Assembly)
                continue;

            if (onlyLane is not { } lane)
                BindMember(component, access);
            else if (lane < access.LaneCount)
                Add(0, Member(component, access, lane));
        }
    }

    private void BindNamedMember(SceneObject piece)
    {
        foreach (Component component in piece.GetAll<Component>())
        {
            if (IsCalled(component.GetType()) && MemberAccess.Find(component.GetType(), m_Line.Member) is { } access)
                BindMember(component, access);
        }
    }

    private bool IsCalled(Type? type) =>
        type is not null && (type.Name == m_Line.ComponentName || IsCalled(type.BaseType));

    private void BindMember(Component component, MemberAccess access)
    {
        if (m_Line.Names.Count > 0)
        {
            BindNames(component, access);
            return;
        }

        // One number fills every axis, but a colour keeps its alpha unless the line gives one.
        int lanes = m_Line.Lanes.Length == 1 ? Math.Min(access.LaneCount, AlphaLane) : m_Line.Lanes.Length;
        for (int lane = 0; lane < Math.Min(lanes, access.LaneCount); lane++)
            Add(lane, Member(component, access, lane));
    }

    private void BindNames(Component component, MemberAccess access)
    {
        if (access.Type.IsEnum)
        {
            float[] numbers = Keep(
                Member(component, access, 0),
                m_Line.Names.Select(name => EnumNumber(access.Type, name))
            );
            NoteLane(m_Line.Lanes[0], Combine.Replace, 1f, false, new ClipPlan.Choices(numbers, null));
        }
        else if (access.LaneCount == 0)
        {
            ChoiceChannel channel = Choice(component, access);
            bool isSprite = access.Type == typeof(Sprite);
            IEnumerable<object?> choices = isSprite ? Sprites() : m_Line.Names;
            Keep(channel, choices.Select(channel.NumberOf));
            m_IsPlannable &= !isSprite;
            NoteLane(m_Line.Lanes[0], Combine.Replace, 1f, false, new ClipPlan.Choices(null, [.. m_Line.Names]));
        }

        float[] Keep(Channel channel, IEnumerable<float> numbers)
        {
            float[] kept = [.. numbers];
            m_Lanes.Add(new BoundLane(m_Line.Lanes[0], channel, Combine.Replace, 1f, false, kept));
            return kept;
        }
    }

    private float EnumNumber(Type type, string name)
    {
        if (!Enum.TryParse(type, name, out object? value))
            Report($"{type.Name} has no member {name}");

        return Convert.ToInt32(value);
    }

    // A bare id is taken from the file that was named last.
    private IEnumerable<object?> Sprites()
    {
        string file = "";
        foreach (string name in m_Line.Names)
        {
            int hash = name.IndexOf('#');
            file = hash < 0 ? file : name[..(hash + 1)];
            Sprite? sprite = name == NoChoice ? null : Sprite.Find(file + name[(hash + 1)..]);
            if (sprite is null && name != NoChoice)
                Report($"there is no sprite {name}");

            yield return sprite;
        }
    }

    private void Add(int lane, Channel channel, bool turnsInMirror = false, bool isInverse = false)
    {
        if (m_Line.Names.Count > 0)
            return;

        float strength = m_Line.Combine == Combine.Replace ? 1f : m_Style.Strength;
        float gain = turnsInMirror && m_Style.IsMirrored ? -strength : strength;
        Lane values = m_Line.Lanes[Math.Min(lane, m_Line.Lanes.Length - 1)];
        m_Lanes.Add(new BoundLane(values, channel, m_Line.Combine, gain, isInverse, null));
        NoteLane(values, m_Line.Combine, gain, isInverse, null);
    }

    private void Report(string problem)
    {
        m_IsPlannable = false;
        report($"{m_Line.Address}: {problem}");
    }

    private readonly record struct Style(bool IsMirrored, float Strength, bool IsOptional);
}
