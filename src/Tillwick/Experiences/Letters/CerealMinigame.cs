using MardoviUtils;
using Tillwick.Experiences.Catalogue;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Sfx;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Experiences.Letters;

/// <summary>
/// Runs the cereal letters game: letter by letter a word of the family floats up in a bowl and the child picks the
/// same letter among three; then the child lays the word's letters on its slots, and the member it names appears.
/// </summary>
public sealed partial class CerealMinigame : Singleton<CerealMinigame>
{
    private const int Options = 3;
    private const float SlotSpacing = 3.8f;
    private const float SlotsHalfStep = -1.9f;
    private const float SlotsHeight = 2.6f;
    private const float LettersPerScale = 3f;
    private const float StartSize = 5f;
    private const float FinalSizeGain = 27f;
    private const int LetterOrder = 104;
    private const int PlacedOrder = 103;

    [Authored]
    public Experience? experience;

    [Authored]
    public float liftCurtainTime = 1.5f;

    [Authored]
    public float initTime = 1f;

    [Authored]
    public float waitTime = 2f;

    [Authored]
    public float resetTime = 1f;

    [Authored]
    public float snapDistance = 1f;

    [Authored]
    public float zoomOutTime = 0.7f;

    [Authored]
    public Vector3 initialCamPos = new(0f, 0f, -100f);

    [Authored]
    public Vector3 finalCamPos = new(0f, 22f, -100f);

    [Authored]
    public List<Sprite> letters = [];

    [Authored]
    public ObjectTemplate letterSlotPrefab;

    [Authored]
    public ObjectTemplate draggableLetterPrefab;

    [Authored]
    public AnimatorController adultAvatarAnimatorController;

    [Authored]
    public AnimatorController kidAvatarAnimatorController;

    [Authored]
    public Camera cam;

    [Authored]
    public Image blackCurtain;

    [Authored]
    public Transform adultAvatarParent;

    [Authored]
    public Transform kidAvatarParent;

    [Authored]
    public SpriteRenderer currentLetterSpr;

    [Authored]
    public SceneObject allCerealArtParent;

    [Authored]
    public Animator cerealArtSpr;

    [Authored]
    public List<OptionLetter> optionLetters = [];

    [Authored]
    public Transform letterSlotsParent;

    [Authored]
    public Transform draggableLettersParent;

    [Authored]
    public List<ParticleEmitter> winParticles = [];

    /// <summary>Shown while a spelled word waits for the next.</summary>
    [Authored]
    public SceneObject? restartButton;

    /// <summary>The game's own tune, which plays while the scene is open.</summary>
    [Authored]
    public SoundId? music;

    public CerealGameTopic[] games = [];
    public CerealGameTopic? currentGame;
    public int currentGameIndex;
    public char currentLetter;
    public bool nextLetterInCereal;
    public bool readyToRestart;
    public int remainingDraggableLetters;
    public bool checkLetters;
    public readonly List<Transform> letterSlotsTransforms = [];
    public readonly List<DraggableLetter> draggableLetterTransforms = [];

    /// <summary>How many words have been spelled since the scene opened.</summary>
    public int WordsSpelled { get; private set; }

    protected override void OnStart()
    {
        currentGameIndex = 0;
        BuildTopics();
        restartButton?.SetActive(false);
        if (music is { } tune)
            Audio.Post(tune, SceneObject);
        StartRoutine(Turn());
        SFXManager.GetInstance()?.PlayVoiceOver("voiceover_openexperience");
    }

    /// <summary>The first letter sprite named like the character, or none.</summary>
    public Sprite? GetSpriteForLetter(char letter)
    {
        foreach (var sprite in letters)
        {
            if (OptionLetter.LetterOf(sprite).Length == 1 && OptionLetter.LetterOf(sprite)[0] == letter)
                return sprite;
        }
        return null;
    }

    private void BuildTopics()
    {
        var family = FamilyInfoManager.GetInstance();
        var members = family?.GetMembers() ?? [];
        var topics = CerealWords.Build(
            members,
            id => family?.GetRelationshipNameFromId(id),
            key => key.Localized() ?? key,
            letter => GetSpriteForLetter(letter) is not null
        );
        Rng.Shuffle(topics);
        games = [.. topics];
        if (games.Length == 0)
            Log.w("The cereal game found no word to spell in the family.");
    }

    private static void Play(string key) => SFXManager.GetInstance()?.PlayInLayer(key);

    private static void PlayVoiceOver(string key) => SFXManager.GetInstance()?.PlayVoiceOver(key);
}
