/*
 * Checks the family routines: who sits at the meal and what is asked there, the bubbles and paper
 * of the potty, and the slow fade of the night. Seating is a plain function of the family, while
 * the other tests put a component on a bare scene object and call its methods by hand. The meal
 * and the night have their fields filled and their ready flag set first, because no scene does it
 * for them. The results are then read from the components' own counters and flags.
 */
using Tillwick.Experiences.Routines;
using Tillwick.Family.Members;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Experiences;

public sealed class RoutineTests : LibraryTest
{
    /// <summary>
    /// The seating depends on kind and relationship together: in the cases below an adult with 0 is
    /// a parent, and a kid with 1 is a son or daughter.
    /// </summary>
    private static FamilyMember Member(int id, FamilyMember.Kind kind, int relationship) =>
        new()
        {
            id = id,
            kind = kind,
            relationshipId = relationship,
            name = $"M{id}",
        };

    /// <summary>
    /// Each case holds the family, then the ids of the adults and of the kids expected at the
    /// table. The adult ids must be listed in ascending order, because the test sorts the seated
    /// ones before it compares.
    /// </summary>
    public static TheoryData<FamilyMember[], int[], int[]> Families =>
        new()
        {
            // A parent, a grandparent and two children: the parent sits alone with both children.
            {
                [
                    Member(1, FamilyMember.Kind.ADULT, 0),
                    Member(2, FamilyMember.Kind.ADULT, 4),
                    Member(3, FamilyMember.Kind.KID, 1),
                    Member(4, FamilyMember.Kind.KID, 1),
                ],
                [1],
                [3, 4]
            },
            // No parent: both grown-ups sit, drawn at random.
            { [Member(1, FamilyMember.Kind.ADULT, 4), Member(2, FamilyMember.Kind.ADULT, 5)], [1, 2], [] },
            // No child in the family: the grown-ups eat alone.
            { [Member(1, FamilyMember.Kind.ADULT, 0), Member(2, FamilyMember.Kind.ADULT, 0)], [1, 2], [] },
            // A child who is not a son or daughter gets no seat, and three children fill only two.
            {
                [
                    Member(1, FamilyMember.Kind.KID, 3),
                    Member(2, FamilyMember.Kind.KID, 1),
                    Member(3, FamilyMember.Kind.KID, 1),
                    Member(4, FamilyMember.Kind.KID, 1),
                ],
                [],
                [2, 3]
            },
        };

    [Theory]
    [MemberData(nameof(Families))]
    public void TheMealSeatsAParentFirstAndTheChildren(FamilyMember[] family, int[] adults, int[] kids)
    {
        var seating = EatSeating.Choose(family);
        // Adults may be drawn at random, so their order is sorted away. Kids are compared as they
        // come, which pins them to the order of the family.
        Assert.Equal(adults, seating.adults.Select(member => member.id).Order());
        Assert.Equal(kids, seating.kids.Select(member => member.id));
    }

    /// <summary>
    /// Builds a meal that can be answered at once. The finish object starts inactive, so finding it
    /// active later shows that the meal itself ended.
    /// </summary>
    private static VideoToolEat Meal(params FamilyMember[] kids)
    {
        var meal = new SceneObject("Meal").Add<VideoToolEat>();
        meal.finishObject = new SceneObject("Finish");
        meal.finishObject.SetActive(false);
        meal.zoomPos = new SceneObject("Zoom").Transform;
        meal.kids.AddRange(kids);
        meal.ready = true;
        return meal;
    }

    [Fact]
    public void AFirstNoEndsTheMealButANoToTheLastQuestionWaitsForItsTime()
    {
        var meal = Meal(Member(3, FamilyMember.Kind.KID, 1));
        // The count is set by hand to place the meal at a given question. At 1 a no finishes it
        // immediately; at 3 the same no leaves finishes at 0, and only the yes that follows brings
        // it to 1.
        meal.questionsCount = 1;
        meal.Callback(false);
        Assert.Equal(1, meal.finishes);
        Assert.True(meal.finishObject.ActiveSelf);

        var last = Meal(Member(3, FamilyMember.Kind.KID, 1));
        last.questionsCount = 3;
        last.Callback(false);
        Assert.Equal(0, last.finishes);
        last.Callback(true);
        Assert.Equal(1, last.finishes);
    }

