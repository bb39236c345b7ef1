namespace Tillwick.Experiences.Dinosaurs;

/// <summary>The opening of the dinosaurs' scene, whose clip calls the hungry dinosaur out.</summary>
public sealed class DinoIntro : Component
{
    [Authored]
    public DinoNomNom? nomnom;

    [Message]
    public void MakeNomNomComeOut() => nomnom?.ComeOut();
}
