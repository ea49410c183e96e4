using System.Globalization;
using Engine;
using Game.Content.Spine;
using Platform.Localisation;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The story of an ultra match, told on full-screen chapter cards under a rolling galaxy: before the first
    /// game (then the rules), after the first break (the match goes out to the galaxy), at one game each, and
    /// once the champion is knighted. Each card's title is split into its styled lines, and the chapter for the
    /// matches finished so far is read out, its words on a band below; then the sweep to the next scene.
    /// </summary>
    public static class UltraChapterCards
    {
        public const int Chapters = UltraTitleCardContent.Chapters;
        /// <summary>Real seconds a card waits at most for its story.</summary>
        public const float MostTime = 24f;
        /// <summary>The moment the card still holds once its story is told.</summary>
        public const float AfterStory = 0.8f;
        const float TitleSize = 0.95f, SubtitleSize = 0.5f;

        static readonly Color Night = new(0.06f, 0.05f, 0.16f, 1f), Dusk = new(0.22f, 0.08f, 0.3f, 1f), Dawn = new(0.1f, 0.2f, 0.38f, 1f),
            Ember = new(0.3f, 0.1f, 0.12f, 1f), Gold = new(1f, 0.82f, 0.2f, 1f), Cream = new(1f, 0.97f, 0.88f, 1f), Ink = new(0.1f, 0.09f, 0.14f, 1f),
            Glow = new(0.55f, 0.6f, 1f, 0.9f);

        public static void Register()
        {
            Card(Scenes.ULTRA_CRICKET_HISTORY10000_YEARS, "ULTRA_TITLE_HISTORY", "ULTRA_STORY_", Scenes.ULTRA_CRICKET_HISTORY_RULES, "ULTRA_CARD_RULES", Night, false);
            Card(Scenes.ULTRA_CRICKET_HISTORY_PLUGIN, "ULTRA_TITLE_PLUGIN", "ULTRA_PLUGIN_", Scenes.ULTRA_CRICKET, "ULTRA_CARD_PLAY_ON", Dawn, false);
            Card(Scenes.ULTRA_CRICKET_TITLE_SIDES_TIED, "ULTRA_TITLE_SIDES_TIED", "ULTRA_TIED_", Scenes.ULTRA_CRICKET, "ULTRA_CARD_PLAY_ON", Dusk, false);
            Card(Scenes.ULTRA_CRICKET_TITLE_END, "ULTRA_TITLE_END", "ULTRA_END_", Scenes.ULTRA_CRICKET_TEACUP_JOIN, "ULTRA_CARD_TEA", Ember, true);
        }

        static void Card(string scene, string titleKey, string storyPrefix, string next, string sweepKey, Color sky, bool endsMatch) =>
            Engine.Scenes.Register(scene, () => Build(titleKey, storyPrefix, next, sweepKey, sky, endsMatch));

        static void Build(string titleKey, string storyPrefix, string next, string sweepKey, Color sky, bool endsMatch)
        {
            Sounds.SoundBanks.Register();
            UltraTransitionTemplate.Register();
            UltraIntroScene.CardCamera(sky);
            // the story tune, and the sound system the voices wait for
            Audio.AudioContent.AddStorySounds();
            var backdrop = new SceneObject("Backdrop");
            UltraGalaxyBackdrop.Add(backdrop, -1.2f, Glow, -10);

            var card = new SceneObject("Chapter Card").AddComponent<TitleCardScene>();
            card.displayTime = MostTime;
            // the story's silent texts count game time: the card keeps it running
            card.setTimeScaleZero = false;
            card.AssignNextScene(next);
            card.useUltraCricketBattingTransition = true;
            card.battingTransitionTemplate = UltraTransitionTemplate.Get();
            card.transitionNarrationTextKey = sweepKey;
            card.transitionNarrationBackground = Gold;

            Title(titleKey);
            // the chapter for the matches finished so far, on a band along the bottom while the storyteller reads it
            UltraCricketUITitleSelector story = UltraTitleCardContent.StoryBand(storyPrefix);
            story.onNarrationCompleted.AddListener(() => card.ReduceDisplayTimeTo(AfterStory));
            if (endsMatch)
            {
                // the match is over: nobody bats and nothing is scored until the next one
                var helper = story.sceneObject.AddComponent<UltraCricketTitleCardHelper>();
                story.onNarrationCompleted.AddListener(helper.OnHideStory);
            }
        }

        // the title in two styled lines: big and gold, then smaller underneath, laid out once as the card is made
        static void Title(string key)
        {
            var root = new SceneObject("Title");
            root.transform.position = new Vector3(0f, 2.6f, 0f);
            var splitter = root.AddComponent<UltraCricketTitleSplitter>();
            splitter.localisationKey = key;
            splitter.locale = Localization.CurrentLanguage;
            splitter.rtl = false;
            splitter.padding = 0.12f;
            for (int line = 0; line < 2; line++)
            {
                WorldText label = ArenaContent.Caption("Line " + (line + 1).ToString(CultureInfo.InvariantCulture), Vector3.zero, line == 0 ? TitleSize : SubtitleSize);
                label.transform.SetParent(root.transform, false);
                label.color = line == 0 ? Gold : Cream;
                label.outlineColor = Ink;
                label.rectSize = new Vector2(14f, 1f);
            }
            splitter.FindTextLines();
            splitter.UpdateLayout();
            // the splitter stacks down the card's depth; this card stands upright, so depth becomes height
            foreach (UltraCricketTitleSplitter.TitleLine line in splitter.titleLines)
            {
                if (!line.text) continue;
                Vector3 at = line.text!.transform.localPosition;
                line.text.transform.localPosition = new Vector3(at.x, at.z, 0f);
            }
        }
    }
}
