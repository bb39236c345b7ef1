/*
 * Shows the state of the mail on an animated mailbox and opens the mail screen for the hero.
 * UpdateState works the state out afresh from the screen and the unread letters, and ChangeState
 * passes it to the animator. This happens at the start, on mail changes, when the screen closes,
 * when the art arrives and right after opening. A cutscene's start clears the notification without
 * touching State, which is what lets it be put back afterwards.
 */
using Tillwick.Farming.Economy.Mail;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.State.Editions;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.World.Furniture;

/// <summary>The mailbox: it calls attention to unread letters and opens the mail screen.</summary>
public sealed class FarmingWorldMailbox : FarmingWorldInteractable
{
    private static readonly FacingDirection[] Sides = [FacingDirection.Front];
    private static readonly SoundId OpenSound = new("sfx_qvm_mailbox_open");

    [Authored]
    private Vector2Int m_InteractionStartOffset;

    public FarmingWorldMailPostState State { get; private set; } = FarmingWorldMailPostState.NoMessages;

    /// <summary>
    /// Looked up at each use, because the art is streamed in and there may be no animator yet.
    /// </summary>
    private Animator? Animator => GetInChildren<Animator>();

    public override FacingDirection[] GetInteractionDirections() => Sides;

    public override FarmingWorldCell? GetInteractionStartCell(FarmingWorldCell cell) =>
        World.GetCell(OwnCoordinate + m_InteractionStartOffset);

    /// <summary>
    /// Letters already read count too, so the box can be opened without anything new in it.
    /// </summary>
    public override bool IsInteractEnabled() => GameVersionSettings.EnableMailSystem && FarmingMailManager.HasAnyMail();

    public override void Interact(Component source)
    {
        if (source is not TillwickCharacterController hero)
            return;

        hero.FacePosition(Position2D, useDiagonals: true, useDirectionBias: false);
        if (!IsInteractEnabled())
            return;

        Audio.Post(OpenSound, SceneObject);
        FarmingMailboxInteraction.OpenMailbox();
        // No event subscribed to here reports the opening, so the state is brought up to date by
        // hand.
        UpdateState();
    }

    public void UpdateState()
    {
        // An open screen wins over unread letters, which are looked at again when it closes.
        if (FarmingMailboxInteraction.IsMailboxScreenOpen)
            ChangeState(FarmingWorldMailPostState.Open);
        else if (FarmingMailManager.HasAnyUnreadMail())
            ChangeState(FarmingWorldMailPostState.UnreadMessages);
        else
            ChangeState(FarmingWorldMailPostState.NoMessages);
    }

    public void ChangeState(FarmingWorldMailPostState state)
    {
        State = state;
        Animator?.SetBool("Open", state == FarmingWorldMailPostState.Open);
        if (state != FarmingWorldMailPostState.Open)
            Animator?.SetBool("Notifications", state == FarmingWorldMailPostState.UnreadMessages);
    }

    protected override void OnStart()
    {
        FarmingMailManager.OnMailUpdated += UpdateState;
        FarmingMailboxInteraction.OnMailboxScreenClosed += UpdateState;
        CutsceneManager.OnCutscenePlayed += OnCutscenePlayed;
        CutsceneManager.OnCutsceneStopped += OnCutsceneStopped;
        base.OnStart();
        UpdateState();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FarmingMailManager.OnMailUpdated -= UpdateState;
        FarmingMailboxInteraction.OnMailboxScreenClosed -= UpdateState;
        CutsceneManager.OnCutscenePlayed -= OnCutscenePlayed;
        CutsceneManager.OnCutsceneStopped -= OnCutsceneStopped;
    }

    protected override void OnStreamedArtInstantiated() => UpdateState();

    private void OnCutscenePlayed(FarmingCutsceneID id) => Animator?.SetBool("Notifications", false);

    /// <summary>
    /// State still holds what was last worked out, so sending it again restores the flag that
    /// OnCutscenePlayed cleared.
    /// </summary>
    private void OnCutsceneStopped(FarmingCutsceneID id) => ChangeState(State);
}
