/*
 * Tests the stadium crowd: how many spectators show up, how they bob when laughing, how they are
 * coloured, and how hands clap when the round is ending. Crowd makes spectators from the stadium's
 * template, and most tests then step the host and look at the active ones. StadiumPerson.people is
 * a static list and EverybodyLaugh is a static call, so a laugh reaches the whole crowd and not a
 * chosen figure. Content has to be registered first, which the constructor does for each test.
 */
using System.Linq;
using Engine;
using Game.Content;
using Game.Content.Stadium;
using Game.Tests.Cricket;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Presentation
{
    public class CrowdTests : StartupFixture
    {
        public CrowdTests() => ContentRegistry.RegisterAll();

        static StadiumPerson[] Crowd(int count)
        {
            StadiumPerson template = StadiumBackdrop.SpectatorTemplate();
            var people = new StadiumPerson[count];
            for (int i = 0; i < count; i++)
            {
                people[i] = EngineObject.Instantiate(template, new Vector3(i * 0.01f, 1f, 0f), Quaternion.identity);
                // Switched on explicitly, so a test does not depend on whether the template itself
                // is active.
                people[i].sceneObject.SetActive(true);
            }
            return people;
        }

        [Theory]
        [InlineData("Rain", 0.05f, 0.15f)]
        [InlineData("No Modifier", 0.85f, 0.95f)]
        public void FewSpectatorsTurnUpInTheRain(string modifier, float least, float most)
        {
            var rules = new SceneObject("rules").AddComponent<ProbeRules>();
            // Both rows use the same modifier class and differ only in its name, so the name alone
            // must decide the turnout. It is set before the crowd is made and the first frame
            // runs.
            rules.currentGameModifier = new NoModifier { name = modifier };
            // The number keeps a random turnout inside the band. With a 10% chance, 600 people
            // give about 60 shown with a spread of about 7, while the band allows 30 to 90.
            StadiumPerson[] people = Crowd(600);
            Host.Step(1, Frame);
            float shown = people.Count(p => p.sceneObject.activeSelf) / (float)people.Length;
            Assert.InRange(shown, least, most);
            // hidden or not, every one of them is in the crowd
            Assert.Equal(people.Length, StadiumPerson.people.Count);
        }

        [Fact]
        public void ALaughBobsTheCrowdASecondRestartsItAndNoneLetsItSettle()
        {
            StadiumPerson[] people = Crowd(20);
            Host.Step(1, Frame);
            // Some of the crowd may be hidden, and an inactive figure would not bob, so a shown
            // one is followed.
            StadiumPerson one = people.First(p => p.sceneObject.activeSelf);
            Vector3 rest = one.StartPosition;

            StadiumPerson.EverybodyLaugh(0.4f);
            // Both bounds fit 0.03 * (1 + strength) up to twice that: a strength of 0.4 gives
            // 0.042 to 0.084, and 0.5 further down gives 0.045 to 0.09.
            Assert.All(StadiumPerson.people, p => Assert.InRange(p.LaughDistance, 0.042f, 0.084f));
            float moved = 0f;
            for (int i = 0; i < 30; i++)
            {
                Host.Step(1, Frame);
                // The largest offset over 30 frames is kept, because a single frame may catch the
                // figure as it passes its rest height.
                moved = Maths.Max(moved, Maths.Abs(one.transform.position.y - rest.y));
            }
            Assert.True(moved > 0.01f, $"bobbed {moved}");
            Assert.Equal(rest.x, one.transform.position.x, 4);
            float faded = one.LaughDistance;

            StadiumPerson.EverybodyLaugh(0.5f);
            Assert.True(one.IsLaughing);
            Assert.InRange(one.LaughDistance, 0.045f, 0.09f);
            // The first laugh has been fading for 30 frames, so a larger distance shows that the
            // second call started it afresh.
            Assert.True(one.LaughDistance > faded);
            Assert.InRange(one.LaughSpeed, 19f, 38f);

            StadiumPerson.EverybodyLaugh(0f);
            Assert.False(one.IsLaughing);
            // Zero strength ends the laugh at once, but the figure still needs some frames to ease
            // back to its seat.
            Host.Step(60, Frame);
            Assert.True(Vector3.Distance(rest, one.transform.position) < 0.001f);
        }

        [Fact]
        public void AHostThatDrawsNothingLeavesNoFigureOffItsSeat()
        {
            var stand = new SceneObject("stand");
            stand.transform.position = new Vector3(0.5f, 2f, 0f);
            StadiumPerson[] people = Crowd(8);
            // Keeping the world position leaves each figure where it was while its local position
            // changes. The stand is off the origin, so mixing up local and world space would show
            // in Off.
            foreach (StadiumPerson p in people) p.transform.SetParent(stand.transform, true);
            Host.Step(1, Frame);
            StadiumPerson[] shown = people.Where(p => p.sceneObject.activeSelf).ToArray();
            float Off(StadiumPerson p) => Vector3.Distance(p.transform.position, p.StartPosition);

            // drawn mid-bob, then nothing draws until the laugh dies away: each figure is back on its seat
            StadiumPerson.EverybodyLaugh(1f);
            Host.Step(10, Frame);
            // One figure off its seat is enough, since others may be crossing their rest height in
            // this frame.
            Assert.Contains(shown, p => Off(p) > 0.005f);
            Host.DrawsFrames = false;
            // A figure's component switches itself off once its laugh is over, so this waits for
            // the last of them, for at most 3000 frames.
            Assert.True(RunUntil(() => shown.All(p => !p.enabled), maxFrames: 3000));
            Assert.All(shown, p => Assert.True(Off(p) < 1e-3f, $"{p.name} off by {Off(p)}"));

            // a laugh nobody saw shows as soon as frames are drawn again
            StadiumPerson.EverybodyLaugh(1f);
            Host.Step(10, Frame);
            Host.DrawsFrames = true;
            Host.Step(1, Frame);
            Assert.Contains(shown, p => Off(p) > 0.005f);

        }

        [Fact]
        public void AnEmptyPaletteKeepsTheSpritesColourAndIsReportedOnce()
        {
            StadiumPerson template = StadiumBackdrop.SpectatorTemplate();
            SceneObject bare = EngineObject.Instantiate(template.sceneObject);
            StadiumPerson bald = bare.GetComponent<StadiumPerson>()!;
            // The palette is emptied on a copy, and the figures in the loop are cloned from that
            // copy, so the template keeps its own colours.
            bald.clothesColors = System.Array.Empty<Color>();
            bald.clothesRenderer!.color = Color.magenta;
            for (int i = 0; i < 3; i++)
            {
                StadiumPerson copy = EngineObject.Instantiate(bald, Vector3.zero, Quaternion.identity);
                Assert.Equal(Color.magenta, copy.clothesRenderer!.color);
                Assert.Contains(copy.skinRenderer!.color, StadiumBackdrop.SkinColours);
            }
            // Three figures were made from the empty palette, so one error means the report is not
            // repeated for each of them.
            Assert.Equal(1, Errors);
        }

        [Fact]
        public void AClappingHandWaitsOutItsDelayRisesClapsAndSinks()
        {
            var obj = new SceneObject("hand");
            obj.transform.localPosition = new Vector3(0f, 2f, 0f);
            var hand = obj.AddComponent<ClappingHand>();
            // Equal minimum and maximum leave nothing to chance: the hand waits 0.3 s and claps
            // for 1 s.
            hand.minAppearDelay = hand.maxAppearDelay = 0.3f;
            hand.minClapTime = hand.maxClapTime = 1f;
            hand.moveSpeed = 6f;
            Host.Step(1, Frame);
            // The hand was placed at height 2 and now hides one unit lower. After 17 frames, about
            // 0.28 s, the delay is not over and it must still be there.
            Assert.Equal(1f, obj.transform.localPosition.y, 4);
            Host.Step(16, Frame);
            Assert.Equal(1f, obj.transform.localPosition.y, 4);
            // This reaches about 1.1 s, with the hand up and clapping. The 120 frames after it
            // reach about 3.1 s, well past the end of the clapping, so it has sunk again.
            Host.Step(50, Frame);
            Assert.True(obj.transform.localPosition.y > 1.9f, $"at {obj.transform.localPosition.y}");
            Host.Step(120, Frame);
            Assert.True(obj.transform.localPosition.y < 1.05f, $"at {obj.transform.localPosition.y}");
        }

        [Fact]
        public void TheStandsApplaudOnceWhenTheRoundStartsEnding()
        {
            var rules = new SceneObject("rules").AddComponent<ProbeRules>();
            SceneObject stadium = StadiumBackdrop.Build(null);
            var clap = stadium.GetComponent<ClapWhenRoundEnding>()!;
            SceneObject hands = clap.clappingHands!;
            Host.Step(10, Frame);
            Assert.False(hands.activeSelf);

            rules.ending = true;
            Host.Step(1, Frame);
            Assert.True(clap.HasClapped);
            Assert.True(hands.activeSelf);
            // every hand pops up from behind its wall, each group at its own pace
            ClappingHand[] all = hands.GetComponentsInChildren<ClappingHand>();
            Assert.NotEmpty(all);
            Host.Step(60, Frame);
            Assert.All(all, h => Assert.True(h.IsRaised));
            // More than one distinct speed is enough to show that the groups do not clap in step.
            Assert.True(hands.GetComponentsInChildren<ClipPlayer>().Select(p => p.First().speed).Distinct().Count() > 1);

            // The round is still ending here, so applause triggered every frame would switch the
            // hands back on within the next ten frames.
            hands.SetActive(false);
            Host.Step(10, Frame);
            Assert.False(hands.activeSelf);
            Assert.Equal(0, Errors);
        }
    }
}
