/*
 * Checks the Resources registry and the life of DataAsset objects: paths map to factories, the
 * first load runs the factory and caches the result, and later loads hand back the same instance.
 * The constructor registers a small tree of assets for each test, and the nested Team asset writes
 * its lifecycle callbacks to a static list that the tests read back as one joined string. Order in
 * that string matters, since it shows when activation happens and in which sequence notices arrive
 * at shutdown.
 */
using System.Collections.Generic;
using Engine.Tests.Core;
using Xunit;

namespace Engine.Tests.Assets
{
    public class ResourcesTests : EngineFixture
    {
        public sealed class Team : DataAsset
        {
            /// <summary>
            /// Static, so it outlives a single test; the constructor has to clear it or notices
            /// from an earlier test would show up in the joined strings.
            /// </summary>
            public static readonly List<string> Notices = new();
            public string colour = "red";
            public int wins;

            protected override void OnActivate() => Notices.Add("activate:" + name + ":" + colour);
            protected override void OnDeactivate() => Notices.Add("deactivate:" + name);
        }

        public sealed class Banner
        {
        }

        /// <summary>
        /// Counts runs of the Teams/Red factory only; the other factories leave it alone.
        /// </summary>
        private static int builds;

        public ResourcesTests()
        {
            Team.Notices.Clear();
            builds = 0;
            Resources.Register("Teams/Red", () =>
            {
                builds++;
                return new Team { colour = "red" };
            });
            Resources.Register("Teams/Blue", () => new Team { colour = "blue" });
            Resources.Register("Teams/Extra/Green", () => new Team { colour = "green" });
            // Shares the leading letters "Teams" with the folder but lies outside it, so a plain
            // prefix match in LoadAll would wrongly pick up "grey".
            Resources.Register("TeamsArchive/Old", () => new Team { colour = "grey" });
            Resources.Register("Banners/Main", () => new Banner());
        }

        [Fact]
        public void FirstLoadBuildsAndActivatesLaterLoadsReturnTheSameInstanceAcrossSceneLoads()
        {
            Engine.Scenes.Register("R.Scene", () => new SceneObject("x").AddComponent<Tracer>());
            var red = Resources.Load<Team>("Teams/Red")!;
            Assert.Equal("Red", red.name);
            // A changed field marks this instance: if a scene load dropped the cached asset, the
            // rebuilt one would have zero wins.
            red.wins = 3;

            Engine.Scenes.Load("R.Scene");
            Host.Step(2);
            Engine.Scenes.Load("R.Scene");
            Host.Step(2);

            Assert.Same(red, Resources.Load<Team>("Teams/Red"));
            // The long form with root folder and extension must resolve to the same cache entry,
            // not to a second build.
            Assert.Same(red, Resources.Load<Team>("Assets/Resources/Teams/Red.asset"));
            Assert.Equal(3, red.wins);
            Assert.Equal(1, builds);
            Assert.Equal("activate:Red:red", string.Join(" ", Team.Notices));
            Assert.Equal(0, ErrorCount);

            // The reset drops cached instances but keeps registrations, so the next load succeeds
            // and runs the factory a second time.
            Resources.ResetForTests();
            Assert.NotSame(red, Resources.Load<Team>("Teams/Red"));
            Assert.Equal(2, builds);
        }

        /// <summary>
        /// Unknown, wrongly cased and wrongly typed paths log an error, while malformed ones log a
        /// warning.
        /// </summary>
        [Theory]
        [InlineData("Teams/Missing", LogLevel.Error)]
        [InlineData("teams/red", LogLevel.Error)]
        [InlineData("Banners/Main", LogLevel.Error)]
        [InlineData("Teams/../Teams/Red", LogLevel.Warning)]
        [InlineData("Teams\\Red", LogLevel.Warning)]
        [InlineData("/Teams/Red", LogLevel.Warning)]
        public void MissingWrongTypeOrUnsafePathGivesNullAndOneLogLine(string path, LogLevel level)
        {
            Assert.Null(Resources.Load<Team>(path));
            Assert.Single(Log.Entries);
            Assert.Equal(level, Log.Entries[0].Level);
            // Zero builds shows that "teams/red" or "/Teams/Red" was not quietly normalised to the
            // registered path.
            Assert.Equal(0, builds);
        }

        [Fact]
        public void LoadAllTakesTheFolderAndBelowInOrdinalOrderOfTheRightType()
        {
            string Colours(Team[] teams) => string.Join(",", System.Array.ConvertAll(teams, t => t.colour));
            // Sorting is by path, not colour: Teams/Blue, Teams/Extra/Green, Teams/Red.
            Assert.Equal("blue,green,red", Colours(Resources.LoadAll<Team>("Teams")));
            Assert.Equal("blue,green,red", Colours(Resources.LoadAll<Team>("Teams/")));
            Assert.Equal("green", Colours(Resources.LoadAll<Team>("Teams/Extra")));
            Team[] all = Resources.LoadAll<Team>("");
            Assert.Contains(all, t => t.colour == "grey");
            Assert.DoesNotContain(Resources.LoadAll<object>(""), o => o is Team t && t.colour == "nope");
            Assert.Same(Resources.Load<Team>("Teams/Blue"), Resources.LoadAll<Team>("Teams")[0]);
            Assert.Equal(0, ErrorCount);
        }

        [Fact]
        public void CreatedAssetsActivateAtOnceDestroyedOnesAreAbsentAndQuitSendsTheNotice()
        {
            var made = DataAsset.CreateInstance<Team>();
            made.name = "made";
            Assert.Equal("activate::red", string.Join(" ", Team.Notices));   // at once, before the caller names it
            var loaded = Resources.Load<Team>("Teams/Blue")!;
            // Activates with an empty name, like the first one, which accounts for the second
            // "activate::red" below.
            var doomed = Resources.CreateInstance<Team>();
            doomed.name = "doomed";
            EngineObject.Destroy(doomed);
            Host.Step(1);
            Assert.True(doomed == null);

            Host.Dispose();
            // No "deactivate:doomed" appears, because the destroyed asset is absent at shutdown;
            // the two survivors are notified in creation order.
            Assert.Equal("activate::red activate:Blue:blue activate::red deactivate:made deactivate:Blue", string.Join(" ", Team.Notices));
            Assert.True(loaded);
        }
    }
}
