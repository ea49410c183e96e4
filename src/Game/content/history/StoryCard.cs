using Engine;
using Platform.Localisation;

namespace Game.Content.History
{
    /// <summary>A title card over the middle of the view: a dark panel, a headline and a line or two of story.</summary>
    public static class StoryCard
    {
        // over the athletes' front limbs, which draw on the top layer
        public const int Order = 200;
        const string Layer = Characters.CharacterSortingLayers.Front;
        static readonly Color Panel = new(0.08f, 0.07f, 0.1f, 0.96f), Headline = new(1f, 0.86f, 0.42f, 1f);

        /// <summary>The card under the camera so it stays in view, with a hold-to-skip bar; built inactive for the rules to show.</summary>
        public static SceneObject Build(string name, string titleKey, string textKey)
        {
            var card = new SceneObject(name);
            SceneObject? cam = SceneObject.FindWithTag(Camera.MainCameraTag);
            if (cam)
            {
                card.transform.SetParent(cam!.transform, false);
                card.transform.localPosition = new Vector3(0f, 0.3f, 10f);
            }
            Dress(card, titleKey, textKey);
            // the era's rules bind the bar to closing the story
            Frontend.TipTemplates.AddSkipPrompt(card.transform);
            card.SetActive(false);
            return card;
        }

        /// <summary>The card's panel, headline and story on an object of the caller's.</summary>
        public static void Dress(SceneObject card, string titleKey, string textKey)
        {
            Characters.CharacterSortingLayers.Ensure();
            Spine.ArenaContent.Look(card, ProceduralSprites.Names.RoundedRect, new Vector2(10.4f, 3.6f), Panel, Order).sortingLayerName = Layer;
            WorldText title = Line(card, "Title", new Vector3(0f, 0.85f, 0f), 0.62f, Headline);
            title.text = Localization.GetOrKey(titleKey);
            WorldText text = Line(card, "Story", new Vector3(0f, -0.45f, 0f), 0.34f, Color.white);
            text.text = Localization.GetOrKey(textKey);
            text.bold = false;
        }

        static WorldText Line(SceneObject card, string name, Vector3 at, float size, Color colour)
        {
            WorldText t = Spine.ArenaContent.Caption(name, Vector3.zero, size);
            t.transform.SetParent(card.transform, false);
            t.transform.localPosition = at;
            t.color = colour;
            t.outlineWidth = 0.03f;
            t.sortingLayerName = Layer;
            t.sortingOrder = Order + 1;
            return t;
        }
    }
}
