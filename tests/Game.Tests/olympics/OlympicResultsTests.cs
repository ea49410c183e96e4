/*
 * Tests how olympic results are shown and recorded: the medal display, the rack that reveals
 * medals in turn, the gold tally and the choice of narration branch. No scene is loaded; objects
 * are built by hand and the host is stepped only where time matters, while the other tests call
 * the choosing methods directly. The scores and the profile are shared singletons, so the
 * constructor resets them and sets one player before each test.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    public class OlympicResultsTests : StartupFixture
    {
        public OlympicResultsTests()
        {
            Prefs.UseMemory();
            OlympicGlobals.Instance!.ResetOlympicScores();
            PlayerProfileManager.Instance.Profile.selectedPlayerCount = PlayerCount.OnePlayer;
        }

        /// <summary>
        /// Templates are inactive, so a medal found active was switched on by the display and is
        /// not the template itself.
        /// </summary>
        static SceneObject Template(string name)
        {
            var o = new SceneObject(name);
            o.SetActive(false);
            return o;
        }

        [Fact]
        public void ADisplayShowsTheOnePlayersLevelForItsEvent()
        {
            // The left side gets 0 and the right 3. The display must follow the left player alone
            // and show no medal, whatever the right has won.
            OlympicGlobals.Instance!.AddMedals("Wrestling", 0, 3);
            var display = new SceneObject("display").AddComponent<OlympicsMedalDisplay>();
            display.olympicEventName = "Wrestling";
            display.goldMedalTemplate = Template("gold");
            display.noMedalTemplate = Template("none");
            Host.RunFrame(Frame);
            Assert.Equal(0, display.shownLevel);
            // Only the start of the name is compared, which leaves room for a suffix on a copied
            // object's name.
            Assert.StartsWith("none", display.shownMedal!.name);
            Assert.True(display.shownMedal.activeSelf);
        }

        /// <summary>
        /// Levels outside 0 to 3 fall to the nearest end: 5 still gives gold and -1 gives none.
        /// </summary>
        [Theory]
        [InlineData(5, "gold")]
        [InlineData(3, "gold")]
        [InlineData(2, "silver")]
        [InlineData(1, "bronze")]
        [InlineData(0, "none")]
        [InlineData(-1, "none")]
        public void MedalTemplatesByLevel(int level, string expected)
        {
            var display = new SceneObject("display").AddComponent<OlympicsMedalDisplay>();
            // Switched off so that it does not pick a medal by itself; only the lookup is tested.
            display.enabled = false;
            display.goldMedalTemplate = Template("gold");
            display.silverMedalTemplate = Template("silver");
            display.bronzeMedalTemplate = Template("bronze");
            display.noMedalTemplate = Template("none");
            Assert.Equal(expected, display.GetMedalTemplate(level)!.name);
        }

        [Fact]
        public void TheRackHangsAMedalASecondFromHalfASecond()
        {
            var medals = new List<SceneObject>();
            for (int i = 0; i < 5; i++) medals.Add(new SceneObject("medal " + i));
            var holder = new SceneObject("rack");
            holder.SetActive(false);
            var rack = holder.AddComponent<OlympicsMedalsRack>();
            rack._medals = medals;
            rack.counter = 0f;
            // The rack wakes only here, with its medals and counter already in place.
            holder.SetActive(true);
            var shownAt = new float[5];
            float t = 0f;
            const float step = 0.05f;
            // 110 frames of 0.05 s make 5.5 s, enough for five medals a second apart.
            for (int f = 0; f < 110; f++)
            {
                Host.RunFrame(step);
                t += step;
                // A time of 0 means not shown yet, so only the first frame in which a medal is
                // active is kept.
                for (int i = 0; i < 5; i++)
                    if (shownAt[i] == 0f && medals[i].activeSelf) shownAt[i] = t;
            }
            // counter 0 plus this frame: the first medal one interval on, the rest a second apart
            for (int i = 1; i < 5; i++) Assert.Equal(1f, shownAt[i] - shownAt[i - 1], 2);
            Assert.All(medals, m => Assert.True(m.activeSelf));
        }

        [Fact]
        public void TheRecordChangesOnlyForSomethingNew()
        {
            // this edition's profile is always one player
            var profile = new PlayerProfile();
            SceneObject onePlayerOnly = new("one"), twoPlayerOnly = new("two"), shared = new("shared");
            var medals = new List<SceneObject> { onePlayerOnly, twoPlayerOnly, shared };
            // A first series is news, so this returns true. It also edits the list passed in: for
            // a one-player profile the two-player medal is taken out and the shared one stays.
            Assert.True(OlympicsMedalsRack.RecordSeries(profile, 2, medals, new[] { onePlayerOnly }, new[] { twoPlayerOnly }));
            Assert.True(profile.olympus.hasPlayedOnePlayer);
            Assert.Equal(2, profile.olympus.highestMedalCount);
            Assert.Equal(new[] { onePlayerOnly, shared }, medals);

            // A count of 1 does not beat the stored 2 and one-player play is already recorded, so
            // nothing changes and the result is false.
            Assert.False(OlympicsMedalsRack.RecordSeries(profile, 1, new List<SceneObject>(), System.Array.Empty<SceneObject>(), System.Array.Empty<SceneObject>()));
            Assert.Equal(2, profile.olympus.highestMedalCount);
        }

        [Fact]
        public void AShiningGoldCountsIntoTheTally()
        {
            OlympicGlobals.Instance!.goldMedalsCount = 2;
            var tallyObject = new SceneObject("tally");
            var tally = tallyObject.AddComponent<OlympicScoreTally>();
            var label = new SceneObject("label").AddComponent<WorldText>();
            label.transform.SetParent(tallyObject.transform, false);
            var gold = new SceneObject("gold").AddComponent<OlympicMedalGoldScorePoint>();
            // Long enough for the first frame to show the old count of 2, and short enough to run
            // out within the ten frames after it.
            gold.delay = 0.1f;
            Host.RunFrame(Frame);
            Assert.Equal("2/5", label.text);
            Host.Step(10, Frame);
            Assert.Equal("3/5", label.text);
            // The point switches itself off once counted, so it cannot add a second gold.
            Assert.False(gold.enabled);
        }

        /// <summary>
        /// The comparison is strict. Three golds are not below 3, so they pass index 1 and take
        /// index 2, whose limit is 5; five golds are below none of the limits and give -1.
        /// </summary>
        [Theory]
        [InlineData(3, 2)]
        [InlineData(0, 0)]
        [InlineData(5, -1)]
        public void TheNarrationTakesTheFirstBranchAboveTheGolds(int golds, int branch)
        {
            var branches = new[] { new OlympicsBranch { belowScore = 1 }, new OlympicsBranch { belowScore = 3 }, new OlympicsBranch { belowScore = 5 } };
            Assert.Equal(branch, OlympicsNarrationBranch.ChooseBranch(branches, golds));
        }

        [Fact]
        public void RepeatedFailuresTakeTheAlternateLinesUpToTheLast()
        {
            SceneObject first = new("first"), second = new("second"), plain = new("plain");
            var branch = new OlympicsBranch { branchObject = plain, alternateFailureBranchObjects = new[] { first, second } };
            Assert.Same(plain, OlympicsNarrationBranch.BranchObject(branch, -1, 0));
            // The last argument indexes the alternates directly, so 1 gives the second, and 4 is
            // held to the last entry. At 0 the plain object is used instead.
            Assert.Same(second, OlympicsNarrationBranch.BranchObject(branch, -1, 1));
            Assert.Same(second, OlympicsNarrationBranch.BranchObject(branch, -1, 4));
        }
    }
}
