using Tillwick.Family.Members;

namespace Tillwick.Toolkit.Sfx;

/// <summary>Plays the sound elements on and below its object by key.</summary>
public sealed class SFXManager : Singleton<SFXManager>
{
    private readonly List<SFXElement> sfxLayers = [];
    private readonly List<SFXAbstractElement> sfxAbstractLayers = [];

    private Dictionary<string, SFXElement> sfxLibrary => field ??= ByKey<SFXElement>(element => element.GetSfxKey());

    private Dictionary<string, SFXAbstractElement> sfxAbstractCalls =>
        field ??= ByKey<SFXAbstractElement>(element => element.GetSfxKey());

    /// <summary>Replays a key, if there is one and the scene has a manager.</summary>
    public static void Play(string? sfx)
    {
        if (!string.IsNullOrEmpty(sfx))
            GetInstance()?.PlayInLayer(sfx);
    }

    public void PlayInLayer(string sfx, bool replay = true)
    {
        if (sfxAbstractCalls.TryGetValue(sfx, out var choice))
        {
            choice.Play(replay);
            sfxAbstractLayers.SingleAdd(choice);
        }
        else if (sfxLibrary.TryGetValue(sfx, out var element))
        {
            if (replay && sfxLayers.Contains(element))
                element.Stop(false);
            sfxLayers.SingleAdd(element);
            element.Play();
        }
        else
        {
            Log.w("[SFX] sfx key not found: sfxKey={0}", sfx);
        }
    }

    public void PlayMemberSfx(FamilyMember member, string sfx, bool replay = true) =>
        PlayMemberSfx(member.kind, member.gender, sfx, replay);

    /// <summary>Plays a sound in a member's voice; a key that is no such sound plays nothing.</summary>
    public void PlayMemberSfx(FamilyMember.Kind kind, int gender, string sfx, bool replay = true)
    {
        if (sfxAbstractCalls.TryGetValue(sfx, out var choice) && choice is SFXFamilyMemberElement voice)
        {
            voice.PlayFamilySfx(kind, gender, replay);
            sfxAbstractLayers.SingleAdd(voice);
        }
    }

    public void PlayVoiceOver(string sfx)
    {
        StopStartsWith("voiceover_");
        PlayInLayer(sfx);
    }

    public void Stop(string sfx, bool endLoop)
    {
        if (sfxAbstractCalls.TryGetValue(sfx, out var choice))
            choice.Stop(endLoop);
        else if (sfxLibrary.TryGetValue(sfx, out var element) && sfxLayers.Remove(element))
            element.Stop(endLoop);
    }

    public void StopStartsWith(string str)
    {
        foreach (
            var choice in sfxAbstractLayers.Where(choice =>
                choice.GetSfxKey().StartsWith(str, StringComparison.Ordinal)
            )
        )
            choice.Stop(false);
    }

    public void StopAll()
    {
        sfxLayers.ForEach(element => element.Stop(false));
        sfxLayers.Clear();
    }

    public AudioSource? GetAudioSource(string sfx) => sfxLibrary.GetValueOrDefault(sfx)?.GetAudioSource();

    private Dictionary<string, T> ByKey<T>(Func<T, string> keyOf)
        where T : Component
    {
        var elements = new Dictionary<string, T>();
        foreach (var element in GetAllInChildren<T>())
        {
            if (!elements.TryAdd(keyOf(element), element))
                Log.w("[SFX] duplicate sfx key: sfxKey={0}", keyOf(element));
        }
        return elements;
    }
}
