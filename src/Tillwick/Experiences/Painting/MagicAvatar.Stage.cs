using Tillwick.Family.Avatars.Controllers;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Spawning;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

public sealed partial class MagicAvatar
{
    /// <summary>Where the copies' avatars stand, one stage apart each, on a layer that only their cameras see.</summary>
    private static readonly Vector3 StageOrigin = new(-2000f, 0f, 0f);
    private const float StageSpacing = 20f;
    private const int MostPrepareFrames = 6;

    private SceneObject? m_Stage;
    private Camera? m_StageCamera;
    private AvatarSpawner? m_Spawner;
    private RenderTexture? m_Film;
    private Sprite? m_FilmSprite;
    private BipedAvatarArt? m_Avatar;
    private AnimationEventsHandler? m_Events;

    // A family with no one left to send, as when every member was taken out, still gets someone to play with: a
    // person made up on the spot.
    private void SpawnAvatar(FamilyMember? member)
    {
        EnsureStage();
        var spawner = m_Spawner!;
        spawner.kind = member is null
            ? AvatarSpawner.AvatarSelection.GENERATE_RANDOM_ANY
            : AvatarSpawner.AvatarSelection.SPECIFIC_MEMBER;
        if (member is not null)
            spawner.SetSpecificFamilyMember(member);
        if (spawner.SpawnMember() is not BipedAvatarArt avatar)
        {
            film.Enabled = false;
            return;
        }

        m_Avatar = avatar;
        avatar.Transform.LocalPosition = Vector3.Zero;
        avatar.SceneObject.SetLayerWithChildren(stageLayer);
        m_Events = avatar.GetAnimator()?.Get<AnimationEventsHandler>() ?? avatar.Get<AnimationEventsHandler>();
        if (m_Events is not null)
            m_Events.onAnimationEventReceived += m_OnAnimationEvent;
        m_StageCamera!.Enabled = true;
        film.Enabled = true;
    }

    private void DestroyAvatar()
    {
        if (m_Events is not null)
            m_Events.onAnimationEventReceived = (m_Events.onAnimationEventReceived - m_OnAnimationEvent) ?? Ignore;
        m_Events = null;
        if (m_Avatar.IsAlive)
            m_Avatar.SceneObject.Destroy();
        m_Avatar = null;
        if (m_StageCamera.IsAlive)
            m_StageCamera.Enabled = false;
    }

    // The stage is made the first time the copy comes on: a camera of its own, filming into the picture it shows.
    private void EnsureStage()
    {
        if (m_Stage.IsAlive)
            return;

        var place = StageOrigin - new Vector3(StageSpacing * m_Tool.CopyIndex, 0f, 0f);
        m_Stage = new SceneObject($"{SceneObject.Name} stage") { Layer = stageLayer };
        m_Stage.Transform.Position = place;
        var lens = new SceneObject("Camera", m_Stage.Transform) { Layer = stageLayer };
        lens.Transform.LocalPosition = new Vector3(0f, stageCentreY, -10f);
        m_StageCamera = lens.Add<Camera>();
        m_StageCamera.Orthographic = true;
        m_StageCamera.OrthographicSize = stageHalfHeight;
        m_StageCamera.CullingMask = stageLayer;
        m_StageCamera.Clear = CameraClear.Color;
        m_StageCamera.Background = new Color(1f, 1f, 1f, 0f);
        m_StageCamera.Enabled = false;
        m_Film = new RenderTexture(filmSize, filmSize) { Name = m_Stage.Name, Wrap = TextureWrap.Clamp };
        m_StageCamera.Target = m_Film;
        m_FilmSprite = Sprite.FromTexture(m_Film);
        film.Texture = m_Film;

        m_Spawner = m_Stage.Add<AvatarSpawner>();
        m_Spawner.spawnOnStart = false;
        m_Spawner.kind = AvatarSpawner.AvatarSelection.SPECIFIC_MEMBER;
        m_Spawner.disableShadows = true;
        m_Spawner.kidAnimator = kidAnimator;
        m_Spawner.adultAnimator = adultAnimator;
    }

    // The avatar is filmed once more as it lands, and that picture goes into the drawing where the copy stands.
    private IEnumerator<Wait> Paste()
    {
        if (m_Canvas is { } canvas && m_StageCamera is { } lens && m_FilmSprite is { } sprite)
        {
            // The avatar holds its landing pose while any picture of it at the film's size is still being made.
            var animator = m_Avatar?.GetAnimator();
            if (animator is not null)
                animator.Speed = 0f;
            var whole = new RectInt(0, 0, filmSize, filmSize);
            for (var wait = 0; wait < MostPrepareFrames && !lens.Prepare(whole); wait++)
                yield return Wait.NextFrame;
            if (animator is not null)
                animator.Speed = 1f;
            lens.Render();
            if (canvas.TryPixelAt(UIRect.ScreenRect.Center, out var pixel))
            {
                var height = UIRect.ScreenRect.Height / canvas.UIRect.ScreenRect.Height * canvas.TargetSize.Y;
                canvas.StampSprite(sprite, pixel, height, Color.White);
            }
        }
        SFXManager.Play("sfx_experience_paint_stamp");
        yield return Wait.NextFrame;
        m_Tool.Deactivate();
    }
}
