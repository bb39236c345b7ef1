namespace Tillwick.Experiences.Whiteboard;

/// <summary>
/// Prints a sent drawing: a sheet showing it slides out of the printer and flies, shrinking, to the home's timeline
/// button; taps on the printer jam it for a moment.
/// </summary>
public sealed class WhiteboardPrinter : Component, IPointerClickHandler
{
    private static readonly ShaderProperty MainTex = new("_MainTex");

    [Authored]
    private Transform timelineButton = null!;

    /// <summary>The printed sheet, hidden between prints.</summary>
    [Authored]
    private MeshRenderer printedImageRenderer = null!;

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
    private int counter;
    private float timer;
    private float stuckTime;
    private bool isStuck;

    public MeshRenderer PrintedImageRenderer => printedImageRenderer;

    public bool IsPrinting => printing is not null;

    public bool IsStuck => isStuck;

    public int Prints { get; private set; }

    protected override void OnWake()
    {
        restPosition = printedImageRenderer.Transform.LocalPosition;
        restScale = printedImageRenderer.Transform.LocalScale;
        printedImageRenderer.SceneObject.SetActive(false);
    }

    protected override void OnDestroy() => printed?.Dispose();

    public void Print(Picture picture)
    {
        printed?.Dispose();
        printed = picture.ToTexture();
        printedImageRenderer.ValuesOf(0).SetTexture(MainTex, printed);
        RestartRoutine(ref printing, Fly());
    }

    private IEnumerator<Wait> Fly()
    {
        var sheet = printedImageRenderer.Transform;
        sheet.LocalPosition = restPosition;
        sheet.LocalScale = restScale;
        printedImageRenderer.SceneObject.SetActive(true);
        Audio.Post("sfx_whiteboard_print", SceneObject);

        // Out of the printer's slot, then away to the timeline button.
        var outAt = restPosition + new Vector3(0f, -restScale.Y * 0.9f, 0f);
        for (var t = 0f; t < outSeconds; t += Time.Delta)
        {
            sheet.LocalPosition = Vector3.Lerp(restPosition, outAt, Ease(t / outSeconds));
            yield return Wait.NextFrame;
        }

        var from = sheet.Position;
        var to = timelineButton.Position;
        var fromScale = sheet.LocalScale;
        for (var t = 0f; t < flySeconds; t += Time.Delta)
        {
            var k = Ease(t / flySeconds);
            // A little arc, as a thrown sheet rises before it falls.
            var lift = MathF.Sin(k * MathF.PI) * 1.2f;
            sheet.Position = Vector3.Lerp(from, to, k) + new Vector3(0f, lift, 0f);
            sheet.LocalScale = Vector3.Lerp(fromScale, fromScale * 0.15f, k);
            sheet.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, k * 0.6f);
            yield return Wait.NextFrame;
        }

        printedImageRenderer.SceneObject.SetActive(false);
        sheet.LocalRotation = Quaternion.Identity;
        Prints++;
        printing = null;
        Audio.Post("sfx_whiteboard_paper_land", timelineButton.SceneObject);
        onPrintAnimationEnded.Invoke();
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
        Audio.Post("sfx_whiteboard_printer_tap", SceneObject);
    }

    protected override void OnUpdate()
    {
        if (isStuck)
        {
            stuckTime += Time.Delta;
            if (stuckTime > delayResetCounter)
                (isStuck, counter) = (false, 0);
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
        }
    }
}
