/*
 * Guards the dependency lines between the engine, the shared layer, the farm and the kid side. The
 * compiled assemblies are loaded once into a static model, and static providers pick out each
 * layer, mostly by namespace. The tests combine those providers into rules and check them against
 * the model, so a forbidden use fails with the reason given in the rule. Exceptions for the shared
 * layer are kept in one table that its test subtracts from the forbidden types.
 */
using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Tillwick.Tests.Layers;

/// <summary>The layers of the game, read from its compiled code: who may use whom, so that a use across a line fails.</summary>
public sealed class LayerTests
{
    /// <summary>
    /// Loading and reading assemblies is slow, so the model is static and shared by the tests. A
    /// type in an assembly that is not listed here is not examined by any rule.
    /// </summary>
    private static readonly Architecture s_Code = new ArchLoader()
        .LoadAssemblies(typeof(GameLaunch).Assembly, typeof(Launcher).Assembly)
        .Build();

    /// <summary>
    /// Layers are matched by namespace text, which the compiler does not check: renaming a
    /// namespace means changing the string here too.
    /// </summary>
    private static readonly IObjectProvider<IType> s_Engine = Types()
        .That()
        .ResideInNamespaceOrBelow("Tillwick.Engine")
        .As("the engine");

    /// <summary>
    /// Taken by assembly rather than by namespace, so a new namespace in the game's assembly is
    /// covered without a change here.
    /// </summary>
    private static readonly IObjectProvider<IType> s_Game = Types()
        .That()
        .ResideInAssembly(typeof(GameLaunch).Assembly)
        .As("the game");

    /// <summary>The services, the shell and the toolkit, which every side of the game builds on.</summary>
    private static readonly IObjectProvider<IType> s_Shared = Types()
        .That()
        .ResideInNamespaceOrBelow("MardoviUtils")
        .Or()
        .ResideInNamespaceOrBelow("Tillwick.App")
        .Or()
        .ResideInNamespaceOrBelow("Tillwick.Toolkit")
        .As("the services, shell and toolkit");

    private static readonly IObjectProvider<IType> s_Farm = Types()
        .That()
        .ResideInNamespaceOrBelow("Tillwick.Farming")
        .As("the farm");

    private static readonly IObjectProvider<IType> s_Kid = Types()
        .That()
        .ResideInNamespaceOrBelow("Tillwick.Family")
        .Or()
        .ResideInNamespaceOrBelow("Tillwick.FaceCam")
        .Or()
        .ResideInNamespaceOrBelow("Tillwick.KidHome")
        .Or()
        .ResideInNamespaceOrBelow("Tillwick.Experiences")
        .Or()
        .ResideInNamespaceOrBelow("Tillwick.Bricks")
        .As("the kid side");

    /// <summary>
    /// Kid-side types that the shared layer itself hands on, each with its reason. Keep it short: a type that only the
    /// kid side needs belongs on the kid side.
    /// </summary>
    private static readonly (string Type, string Reason)[] s_SharedMayUse =
    [
        ("Tillwick.Family.Members.FamilyMember", "the app-wide hub passes on members created or edited"),
        ("Tillwick.FaceCam.Recordings.FaceTrackingData", "the app-wide hub passes on edited face recordings"),
        (
            "Tillwick.Family.Members.FamilyInfoManager",
            "the family holds the app's language and place, which the shell reads and sets, and names the family's forms"
        ),
        (
            "Tillwick.Family.Members.FamilyInfoManager+RelationshipData",
            "the family form's relationship list offers the family's own relationships"
        ),
        ("Tillwick.Family.Members.FamilyMember+Kind", "the sound layer gives each kind of member its own voice"),
        (
            "Tillwick.Family.Creation.AvatarSelectKindPopUp",
            "the widget maker opens the pop-up that starts a new member"
        ),
        ("Tillwick.Family.Stars.StarManager", "the services' star counter and reward pop-up show and boost the stars"),
        ("Tillwick.Family.Stars.StarsRewardType", "the reward pop-up and the widget maker say which stars they give"),
        ("Tillwick.FaceCam.Availability.FaceTracking", "the telemetry reports whether the face camera may be used"),
    ];

    /// <summary>
    /// WithoutRequiringPositiveResults lets a rule pass when no type matches its subject; without
    /// it ArchUnitNET treats an empty match as a failure.
    /// </summary>
    [Fact]
    public void TheEngineUsesNothingOfTheGame() =>
        Types()
            .That()
            .Are(s_Engine)
            .Should()
            .NotDependOnAny(s_Game)
            .Because("the engine knows no game")
            .WithoutRequiringPositiveResults()
            .Check(s_Code);

    [Fact]
    public void TheSharedLayerUsesNeitherTheFarmNorTheKidSide()
    {
        // The forbidden set starts as the farm and the kid side together, and each turn of the
        // loop takes one excepted type out by its full name. Nested types are written with a plus
        // sign and need their own entry: excepting FamilyMember does not except FamilyMember+Kind.
        var outside = Types().That().Are(s_Farm).Or().Are(s_Kid);
        foreach (var (type, _) in s_SharedMayUse)
            outside = outside.And().DoNotHaveFullName(type);
        Types()
            .That()
            .Are(s_Shared)
            .Should()
            .NotDependOnAny(outside)
            .Because("both sides build on them, so they may know neither")
            .WithoutRequiringPositiveResults()
            .Check(s_Code);
    }

    /// <summary>
    /// Both directions are joined into one rule, since a ban on the farm using the kid side says
    /// nothing about the reverse. Each half carries its own reason, which tells a reader of the
    /// failure which line was crossed.
    /// </summary>
    [Fact]
    public void TheFarmAndTheKidSideNeverUseEachOther()
    {
        IArchRule rule = Types()
            .That()
            .Are(s_Farm)
            .Should()
            .NotDependOnAny(s_Kid)
            .Because("the farm is one game and the kid side another")
            .WithoutRequiringPositiveResults()
            .And(
                Types()
                    .That()
                    .Are(s_Kid)
                    .Should()
                    .NotDependOnAny(s_Farm)
                    .Because("the kid side reaches the farm only by loading its scene")
                    .WithoutRequiringPositiveResults()
            );
        rule.Check(s_Code);
    }
}
