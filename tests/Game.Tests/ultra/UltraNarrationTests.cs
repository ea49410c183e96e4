/*
 * Tests how the narration components pick which take to tell and how a take moves on to its second
 * line. Scenes are not needed: Take builds small object trees by hand, with silent generated clips
 * where a voice is wanted. One chooser picks at random after an optional delay, the other picks by
 * counters kept in the shared Globals, and the follow-on test times a single branch against the
 * game clock.
 */
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Ultra
{
    public class UltraNarrationTests : StartupFixture
    {
        /// <summary>
        /// At 1000 samples a second the sample count sets the length: 0.5 gives 500 samples, half a
        /// second.
        /// </summary>
        static AudioClip Clip(float seconds) => AudioClip.Create("voice", (int)(seconds * 1000), 1, 1000);

        static SceneObject Take(SceneObject parent, string name, bool voiced)
        {
            var take = new SceneObject(name);
            take.transform.SetParent(parent.transform, false);
            if (voiced)
            {
                var voice = new SceneObject("Voice");
                voice.transform.SetParent(take.transform, false);
                voice.AddComponent<AudioSource>().clip = Clip(1f);
            }
            return take;
        }

        [Theory]
        [InlineData(0f)]
        [InlineData(1f)]
        public void ARandomChooserShowsOneTakeAtOnceOrAfterItsDelay(float delay)
        {
            var root = new SceneObject("Chooser");
            // The root stays inactive while the chooser's fields are filled in, so the component
            // starts with its delay and takes already set.
            root.SetActive(false);
            var chooser = root.AddComponent<UltraCricketNarrationBranch>();
            chooser.delay = delay;
            chooser.branches = new[]
            {
                new UltraCricketNarrationBranch.NarrativeBranch { branchObject = Take(root, "A", voiced: true) },
                new UltraCricketNarrationBranch.NarrativeBranch { branchObject = Take(root, "B", voiced: false) },
            };
            root.SetActive(true);
            Host.RunFrame(Frame);
            if (delay > 0f)
            {
                // While the delay runs no take may show, and -1 stands for no choice made yet.
                Assert.All(chooser.branches, b => Assert.False(b.branchObject!.activeSelf));
                Assert.Equal(-1, chooser.ChosenIndex);
                RunUntil(() => chooser.ChosenIndex >= 0, 90);
            }
            // The pick is random, so either index passes; what must hold is that the chosen take
            // alone is active.
            Assert.InRange(chooser.ChosenIndex, 0, 1);
            for (int i = 0; i < 2; i++) Assert.Equal(i == chooser.ChosenIndex, chooser.branches[i].branchObject!.activeSelf);
            // Inactive children are included in the search because take A may be the one not
            // chosen; its voice must have playOnAwake off either way.
            Assert.False(chooser.branches[0].branchObject!.GetComponentInChildren<AudioSource>(true)!.playOnAwake);
        }

        UltraCricketIntermissionNarration Counter(int count, bool regular)
        {
            var root = new SceneObject("Story");
            root.SetActive(false);
            var chooser = root.AddComponent<UltraCricketIntermissionNarration>();
            chooser._isRegularNarration = regular;
            // Exactly one of the two flags is set, which decides the counter the chooser goes by:
            // matches played for a regular one, breaks for a decider one.
            chooser._isDeciderNarration = !regular;
            chooser._branches = new UltraCricketIntermissionNarrationBranch?[count];
            for (int i = 0; i < count; i++) chooser._branches[i] = Take(root, "Take " + i, voiced: false).AddComponent<UltraCricketIntermissionNarrationBranch>();
            root.SetActive(true);
            Host.RunFrame(Frame);
            return chooser;
        }

        /// <summary>
        /// Past the end of the list the last take is told: 3 matches with 2 takes gives index 1,
        /// and 4 breaks with 4 takes gives index 3. Within it the count is the index, as 1 break
        /// gives 1. Only the decider rows raise the break counter, by one; the regular row leaves
        /// it at 0.
        /// </summary>
        [Theory]
        [InlineData(true, 2, 3, 0, 1, 0)]
        [InlineData(false, 4, 0, 4, 3, 5)]
        [InlineData(false, 4, 0, 1, 1, 2)]
        public void TheCounterChooserTellsTheStoryInOrder(bool regular, int takes, int matches, int breaks, int told, int breaksAfter)
        {
            Globals g = Globals.Instance;
            g.numberOfUltraCricketGames = matches;
            g.numberOfIntermissions = breaks;
            UltraCricketIntermissionNarration chooser = Counter(takes, regular);
            Assert.Equal(told, chooser.ChosenIndex);
            for (int i = 0; i < takes; i++) Assert.Equal(i == told, chooser._branches[i]!.sceneObject.activeSelf);
            Assert.Equal(breaksAfter, g.numberOfIntermissions);
        }

        [Fact]
        public void AFollowOnLinePlaysThroughTheSourceOnceTheFirstLineAndItsPauseAreOver()
        {
            var take = new SceneObject("Take");
            var branch = take.AddComponent<UltraCricketIntermissionNarrationBranch>();
            branch.narration = take.AddComponent<AudioSource>();
            // Keeps the source silent until Setup, from which the line is timed.
            branch.narration.playOnAwake = false;
            branch.narration.clip = Clip(1f);
            AudioClip more = Clip(0.5f);
            branch.followOnNarrationClip = more;
            Host.RunFrame(Frame);
            float start = Time.time;
            branch.Setup();
            Assert.True(branch.mustFollowOn);
            // The one-second clip plus 0.4 and 0.3 puts the follow-on 1.7 seconds after Setup.
            Assert.Equal(start + 0.4f + 1f + 0.3f, branch.followOnFromTime, 3);
            RunUntil(() => !branch.mustFollowOn, 200);
            // The same source is reused, its clip swapped, and the 0.1 second window leaves room
            // for the swap to land on a frame just after the due time.
            Assert.Same(more, branch.narration.clip);
            Assert.InRange(Time.time, start + 1.7f, start + 1.8f);

            // neither clip nor bank: nothing to follow on with
            var plain = new SceneObject("Plain").AddComponent<UltraCricketIntermissionNarrationBranch>();
            Host.RunFrame(Frame);
            plain.Setup();
            Assert.False(plain.mustFollowOn);
        }
    }
}
