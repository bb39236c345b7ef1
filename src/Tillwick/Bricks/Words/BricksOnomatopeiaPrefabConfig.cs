using MardoviUtils;

namespace Tillwick.Bricks.Words;

/// <summary>How one sound word shows: its class, size and tilt, the camera's shake and slow moment, and its sound.</summary>
public sealed class BricksOnomatopeiaPrefabConfig : DataAsset
{
    [Authored, GameDesignParam]
    public bool flipeable;

    [Authored, GameDesignParam]
    public OnomatoType type = OnomatoType.normal;

    [Authored, GameDesignParam]
    public float scale = 2f;

    [Authored, GameDesignParam]
    public float minRotation = -30f;

    [Authored, GameDesignParam]
    public float maxRotation = 30f;

    /// <summary>The shake's strength over its length, from 0 to 1.</summary>
    [Authored]
    public Curve shakeIntensityOverTime = Curve.Linear(0f, 1f, 1f, 0f);

    [Authored, GameDesignParam]
    public float shakeDuration = 0.5f;

    /// <summary>How fast the view trembles; at 0 it does not shake at all.</summary>
    [Authored, GameDesignParam]
    public float shakeFrequency;

    [Authored, GameDesignParam]
    public float shakeIntensity = 10f;

    [Authored, GameDesignParam]
    public float slowMoDuration = 0.5f;

    [Authored, GameDesignParam]
    public float slowMoRatio = 0.5f;

    [Authored, GameDesignParam]
    public float sfxDelay;

    [Authored]
    public SoundId? sfxEventName;

    [Authored]
    public float turnOffTime = 2f;

    public void ApplyGDParams() => RemoteGameDesign.ProcessInstanceParams(this);
}
