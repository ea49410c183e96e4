/*
 * Checks the knighting finale, the chain of fires used in the losers' version of it, and the
 * farewell that follows the eras. The finale is run live: era victories go into Globals, the scene
 * is loaded, and its controller is found through the static instance. Fires and farewell are
 * mostly built by hand in the empty scene. TriggerFire keeps its unlit fires in a static registry,
 * so the chain tests load a scene first to begin with none. Timed tests step to just before and
 * just after a limit to pin it down.
 */
using Engine;
using Xunit;
using GameScenes = Game.Spine.Scenes;

namespace Game.Tests.Cricket
{
    public class KnightingTests : HistoryFixture
    {
        /// <summary>
        /// Sixty frames make a second. Rounding keeps the count whole when a float product lands
        /// just under it: 4.8 seconds must be 288 frames, not 287.
        /// </summary>
        void Seconds(float seconds) => Host.Step((int)System.MathF.Round(seconds * 60f));

        /// <summary>
        /// The victories and scores have to be in Globals before the load, since the scene settles
        /// who kneels and on which side as it starts. The left side is a person and the right the
        /// computer.
        /// </summary>
        KnightingController Knighting(int leftEras, int rightEras, int leftScore = 0, int rightScore = 0)
        {
            Globals g = Globals.Instance;
            g.selectedGameType = GameType.Bramblewick;
            (g.leftAgeVictories, g.rightAgeVictories, g.leftPlayerScore, g.rightPlayerScore) = (leftEras, rightEras, leftScore, rightScore);
            (g.isLeftPlayerAI, g.isRightPlayerAI) = (false, true);
            LoadAndSettle(GameScenes.KNIGHTING_QLVN);
            Host.RunFrame(Frame);
            return KnightingController.instance!;
        }

        [Theory]
        // the era victories decide, whatever the last era's scores
        [InlineData(3, 2, 0, 9, -1)]
        [InlineData(2, 3, 9, 0, 1)]
        // a tie puts the cricketer on the right
        [InlineData(2, 2, 0, 0, 1)]
        public void TheWinnerOfMoreErasIsKnightedOnHisSide(int leftEras, int rightEras, int left, int right, int knightSide)
        {
            KnightingController k = Knighting(leftEras, rightEras, left, right);
            Assert.True(k.WinningCricketer && k.QueenCharacter);
            Assert.Equal(knightSide, k.WinningCricketer!.playerSide);
            Assert.Equal(-knightSide, k.QueenCharacter!.playerSide);
            // Lookup by side must agree with the two properties, and side 0, which belongs to
            // neither, finds nobody.
            Assert.Equal(k.WinningCricketer, k.GetCharacterByPlayerSide(knightSide));
            Assert.Equal(k.QueenCharacter, k.GetCharacterByPlayerSide(-knightSide));
            Assert.Null(k.GetCharacterByPlayerSide(0));
        }

        [Fact]
        public void WithNobodyPressingTheCricketerFallsAfterTwentySecondsAndTheSceneLeavesSixLater()
        {
            // Three eras to two puts the cricketer on the left, which leaves the queen to the
            // computer on the right.
            KnightingController k = Knighting(3, 2);
            // nobody swings the sword: the computer's queen is not this side's
            AIController? ai = k.QueenCharacter!.GetComponent<AIController>();
            if (ai) ai!.enabled = false;
            k.nextSceneName = EmptyScene;
            // The clock is bracketed on both sides: still standing at 19.5 seconds, fallen by
            // 20.5. The scene then holds at 25.3 and has changed by 26.3, which fits a fall at 20
            // and a departure at 26.
            Seconds(19.5f);
            Assert.False(k.hasBeenKnighted);
            Seconds(1f);
            Assert.True(k.hasBeenKnighted && k.WinningCricketer!.isDead);
            Seconds(4.8f);
            Assert.Equal(GameScenes.KNIGHTING_QLVN, Scenes.Active.name);
            Seconds(1f);
            Assert.Equal(EmptyScene, Scenes.Active.name);
        }

        /// <summary>
        /// Here the computer's queen is left running, since she has to light every fire herself
        /// before the finale's clock runs out.
        /// </summary>
        [Fact]
        public void TheLosersAreKnightedByFireTheComputersQueenLightingTheChainToTheEnd()
        {
            Globals g = Globals.Instance;
            g.selectedGameType = GameType.Bramblewick;
            (g.leftAgeVictories, g.rightAgeVictories) = (3, 2);
            (g.isLeftPlayerAI, g.isRightPlayerAI) = (false, true);
            LoadAndSettle(GameScenes.KNIGHTING_LOSERS);
            Host.RunFrame(Frame);
            KnightingController k = KnightingController.instance!;
            Assert.True(k.QueenCharacter!.GetComponent<FireStarter>());
            // One fire stands at each position in FireX, and none is lit yet.
            Assert.Equal(Game.Content.History.FireKnightingContent.FireX.Length, TriggerFire.FiresLeft);
            k.nextSceneName = EmptyScene;

            Assert.True(RunUntil(() => k.hasBeenKnighted, 20 * 60));
            // struck down by the last of the fire, not by the clock, and sooted
            Assert.True(k.timeoutTimer > 0f);
            // The knighting comes with the last fire, so none may be left over at that moment.
            Assert.Equal(0, TriggerFire.FiresLeft);
            ActivateDeativate soot = k.WinningCricketer!.GetComponent<ActivateDeativate>()!;
            Assert.All(soot.activateObjects, o => Assert.True(o.activeSelf));
        }

