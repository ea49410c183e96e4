using System.Globalization;
using Engine;
using Engine.UI;
using Game.Content.Spine;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The narrated takes of an ultra match: a quip drawn at random on the decider and innings cards and on the
    /// remaining-score card, and on the village green a line of the story told in order, by the match's
    /// breaks or by the matches finished. Each take is its words with the storyteller's voice under them.
    /// </summary>
    public static class UltraNarrationContent
    {
        public const int Takes = 3;
        static readonly Color Ink = new(0.1f, 0.09f, 0.14f, 1f), Cream = new(1f, 0.97f, 0.88f, 1f);

        /// <summary>A quip under a card's title, drawn from keys prefix1 to prefix3.</summary>
        public static UltraCricketNarrationBranch CardQuips(SceneObject graphic, string prefix, int order)
        {
            var chooser = Holder<UltraCricketNarrationBranch>(graphic.transform, "Quips", new Vector3(0f, -2.6f, 0f));
            chooser.branches = new UltraCricketNarrationBranch.NarrativeBranch[Takes];
            for (int i = 0; i < Takes; i++)
            {
                var take = new SceneObject("Quip " + (i + 1).ToString(CultureInfo.InvariantCulture));
                take.transform.SetParent(chooser.transform, false);
                WorldText words = Words(take.transform, Key(prefix, i), 0.5f);
                words.sortingOrder = order;
                UltraVoices.Source(take, Key(prefix, i));
                chooser.branches[i] = new UltraCricketNarrationBranch.NarrativeBranch { branchObject = take };
            }
            chooser.sceneObject.SetActive(true);
            return chooser;
        }

        /// <summary>The remaining-score card's quip, on a strip along the bottom of the screen, a moment after the phrase.</summary>
        public static UltraCricketUINarration ClosingQuips(string prefix)
        {
            RectTransform canvas = Frontend.MainMenuScene.Canvas("Closing Quips", 20);
            canvas.sceneObject.SetActive(false);
            var chooser = canvas.sceneObject.AddComponent<UltraCricketUINarration>();
            chooser.delay = 0.5f;
            chooser.branches = new UltraCricketNarrationBranch.NarrativeBranch[Takes];
            for (int i = 0; i < Takes; i++)
            {
                TextLabel label = ScoreboardTemplate.Label(canvas, "Quip " + (i + 1).ToString(CultureInfo.InvariantCulture), UltraCricketScene.Text(Key(prefix, i)), 36, Cream, TextAnchor.MiddleCenter);
                ScoreboardTemplate.Place(label.rectTransform, new Vector2(0.5f, 0.14f), new Vector2(1100, 60), Vector2.zero);
                UltraVoices.Source(label.sceneObject, Key(prefix, i));
                chooser.branches[i] = new UltraCricketNarrationBranch.NarrativeBranch { branchObject = label.sceneObject };
            }
            canvas.sceneObject.SetActive(true);
            return chooser;
        }

        /// <summary>The story line of a break on the green, low over the turf; the first take has a follow-on line.</summary>
        public static UltraCricketIntermissionNarration StoryLine(string prefix, bool byMatches)
        {
            var root = new SceneObject("Story Line");
            root.SetActive(false);
            root.transform.position = new Vector3(0f, -0.9f, 0f);
            var chooser = root.AddComponent<UltraCricketIntermissionNarration>();
            chooser._isRegularNarration = byMatches;
            chooser._isBattingNarration = !byMatches;
            chooser._branches = new UltraCricketIntermissionNarrationBranch?[Takes];
            for (int i = 0; i < Takes; i++)
            {
                var take = new SceneObject("Take " + (i + 1).ToString(CultureInfo.InvariantCulture));
                take.transform.SetParent(root.transform, false);
                var branch = take.AddComponent<UltraCricketIntermissionNarrationBranch>();
                branch.localizationKey = Key(prefix, i);
                branch.narrationSubtitle = Game.Frontend.LocalizationFinder.FindText(branch.localizationKey, "en");
                branch.subtitle = Words(take.transform, branch.localizationKey, 0.34f);
                branch.narration = UltraVoices.Source(take, branch.localizationKey);
                if (i == 0)
                {
                    branch.followOnLocalizationKey = branch.localizationKey + "_MORE";
                    branch.narrationSubtitleFollowOn = Game.Frontend.LocalizationFinder.FindText(branch.followOnLocalizationKey, "en");
                    branch.followOnNarrationClip = UltraVoices.Clip(branch.followOnLocalizationKey);
                }
                chooser._branches[i] = branch;
            }
            root.SetActive(true);
            return chooser;
        }

        static T Holder<T>(Transform parent, string name, Vector3 at) where T : Behaviour
        {
            var obj = new SceneObject(name);
            obj.SetActive(false);
            obj.transform.SetParent(parent, false);
            obj.transform.localPosition = at;
            return obj.AddComponent<T>();
        }

        static string Key(string prefix, int take) => prefix + (take + 1).ToString(CultureInfo.InvariantCulture);

        static WorldText Words(Transform parent, string key, float size)
        {
            WorldText words = ArenaContent.Caption("Words", Vector3.zero, size);
            words.transform.SetParent(parent, false);
            words.transform.localPosition = Vector3.zero;
            words.text = UltraCricketScene.Text(key);
            words.color = Cream;
            words.outlineColor = Ink;
            return words;
        }
    }
}
