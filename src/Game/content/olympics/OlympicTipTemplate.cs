/*
 * Builds the tip bubble in code and offers it as a named template. Get makes sure the builder is
 * registered, asks Templates for the object and returns its tip component. Build nests a canvas in
 * an animated bubble under a root that carries the tip and its input receivers, then hands the
 * finished parts to the tip. Images are created back to front, because later siblings draw over
 * earlier ones.
 */
using Engine;
using Engine.UI;
using Game.Content.Frontend;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The olympic gesture bubble: a coloured panel with the event's instruction over the gesture word, a bar
    /// along its foot that fills while a hold tip is held, and a ring that flashes on a pulse. It listens to
    /// both sides' buttons; each tip picks its own side.
    /// </summary>
    public static class OlympicTipTemplate
    {
        public const string Name = "Olympics/In-Game Tip";

        // the bubble's canvas is laid out in pixels and shrunk to world units
        const float PixelsToUnits = 0.0085f;
        /// <summary>
        /// Smaller than the 32 the label is made with, so the tip can set its bottom line apart
        /// from the rest.
        /// </summary>
        const float BottomLineSize = 24f;

        static readonly Color Ink = new(0.1f, 0.09f, 0.14f, 1f), Trough = new(0.1f, 0.12f, 0.18f, 0.55f);

        public static void Register()
        {
            // Stands outside the check below, so it runs on every call; Build takes its animator
            // controller from TipTemplates.
            TipTemplates.Register();
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        public static OlympicsInGameTip Get()
        {
            Register();
            // Nothing is checked here: a missing template or component would surface as a null
            // reference.
            return Templates.Get(Name)!.GetComponent<OlympicsInGameTip>()!;
        }

        static SceneObject Build()
        {
            var root = new SceneObject("Olympic Tip");
            // Steps by two from -1, giving one receiver for side -1 and one for side 1, and
            // skipping 0.
            for (int side = -1; side <= 1; side += 2) root.AddComponent<InputReceiver>().inputSide = side;
            var tip = root.AddComponent<OlympicsInGameTip>();
            var bubble = new SceneObject("Bubble");
            bubble.transform.SetParent(root.transform, false);
            var animator = bubble.AddComponent<Animator>();
            animator.runtimeAnimatorController = TipTemplates.BubbleController();

            var canvasObject = new SceneObject("Canvas");
            canvasObject.transform.SetParent(bubble.transform, false);
            var canvas = canvasObject.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.WorldSpace;
            canvas.sortingOrder = 6;
            RectTransform rect = canvas.rectTransform;
            // wide enough for "Swing!" or "Let go!" on one line, narrow enough for two tips side by side
            rect.sizeDelta = new Vector2(144f, 104f);
            // At this scale the 144 by 104 canvas comes to about 1.22 by 0.88 world units.
            rect.localScale = new Vector3(PixelsToUnits, PixelsToUnits, 1f);

            // Each panel is smaller than the one before, so only a rim of the earlier one shows: 3
            // pixels a side for the two pulse panels and 4 for the border. Created in another
            // order, a larger panel would hide the smaller ones.
            Image pulseBorder = Panel(rect, "Pulse Border", new Vector2(140f, 100f), ProceduralSprites.Names.RoundedRect);
            Image pulse = Panel(rect, "Pulse", new Vector2(134f, 94f), ProceduralSprites.Names.RoundedRect);
            Image border = Panel(rect, "Foreground Border", new Vector2(128f, 88f), ProceduralSprites.Names.RoundedRect);
            Image face = Panel(rect, "Foreground", new Vector2(120f, 80f), ProceduralSprites.Names.RoundedRect);

            // Trough and fill share one rectangle, so the fill covers the trough exactly as it
            // grows.
            RectTransform trough = Rect(rect, "Fill Colour", new Vector2(0.5f, 0.5f), new Vector2(96f, 8f), new Vector2(0f, -28f));
            var troughImage = trough.sceneObject.AddComponent<Image>();
            troughImage.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Square);
            troughImage.color = Trough;
            RectTransform fill = Rect(rect, "Fill", new Vector2(0.5f, 0.5f), new Vector2(96f, 8f), new Vector2(0f, -28f));
            var fillImage = fill.sceneObject.AddComponent<Image>();
            fillImage.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Square);
            // The Filled type is what makes fillAmount count: at 0.5 the left or right 48 of the
            // 96 pixels show. It starts empty.
            fillImage.type = Image.Type.Filled;
            fillImage.fillMethod = Image.FillMethod.Horizontal;
            fillImage.fillAmount = 0f;

            // Spans -24 to 36 in height, so its foot just meets the top of the bar at -24.
            RectTransform textRect = Rect(rect, "Tip Text", new Vector2(0.5f, 0.5f), new Vector2(116f, 60f), new Vector2(0f, 6f));
            TextLabel text = Label(textRect, "Label", "", 32, Ink, TextAnchor.MiddleCenter);
            Stretch(text.rectTransform);
            text.fontStyle = FontStyle.Bold;
            text.lineSpacing = 0.85f;

            tip.tipText = text;
            // The tip gets the same image for amount and colour; the trough is not passed on and
            // keeps the colour set above.
            tip.fillImage = fillImage;
            tip.fillColorImage = fillImage;
            tip.pulseImage = pulse;
            tip.pulseBorderImage = pulseBorder;
            tip.foregroundImage = face;
            tip.foregroundBorderImage = border;
            tip.animator = animator;
            tip.tipTextBottomLineSize = BottomLineSize;
            tip.appearSound = Sounds.SoundBanks.Load(Sounds.StadiumSoundBanks.UINavigate);
            tip.pressSound = Sounds.SoundBanks.Load(Sounds.StadiumSoundBanks.UISelect);
            return root;
        }

        /// <summary>
        /// Sliced drawing keeps the rounded corners their own size at each panel's dimensions. No
        /// colour is set here; the panels go to the tip uncoloured.
        /// </summary>
        static Image Panel(RectTransform parent, string name, Vector2 size, string sprite)
        {
            RectTransform r = Rect(parent, name, new Vector2(0.5f, 0.5f), size, Vector2.zero);
            var image = r.sceneObject.AddComponent<Image>();
            image.sprite = ProceduralSprites.Get(sprite);
            image.type = Image.Type.Sliced;
            return image;
        }
    }
}
