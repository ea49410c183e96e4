/*
 * Registers sprite recipes and template builders under "Tips/" names, then assembles the button
 * prompts of a match from them. Each builder fetches its sprites back by name, so Register has to
 * run before a template is looked up. AddSkipPrompt calls Register itself and copies the skip
 * template under a parent; SpawnSkipPrompt goes through it and ties the bar to one title card. The
 * builders wire the child objects they make into the fields of the behaviour that drives the
 * prompt, and the speech bubble also gets the scale animation from BubbleController.
 */
using Engine;
using Engine.UI;
using Game.Content.Effects;
using SoundManager;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Frontend
{
    /// <summary>
    /// The prompts that teach the button in a match: the speech-bubble tip beside an athlete, the "tap"
    /// sign standing in the scene and the hold-to-skip bar for title cards. Everything is drawn here; the
    /// modes instantiate them by name.
    /// </summary>
    public static class TipTemplates
    {
        /// <summary>
        /// Template names that callers look up. The constants hide the component types of the same
        /// names inside this class, which is why the types are written with global:: below.
        /// </summary>
        public const string InGameTip = "Tips/In-Game Tip";
        public const string TapTip = "Tips/Tap Tip";
        public const string SkipPrompt = "Tips/Skip Prompt";

        /// <summary>
        /// Sprite keys shared by Register, which defines them, and the builders, which fetch them.
        /// </summary>
        const string TapSprite = "Tips/Tap Sign", RingSprite = "Tips/Tap Ring", FingerSprite = "Tips/Finger", TailSprite = "Tips/Bubble Tail";

        // the bubble's canvas is laid out in pixels and shrunk to world units
        const float BubblePixelsToUnits = 0.01f;

        static readonly Color Paper = new(1f, 0.98f, 0.9f, 1f), Ink = new(0.13f, 0.11f, 0.16f, 1f);
        static readonly Color SignBlue = new(0.2f, 0.55f, 0.95f, 1f), Bar = new(0.1f, 0.12f, 0.18f, 0.92f), Fill = new(1f, 0.8f, 0.2f, 1f);

        /// <summary>
        /// Read as x, y pairs in shares of the sprite's size: a wide edge at y = 1 narrowing to a
        /// point at (0.35, 0).
        /// </summary>
        static readonly float[] TailPoints = { 0.2f, 1f, 0.8f, 1f, 0.35f, 0f };
        /// <summary>
        /// Eight x, y corners: a narrow finger from y = 1 down to 0.45, then a wider fist down to
        /// 0.
        /// </summary>
        static readonly float[] FingerPoints = { 0.35f, 1f, 0.65f, 1f, 0.65f, 0.45f, 0.9f, 0.4f, 0.9f, 0f, 0.1f, 0f, 0.1f, 0.4f, 0.35f, 0.45f };

        /// <summary>
        /// Can be called repeatedly, because both helpers skip a name that is already taken. A
        /// template only needs its sprites once its builder runs, but they are registered first so
        /// the names are ready by then.
        /// </summary>
        public static void Register()
        {
            // The fill is white so that the renderer's colour decides the final tint, while the
            // dark outline stays dark. 128 pixels at 128 per unit make a disc one unit across.
            Sprite(TapSprite, new SpriteRecipe { shape = SpriteShape.Circle, width = 128, height = 128, fill = 0xFFFFFFFF, outlineWidth = 8, outline = 0x1E1A24FF, pixelsPerUnit = 128 });
            // The fill has zero alpha, so only the 10-pixel outline is left and the circle reads
            // as a ring of the same size as the disc.
            Sprite(RingSprite, new SpriteRecipe { shape = SpriteShape.Circle, width = 128, height = 128, fill = 0x00000000, outlineWidth = 10, outline = 0xFFFFFFFF, pixelsPerUnit = 128 });
            // 64 by 96 pixels at 192 per unit come out a third of a unit wide and half a unit
            // tall, which fits inside the one-unit disc.
            Sprite(FingerSprite, new SpriteRecipe { shape = SpriteShape.Polygon, width = 64, height = 96, fill = 0xFFFFFFFF, outlineWidth = 5, outline = 0x1E1A24FF, pixelsPerUnit = 192, points = FingerPoints });
            Sprite(TailSprite, new SpriteRecipe { shape = SpriteShape.Polygon, width = 48, height = 48, fill = 0xFFFFFFFF, pixelsPerUnit = 100, points = TailPoints });
            Template(InGameTip, BuildInGameTip);
            Template(TapTip, BuildTapTip);
            Template(SkipPrompt, BuildSkipPrompt);
        }

        /// <summary>A skip bar over the card that hides the card when confirmed.</summary>
        public static global::SkipPrompt SpawnSkipPrompt(TitleCard card)
        {
            // The listener goes on the fresh copy, not on the template, because a copy would lose
            // it. Each call adds another bar to the card.
            global::SkipPrompt prompt = AddSkipPrompt(card.transform);
            prompt.onConfirmed.AddListener(card.Hide);
            return prompt;
        }

        /// <summary>
        /// A skip bar under a card or a scripted sequence, shown and hidden with it. Listeners do not survive a
        /// copy, so whatever owns the sequence binds the bar when it starts.
        /// </summary>
        public static global::SkipPrompt AddSkipPrompt(Transform parent)
        {
            // Makes the lookup below work even if nothing has registered the templates yet.
            Register();
            // The template's root is the canvas and the SkipPrompt sits on its panel, so the
            // search goes through the children. Inactive ones are included because the parent may
            // be hidden when the bar is added.
            return EngineObject.Instantiate(Templates.Get(SkipPrompt)!, parent).GetComponentInChildren<global::SkipPrompt>(includeInactive: true)!;
        }

        /// <summary>
        /// The first recipe under a name wins; later calls leave it as it is.
        /// </summary>
        static void Sprite(string name, SpriteRecipe recipe)
        {
            if (!ProceduralSprites.IsRegistered(name)) ProceduralSprites.Register(name, recipe);
        }

        /// <summary>
        /// Stores the builder itself rather than a built object, and keeps the first one given for
        /// a name.
        /// </summary>
        static void Template(string name, System.Func<SceneObject> build)
        {
            if (!Templates.IsRegistered(name)) Templates.Register(name, build);
        }

        /// <summary>
        /// May give null, which is passed on to the sound fields unchanged.
        /// </summary>
        static SoundBank? Bank(string name) => Sounds.SoundBanks.Load(name);

        // Root: the tip and both sides' receivers (the tip picks its side). Bubble: the animated scale.
        // Canvas: a world canvas, so the words draw in every language.
        static SceneObject BuildInGameTip()
        {
            var root = new SceneObject("In-Game Tip");
            // The step of 2 visits only -1 and 1, giving one receiver for each side.
            for (int side = -1; side <= 1; side += 2) root.AddComponent<InputReceiver>().inputSide = side;
            var tip = root.AddComponent<global::InGameTip>();
            var bubble = new SceneObject("Bubble");
            bubble.transform.SetParent(root.transform, false);
            // The animator sits on the bubble, so its curves scale the bubble and what hangs under
            // it while the root keeps its own scale for whoever places the tip.
            var animator = bubble.AddComponent<Animator>();
            animator.runtimeAnimatorController = BubbleController();

            var canvasObject = new SceneObject("Canvas");
            canvasObject.transform.SetParent(bubble.transform, false);
            var canvas = canvasObject.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.WorldSpace;
            canvas.sortingOrder = 5;
            RectTransform rect = canvas.rectTransform;
            rect.sizeDelta = new Vector2(220f, 110f);
            // 220 by 110 pixels at 0.01 make a canvas 2.2 by 1.1 world units.
            rect.localScale = new Vector3(BubblePixelsToUnits, BubblePixelsToUnits, 1f);
            var back = Rect(rect, "Back", new Vector2(0.5f, 0.5f), new Vector2(200f, 84f), new Vector2(0f, 10f));
            var backImage = back.sceneObject.AddComponent<Image>();
            backImage.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedRoundedRect);
            backImage.type = Image.Type.Sliced;
            backImage.color = Paper;
            var tail = Rect(rect, "Tail", new Vector2(0.5f, 0f), new Vector2(34f, 30f), new Vector2(0f, 18f));
            var tailImage = tail.sceneObject.AddComponent<Image>();
            tailImage.sprite = ProceduralSprites.Get(TailSprite);
            tailImage.color = Paper;
            // The label is a child of the back and stretched over it, so the words stay centred on
            // the paper rather than on the whole canvas, whose lower part is left to the tail.
            TextLabel text = Label(back, "Tip Text", "", 44, Ink, TextAnchor.MiddleCenter);
            Stretch(text.rectTransform);
            text.fontStyle = FontStyle.Bold;

            tip.tipText = text;
            tip.animator = animator;
            tip.appearSound = Bank(Sounds.StadiumSoundBanks.UINavigate);
            tip.pressSound = Bank(Sounds.StadiumSoundBanks.UISelect);
            return root;
        }

        /// <summary>Hidden, appearing, shown, highlighted, pulsing and leaving: the scale curves every speech bubble shares.</summary>
        public static AnimatorController BubbleController()
        {
            // A new controller is made on each call. The parameter names are repeated as strings
            // in the transitions below, so a rename has to cover both.
            var controller = new AnimatorController("In-Game Tip");
            controller.AddParameter("IsVisible", AnimatorControllerParameterType.Bool);
            controller.AddParameter("Highlight", AnimatorControllerParameterType.Trigger);
            controller.AddParameter("Pulse", AnimatorControllerParameterType.Trigger);
            AnimatorState hidden = controller.AddState("Hidden", Scale("Hidden", Keys((0f, 0f), (0.1f, 0f))));
            // Grows from nothing past full size to 1.18 and settles at 1 after 0.28 seconds. The
            // clips that lead on to Shown all end at 1, so the change of state does not show as a
            // jump.
            AnimatorState appear = controller.AddState("Appear", Scale("Appear", Keys((0f, 0f), (0.16f, 1.18f), (0.28f, 1f))));
            AnimatorState shown = controller.AddState("Shown", Scale("Shown", Keys((0f, 1f), (0.1f, 1f))));
            AnimatorState highlight = controller.AddState("Highlight", Scale("Highlight", Keys((0f, 1f), (0.08f, 1.35f), (0.3f, 1f))));
            AnimatorState pulse = controller.AddState("Pulse", Scale("Pulse", Keys((0f, 1f), (0.06f, 1.15f), (0.2f, 1f))));
            // pressed again while away: a quick glimpse of the bubble, then away again
            AnimatorState peek = controller.AddState("Peek", Scale("Peek", Keys((0f, 0f), (0.08f, 0.55f), (0.2f, 0f))));
            AnimatorState disappear = controller.AddState("Disappear", Scale("Disappear", Keys((0f, 1f), (0.06f, 1.1f), (0.18f, 0f))));
            controller.defaultState = hidden;

            // IsVisible brings the bubble in from Hidden, Peek and Disappear alike, so a tip
            // called back while it is leaving does not have to finish leaving first.
            hidden.AddTransition(appear).WhenBool("IsVisible", true);
            hidden.AddTransition(peek).OnTrigger("Pulse");
            peek.AddTransition(appear).WhenBool("IsVisible", true);
            // With IsVisible still false, the glimpse plays its whole 0.2 seconds, up to 0.55 and
            // back to 0, then rests in Hidden.
            peek.AddTransition(hidden).ExitTime(1f);
            disappear.AddTransition(appear).WhenBool("IsVisible", true);
            disappear.AddTransition(hidden).ExitTime(1f);
            // Every state in which the bubble can be seen needs this way out; a new visible state
            // left off the list would keep the bubble up after IsVisible goes false.
            foreach (AnimatorState visible in new[] { appear, shown, highlight, pulse })
                visible.AddTransition(disappear).WhenBool("IsVisible", false);
            appear.AddTransition(shown).ExitTime(1f);
            foreach (AnimatorState visible in new[] { appear, shown, highlight, pulse })
            {
                // Highlight and Pulse are in the list themselves, so a trigger is also answered
                // while an earlier one is still playing.
                visible.AddTransition(highlight).OnTrigger("Highlight");
                visible.AddTransition(pulse).OnTrigger("Pulse");
            }
            // Both effects run once and fall back to Shown, so neither trigger has to be cleared
            // by a second call.
            highlight.AddTransition(shown).ExitTime(1f);
            pulse.AddTransition(shown).ExitTime(1f);
            return controller;
        }

        /// <summary>
        /// Turns (seconds, scale) pairs into a curve. Pairs are given in time order, and the last
        /// time sets how long the clip runs.
        /// </summary>
        static AnimationCurve Keys(params (float time, float value)[] keys)
        {
            var frames = new Keyframe[keys.Length];
            for (int i = 0; i < keys.Length; i++) frames[i] = new Keyframe(keys[i].time, keys[i].value);
            return new AnimationCurve(frames);
        }

        /// <summary>
        /// The same curve drives x and y, so the bubble keeps its proportions; z gets no curve.
        /// </summary>
        static AnimationClip Scale(string name, AnimationCurve curve) => new AnimationClip(name).LocalScale("", curve, curve, null);

        // A blue disc with a pointing finger and "TAP" under it; the ring is its sibling once it starts.
        static SceneObject BuildTapTip()
        {
            var root = new SceneObject("Tap Tip");
            for (int side = -1; side <= 1; side += 2) root.AddComponent<InputReceiver>().inputSide = side;
            var sign = new SceneObject("Sign");
            sign.transform.SetParent(root.transform, false);
            var tap = sign.AddComponent<global::TapTip>();
            var disc = sign.AddComponent<SpriteRenderer>();
            disc.sprite = ProceduralSprites.Get(TapSprite);
            disc.color = SignBlue;
            disc.sortingLayerName = EffectsTemplates.SortingLayerName;
            // The ring is drawn at -6, the disc at -5 and the finger and word at -4, so the
            // lettering stays readable on top.
            disc.sortingOrder = EffectsTemplates.SortingOrder - 5;
            // Children inherit this scale: the one-unit disc becomes 1.1 units and the 0.22
            // lettering about 0.24.
            sign.transform.localScale = new Vector3(1.1f, 1.1f, 1f);

            // Groups finger and word under one transform, so the TapTip can move both through
            // textTransform.
            var lettering = new SceneObject("Lettering");
            lettering.transform.SetParent(sign.transform, false);
            var finger = new SceneObject("Finger");
            finger.transform.SetParent(lettering.transform, false);
            finger.transform.localPosition = new Vector3(0f, 0.12f, 0f);
            var fingerSprite = finger.AddComponent<SpriteRenderer>();
            fingerSprite.sprite = ProceduralSprites.Get(FingerSprite);
            fingerSprite.sortingLayerName = EffectsTemplates.SortingLayerName;
            fingerSprite.sortingOrder = EffectsTemplates.SortingOrder - 4;
            var word = new SceneObject("Word");
            word.transform.SetParent(lettering.transform, false);
            word.transform.localPosition = new Vector3(0f, -0.28f, 0f);
            var text = word.AddComponent<WorldText>();
            text.text = "TAP";
            text.fontSize = 0.22f;
            text.bold = true;
            text.outlineWidth = 0.03f;
            text.horizontalAlignment = HorizontalTextAlignment.Center;
            text.verticalAlignment = VerticalTextAlignment.Middle;
            text.sortingLayerName = EffectsTemplates.SortingLayerName;
            text.sortingOrder = EffectsTemplates.SortingOrder - 4;

            var ring = new SceneObject("Ring");
            ring.transform.SetParent(sign.transform, false);
            var ringSprite = ring.AddComponent<SpriteRenderer>();
            ringSprite.sprite = ProceduralSprites.Get(RingSprite);
            ringSprite.color = new Color(1f, 1f, 1f, 0.3f);
            ringSprite.sortingLayerName = EffectsTemplates.SortingLayerName;
            ringSprite.sortingOrder = EffectsTemplates.SortingOrder - 6;

            tap._renderer = disc;
            tap.textTransform = lettering.transform;
            // Only the finger is listed, since the word is a WorldText and not a SpriteRenderer.
            tap.textSprites = new SpriteRenderer?[] { fingerSprite };
            // Despite the field's name, this is the ring's sprite renderer.
            tap.lineRenderer = ringSprite;
            tap.tapSounds = Bank(Sounds.StadiumSoundBanks.UISelect);
            tap.appearSounds = Bank(Sounds.StadiumSoundBanks.UINavigate);
            return root;
        }

        // Bottom right of the screen: a dark bar that fills gold, its label above the fill.
        static SceneObject BuildSkipPrompt()
        {
            RectTransform canvas = MainMenuScene.Canvas("Skip Prompt", 40);
            var panel = Rect(canvas, "Panel", new Vector2(0.88f, 0.09f), new Vector2(230f, 76f), Vector2.zero);
            // Sits on the panel, so one alpha value can fade the whole bar.
            panel.sceneObject.AddComponent<CanvasGroup>();
            var prompt = panel.sceneObject.AddComponent<global::SkipPrompt>();
            var border = Rect(panel, "Border", new Vector2(0.5f, 0.5f), new Vector2(230f, 76f), Vector2.zero);
            var borderImage = border.sceneObject.AddComponent<Image>();
            borderImage.sprite = ProceduralSprites.Get(ProceduralSprites.Names.RoundedRect);
            borderImage.type = Image.Type.Sliced;
            // 222 by 68 inside 230 by 76 leaves a 4-pixel rim of the border showing all round.
            // Later siblings draw over earlier ones, so the order of creation here is the order of
            // the layers.
            var face = Rect(panel, "Foreground", new Vector2(0.5f, 0.5f), new Vector2(222f, 68f), Vector2.zero);
            var faceImage = face.sceneObject.AddComponent<Image>();
            faceImage.sprite = ProceduralSprites.Get(ProceduralSprites.Names.RoundedRect);
            faceImage.type = Image.Type.Sliced;
            var fillBack = Rect(panel, "Fill Colour", new Vector2(0.5f, 0.5f), new Vector2(206f, 52f), Vector2.zero);
            var fillColorImage = fillBack.sceneObject.AddComponent<Image>();
            // Same size and place as the fill colour behind it, so the gold covers that strip from
            // one side as its fill amount grows.
            var fill = Rect(panel, "Fill", new Vector2(0.5f, 0.5f), new Vector2(206f, 52f), Vector2.zero);
            var fillImage = fill.sceneObject.AddComponent<Image>();
            fillImage.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Square);
            fillImage.type = Image.Type.Filled;
            fillImage.fillMethod = Image.FillMethod.Horizontal;
            fillImage.color = Fill;
            TextLabel text = Label(panel, "Tip Text", "", 30, Color.white, TextAnchor.MiddleCenter);
            Stretch(text.rectTransform);
            text.fontStyle = FontStyle.Bold;
            text.lineSpacing = 0.85f;

            prompt.tipText = text;
            prompt.fillImage = fillImage;
            prompt.fillColorImage = fillColorImage;
            prompt.foregroundImage = faceImage;
            prompt.foregroundBorderImage = borderImage;
            // the label is in canvas pixels, so the second line's size is too
            prompt.tipTextBottomLineSize = 20f;
            // Comes after the image fields are assigned, because before that the prompt has no
            // images to reach.
            prompt.SetColors(Color.white, Bar, new Color(0.25f, 0.27f, 0.33f, 1f));
            // The canvas is the template's root, although the SkipPrompt itself is on the panel
            // below it.
            return canvas.sceneObject;
        }
    }
}
