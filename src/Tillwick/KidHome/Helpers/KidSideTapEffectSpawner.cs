/*
 * Tells taps from holds and drags by comparing where and when a press began with its release, then
 * spawns an effect on the canvas at the release point. The mouse has a single remembered press,
 * while fingers have one each, keyed by touch id. Both go through the same IsTap test.
 */
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.KidHome.Helpers;

/// <summary>Leaves a small burst wherever the child taps, mouse or finger, so that every touch answers.</summary>
public sealed class KidSideTapEffectSpawner : Component
{
    private const float TAP_MAX_TIME = 0.35f;
    private const float TAP_MAX_DISTANCE = 20f;

    /// <summary>Where and when a finger went down.</summary>
    private readonly record struct TouchData(int id, Vector2 pos, float time);

    [Authored]
    private ObjectTemplate effectPrefab = null!;

    [Authored]
    private UIRect canvas = null!;

    private readonly Dictionary<int, TouchData> touches = [];
    private Vector2 mouseIniPos;
    private float mouseIniTime;

    protected override void OnUpdate()
    {
        // A grown-up's gate is up: its held buttons are no child's taps.
        if (DadSideAccessPopUpController.HoldsTapEffects)
        {
            touches.Clear();
            // An infinitely old press fails IsTap, so a button held while the gate was up leaves
            // no burst on release.
            mouseIniTime = float.NegativeInfinity;
            return;
        }

        var mouse = Devices.Mouse;
        if (mouse.Left.WasPressed)
        {
            mouseIniPos = mouse.Position;
            mouseIniTime = Time.Now;
        }
        else if (mouse.Left.WasReleased && IsTap(mouseIniPos, mouseIniTime, mouse.Position))
        {
            Spawn(mouse.Position);
        }

        foreach (var touch in Devices.Touchscreen.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                touches.TryAdd(touch.Id, new TouchData(touch.Id, touch.Position, Time.Now));
            }
            else if (touch.Phase == TouchPhase.Ended && touches.Remove(touch.Id, out var down))
            {
                // Reached only if the finger's start was recorded; Remove has already taken the
                // entry out, so the id can be used again.
                if (IsTap(down.pos, down.time, touch.Position))
                    Spawn(touch.Position);
            }
        }
    }

    /// <summary>
    /// Both limits are inclusive and both must hold: 0.3 seconds and a distance of 12 pass, while
    /// 0.4 seconds fails even without movement.
    /// </summary>
    private static bool IsTap(Vector2 from, float since, Vector2 to) =>
        Time.Now - since <= TAP_MAX_TIME && Vector2.Distance(from, to) <= TAP_MAX_DISTANCE;

    private void Spawn(Vector2 screenPoint)
    {
        // A point that cannot be mapped onto the canvas gets no effect.
        if (!canvas.TryScreenToLocal(screenPoint, out var local))
            return;

        var effect = effectPrefab.Spawn(canvas.Transform);
        effect.Transform.LocalRotation = Quaternion.Euler(0f, 0f, Rng.Range(0, 360));
        if (effect.Get<UIRect>() is { } rect)
            rect.AnchoredPosition = local;
    }
}
