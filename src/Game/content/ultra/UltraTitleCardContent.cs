using System.Globalization;
using Engine;
using Engine.UI;
using Game.Content.Spine;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The narrated title cards of ultra cricket, a chapter for each match played: the story on a band along
    /// the bottom of the chapter cards, and the story of the trophy low over the trophy fight.
    /// </summary>
    public static class UltraTitleCardContent
    {
        public const int Chapters = 3;
        const float IntroTextSize = 34f, TrophyTextSize = 0.32f;
        static readonly Color Band = new(0.1f, 0.09f, 0.14f, 0.78f), Cream = new(1f, 0.97f, 0.88f, 1f), Gold = new(1f, 0.82f, 0.2f, 1f),
            Ink = new(0.1f, 0.09f, 0.14f, 1f);

        /// <summary>Two lines on a dark band, each text of the chapter (keys prefix + chapter + _A, _B) in turn; the band slides away once it is told.</summary>
        public static UltraCricketUITitleSelector StoryBand(string prefix)
        {
            // a story told to the story tune; it also brings the sound system the voices wait for
            Audio.AudioContent.AddStorySounds();
            RectTransform canvas = Frontend.MainMenuScene.Canvas("Story Canvas", 15);
            RectTransform band = ScoreboardTemplate.Rect(canvas, "Story Band", new Vector2(0.5f, 0f), new Vector2(1280, 130), new Vector2(0f, 65f));
            band.sceneObject.SetActive(false);
            band.pivot = new Vector2(0.5f, 0.5f);
            band.sceneObject.AddComponent<Image>().color = Band;
            var stack = band.sceneObject.AddComponent<VerticalLayoutGroup>();
            stack.padding = new Padding(40, 40, 18, 18);
            stack.spacing = 4;
            stack.childAlignment = TextAnchor.MiddleCenter;
            stack.childForceExpandWidth = true;
            stack.childForceExpandHeight = false;

            var selector = band.sceneObject.AddComponent<UltraCricketUITitleSelector>();
            selector.splitLines = true;
            selector.size = IntroTextSize;
            selector.hideOnCompletion = true;
            for (int line = 0; line < 2; line++)
            {
                RectTransform holder = ScoreboardTemplate.Rect(band, "Line " + (line + 1).ToString(CultureInfo.InvariantCulture), new Vector2(0.5f, 0.5f), new Vector2(1200, 44), Vector2.zero);
                holder.sceneObject.AddComponent<LayoutElement>().minHeight = 44;
                TextLabel label = ScoreboardTemplate.Label(holder, "Text", "", IntroTextSize, line == 0 ? Gold : Cream, TextAnchor.MiddleCenter);
                ScoreboardTemplate.Stretch(label.rectTransform);
                label.fontStyle = FontStyle.Bold;
                selector.titleLines.Add(new UltraCricketUITitleSelector.TitleLine { text = label });
            }
            for (int chapter = 1; chapter <= Chapters; chapter++)
            {
                string c = chapter.ToString(CultureInfo.InvariantCulture);
                string[] keys = { prefix + c + "_A", prefix + c + "_B" };
                var narration = new UltraCricketUITitleSelector.NarrationText { localisationKeys = keys, texts = English(keys) };
                foreach (string key in keys) narration.narrationSoundBanks.Add(UltraVoices.Bank(key));
                selector.narrationTexts.Add(narration);
            }
            band.sceneObject.SetActive(true);
            return selector;
        }

        /// <summary>One wrapped line under the fighters, the chapter of the trophy for this match.</summary>
        public static UltraCricketTitleSelector TrophyStory(Vector3 at)
        {
            var root = new SceneObject("Trophy Story");
            root.SetActive(false);
            root.transform.position = at;
            var selector = root.AddComponent<UltraCricketTitleSelector>();
            selector.size = TrophyTextSize;
            for (int line = 0; line < 2; line++)
            {
                WorldText label = ArenaContent.Caption("Line " + (line + 1).ToString(CultureInfo.InvariantCulture), Vector3.zero, TrophyTextSize);
                label.transform.SetParent(root.transform, false);
                label.transform.localPosition = new Vector3(0f, -line * 0.4f, 0f);
                label.rectSize = new Vector2(11f, 0.5f);
                label.color = Cream;
                label.outlineColor = Ink;
                selector.titleLines.Add(new UltraCricketTitleSelector.TitleLine { text = label });
            }
            for (int chapter = 1; chapter <= Chapters; chapter++)
            {
                string[] keys = { "ULTRA_TROPHY_STORY_" + chapter.ToString(CultureInfo.InvariantCulture) };
                selector.narrationTexts.Add(new UltraCricketTitleSelector.NarrationText { localisationKeys = keys, texts = English(keys), narrationSoundBanks = Banks(keys) });
            }
            root.SetActive(true);
            return selector;
        }

        internal static SoundManager.EffectSoundBank?[] Banks(string[] keys)
        {
            var banks = new SoundManager.EffectSoundBank?[keys.Length];
            for (int i = 0; i < keys.Length; i++) banks[i] = UltraVoices.Bank(keys[i]);
            return banks;
        }

        // the English words kept beside the keys, shown before the strings are loaded
        internal static string[] English(string[] keys)
        {
            var texts = new string[keys.Length];
            for (int i = 0; i < keys.Length; i++) texts[i] = Game.Frontend.LocalizationFinder.FindText(keys[i], "en");
            return texts;
        }
    }
}
