/*
 * Restyles the sea for a season: which layers are visible, their colours, the gradient sprite and
 * the animator controller. The base class drives it through OnSeasonChanged, which hands the
 * season to Setup, and Setup calls the setters one by one. The setters are public and independent,
 * so one aspect can be changed alone, but the next season change overwrites it.
 */
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Presentation.SeasonalLook;

/// <summary>The sea's colours and motion in each season; under water there is no sea to draw.</summary>
public sealed class FarmingWorldSea : SeasonFollower
{
    [Authored]
    private SpriteRenderer seaRender;

    [Authored]
    private SpriteRenderer wavefoamRender;

    [Authored]
    private SpriteRenderer limitFoamRender;

    [Authored]
    private SpriteRenderer animatedFoamRender;

    [Authored]
    private SpriteRenderer causticsRender;

    [Authored]
    private Animator animator;

    [Authored]
    private AnimatorController springAnimatorController;

    [Authored]
    private AnimatorController volcanicAnimatorController;

    [Authored]
    private AnimatorController zerororiAnimatorController;

    [Authored]
    private AnimatorController radioactiveAnimatorController;

    [Authored]
    private AnimatorController underwaterAnimatorController;

    [Authored]
    private AnimatorController timewarpAnimatorController;

    public override void OnSeasonChanged(FarmingSeason season) => Setup(season);

    public void Setup(FarmingSeason season)
    {
        // The flag is written in both directions, so leaving an underwater season turns the five
        // layers back on. The cast gives the bracketed list a type, without which foreach could
        // not loop over it.
        foreach (
            var renderer in (SpriteRenderer[])
                [seaRender, wavefoamRender, limitFoamRender, animatedFoamRender, causticsRender]
        )
            renderer.Enabled = season.SeasonType != FarmingSeasonType.Underwater;

        var look = season.GraphicData;
        SetSeaColor(look.SeaColor);
        SetSeaGradient(look.SeaGradient);
        SetFoamColor(look.SeaFoamColor);
        SetCausticsColor(look.SeaCausticsColor);
        SwitchAnimatorController(season.SeasonType);
    }

    /// <summary>
    /// The controllers are passed by position, with radioactive before zerorori, unlike the order
    /// of the fields. A season that matches none of them gets the controller already in place, so
    /// the assignment changes nothing.
    /// </summary>
    public void SwitchAnimatorController(FarmingSeasonType season) =>
        animator.Controller = season.Choose(
            springAnimatorController,
            volcanicAnimatorController,
            radioactiveAnimatorController,
            zerororiAnimatorController,
            underwaterAnimatorController,
            timewarpAnimatorController,
            otherwise: animator.Controller
        );

    public void SetSeaColor(Color color) => seaRender.Color = color;

    /// <summary>
    /// A season without a gradient passes null, which takes the sprite off the sea layer and does
    /// not keep the previous one.
    /// </summary>
    public void SetSeaGradient(Sprite? sprite) => seaRender.Sprite = sprite;

    public void SetFoamColor(Color color) =>
        limitFoamRender.Color = wavefoamRender.Color = animatedFoamRender.Color = color;

    public void SetCausticsColor(Color color) => causticsRender.Color = color;
}
