namespace Tillwick.FaceCam.Gestures;

/// <summary>An expression watched for on a followed face; it is activated on the frame its condition starts to hold.</summary>
public abstract class Gesture
{
    public const string DefaultSound = "sfx_ui_button_click";

    private bool _valid;

    public string? name { get; protected set; }

    public string sound { get; protected set; } = DefaultSound;

    public bool ActivatedThisFrame { get; private set; }

    /// <summary>Setting it marks the rising edge: activated when it turns true from false.</summary>
    public bool Valid
    {
        get => _valid;
        set
        {
            ActivatedThisFrame = value && !_valid;
            _valid = value;
        }
    }

    /// <summary>Judges the coefficients of this frame; true on the frame the gesture starts.</summary>
    public virtual bool Eval(IReadOnlyDictionary<string, float> bshapes) => false;

    protected bool Hold(bool condition)
    {
        Valid = condition;
        return ActivatedThisFrame;
    }
}