    [Fact]
    public void WithNoChildSeatedThereIsNoQuestion()
    {
        var meal = Meal();
        Assert.Null(meal.QuestionText());
        // Asking without a child must return before the question is counted, and must leave the
        // inherited Problems list empty.
        meal.AskQuestion();
        Assert.Equal(0, meal.questionsCount);
        Assert.Empty(Problems);
    }

    [Fact]
    public void AWaveNeedsAllItsPopsEvenWhenABubbleWentByItself()
    {
        var spawner = new SceneObject("Bubbles").Add<PottyBubblesSpawner>();
        spawner.Play(null);
        // Stands for a wave whose bubbles are all out. A bubble that goes by itself then lowers
        // this counter by one and leaves the list, but does not count as a pop.
        spawner.waveCounter = spawner.waveCount;
        var gone = new SceneObject("Bubble").Add<PottyBubble>();
        spawner.currentBubbles.Add(gone);
        spawner.BubbleAutodestroyed(gone);
        Assert.Empty(spawner.currentBubbles);
        Assert.Equal(spawner.waveCount - 1, spawner.waveCounter);

        var popped = new SceneObject("Bubble").Add<PottyBubble>();
        bool[] completes = new bool[4];
        for (int i = 0; i < 4; i++)
            completes[i] = spawner.BubbleClicked(popped);
        Assert.Equal([false, false, false, true], completes);
    }

    [Fact]
    public void ThePaperAnswersOneTapAndOnlyOnceLit()
    {
        var paper = new SceneObject("Paper").Add<PottyClickableObj>();
        int clicks = 0;
        // This tap comes before Play and must be ignored. Of the two after it, the first runs the
        // callback and clears playing, so the second finds nothing to answer.
        paper.Click();
        paper.Play(() => clicks++);
        paper.Click();
        paper.Click();
        Assert.Equal(1, clicks);
        Assert.False(paper.playing);
    }

    [Fact]
    public void TheNightDeepensAndTheMusicFadesInTwoStages()
    {
        var night = new SceneObject("Night").Add<VideoToolSleep>();
        night.blackCurtainImg = new SceneObject("Curtain").Add<Image>();
        night.returnBtn = new SceneObject("Return");
        night.returnBtn.SetActive(false);
        night.mainMusic = new SceneObject("Main").Add<AudioSource>();
        night.layerMusic = new SceneObject("Layer").Add<AudioSource>();
        night.ready = true;
        night.zoomTimer = night.secondsBetweenZoom;
        // A quarter is exact in binary, so adding it up over hundreds of steps brings no rounding
        // drift into the timer.
        const float step = 0.25f;

        void RunTo(float seconds)
        {
            // The ready check ends the loop when the night finishes by itself, even if its timer
            // stops short of the time asked for.
            while (night.ready && night.fadeOutTimer < seconds)
                night.Step(step);
        }

        // The curtain darkens evenly over 300 s: 75 / 300 = 0.25 here and 225 / 300 = 0.75 later.
        // The layer music is at half after 75 s and silent by 225 s, when the main music has come
        // down to half.
        RunTo(75f);
        Assert.Equal(0.5f, night.layerMusic.Volume, 0.01f);
        Assert.Equal(0.25f, night.blackCurtainImg.Color.A, 0.01f);
        RunTo(225f);
        Assert.Equal(0f, night.layerMusic.Volume, 0.01f);
        Assert.Equal(0.5f, night.mainMusic.Volume, 0.01f);
        Assert.Equal(0.75f, night.blackCurtainImg.Color.A, 0.01f);
        Assert.False(night.returnBtn.ActiveSelf);

        RunTo(400f);
        // One more step after the end must change nothing that matters: the curtain is at exactly
        // 1, compared without tolerance, and the zooms stay at 4.
        night.Step(step);
        Assert.True(night.finished && night.returnBtn.ActiveSelf);
        Assert.Equal(1f, night.blackCurtainImg.Color.A);
        Assert.Equal(4, night.zooms);
    }
}
