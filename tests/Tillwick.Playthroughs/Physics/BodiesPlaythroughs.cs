namespace Tillwick.Playthroughs.Physics;

/// <summary>Plays the 3D bodies' demonstration through a perspective and an orthographic camera.</summary>
public static class BodiesPlaythroughs
{
    private const string Scene = "BodiesDemo";

    [Playthrough("bodies-perspective", Scene = Scene)]
    public static Task InPerspective(Player play) => FallPickAndDrag(play, orthographic: false);

    [Playthrough("bodies-orthographic", Scene = Scene)]
    public static Task Orthographic(Player play) => FallPickAndDrag(play, orthographic: true);

    /// <summary>
    /// The crate falls and rests, the lid falls shut, a click picks the crate and a drag slides it across the zone, which
    /// hears it come and go once.
    /// </summary>
    private static async Task FallPickAndDrag(Player play, bool orthographic)
    {
        var crate = (await play.UntilFound("Crate")).Require<DemoCrate>();
        var body = crate.Require<Body3D>();
        var lid = play.Find("Lid")!.Require<HingeJoint3D>();
        var zone = play.Find("Zone")!.Require<DemoZone>();
        var camera = Camera.Main!;
        camera.Orthographic = orthographic;

        await play.Seconds(0.35f);
        play.Shot("falling");
        play.Expect(body.Position.Y > 1f);
        play.Expect(lid.Angle < -5f);

        play.Step("the crate comes to rest on the floor and the lid falls shut");
        await play.Until(() => body.IsSleeping, 6f);
        play.ExpectEqual(0.5f, MathF.Round(body.Position.Y, 2));
        play.Expect(MathF.Abs(body.Position.X + 3f) < 0.05f);
        play.Expect(lid.Angle < -70f);
        play.Shot("rested");

        var top = ScreenOf(camera, body.Position + new Vector3(0f, 0.5f, 0f));
        await play.ClickAt(top);
        await play.Until(() => crate.Clicks == 1);

        play.Step("a drag puts the crate down in the zone, and a second one takes it out beyond");
        await DragOverFloor(play, camera, body, new Vector3(3f, 0.5f, 0f));
        await play.Seconds(0.5f);
        play.ExpectEqual(1, zone.Entries);
        play.ExpectEqual(0, zone.Exits);
        play.Shot("in-zone");

        await DragOverFloor(play, camera, body, new Vector3(5.5f, 0.5f, 0f));
        play.ExpectEqual(1, zone.Entries);
        play.ExpectEqual(1, zone.Exits);

        await play.Seconds(1f);
        play.ExpectEqual(0.5f, MathF.Round(body.Position.Y, 2));
        play.Shot("dragged");
    }

    /// <summary>
    /// Drags the crate by its top to <paramref name="goal"/>. It keeps its offset from the floor point under the
    /// pointer, which lies beyond its top, so the pointer aims at the floor point that brings it there.
    /// </summary>
    private static async Task DragOverFloor(Player play, Camera camera, Body3D body, Vector3 goal)
    {
        var top = ScreenOf(camera, body.Position + new Vector3(0f, 0.5f, 0f));
        play.Expect(Physics3D.Raycast(camera.ScreenRay(top), out var grabbed, mask: LayerMask.Of("DemoFloor")));
        var grab = body.Position - grabbed.Point;
        await play.Drag(top, ScreenOf(camera, new Vector3(goal.X - grab.X, 0f, goal.Z - grab.Z)), 1f);
        await play.Frames(2);
        play.Expect(Vector3.Distance(body.Position, goal) < 0.05f, $"the crate at {body.Position}");
    }

    private static Vector2 ScreenOf(Camera camera, Vector3 world) => camera.WorldToScreen(world).XY;
}