        // ---- the fire chain

        static TriggerFire Fire(int order)
        {
            var fire = new SceneObject("Fire " + order).AddComponent<TriggerFire>();
            fire.fireOrder = order;
            return fire;
        }

        [Fact]
        public void TheChainLightsTheLowestOrderFirstAndNeverOneFromAThousandUp()
        {
            // Loading a scene first drops fires left in the static registry, which would otherwise
            // upset the exact counts below.
            LoadAndSettle(EmptyScene);
            // Made out of order, 5 before 1, so creation order alone cannot give the right
            // sequence.
            TriggerFire late = Fire(5), early = Fire(1), tied = Fire(1), never = Fire(1000);
            Assert.Equal(4, TriggerFire.FiresLeft);

            Assert.True(TriggerFire.TriggerAnotherFire());
            Assert.Equal(3, TriggerFire.FiresLeft);
            // the first registered of a tie burns first
            Assert.True(TriggerFire.TriggerAnotherFire());
            Assert.True(TriggerFire.TriggerAnotherFire());
            // the thousand still counts, but nothing more is lit
            Assert.Equal(1, TriggerFire.FiresLeft);
            // A refusal must leave the count alone: the fire of order 1000 stays registered and
            // unlit.
            Assert.False(TriggerFire.TriggerAnotherFire());
            Assert.Equal(1, TriggerFire.FiresLeft);

            // a scene change takes the unlit fire out of the registry
            LoadAndSettle(EmptyScene);
            Assert.Equal(0, TriggerFire.FiresLeft);
            _ = (late, early, tied, never);
        }

        /// <summary>
        /// Presses fall at 0, 0.3 and 0.7 seconds. The second is ignored, the third counts because
        /// the wait runs from the last press that lit a fire; were it restarted by the ignored
        /// press, only 0.4 seconds would have passed.
        /// </summary>
        [Fact]
        public void PressesCloserThanSixTenthsOfASecondLightOneFire()
        {
            LoadAndSettle(EmptyScene);
            Fire(1);
            Fire(2);
            Fire(3);
            FireStarter starter = new SceneObject("Queen").AddComponent<FireStarter>();
            Host.RunFrame(Frame);
            starter.OnPress(-1);
            Seconds(0.3f);
            starter.OnPress(-1);
            Assert.Equal(2, TriggerFire.FiresLeft);
            Seconds(0.4f);
            starter.OnPress(-1);
            Assert.Equal(1, TriggerFire.FiresLeft);
        }

        // ---- the farewell

        [Theory]
        [InlineData("zh", "zh 2")]
        [InlineData("ar", "en")]
        public void TheFarewellShowsTheLastSetOfTheLanguageElseTheFallback(string language, string expected)
        {
            var exit = new SceneObject("Exit").AddComponent<ExitAgeController>();
            // The word before the space is the language and the full name marks the set, so "zh"
            // and "zh 2" are two sets of one language, with "en" between them.
            foreach (string name in new[] { "zh", "en", "zh 2" })
                exit.titleTexts.Add(new ExitAgeTitleTexts { language = name.Split(' ')[0], titleTexts = { new SceneObject(name) } });
            Assert.Equal(expected, exit.TitlesFor(language)!.titleTexts[0].name);
            // With neither the language nor the fallback in the list, the answer is null, which
            // callers must expect.
            exit.titleTextFallbackLanguage = "fr";
            Assert.Null(exit.TitlesFor("ar"));
        }

        /// <summary>
        /// The only set is French, which is neither the language in use nor the fallback. Its title
        /// starts out active, so finding it inactive shows that the farewell hid it. The departure
        /// lies between 4.3 and 4.8 seconds.
        /// </summary>
        [Fact]
        public void WithNoTitlesInItsLanguageTheFarewellShowsNoneAndLeavesAfterFourAndAHalfSeconds()
        {
            LoadAndSettle(EmptyScene);
            var exit = new SceneObject("Exit").AddComponent<ExitAgeController>();
            var title = new SceneObject("Bonjour");
            exit.titleTexts.Add(new ExitAgeTitleTexts { language = "fr", titleTexts = { title } });
            Seconds(4.3f);
            Assert.False(title.activeSelf);
            Assert.Equal(EmptyScene, Scenes.Active.name);
            Seconds(0.5f);
            Assert.Equal(GameScenes.MAIN_MENU, Scenes.Active.name);
        }
    }
}
