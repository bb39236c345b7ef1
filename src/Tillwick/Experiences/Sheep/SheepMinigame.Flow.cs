using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Sheep;

public sealed partial class SheepMinigame
{
    /// <summary>The sheep waits out of sight while the game opens, then runs in.</summary>
    public IEnumerator<Wait> Intro()
    {
        sheep.SceneObject.SetActive(false);
        yield return Wait.Seconds(IntroSeconds);
        playedIntro = true;
        sheep.SceneObject.SetActive(true);
        sheepAnimator.Play(RunHash);
        lastPosition = sheepArtTransform.Position;
    }

    /// <summary>The sheep tumbles at the fence, picks itself up and starts again at the beginning; the count stays.</summary>
    public IEnumerator<Wait> HitReset()
    {
        SFXManager.GetInstance()?.PlayVoiceOver("voiceover_experience_sheep_hit");
        hit = true;
        Hits++;
        sheepAnimator.Play(HitHash, normalizedTime: 0f);
        avatarArt?.GetAnimator()?.SetTrigger(HitHash);
        yield return Wait.EndOfFrame;
        while (sheepAnimator.CurrentState().NormalizedTime < 1f)
            yield return Wait.NextFrame;
        RewindSheep();
    }

    public void RewindSheep()
    {
        hit = false;
        sheep.Position = startPosition.Position;
        lastPosition = sheepArtTransform.Position;
        sheepAnimator.Play(RunHash);
    }

    /// <summary>After the last number: the view draws back, fades out, the game resets with another kid and fades in.</summary>
    public IEnumerator<Wait> RestartGameFlow()
    {
        var camera = cam.Transform;
        for (float t = 0f; t < zoomOutTime; t += Time.Delta)
        {
            camera.Position = camera.Position.WithZ(
                initialCamZPosition + (ZoomedOutZ - initialCamZPosition) * Eased(t)
            );
            yield return Wait.NextFrame;
        }
        SFXManager.GetInstance()?.PlayVoiceOver("voiceover_experience_sheep_over");
        for (float t = 0f; t < fadeToBlackTime; t += Time.Delta)
        {
            SetCurtain(Eased(t));
            yield return Wait.NextFrame;
        }
        RestartMinigame();
        for (float t = 0f; t < fadeToBlackTime; t += Time.Delta)
        {
            SetCurtain(1f - Eased(t));
            yield return Wait.NextFrame;
        }
        SetCurtain(0f);
        StartRoutine(Intro());
        gameAnimator?.Play(IntroHash);
    }

    public void RestartMinigame()
    {
        count = -1;
        win = false;
        playedIntro = false;
        sheep.Position = firstPosition;
        sheep.SceneObject.SetActive(false);
        cam.Transform.Position = cam.Transform.Position.WithZ(initialCamZPosition);
        InstantiateFamilyMember();
    }

    /// <summary>Eases in and out over the first second of a phase, and holds after.</summary>
    public static float Eased(float t)
    {
        float s = Math.Clamp(t, 0f, 1f);
        return s * s * (3f - 2f * s);
    }

    private void SetCurtain(float alpha)
    {
        var colour = blackCurtain.Color;
        blackCurtain.Color = colour with { A = alpha };
        blackCurtain.SceneObject.SetActive(alpha > 0f);
    }
}
