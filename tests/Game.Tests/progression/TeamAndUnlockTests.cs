/*
 * Checks how team upgrades become modifier rows, how a row's chance wears down as it is chosen,
 * and how unlocks reach the profile. The constructor gives each test a memory store, registers the
 * unlock content and records the name of each scene that loads. Team tests build TeamInstance
 * objects from a Team and the live profile, so ladder records must be added before the instance is
 * made. Random draws are steered by seeds found with SeedWhoseFirstDraw, and the scene test steps
 * frames by hand to time what appears.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Content.Spine;
using Game.Tests.Framework;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Progression
{
    public class TeamAndUnlockTests : StartupFixture
    {
        /// <summary>
        /// Only "Test Ball" is registered by the test that uses these; the other two find nothing,
        /// and one of them tries to step out of the folder.
        /// </summary>
        static readonly string[] OwnedNames = { "Nothing Here", "Test Ball", "../Escape" };
        /// <summary>
        /// The chance before each of four rounds: the first use costs nothing and later ones cost
        /// 0.25 each, so the fourth leaves 0.25.
        /// </summary>
        static readonly float[] WornChances = { 1f, 1f, 0.75f, 0.5f };
        /// <summary>
        /// Scene names in the order they load, filled by the constructor's handler and read by the
        /// scene test to see when the menu is reached.
        /// </summary>
        readonly List<string> _loaded = new();

        public TeamAndUnlockTests()
        {
            Prefs.UseMemory();
            Game.Content.Progression.UnlockContent.Register();
            Engine.Scenes.sceneLoaded += (scene, _) => _loaded.Add(scene.name);
        }

        static Ball NewBall() => new SceneObject("ball").AddComponent<Ball>();
        static Bat NewBat() => new SceneObject("bat").AddComponent<Bat>();

        // ball, bat, replacement? -> rows the upgrade adds to the bowler's and the batsmen's lists
        [Theory]
        [InlineData(true, false, true, 1, 0)]
        [InlineData(false, true, true, 0, 1)]
        [InlineData(true, true, true, 1, 0)]     // both templates: the bowler only
        [InlineData(false, false, true, 0, 0)]
        [InlineData(false, false, false, 0, 0)]  // not a replacement: no row
        public void AnUpgradeAddsItsRowToTheFittingRole(bool ball, bool bat, bool replacement, int bowlerRows, int batsmenRows)
        {
            // A null template means the upgrade does not replace that item. NoModifier stands for
            // an upgrade of another kind, where the ball and bat flags play no part.
            GameModifier modifier = replacement
                ? new CharacterReplacementModifier { ballTemplate = ball ? NewBall() : null, batTemplate = bat ? NewBat() : null }
                : new NoModifier();
            var upgrade = new TeamUpgrade { upgradeModifier = modifier, selectionChance = 0.4f };
            // The profile has no ladder record here, so the lists hold only what AddTeamUpgrade
            // puts in them.
            var instance = new TeamInstance(GameType.TheAshesWorldCup, new Team(), -1, false);

            instance.AddTeamUpgrade(upgrade);

            Assert.Equal(bowlerRows, instance.bowlerTeamModifiers.Count);
            Assert.Equal(batsmenRows, instance.batsmenTeamModifiers.Count);
            // The row takes over the upgrade's 0.4 chance and has no reduction, so it does not
            // wear with use. Where no row is expected the loop does not run, and the counts above
            // do the checking.
            foreach (TeamModifier row in instance.bowlerTeamModifiers.Concat(instance.batsmenTeamModifiers))
            {
                Assert.Equal(0.4f, row.selectionChance);
                Assert.Equal(0f, row.selectionChanceReductionPerUse);
            }
        }

        [Fact]
        public void ThePlayersTeamCopiesItsRowsAndTakesTheOwnedUpgradesSkippingMissingNames()
        {
            Resources.Register(GameConfig.TeamUpgradesFolder + "Test Ball", () => new TeamUpgrade { upgradeModifier = new CharacterReplacementModifier { ballTemplate = NewBall() } });
            var team = new Team();
            var row = new TeamModifier { modifier = new NoModifier(), selectionChance = 1f, selectionChanceReductionPerUse = 0.25f };
            team.batsmenTeamModifiers.Add(row);
            var record = new LadderPositionData { gameType = GameType.TheAshesWorldCup };
            record.playerTeamData.teamUpgrades.AddRange(OwnedNames);
            // Goes into the live profile before any instance is built, because the constructor is
            // where the owned upgrades are picked up.
            PlayerProfileManager.Instance.Profile.ladderPositions.Add(record);

            var player = new TeamInstance(GameType.TheAshesWorldCup, team, -1, true);
            var other = new TeamInstance(GameType.WorldWar, team, -1, true);       // no ladder record there
            var opponent = new TeamInstance(GameType.TheAshesWorldCup, team, 1, false);

            // One row from three owned names: the ball upgrade lands with the bowler and the names
            // that load nothing are skipped. The same team gets none in a game type without a
            // record, nor as the opponent.
            Assert.Single(player.bowlerTeamModifiers);
            Assert.Empty(other.bowlerTeamModifiers);
            Assert.Empty(opponent.bowlerTeamModifiers);
            // The row must be a copy: wearing it down during play would otherwise change the
            // team's own data for later games.
            Assert.NotSame(row, player.batsmenTeamModifiers.Single());
            player.batsmenTeamModifiers[0].selectionChance = 0.5f;
            Assert.Equal(1f, row.selectionChance);   // the asset keeps its chance
            // Names that could not be loaded are passed over but stay in the record.
            Assert.Equal(3, record.playerTeamData.teamUpgrades.Count);
        }

        [Fact]
        public void ATeamRowIsSureForTwoRoundsThenWearsDownAsItIsUsed()
        {
            var row = new TeamModifier { modifier = new NoModifier(), selectionChance = 1f, selectionChanceReductionPerUse = 0.25f };
            var rows = new List<TeamModifier> { row };
            var chances = new List<float>();
            for (int round = 1; round <= 4; round++)
            {
                // Noted before the choice, so the list shows the chance each round starts with,
                // not the one it leaves behind.
                chances.Add(row.selectionChance);
                // A first draw below 0.5 is under every chance reached in the loop, the lowest
                // being 0.5 in round four, so the row is chosen each time and only its wear
                // varies.
                Engine.Random.InitState(SeedWhoseFirstDraw(v => v < 0.5f));
                Assert.Same(row, GameRules.ChooseTeamModifier(rows, round, round < 2));
            }
            Assert.Equal(WornChances, chances);

            // a draw above the chance passes the row by and leaves its chance as it was
            Engine.Random.InitState(SeedWhoseFirstDraw(v => v > 0.5f));
            Assert.Null(GameRules.ChooseTeamModifier(rows, 0, false));
            Assert.Equal(0.25f, row.selectionChance);
        }

        /// <summary>
        /// Tries seeds from 1 upwards until the first value drawn fits. The search has already used
        /// that draw, so the caller must call InitState again with the result. The loop has no
        /// limit, so the condition must be one that some seed can meet.
        /// </summary>
        static int SeedWhoseFirstDraw(System.Func<float, bool> fits)
        {
            for (int seed = 1; ; seed++)
            {
                Engine.Random.InitState(seed);
                if (fits(Engine.Random.value)) return seed;
            }
        }

        [Fact]
        public void TheOlympicsUnlockOpensUltraCricketOnceAndAsksAboutItFromThenOn()
        {
            var unlock = new GameTypeUnlock { gameTypeToUnlock = GameType.OlympicEvent };
            // This is the profile's own list, not a copy taken beforehand, so it shows what both
            // Unlock calls did.
            List<GameType> types = PlayerProfileManager.Instance.Profile.unlockedGameTypes;
            PlayerProfileManager.Unlock(unlock);
            PlayerProfileManager.Unlock(unlock);
            Assert.Equal(1, types.Count(t => t == GameType.UltraCricket));
            Assert.DoesNotContain(GameType.OlympicEvent, types);
            Assert.True(unlock.IsAlreadyUnlocked());
            // The unlock object itself is changed: it now names UltraCricket, which is why
            // IsAlreadyUnlocked is true although OlympicEvent was never added to the list.
            Assert.Equal(GameType.UltraCricket, unlock.gameTypeToUnlock);
        }

        [Fact]
        public void AnUnlockSceneShowsItsTitlesASecondApartAndReturnsToTheMenu()
        {
            SceneLoader.LoadScene(Game.Spine.Scenes.UNLOCK_WORLD_WAR);
            Host.RunFrame(1f / 60);   // the scene loads at the end of this frame and starts with the next
            Host.RunFrame(1f / 60);
            // The type is unlocked and selected as soon as the scene starts, before any title
            // shows.
            Assert.Contains(GameType.WorldWar, PlayerProfileManager.Instance.Profile.unlockedGameTypes);
            Assert.Equal(GameType.WorldWar, PlayerProfileManager.Instance.Profile.selectedGameType);

            // Null means not seen yet, so only the first frame in which a title is active gets
            // recorded.
            var shownAt = new float?[3];
            float? menuAt = null;
            // Starts at one frame, because only the second of the two frames above belongs to the
            // new scene.
            float t = 1f / 60;
            // At most seven seconds of frames, 420 in all, so a scene that never leaves ends in a
            // failed check and not in an endless loop.
            for (int frame = 0; frame < 7 * 60 && menuAt == null; frame++)
            {
                Host.RunFrame(1f / 60);
                t += 1f / 60;
                for (int i = 0; i < 3; i++)
                {
                    // The names count from 1 while the array counts from 0. A title may not be
                    // found at all, hence the test before its active state is read.
                    SceneObject? title = SceneObject.Find(Game.Content.Progression.UnlockContent.TitleName + (i + 1));
                    if (shownAt[i] == null && title && title!.activeInHierarchy) shownAt[i] = t;
                }
                // The loading screen counts as the return too, since it can come before the menu.
                if (_loaded.Contains(Game.Spine.Scenes.MAIN_MENU) || _loaded.Contains(Game.Spine.Scenes.LOADING_SCREEN)) menuAt = t;
            }
            float[] expected = { 1.5f, 2.5f, 3.5f };
            // A title that never appeared is still null, and Value then throws and fails the test.
            // The 0.05 seconds of slack are three frames.
            for (int i = 0; i < 3; i++) Assert.InRange(shownAt[i]!.Value, expected[i] - 0.05f, expected[i] + 0.05f);
            Assert.InRange(menuAt!.Value, 5.45f, 5.6f);
        }
    }
}
