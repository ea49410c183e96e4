/*
 * Plays the story cards between matches and checks their text, their title layout and the scene
 * each one leads to. Globals are filled in before the card loads, then the test runs frames until
 * the story line appears and again until the next scene is requested. The load list is emptied in
 * between, so it ends up holding just the card's own request.
 */
using Engine;
using Xunit;
using Names = Game.Spine.Scenes;

namespace Game.Tests.Ultra
{
    public class UltraChapterCardTests : UltraFixture
    {
        public static readonly TheoryData<string, string, string> Cards = new()
        {
            // card, the words its second chapter opens with, the scene it sweeps on to
            { Names.ULTRA_CRICKET_HISTORY10000_YEARS, "ULTRA_STORY_2_A", Names.ULTRA_CRICKET_HISTORY_RULES },
            { Names.ULTRA_CRICKET_HISTORY_PLUGIN, "ULTRA_PLUGIN_2_A", Names.ULTRA_CRICKET },
            { Names.ULTRA_CRICKET_TITLE_SIDES_TIED, "ULTRA_TIED_2_A", Names.ULTRA_CRICKET },
            { Names.ULTRA_CRICKET_TITLE_END, "ULTRA_END_2_A", Names.ULTRA_CRICKET_TEACUP_JOIN },
        };

        [Theory]
        [MemberData(nameof(Cards))]
        public void ACardTellsTheChapterOfTheMatchesFinishedAndSweepsOnOnceItIsRead(string card, string firstKey, string next)
        {
            Globals g = Globals.Instance;
            // One finished match selects the second chapter, which is why the expected keys
            // contain a 2.
            g.numberOfUltraCricketGames = 1;
            (g.leftPlayerScore, g.rightPlayerScore, g.batsmanSide) = (42, 17, -1);
            Engine.Scenes.Load(card);
            Host.RunFrame(Frame);
            loads.Clear();

            var story = EngineObject.FindObjectOfType<UltraCricketUITitleSelector>()!;
            Assert.True(RunUntil(() => LineText(story).Length > 0, 30));
            // A chapter's text holds several lines, and the first title line shows just the first
            // of them.
            string first = Game.Frontend.LocalizationFinder.FindText(firstKey, "en").Split('\n')[0];
            Assert.Equal(first, LineText(story));
            // the title comes from its key, split over the card's lines
            var title = EngineObject.FindObjectOfType<UltraCricketTitleSplitter>()!;
            Assert.All(title.titleLines, l => Assert.False(string.IsNullOrWhiteSpace(l.text!.text)));
            // Greater y is higher up, so this keeps the first line above the second.
            Assert.True(title.titleLines[0].text!.transform.position.y > title.titleLines[1].text!.transform.position.y);

            Assert.True(RunUntil(() => loads.Count > 0, (int)(30f / Frame)));
            Assert.Equal(new[] { next }, loads);
            // the last card closes the match: nobody bats and nothing is scored until the next one
            bool closes = card == Names.ULTRA_CRICKET_TITLE_END;
            // The scores start away from zero and batsmanSide at -1, so a reset by the closing
            // card, which leaves batsmanSide at 1, cannot be mistaken for the starting state.
            Assert.Equal(closes ? (0, 0) : (42, 17), (g.leftPlayerScore, g.rightPlayerScore));
            Assert.Equal(closes, g.batsmanSide == 1);
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// Gives an empty string while the line has no text object, so the wait can poll from the
        /// first frame.
        /// </summary>
        static string LineText(UltraCricketUITitleSelector story) => story.titleLines[0].text ? story.titleLines[0].text!.text : "";
    }
}
