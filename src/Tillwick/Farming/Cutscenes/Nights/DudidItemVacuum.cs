/*
 * Builds one sprite object per item picture and moves these from a start point to an end point in
 * a staggered row. InitializeSprites fills m_Pictures through Build, after which Run, or a caller
 * that keeps its own clock, hands the elapsed seconds to SetTime. SetTime works out each picture's
 * own progress and Pose turns that into activity, position, scale and turn. A pose depends on
 * index and time alone, so time may be set in any order; just the sounds are remembered, in
 * m_Heard and m_HasSputtered, until ClearSprites.
 */
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.State.Collections;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.Cutscenes.Nights;

/// <summary>Flies a row of item pictures, one after the other, into Dudid's hoover.</summary>
[ExecutionOrder(500)]
public sealed class DudidItemVacuum : Component
{
    /// <summary>Radians by which each picture's turn differs from the one before.</summary>
    private const float TurnStep = 1.53f;

    private static readonly Vector3 DefaultFlight = new(2f, 0f, 0f);

    [Authored]
    private bool m_PlayOnAwake;

    [Authored]
    private Transform? m_SpriteContainer;

    [Authored]
    private int m_MaxItemCount = 12;

    [Authored]
    private Transform? m_StartPoint;

    [Authored]
    private Transform? m_EndPoint;

    [Authored]
    private Curve m_EasingCurve = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Radians between the sideways offsets of two pictures.</summary>
    [Authored]
    private float m_SpreadRandomness;

    [Authored]
    private Curve m_SpreadCurve = Curve.Constant(0f);

    [Authored]
    private Curve m_ScaleCurve = Curve.Constant(1f);

    [Authored]
    private float m_MaxRotation;

    [Authored]
    private Curve m_RotationCurve = Curve.Constant(1f);

    [Authored]
    private float m_TotalDuration = 2f;

    [Authored]
    private float m_IndividualDuration = 1f;

    [Authored]
    private bool m_OverrideSpriteSettings;

    [Authored]
    private int m_SortingOrder;

    [Authored]
    private SortingLayer m_SortingLayer;

    [Authored]
    private Material? m_Material;

    [Authored]
    private Layer m_LayerName;

    private readonly List<SceneObject> m_Pictures = [];
    private readonly HashSet<SceneObject> m_Heard = [];
    private bool m_IsInitialized;
    private bool m_HasSputtered;

    public int MaxItemCount => m_MaxItemCount;

    public IReadOnlyList<SceneObject> Pictures => m_Pictures;

    /// <summary>Seconds from the first picture's start to the last one's end.</summary>
    public float TotalDuration
    {
        get => m_TotalDuration;
        set => m_TotalDuration = value;
    }

    private Transform Container => m_SpriteContainer ?? Transform;

    /// <summary>
    /// A null reference still makes a picture, which has no sprite set but takes up its place in
    /// the row.
    /// </summary>
    public void InitializeSprites(IEnumerable<SpriteAssetReference?> references) =>
        Build(references, static (reference, renderer) => reference?.SetSprite(renderer));

    public void InitializeSprites(IEnumerable<Sprite> sprites) =>
        Build(sprites, static (sprite, renderer) => renderer.Sprite = sprite);

    /// <summary>
    /// Forgets the sounds along with the pictures, so that a refilled row is heard again, and makes
    /// PlayOnceFilled wait for the next Build.
    /// </summary>
    public void ClearSprites()
    {
        m_Pictures.ForEach(static picture => picture.Destroy());
        m_Pictures.Clear();
        m_Heard.Clear();
        m_IsInitialized = m_HasSputtered = false;
    }

    /// <summary>
    /// Acts on an authored container alone. Without one the pictures hang from this object itself,
    /// which is left as it is.
    /// </summary>
    public void SetSpriteVisibility(bool isVisible) => m_SpriteContainer?.SceneObject.SetActive(isVisible);

