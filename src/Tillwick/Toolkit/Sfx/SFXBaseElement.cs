namespace Tillwick.Toolkit.Sfx;

/// <summary>Posts the sound that is named like its key; a posted sound runs to its end.</summary>
public sealed class SFXBaseElement : SFXElement
{
    public override void Play() => SFXUtility.TriggerSfx(SceneObject, GetSfxKey());

    public override void Stop(bool endLoop) { }
}
