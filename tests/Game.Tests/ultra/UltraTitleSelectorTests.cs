/*
 * Checks the title cards: which chapter is shown, how its text is spread over the lines, how long
 * it stays, and what the helper types around the card do. Selector builds a card while it is
 * inactive and then activates it. The timing test runs frames and lets the card advance by itself;
 * the two layout tests call UpdateText with a chapter and a text index, so no time has to pass.
 * The remaining tests build their own objects and call them directly.
 */
using Engine;
using Engine.UI;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Ultra
{
    public class UltraTitleSelectorTests : StartupFixture
    {
        // each chapter's texts joined by bars
        static UltraCricketTitleSelector Selector(int lines, bool split, params string[] chapters)
        {
            // Adds a Sound only when none exists, so building a second card doesn't make a second
            // instance.
            if (!Sound.HasInstance) new SceneObject("Sound").AddComponent<Sound>();
            var root = new SceneObject("Title");
            // Inactive until lines and chapters are filled in, so the card doesn't start with
            // empty lists.
            root.SetActive(false);
            var selector = root.AddComponent<UltraCricketTitleSelector>();
            selector.splitLines = split;
            for (int i = 0; i < lines; i++)
            {
                // each line in a layout object of its own, as the cards lay them out
                var holder = new SceneObject("Line " + i);
                holder.transform.SetParent(root.transform, false);
                holder.AddComponent<LayoutElement>();
                var label = new SceneObject("Text").AddComponent<WorldText>();
                label.transform.SetParent(holder.transform, false);
                selector.titleLines.Add(new UltraCricketTitleSelector.TitleLine { text = label });
            }
            // A bar separates the texts of one chapter, and in split mode a newline separates the
            // lines of one text. "a\nb|c" is therefore two texts, the first with two parts.
            foreach (string chapter in chapters) selector.narrationTexts.Add(new UltraCricketTitleSelector.NarrationText { texts = chapter.Split('|') });
            root.SetActive(true);
            return selector;
        }

        static string Line(UltraCricketTitleSelector s, int i) => s.titleLines[i].text!.text;
        static string Lines(UltraCricketTitleSelector s) => string.Join("|", s.titleLines.ConvertAll(l => l.text!.text));
        /// <summary>
        /// Reads the state through the parents, so a line counts as hidden whether its label or the
        /// layout object around it was switched off.
        /// </summary>
        static bool LineShown(UltraCricketTitleSelector s, int i) => s.titleLines[i].text!.sceneObject.activeInHierarchy;

        [Fact]
        public void TheChapterFollowsTheMatchesFinishedAndEachSilentTextStaysThreeSeconds()
        {
            // With three chapters, five games lead to index 2, the last one.
            Globals.Instance.numberOfUltraCricketGames = 5;
            int started = 0, completed = 0;
            UltraCricketTitleSelector s = Selector(1, false, "zero", "one", "two|two more");
            // The listeners join after activation but before the first frame, and still catch the
            // first text: started reaches 2 when the second one appears.
            s.onStart.AddListener(() => started++);
            s.onNarrationCompleted.AddListener(() => completed++);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            Assert.Equal(2, s.debugIndex);
            Assert.Equal("two", Line(s, 0));
            Assert.Equal(40f, s.titleLines[0].text!.fontSize);
            // game time: slowed down, the text stays longer
            Time.timeScale = 0.5f;
            // 300 frames at half speed are 2.5 seconds of game time, short of the three a silent
            // text stays. At full speed they would be five, and the text would have changed. The
            // 60 frames allowed next bring the total to 3.5.
            RunUntil(() => false, 300);
            Assert.Equal("two", Line(s, 0));
            Time.timeScale = 1f;
            Assert.True(RunUntil(() => started == 2, 60));
            Assert.Equal("two more", Line(s, 0));
            Assert.True(RunUntil(() => completed == 1, 200));
            // left on screen when it is not asked to go
            Assert.True(s.sceneObject.activeSelf);
            Assert.Equal("two more", Line(s, 0));
        }

        [Fact]
        public void SplitModeGivesEachLineItsPartAndHidesLinesWithoutOne()
        {
            UltraCricketTitleSelector s = Selector(3, true, " top \n bottom|a\nb\nc\nd");
            s.UpdateText(0, 0);
            // Parts are trimmed, and a line without a part ends up empty, hence the closing bar.
            Assert.Equal("top|bottom|", Lines(s));
            Assert.True(LineShown(s, 1));
            Assert.False(LineShown(s, 2));
            Assert.False(s.titleLines[0].text!.enableWordWrapping);

            s.UpdateText(0, 1);
            // Four parts on three lines: the fourth, "d", is dropped, and the third line, hidden
            // before, comes back.
            Assert.Equal("a|b|c", Lines(s));
            Assert.True(LineShown(s, 2));

            // nothing to show leaves the card as it was
            s.UpdateText(0, 5);
            // Neither a text index past the end nor a negative chapter may throw or clear the
            // lines.
            s.UpdateText(-1, 0);
            Assert.Equal("a", Line(s, 0));
        }

        /// <summary>
        /// A newline turns into a space here, and wrapping is left to the label, whereas split mode
        /// turns wrapping off.
        /// </summary>
        [Fact]
        public void SingleModeWrapsTheWholeTextOnTheFirstLineOnly()
        {
            UltraCricketTitleSelector s = Selector(2, false, "one\ntwo");
            s.UpdateText(0, 0);
            Assert.Equal("one two", Line(s, 0));
            Assert.True(s.titleLines[0].text!.enableWordWrapping);
            Assert.False(LineShown(s, 1));
        }

        [Fact]
        public void AKeyedTextIsLocalisedOnceTheStringsAreLoadedAndLiteralOtherwise()
        {
            // This NarrationText belongs to UltraCricketUITitleSelector, not to the selector the
            // tests above build. Texts and keys are matched by index.
            var narration = new UltraCricketUITitleSelector.NarrationText
            {
                texts = new[] { "literal", "fallback" },
                localisationKeys = new[] { "", "ULTRA_CARD_DECIDER" },
            };
            Assert.Equal("literal", narration.GetText(0));
            // Accepts either state of the localisation, because this test doesn't load the strings
            // itself.
            Assert.Equal(Platform.Localisation.Localization.IsInitialised ? "DECIDER!" : "fallback", narration.GetText(1));
            Assert.Null(narration.GetSoundBank(1));
        }

        [Fact]
        public void TheTitleCardHelperHandsTheBatToTheOtherSideAndClearsThePoints()
        {
            Globals g = Globals.Instance;
            var helper = new SceneObject("Helper").AddComponent<UltraCricketTitleCardHelper>();
            g.batsmanSide = -1;
            g.leftPlayerScore = 12;
            g.rightPlayerScore = 30;
            helper.OnHideStory();
            Assert.Equal((1, 0, 0), (g.batsmanSide, g.leftPlayerScore, g.rightPlayerScore));
            // From 0 there is no opposite side to hand over to, so the helper has to settle on
            // one, and either is accepted.
            g.batsmanSide = 0;
            helper.OnHideStory();
            Assert.True(g.batsmanSide is -1 or 1);
        }

        [Fact]
        public void TheSplitterLaysTheLastPartFirstForRightToLeft()
        {
            var root = new SceneObject("Splitter");
            var splitter = root.AddComponent<UltraCricketTitleSplitter>();
            for (int i = 0; i < 3; i++)
            {
                var label = new SceneObject("Line " + i).AddComponent<WorldText>();
                label.transform.SetParent(root.transform, false);
            }
            // Differs from the other labels only in its name and in coming last, yet Reset must
            // leave it out: four children, three lines.
            var shadow = new SceneObject("Line Shadow").AddComponent<WorldText>();
            shadow.transform.SetParent(root.transform, false);
            splitter.Reset();
            Assert.Equal(3, splitter.titleLines.Count);
            // Two parts over three lines: right to left puts "second" on the first line and
            // "first" on the next, and the line left over is empty.
            splitter.fullText = "first | second";
            splitter.rtl = true;
            splitter.UpdateLayout();
            Assert.Equal("second|first|", string.Join("|", splitter.titleLines.ConvertAll(l => l.text!.text)));
        }
    }
}
