using System.Text.RegularExpressions;

namespace Tillwick.Playthroughs.Harness;

/// <summary>What a player could see and reach on the screen right now.</summary>
internal static partial class Sight
{
    private const float FaintestAlpha = 0.1f;

    // Where to try within a rectangle: its middle first.
    private static readonly Vector2[] s_Spots =
    [
        new(0.5f, 0.5f),
        new(0.25f, 0.5f),
        new(0.75f, 0.5f),
        new(0.5f, 0.75f),
        new(0.5f, 0.25f),
    ];

    public static IEnumerable<IText> Texts() =>
        Stage
            .FindAll<IText>()
            .Where(text =>
                text.Alpha >= FaintestAlpha
                && Plain(text).Length > 0
                && text is Component { Enabled: true } shown
                && IsShown(shown.SceneObject)
            );

    /// <summary>The texts that read so, ignoring case and tags: those that say nothing else come first.</summary>
    public static IEnumerable<IText> Texts(string words) =>
        Texts()
            .Where(text => Plain(text).Contains(words, StringComparison.OrdinalIgnoreCase))
            .OrderBy(text => Plain(text).Length);

    /// <summary>The pictures of keys and mouse buttons on show, and the texts that draw a key cap, by name.</summary>
    public static string[] KeyPictures() =>
        Stage
            .FindAll<Image>()
            .Where(image =>
                image.Enabled
                && image.Sprite?.Id is { } id
                && (
                    id.StartsWith("key_", StringComparison.Ordinal) || id.StartsWith("mouse_", StringComparison.Ordinal)
                )
                && IsShown(image.SceneObject)
            )
            .Select(image => $"{image.SceneObject.Name} ({image.Sprite!.Id})")
            .Concat(Texts().Where(text => text.Text.Contains("[Keyboard]", StringComparison.Ordinal)).Select(Plain))
            .ToArray();

    public static string Plain(IText text) => Tag().Replace(text.Text, "").ReplaceLineEndings(" ").Trim();

    /// <summary>The active objects called by the last name of "A/B", with the earlier names anywhere above them.</summary>
    public static IEnumerable<SceneObject> Objects(string path)
    {
        var names = path.Split('/');
        var found = Stage.FindAll<Transform>().Where(place => IsCalled(place, names[0]));
        foreach (var name in names.Skip(1))
            found = found.SelectMany(above =>
                above.GetAllInChildren<Transform>().Where(place => place != above && IsCalled(place, name))
            );
        return found.Select(place => place.SceneObject);
    }

    public static Vector2 ToScreen(Vector3 world) =>
        (Camera.Main ?? throw new PlayFailure("there is no main camera")).WorldToScreen(world).XY;

    /// <summary>Points of the screen that the object covers, the most likely first.</summary>
    public static IEnumerable<Vector2> PointsOn(SceneObject thing)
    {
        if (thing.Transform is UIRect { ScreenRect: var area })
            return s_Spots.Select(spot => area.Min + spot * area.Size);

        return thing
            .GetAllInChildren<Renderer>()
            .Select(renderer => renderer.Bounds.Center)
            .Prepend(thing.Transform.Position)
            .Select(ToScreen);
    }

    /// <summary>A point where a press goes to the object, or to the control that it is a piece of.</summary>
    public static Vector2? Reach(SceneObject thing, out string obstacle)
    {
        obstacle = $"{thing.Path} is not shown";
        if (!IsShown(thing))
            return null;

        obstacle = $"{thing.Path} is switched off";
        if (thing.GetInParents<Selectable>() is { IsInteractable: false })
            return null;

        foreach (var point in PointsOn(thing).Where(IsOnScreen))
        {
            var hit = EventSystem.Raycast(point).Target;
            if (hit is not null && (IsWithin(hit, thing) || IsWithin(thing, ReceiverOf(hit))))
                return point;
            obstacle = hit is null
                ? $"nothing takes the pointer at {thing.Path}"
                : $"{thing.Path} is covered by {hit.Path}";
        }
        return null;
    }

    public static Rect WholeScreen => new(0f, 0f, Screen.Width, Screen.Height);

    public static bool IsOnScreen(Vector2 point) => WholeScreen.Contains(point);

    /// <summary>
    /// The control of the interface that takes a press at a point of the screen before the world does, such as a tool
    /// button in a corner of the HUD; none where the press reaches the world.
    /// </summary>
    public static SceneObject? InterfaceOver(Vector2 point) =>
        EventSystem.Raycast(point) is { IsInterface: true, Target: { } control } ? control : null;

    /// <summary>Whether the object is on, on the screen and not faded out.</summary>
    public static bool IsShown(SceneObject thing) =>
        thing.IsActive
        && thing.GetInParents<Canvas>() is not { Enabled: false }
        && Lineage(thing)
            .Aggregate(
                1f,
                (alpha, above) => above.Get<CanvasGroup>() is { Enabled: true } group ? alpha * group.Alpha : alpha
            ) >= FaintestAlpha
        && ((thing.Transform is not UIRect && Camera.Main is null) || PointsOn(thing).Any(IsOnScreen));

    private static SceneObject ReceiverOf(SceneObject hit) =>
        Lineage(hit)
            .FirstOrDefault(above =>
                above.Get<IPointerClickHandler>() is not null || above.Get<IPointerDownHandler>() is not null
            )
        ?? hit;

    private static bool IsWithin(SceneObject thing, SceneObject root) => Lineage(thing).Contains(root);

    private static bool IsCalled(Transform place, string name) =>
        place.SceneObject.Name == name || place.SceneObject.Name == $"{name}(Clone)";

    private static IEnumerable<SceneObject> Lineage(SceneObject thing)
    {
        for (var place = thing.Transform; place is not null; place = place.Parent)
            yield return place.SceneObject;
    }

    [GeneratedRegex("<[^<>]+>")]
    private static partial Regex Tag();
}
