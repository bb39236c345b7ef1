/*
 * Holds the tuning values that seed creatures read through FarmingGameplayParameters. It only
 * stores and exposes them; nothing here checks that a minimum stays below its maximum, so keep
 * each pair in order when editing.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Tuning;

/// <summary>The speeds and timings that all seed creatures share.</summary>
public sealed class SeedCreatureParameters : FarmingDataAsset
{
    [Authored]
    private float m_DragScale = 1.3f;

    [Authored]
    private float m_DragSoundScale = 100f;

    [Authored]
    private float m_ExitPushedTime = 1.75f;

    [Authored]
    private float m_MinIdleTime = 3f;

    [Authored]
    private float m_MaxIdleTime = 10f;

    /// <summary>
    /// Starts at 0, so with the default maximum the follow time spans 0 to 0.5, while the idle pair
    /// spans 3 to 10.
    /// </summary>
    [Authored]
    private float m_MinFollowTime;

    [Authored]
    private float m_MaxFollowTime = 0.5f;

    [Authored]
    private float m_MoveSpeed = 3f;

    [Authored]
    private float m_JumpDelayAnimation = 0.067f;

    [Authored]
    private float m_AttentionTime = 1f;

    /// <summary>
    /// Meant for comparison with a squared length: 0.1 corresponds to a length of about 0.32.
    /// </summary>
    [Authored]
    private float m_DragThrowSqrMagnitude = 0.1f;

    [Authored]
    private float m_PlantDelay = 0.15f;

    [Authored]
    private float m_DestroyDelay;

    public float DragScale => m_DragScale;
    public float DragSoundScale => m_DragSoundScale;
    public float ExitPushedTime => m_ExitPushedTime;
    public float MinIdleTime => m_MinIdleTime;
    public float MaxIdleTime => m_MaxIdleTime;
    public float MinFollowTime => m_MinFollowTime;
    public float MaxFollowTime => m_MaxFollowTime;
    public float MoveSpeed => m_MoveSpeed;
    public float JumpDelayAnimation => m_JumpDelayAnimation;
    public float AttentionTime => m_AttentionTime;
    public float DragThrowSqrMagnitude => m_DragThrowSqrMagnitude;
    public float PlantDelay => m_PlantDelay;
    public float DestroyDelay => m_DestroyDelay;
}
