using Engine;
using Game.Content.Spine;
using Platform.Localisation;

namespace Game.Content.Frontend
{
    /// <summary>
    /// The pieces every warm-up lesson is made of: paper tips over the pitch, full-screen story cards over a
    /// shade, and the chime a frozen tip plays while it is read.
    /// </summary>
    public static class TutorialContent
    {
        public static readonly Color Paper = new(1f, 0.98f, 0.9f, 0.96f), Ink = new(0.13f, 0.11f, 0.16f, 1f),
            Shade = new(0.05f, 0.07f, 0.12f, 0.7f);

        /// <summary>Over the athletes, who draw on their own layers above the scene's.</summary>
        public static T Over<T>(T renderer) where T : Renderer
        {
            renderer.sortingLayerName = Characters.CharacterSortingLayers.Front;
            return renderer;
        }

        /// <summary>A hidden one-line tip on a paper strip.</summary>
        public static SceneObject Tip(SceneObject parent, string name, string key, Vector3 at)
        {
            var tip = new SceneObject(name);
            tip.transform.SetParent(parent.transform, false);
            tip.transform.position = at;
            Over(ArenaContent.Look(tip, ProceduralSprites.Names.RoundedRect, new Vector2(7.4f, 0.8f), Paper, 130));
            WorldText text = Label(tip, key, 0.32f, false, new Vector2(7.2f, 0.75f), 131);
            text.enableAutoSizing = true;
            text.fontSizeMin = 0.2f;
            text.fontSizeMax = 0.32f;
            tip.SetActive(false);
            return tip;
        }

        public static WorldText Label(SceneObject parent, string key, float size, bool bold, Vector2 box, int order)
        {
            var label = new SceneObject("Text");
            label.transform.SetParent(parent.transform, false);
            WorldText text = label.AddComponent<WorldText>();
            text.text = Localization.GetOrKey(key);
            text.fontSize = size;
            text.bold = bold;
            text.color = Ink;
            text.horizontalAlignment = HorizontalTextAlignment.Center;
            text.verticalAlignment = VerticalTextAlignment.Middle;
            text.rectSize = box;
            text.enableWordWrapping = true;
            text.sortingOrder = order;
            return Over(text);
        }

        /// <summary>A story card: the shade over the scene and its line on a paper panel.</summary>
        public static SceneObject Card(string name, string key, bool endsWarmup, float displayTime = 4f)
        {
            var root = new SceneObject(name);
            var card = root.AddComponent<TitleCard>();
            card.displayTime = displayTime;
            card.endWarmupGameAfterCard = endsWarmup;
            var shade = new SceneObject("Shade");
            shade.transform.SetParent(root.transform, false);
            shade.transform.localPosition = new Vector3(0f, 2.2f, 0f);
            Over(ArenaContent.Look(shade, ProceduralSprites.Names.Square, new Vector2(40f, 20f), Shade, 140));
            var panel = new SceneObject("Panel");
            panel.transform.SetParent(root.transform, false);
            panel.transform.localPosition = new Vector3(0f, 2.3f, 0f);
            Over(ArenaContent.Look(panel, ProceduralSprites.Names.RoundedRect, new Vector2(8.6f, 2.2f), Paper, 141));
            Label(panel, key, 0.42f, true, new Vector2(8f, 2f), 142);
            TipTemplates.AddSkipPrompt(root.transform);
            return root;
        }

        /// <summary>A hidden card under the lesson, shown by activating it.</summary>
        public static SceneObject CardUnder(SceneObject parent, string name, string key, bool endsWarmup, float displayTime = 4f)
        {
            SceneObject card = Card(name, key, endsWarmup, displayTime);
            card.SetActive(false);
            card.transform.SetParent(parent.transform, false);
            return card;
        }

        static readonly Color ArcDot = new(1f, 0.85f, 0.2f, 1f), ArcMarker = new(0.95f, 0.3f, 0.3f, 1f);

        /// <summary>A dotted flight from one point to another over a hump, and a marker where it lands.</summary>
        public static Transform Arc(Transform parent, string name, Vector2 from, Vector2 to, float rise, int dots,
            string markerName, float markerScale, out Transform marker)
        {
            var diagram = new SceneObject(name);
            diagram.transform.SetParent(parent, false);
            diagram.transform.position = Vector3.zero;
            for (int i = 0; i <= dots; i++)
            {
                float t = i / (float)dots;
                var dot = new SceneObject("Arc Dot");
                dot.transform.SetParent(diagram.transform, false);
                dot.transform.localPosition = new Vector3(Maths.Lerp(from.x, to.x, t), Maths.Lerp(from.y, to.y, t) + rise * 4f * t * (1f - t), 0f);
                Over(ArenaContent.Look(dot, ProceduralSprites.Names.Circle, Vector2.one * 0.12f, ArcDot, 129)).transform.localScale = Vector3.one * 0.14f;
            }
            var landing = new SceneObject(markerName);
            landing.transform.SetParent(diagram.transform, false);
            landing.transform.localPosition = new Vector3(to.x, to.y, 0f);
            Over(ArenaContent.Look(landing, ProceduralSprites.Names.Circle, Vector2.one * 0.3f, ArcMarker, 129)).transform.localScale = Vector3.one * markerScale;
            marker = landing.transform;
            return diagram.transform;
        }

        /// <summary>A hidden voice that starts when its object is switched on: the tip's chime.</summary>
        public static SceneObject TipVoice(SceneObject parent, string name)
        {
            var obj = new SceneObject(name);
            obj.SetActive(false);
            obj.transform.SetParent(parent.transform, false);
            var voice = obj.AddComponent<AudioSource>();
            voice.clip = Sounds.SoundLibrary.Get(Sounds.TuneRecipes.TipChime.Name);
            voice.playOnAwake = true;
            // under the hits: the tip is read, not announced
            voice.volume = 0.25f;
            AudioMixer? mixer = AudioMixer.main;
            if (mixer != null) voice.outputAudioMixerGroup = mixer.sound;
            return obj;
        }
    }
}
