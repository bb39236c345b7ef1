namespace Tillwick.Toolkit.Sfx;

/// <summary>A sound that each kind and gender of family member says in a voice of its own.</summary>
public sealed class SFXFamilyMemberElement : SFXElement
{
    [Authored]
    private List<SFXMemberVariant> variants = [];

    /// <summary>The variant of that kind and gender; else that kind's any-gender one; else the first; else none.</summary>
    public SoundId? Choose(int kind, int gender)
    {
        SFXMemberVariant? anyGender = null;
        foreach (var variant in variants)
        {
            if (variant.Kind != kind)
                continue;
            if (variant.Gender == gender)
                return variant.Sound;
            if (variant.Gender < 0)
                anyGender ??= variant;
        }
        return (anyGender ?? (variants.Count > 0 ? variants[0] : null))?.Sound;
    }

    public void Play(int kind, int gender)
    {
        if (Choose(kind, gender) is { } sound)
            SFXUtility.TriggerSfx(SceneObject, sound);
    }

    /// <summary>Without a member, the first variant speaks.</summary>
    public override void Play()
    {
        if (variants.Count > 0)
            SFXUtility.TriggerSfx(SceneObject, variants[0].Sound);
    }

    public override void Stop(bool endLoop)
    {
        foreach (var variant in variants)
            Audio.Stop(variant.Sound, SceneObject);
    }
}