    /// <summary>Poses every picture for that many seconds into the run.</summary>
    public void SetTime(float time)
    {
        // An empty row has its own sound, posted once however many frames call SetTime, until
        // ClearSprites resets the flag.
        if (m_Pictures.Count == 0 && !m_HasSputtered)
        {
            m_HasSputtered = true;
            Audio.Post("sfx_qvm_dudid_steal_fart", SceneObject);
        }

        // The last picture must start one flight before the end. With 12 pictures, 2 s in total
        // and 1 s each, the spacing is 1/11 s, so the last starts at 1 s and lands at 2 s.
        // Math.Max keeps a single picture from dividing by zero.
        float spacing = (m_TotalDuration - m_IndividualDuration) / Math.Max(m_Pictures.Count - 1, 1);
        for (int i = 0; i < m_Pictures.Count; i++)
            Pose(i, (time - i * spacing) / m_IndividualDuration);
    }

    public void Play() => StartRoutine(Run());

    protected override void OnStart()
    {
        if (m_PlayOnAwake)
            StartRoutine(PlayOnceFilled());
    }

    private void Build<T>(IEnumerable<T> sources, Action<T, SpriteRenderer> dress)
    {
        // The old row goes first, so a second call replaces the pictures instead of adding to
        // them.
        ClearSprites();
        foreach (var source in sources.Take(m_MaxItemCount))
        {
            var picture = new SceneObject($"item_{m_Pictures.Count:00}", Container);
            var renderer = picture.Add<SpriteRenderer>();
            dress(source, renderer);
            if (m_OverrideSpriteSettings)
                (renderer.SortingOrder, renderer.SortingLayer, renderer.Material, picture.Layer) = (
                    m_SortingOrder,
                    m_SortingLayer,
                    m_Material,
                    m_LayerName
                );

            // Hidden until Pose finds that the picture's own flight has begun.
            picture.SetActive(false);
            m_Pictures.Add(picture);
        }

        // Set for an empty source too, so PlayOnceFilled still goes on and the empty row gets its
        // sound.
        m_IsInitialized = true;
    }

    private void Pose(int index, float progress)
    {
        var picture = m_Pictures[index];
        bool isFlying = progress is >= 0f and <= 1f;
        picture.SetActive(isFlying);
        if (!isFlying)
            return;

        // Add returns true for the first visible pose of a picture, so its sound is posted once
        // and not in each frame.
        if (m_Heard.Add(picture))
            Audio.Post("sfx_qvm_dudid_steal", SceneObject);

        var start = (m_StartPoint ?? Transform).Position;
        var end = m_EndPoint?.Position ?? start + DefaultFlight;
        // The offset's angle is fixed by the index and its length comes from the curve, so a
        // picture keeps to its side during the flight and on every replay.
        var (sin, cos) = MathF.SinCos(m_SpreadRandomness * index);
        var spread = new Vector3(cos, sin, 0f) * m_SpreadCurve.Evaluate(progress);
        // Counting from 1 turns the first picture as well. The factors for the first three are
        // about 1.00, 0.08 and -0.99, so neighbours differ clearly without any random state.
        float turn = MathF.Sin((index + 1) * TurnStep) * m_MaxRotation * m_RotationCurve.Evaluate(progress);
        picture.Transform.Position =
            Vector3.Lerp(start, end, Scalar.Clamp01(m_EasingCurve.Evaluate(progress))) + spread;
        picture.Transform.LocalScale = new Vector3(m_ScaleCurve.Evaluate(progress));
        picture.Transform.LocalAngles = new Vector3(0f, 0f, turn);
    }

    /// <summary>
    /// Waits because the pictures may be filled in after this component's start. The rumble belongs
    /// to this path; a direct call of Play gives none.
    /// </summary>
    private IEnumerator<Wait> PlayOnceFilled()
    {
        yield return Wait.Until(() => m_IsInitialized);
        Play();
        FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
    }

    private IEnumerator<Wait> Run()
    {
        // The time is tested before the frame's step is added, so the last SetTime lies just past
        // the total. That puts the last picture's progress above 1 and hides it, given a total no
        // shorter than one flight. Unscaled time keeps the row moving while game time stands
        // still.
        for (float time = 0f; time <= m_TotalDuration; )
        {
            yield return Wait.NextFrame;
            SetTime(time += Time.UnscaledDelta);
        }
    }
}
