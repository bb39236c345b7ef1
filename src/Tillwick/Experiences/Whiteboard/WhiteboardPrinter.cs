using Tillwick.Toolkit.Motion;

namespace Tillwick.Experiences.Whiteboard;

/// <summary>
/// Prints a sent drawing: a sheet showing it slides out of the printer and flies, shrinking, to the home's timeline
/// button; taps on the printer jam it for a moment.
/// </summary>
public sealed class WhiteboardPrinter : Component, IPointerClickHandler
{
    private static readonly ShaderProperty MainTex = new("_MainTex");
    private static readonly int PrintHash = Animator.Hash("Print");
    private static readonly int TapCounterHash = Animator.Hash("TapCounter");

    [Authored]
    private Transform timelineButton = null!;

    /// <summary>Whirrs as it prints, and sends the sheet off and home again by the events "printPaper" and "printEnded".</summary>
    [Authored]
    private Animator? animator;

    /// <summary>The printed sheet, hidden between prints.</summary>
    [Authored]
    private MeshRenderer printedImageRenderer = null!;

    /// <summary>Carries the sheet, shrinking, to where the timeline button is seen on the printer's plane.</summary>
    [Authored]
    private MoveWithTween paperMoveTween = null!;

    [Authored]
    private float outSeconds = 0.4f;

    [Authored]
    private float flySeconds = 0.7f;

    [Authored]
    private int maxAmoutOfTap = 4;

    [Authored]
    private int delayResetCounter = 1;

    [Authored]
    public WiredEvent onPrintAnimationEnded = new();

    private Texture? printed;
    private Vector3 restPosition;
    private Vector3 restScale;
    private Routine? printing;
    private Plane printerPlane;
    private int counter;
    private float timer;
    private float stuckTime;
    private bool isStuck;

    public MeshRenderer PrintedImageRenderer => printedImageRenderer;

    public bool IsStuck => isStuck;

    public int Prints { get; private set; }

    protected override void OnWake()
    {
        restPosition = printedImageRenderer.Transform.LocalPosition;
        restScale = printedImageRenderer.Transform.LocalScale;
        printedImageRenderer.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        var normal = Vector3.Normalize(Transform.Forward);
        printerPlane = new Plane(normal, -Vector3.Dot(normal, Transform.Position));
        paperMoveTween.Enabled = false;
    }

    protected override void OnDestroy() => printed?.Dispose();

    /// <summary>Shows the drawing on the sheet, which comes out of the printer's slot to wait for "printPaper".</summary>
    public void ShowPrinted(Picture picture)
    {
        printed?.Dispose();
        printed = picture.ToTexture();
        printedImageRenderer.ValuesOf(0).SetTexture(MainTex, printed);
        RestartRoutine(ref printing, SlideOut());
    }

    /// <summary>Shows the drawing on the sheet and prints it; the print animation's events send it off.</summary>
    public void Print(Picture picture)
    {
        PlayPrintAnimation();
        ShowPrinted(picture);
    }

    /// <summary>The printer whirrs; without an animator it sends the sheet off on its own clock.</summary>
    public void PlayPrintAnimation()
    {
        if (animator is not null)
            animator.SetTrigger(PrintHash);
        else
            StartRoutine(PrintWithoutAnimator());
    }

    private IEnumerator<Wait> PrintWithoutAnimator()
    {
        yield return Wait.Seconds(outSeconds);
        printPaper();
        yield return Wait.Seconds(flySeconds);
        printEnded();
    }

    // The sheet comes out of the printer's slot, and waits there to be sent off.
    private IEnumerator<Wait> SlideOut()
    {
        var sheet = printedImageRenderer.Transform;
        sheet.LocalPosition = restPosition;
        sheet.LocalScale = restScale;
        sheet.LocalRotation = Quaternion.Identity;
        printedImageRenderer.SceneObject.SetActive(true);
        Audio.Post("sfx_whiteboard_print", SceneObject);

        var outAt = restPosition + new Vector3(0f, -restScale.Y * 0.9f, 0f);
        for (var t = 0f; t < outSeconds; t += Time.Delta)
        {
            sheet.LocalPosition = Vector3.Lerp(restPosition, outAt, Ease(t / outSeconds));
            yield return Wait.NextFrame;
        }
        sheet.LocalPosition = outAt;
    }

    /// <summary>The print animation lets the sheet go: it flies to where the timeline button is seen on the printer's plane.</summary>
    [Message]
    public void printPaper()
    {
        printing?.Stop();
        printing = null;
        // A ray that misses the plane leaves the sheet's last target as it was.
        if (
            Camera.Main is { } camera
            && Raycast(camera.ScreenRay(camera.WorldToScreen(timelineButton.Position).XY), printerPlane) is { } hit
        )
        {
            paperMoveTween.TargetPosition = hit;
            paperMoveTween.TargetRotation = timelineButton.Rotation.Angles;
        }
        paperMoveTween.Enabled = true;
        paperMoveTween.ResetTarget();
    }

    /// <summary>The print animation is over: the sheet has reached the timeline.</summary>
    [Message]
    public void printEnded()
    {
        printing?.Stop();
        printing = null;
        paperMoveTween.StopCoroutines();
        paperMoveTween.Enabled = false;
        if (!printedImageRenderer.SceneObject.ActiveSelf)
            return;

        printedImageRenderer.SceneObject.SetActive(false);
        printedImageRenderer.Transform.LocalRotation = Quaternion.Identity;
        Prints++;
        Audio.Post("sfx_whiteboard_paper_land", timelineButton.SceneObject);
        onPrintAnimationEnded.Invoke();
    }

    public bool IsPrinting => printedImageRenderer.SceneObject.ActiveSelf;

    private static Vector3? Raycast(Ray ray, Plane plane)
    {
        var facing = Vector3.Dot(plane.Normal, ray.Direction);
        if (MathF.Abs(facing) < 1e-6f)
            return null;
        var distance = -(Vector3.Dot(plane.Normal, ray.Origin) + plane.D) / facing;
        return distance >= 0f ? ray.Origin + ray.Direction * distance : null;
    }

    private static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    public void OnPointerClick(PointerEvent e) => IncrementTapCounter();

    /// <summary>One tap on the printer; too many in a row jam it until it has rested.</summary>
    public void IncrementTapCounter()
    {
        if (isStuck)
            return;
        counter++;
        animator?.SetInt(TapCounterHash, counter);
        Audio.Post("sfx_whiteboard_printer_tap", SceneObject);
    }

    protected override void OnUpdate()
    {
        if (isStuck)
        {
            stuckTime += Time.Delta;
            if (stuckTime > delayResetCounter)
            {
                (isStuck, counter) = (false, 0);
                animator?.SetInt(TapCounterHash, 0);
            }
            return;
        }
        if (counter >= maxAmoutOfTap)
        {
            (isStuck, stuckTime) = (true, 0f);
            Audio.Post("sfx_whiteboard_printer_jam", SceneObject);
            return;
        }
        timer += Time.Delta;
        while (timer >= 1f)
        {
            timer -= 1f;
            counter = Math.Clamp(counter - 1, 0, maxAmoutOfTap);
            animator?.SetInt(TapCounterHash, counter);
        }
    }
}
