using MardoviUtils;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Core;

namespace Tillwick.Toolkit.Sfx;

/// <summary>
/// Plays the sound elements on and below its object by key. A scene's own manager, woken while the one kept across
/// scenes is about, lends its keys to that one for as long as the scene is open.
/// </summary>
public sealed class SFXManager : Singleton<SFXManager>
{
    private readonly List<SFXElement> sfxLayers = [];
    private readonly List<SFXAbstractElement> sfxAbstractLayers = [];
    private readonly List<SFXManager> m_Guests = [];
    private SFXManager? m_Host;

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
        if (TryPlay(sfx, replay))
            return;
        foreach (var guest in m_Guests)
        {
            if (guest.TryPlay(sfx, replay))
                return;
        }
        Log.w("[SFX] sfx key not found: sfxKey={0}", sfx);
    }

    private bool TryPlay(string sfx, bool replay)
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
            return false;
        }
        return true;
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

    /// <summary>Takes in an element that lives outside the manager's own object, as a scene's sounds do.</summary>
    public void Register(SFXElement element)
    {
        if (!sfxLibrary.TryAdd(element.GetSfxKey(), element))
            Log.w("[SFX] duplicate sfx key: sfxKey={0}", element.GetSfxKey());
    }

    public void Unregister(SFXElement element)
    {
        string key = element.GetSfxKey();
        if (sfxLibrary.TryGetValue(key, out var held) && held == element)
            sfxLibrary.Remove(key);
        sfxLayers.Remove(element);
    }

    /// <summary>Takes in a choice of keys that lives outside the manager's own object, as a scene's voices do.</summary>
    public void Register(SFXAbstractElement choice)
    {
        if (!sfxAbstractCalls.TryAdd(choice.GetSfxKey(), choice))
            Log.w("[SFX] duplicate sfx key: sfxKey={0}", choice.GetSfxKey());
    }

    public void Unregister(SFXAbstractElement choice)
    {
        string key = choice.GetSfxKey();
        if (sfxAbstractCalls.TryGetValue(key, out var held) && held == choice)
            sfxAbstractCalls.Remove(key);
        sfxAbstractLayers.Remove(choice);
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
        else
            m_Guests.ForEach(guest => guest.Stop(sfx, endLoop));
    }

    protected override void OnWake()
    {
        if (GetInstance() is { } host && host != this)
        {
            m_Host = host;
            host.m_Guests.Add(this);
            return;
        }
        base.OnWake();
    }

    protected override void OnDestroy()
    {
        m_Host?.m_Guests.Remove(this);
        base.OnDestroy();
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
