using MardoviUtils;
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
