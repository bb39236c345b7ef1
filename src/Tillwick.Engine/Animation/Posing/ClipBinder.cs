using System.Runtime.InteropServices;

namespace Tillwick.Engine.Animation.Posing;

/// <summary>Joins the lines of clips to the pieces and components of one figure.</summary>
/// <param name="report">Told each problem; without it, the figure warns of each once, naming the clip.</param>
internal sealed class ClipBinder(Pose pose, Action<string>? report = null)
{
    private const int AxisX = 0;
    private const int AxisY = 1;
    private const int AxisZ = 2;
    private const int AlphaLane = 3;
    private const string NoChoice = "none";

    // A field of crops that steps on together binds a clip for each of them in one frame: the lists that a binding
    // works in are handed from one binder to the next on the thread, rather than made and grown anew each time.
    [ThreadStatic]
    private static Room? t_Spare;

    private Room m_Room = null!;
    private AnimationClip? m_Clip;
    private ClipLine m_Line = null!;
    private ClipStyle m_Style;

    private List<BoundLane> m_Lanes => m_Room.Lanes;

    public BoundClip Bind(AnimationClip clip)
    {
        m_Clip = clip;
        m_Room = t_Spare ?? new Room();
        t_Spare = null;
        try
        {
            return Bind(clip, ClipStyle.Plain);
        }
        finally
        {
            m_Room.Clear();
            t_Spare = m_Room;
        }
    }

    // The parts of a state's clip are often clips that the figure has bound before, alone or in another state's clip:
    // those it takes as they are, without looking for their pieces again.
    private BoundClip Bind(AnimationClip clip, ClipStyle outer)
    {
        if (pose.FindBound(clip, outer) is { } known)
            return known;

        var style = new ClipStyle(
            outer.IsMirrored != clip.IsMirrored,
            outer.Strength * clip.Strength,
            outer.IsOptional || clip.IsOptional
        );

        // A state written as a clip alone is that clip as bound, and has nothing made for it.
        if (clip.Together is [var lone] && clip.InTurn.Count == 0 && clip.Lines.Length == 0)
        {
            BoundClip part = Bind(lone, style);
            if (part.StandsFor(clip))
            {
                pose.KeepBound(clip, outer, part);
                return part;
            }
        }

        BoundClip[] together = BindParts(clip.Together, style);
        BoundClip[] inTurn = BindParts(clip.InTurn, style);

        m_Lanes.Clear();
        m_Style = style;
        foreach (ClipLine line in clip.Lines)
            BindLine(line);

        BoundClip bound = BoundClip.Of(clip, together, inTurn, CollectionsMarshal.AsSpan(m_Lanes));
        pose.KeepBound(clip, outer, bound);
        return bound;
    }

    private BoundClip[] BindParts(IReadOnlyList<AnimationClip> parts, ClipStyle style)
    {
        if (parts.Count == 0)
            return [];

        var bound = new BoundClip[parts.Count];
        for (int i = 0; i < bound.Length; i++)
            bound[i] = Bind(parts[i], style);
        return bound;
    }

    private void BindLine(ClipLine line)
    {
        m_Line = line;
        List<SceneObject> pieces = m_Room.Pieces;
        if (m_Style.IsMirrored)
            pose.Pieces.Find(pose.Root, PieceSearch.Mirrored(line.Target), pieces, m_Room.Searched);
        if (!m_Style.IsMirrored || pieces.Count == 0)
            pose.Pieces.Find(pose.Root, line.Target, pieces, m_Room.Searched);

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
                Add(0, pose.Rotation(piece, AxisZ), turnsInMirror: true);
                break;
            case PieceProperty.RotationX or PieceProperty.RotationY:
                Add(0, pose.Rotation(piece, property - PieceProperty.RotationX), property == PieceProperty.RotationY);
                break;
            case PieceProperty.ScaleX or PieceProperty.ScaleY:
                Add(0, pose.Scale(piece, property - PieceProperty.ScaleX));
                break;
            case PieceProperty.Scale or PieceProperty.Squash:
                Add(AxisX, pose.Scale(piece, AxisX), isInverse: property == PieceProperty.Squash);
                Add(AxisY, pose.Scale(piece, AxisY));
                break;
            case PieceProperty.Active:
                Add(0, pose.Active(piece));
                break;
            case PieceProperty.Sprite:
                BindBuiltIn(piece.ComponentList, nameof(SpriteRenderer.Sprite));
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

    private List<Component> ComponentsOf(SceneObject piece, bool andBelow)
    {
        if (!andBelow)
            return piece.ComponentList;

        List<Component> components = m_Room.Components;
        components.Clear();
        piece.CollectInChildren(components, includeInactive: true);
        return components;
    }

    private void BindPosition(SceneObject piece, int lane, int axis)
    {
        Channel channel =
            axis != AxisZ && piece.Get<UIRect>() is { } rect
                ? pose.Member(rect, MemberAccess.Find(typeof(UIRect), nameof(UIRect.AnchoredPosition))!, axis)
                : pose.Position(piece, axis);
        Add(lane, channel, turnsInMirror: axis == AxisX);
    }

    // Sprites, images, texts and lines all call these members by the same names; a game's namesakes are left alone.
    private void BindBuiltIn(List<Component> components, string member, int? onlyLane = null)
    {
        foreach (Component component in components)
        {
            MemberAccess? access = MemberAccess.Find(component.GetType(), member);
            if (access is null || access.Declarer.Assembly != typeof(Component).Assembly)
                continue;

            if (onlyLane is not { } lane)
                BindMember(component, access);
            else if (lane < access.LaneCount)
                Add(0, pose.Member(component, access, lane));
        }
    }

    private void BindNamedMember(SceneObject piece)
    {
        foreach (Component component in piece.ComponentList)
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
            Add(lane, pose.Member(component, access, lane));
    }

    private void BindNames(Component component, MemberAccess access)
    {
        if (access.Type.IsEnum)
        {
            Keep(pose.Member(component, access, 0), m_Line.Names.Select(name => EnumNumber(access.Type, name)));
        }
        else if (access.LaneCount == 0)
        {
            ChoiceChannel channel = pose.Choice(component, access);
            IEnumerable<object?> choices = access.Type == typeof(Sprite) ? Sprites() : m_Line.Names;
            Keep(channel, choices.Select(channel.NumberOf));
        }

        void Keep(Channel channel, IEnumerable<float> numbers) =>
            m_Lanes.Add(new BoundLane(m_Line.Lanes[0], channel, Combine.Replace, 1f, false, [.. numbers]));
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
    }

    private void Report(string problem)
    {
        string atLine = $"{m_Line.Address}: {problem}";
        if (report is not null)
            report(atLine);
        else
            EngineLog.WarningOnce($"Clip {m_Clip?.Name}: {atLine}", pose.Root);
    }

    /// <summary>The lanes bound so far, each line's pieces, and the search's room for the next step of a path.</summary>
    private sealed class Room
    {
        public readonly List<BoundLane> Lanes = [];
        public readonly List<SceneObject> Pieces = [];
        public readonly List<SceneObject> Searched = [];
        public readonly List<Component> Components = [];

        /// <summary>Lets go of what the last binding found, so that a spare holds no figure alive.</summary>
        public void Clear()
        {
            Lanes.Clear();
            Pieces.Clear();
            Searched.Clear();
            Components.Clear();
        }
    }
}
