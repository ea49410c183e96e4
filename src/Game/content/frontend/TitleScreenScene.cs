/*
 * Assembles the title scene in code: camera, backdrop, logo, warning panel and title screen. Build
 * makes the pieces through small helpers and hands them to a LogoController, which holds the
 * letters, flags, badges, hands and sounds. The controller and the title screen sit on inactive
 * objects until their references are filled, then wake in that order. The logo parts all hang
 * under one root that also carries the Swipe, so they can leave together. The flags are linked
 * through the pole's material: its mask and wave values are set here and read each frame by
 * TitleFlag.
 */
using Engine;
using Game.Content.Sounds;
using Game.Content.Spine;
using SoundManager;

namespace Game.Content.Frontend
{
    /// <summary>
    /// "TitleScreen": the logo FLOPPY / WICKET / BRAWL built letter by letter between two flags, three small
    /// studio badges under it, and the title screen that slides it all away into the main menu.
    /// </summary>
    public static class TitleScreenScene
    {
        public const string LogoName = "Logo";
        public const string ControllerName = "Logo Controller";
        public const string ProfileNoticeName = "Profile Notice";

        /// <summary>
        /// The row number indexes this list, WordColours, RowHeights and RowTilts together, and
        /// Build asks for rows 0 to 2. A further word needs an entry in all four and a controller
        /// field to hold its letters.
        /// </summary>
        public static readonly string[] Words = { "FLOPPY", "WICKET", "BRAWL" };

        static readonly Color Sky = new(0.13f, 0.2f, 0.42f, 1f);
        static readonly Color Outline = new(0.08f, 0.07f, 0.14f, 1f);
        static readonly Color[] WordColours = { new(1f, 0.82f, 0.25f, 1f), new(0.97f, 0.96f, 0.9f, 1f), new(1f, 0.42f, 0.3f, 1f) };
        static readonly Color ShadowColour = new(0.04f, 0.05f, 0.16f, 0.55f);
        static readonly Color Turf = new(0.3f, 0.62f, 0.3f, 1f);
        static readonly Color NoticeColour = new(1f, 0.85f, 0.35f, 1f);

        const float LetterSize = 1.45f;
        /// <summary>
        /// Added to every letter's advance, so each letter has half of it on either side and the
        /// row stays centred.
        /// </summary>
        const float LetterGap = 0.12f;
        /// <summary>
        /// Rows are 1.6 units apart, a little more than the letter size of 1.45. The badges at
        /// -2.55 and the notice at -3.55 follow below, so moving a row down can run into them.
        /// </summary>
        static readonly float[] RowHeights = { 2.35f, 0.75f, -0.85f };
        // each word leans a little its own way: the logo should look as floppy as the players
        static readonly float[] RowTilts = { 4f, -3f, 2.5f };

        /// <summary>
        /// Hands over the method itself; the scene's objects are made when Build is run.
        /// </summary>
        public static void Register() => Engine.Scenes.Register(Game.Spine.Scenes.TITLE_SCREEN, Build);

        public static void Build()
        {
            InputContent.CreateInitialiser();
            InputContent.AddInputManager();

            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().backgroundColor = Sky;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;
            Backdrop();

            var logo = new SceneObject(LogoName);
            var controllerObject = new SceneObject(ControllerName);
            // Kept inactive while its fields are filled, so the controller does not start with
            // half a logo. It is switched on at the end of Build.
            controllerObject.SetActive(false);
            controllerObject.transform.SetParent(logo.transform, false);
            var controller = controllerObject.AddComponent<LogoController>();
            // Each array keeps the reading order of its word, so index 0 is the first letter.
            controller._titleWords1 = Word(logo.transform, 0);
            controller._titleWords2 = Word(logo.transform, 1);
            controller._titleWords3 = Word(logo.transform, 2);
            controller._leftFlag = Flag(logo.transform, "Left Flag", -4.35f, new Color(0.2f, 0.55f, 0.95f, 1f), new Color(1f, 1f, 1f, 1f));
            controller._rightFlag = Flag(logo.transform, "Right Flag", 4.35f, new Color(0.95f, 0.3f, 0.25f, 1f), new Color(1f, 0.85f, 0.3f, 1f));
            // the original stays put and dark; each letter gets a copy of it
            SceneObject spark = BuildSpark();
            // Switched off straight after it is built, because the effect is set to play as soon
            // as it is awake.
            spark.SetActive(false);
            controller._spawnEffect = spark.GetComponent<ParticleSystem>();
            controller._qlvnNarratedEffectBank = Bank(TitleSounds.Narration);
            controller._letterEffectBank = Bank(TitleSounds.Letter);
            controller._cancelEffectBank = Bank(TitleSounds.Cancel);
            // Colour and clip have to be set before PublishShadow is called further down, as that
            // passes them on.
            controller._shadowColor = ShadowColour;
            controller._shadowClip = 0.5f;
            controller._wrenfieldLogo = StudioBadge(logo.transform, "Wrenfield Logo", "WRENFIELD", -3.2f, new Color(0.35f, 0.75f, 0.45f, 1f), ProceduralSprites.Names.Circle);
            controller._wrenfieldLogoSound = Bank(TitleSounds.Logo1);
            controller._corvasseLogo = StudioBadge(logo.transform, "Corvasse Logo", "CORVASSE", 0f, new Color(0.55f, 0.45f, 0.9f, 1f), ProceduralSprites.Names.Triangle);
            controller._corvasseLogoSound = Bank(TitleSounds.Logo2);
            controller._pendlowLogo = StudioBadge(logo.transform, "Pendlow Logo", "PENDLOW", 3.2f, new Color(0.95f, 0.55f, 0.2f, 1f), ProceduralSprites.Names.Square);
            controller._pendlowLogoSound = Bank(TitleSounds.Logo3);
            controller._clappingHands = ClappingHands(logo.transform);
            controller._clappingSound = Bank(TitleSounds.Clapping);
            // the shadow labels read these; nothing else writes them
            controller.PublishShadow();

            // On the logo's root rather than the controller's object, so moving it takes words,
            // flags, badges, hands and notice along.
            var swipe = logo.AddComponent<Swipe>();
            swipe._logoController = controller;

            ProfileNotice(logo.transform, controller);
            EpilepsyWarningUI warning = EpilepsyPanel();

            var screen = new SceneObject("Title Screen");
            // Inactive for the same reason as the controller: its logo, swipe, warning and config
            // references are filled in first.
            screen.SetActive(false);
            var ui = screen.AddComponent<TitleScreenUI>();
            ui._logoController = controller;
            ui._swipe = swipe;
            ui._epilepsyWarningUi = warning;
            ui.config = Resources.Load<GameConfig>(GameConfig.ResourcePath);
            // One receiver for each side, so a press from either can reach the title screen.
            screen.AddComponent<InputReceiver>().inputSide = -1;
            screen.AddComponent<InputReceiver>().inputSide = 1;

            // The controller wakes before the screen that refers to it.
            controllerObject.SetActive(true);
            screen.SetActive(true);
        }

        /// <summary>
        /// Gives null when the bank is missing or is of another kind; the controller's field then
        /// stays empty.
        /// </summary>
        static EffectSoundBank? Bank(string name) => SoundBanks.Load(name) as EffectSoundBank;

        /// <summary>
        /// Sky, turf and glow take sorting orders -20 to -18, behind every part of the logo, whose
        /// lowest order is 4.
        /// </summary>
        static void Backdrop()
        {
            var sky = new SceneObject("Sky").AddComponent<SpriteRenderer>();
            sky.sprite = ProceduralSprites.Get(ProceduralSprites.Names.SkyGradient);
            Fit(sky, 20f, 12f);
            sky.color = new Color(0.55f, 0.7f, 1f, 1f);
            sky.sortingOrder = -20;
            var turf = new SceneObject("Turf").AddComponent<SpriteRenderer>();
            turf.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Square);
            turf.color = Turf;
            // 2.2 units high around y = -4.4, so the grass reaches from -5.5 up to -3.3.
            Fit(turf, 20f, 2.2f);
            turf.transform.position = new Vector3(0f, -4.4f, 0f);
            turf.sortingOrder = -19;
            var glow = new SceneObject("Glow").AddComponent<SpriteRenderer>();
            glow.sprite = ProceduralSprites.Get(ProceduralSprites.Names.SoftDot);
            glow.color = new Color(1f, 0.9f, 0.6f, 0.35f);
            Fit(glow, 13f, 8f);
            glow.transform.position = new Vector3(0f, 0.8f, 0f);
            glow.sortingOrder = -18;
        }

        /// <summary>
        /// Scales a renderer so its sprite covers the given size. A sprite 2 by 4 units fitted to
        /// 20 by 12 gets a scale of 10 by 3. The sprite must be set first, and the result is in the
        /// parent's units, so a scaled parent changes it.
        /// </summary>
        internal static void Fit(SpriteRenderer r, float width, float height)
        {
            Vector3 size = r.sprite!.bounds.size;
            r.transform.localScale = new Vector3(width / size.x, height / size.y, 1f);
        }

        /// <summary>
        /// Builds one row of the logo in two passes: the first measures the letters, the second
        /// places them from the left edge. The height and lean of the row are on its own object, so
        /// letter positions are worked out as if the row were level at zero.
        /// </summary>
        static Letter[] Word(Transform logo, int row)
        {
            string word = Words[row];
            var rowObject = new SceneObject(word + " Row");
            rowObject.transform.SetParent(logo, false);
            rowObject.transform.localPosition = new Vector3(0f, RowHeights[row], 0f);
            rowObject.transform.localRotation = Quaternion.Euler(0f, 0f, RowTilts[row]);
            var letters = new Letter[word.Length];
            // letters sit by their own widths, so an I does not leave a gap
            var widths = new float[word.Length];
            float total = 0f;
            for (int i = 0; i < word.Length; i++)
            {
                widths[i] = FontMetrics.defaultMetrics.GetAdvance(word[i], LetterSize, true) + LetterGap;
                total += widths[i];
            }
            // Starts half the total to the left so the word is centred. Widths of 1, 0.5 and 1.5
            // start at -1.5 and put the letter centres at -1, -0.25 and 0.75.
            float cursor = -total * 0.5f;
            for (int i = 0; i < word.Length; i++)
            {
                var letterObject = new SceneObject(word[i].ToString());
                letterObject.transform.SetParent(rowObject.transform, false);
                // a small wobble in height and lean keeps the letters from looking typeset
                float bob = (i % 2 == 0 ? 0.06f : -0.05f) * (row + 1) * 0.6f;
                letterObject.transform.localPosition = new Vector3(cursor + widths[i] * 0.5f, bob, 0f);
                cursor += widths[i];
                // Leans repeat as -4, 0 and 4 degrees, on top of the row's own tilt.
                letterObject.transform.localRotation = Quaternion.Euler(0f, 0f, (i % 3 - 1) * 4f);
                WorldText label = Label(letterObject, word[i].ToString(), LetterSize, WordColours[row], 10);
                label.outlineWidth = 0.08f;

                var shadowObject = new SceneObject("Shadow");
                shadowObject.transform.SetParent(letterObject.transform, false);
                // The offset is in the letter's own space, so the shadow turns with the letter's
                // lean and moves and scales with it.
                shadowObject.transform.localPosition = new Vector3(0.09f, -0.11f, 0f);
                // Starts empty and one sorting order below its letter, at the same size so that
                // the shapes match.
                WorldText shadow = Label(shadowObject, "", LetterSize, Color.white, 9);
                shadow.outlineWidth = 0f;
                // Each shadow gets a material of its own with the shadow shader instead of the
                // usual text look.
                shadow.sharedMaterial = new Material(Shader.ShadowName);
                shadowObject.AddComponent<TitleTextShadow>();

                var letter = letterObject.AddComponent<Letter>();
                letter._scaleTime = 0.3f;
                letters[i] = letter;
            }
            return letters;
        }

        /// <summary>
        /// Shared look of the logo's lettering: bold, centred and dark-edged. The outline's width
        /// is not set here, so callers set it afterwards to suit the size.
        /// </summary>
        static WorldText Label(SceneObject obj, string text, float size, Color colour, int order)
        {
            var label = obj.AddComponent<WorldText>();
            label.text = text;
            label.fontSize = size;
            label.bold = true;
            label.color = colour;
            label.outlineColor = Outline;
            label.horizontalAlignment = HorizontalTextAlignment.Center;
            label.verticalAlignment = VerticalTextAlignment.Middle;
            label.sortingOrder = order;
            return label;
        }

        /// <summary>
        /// More strips give a smoother wave for more objects, two sprites per strip. The taper
        /// divides by Strips - 1, so there must be at least 2.
        /// </summary>
        const int Strips = 18;

        /// <summary>
        /// Returns the pole's renderer, not the cloth, because the pole's material carries the
        /// values that furl and wave the flag. TitleFlag is on the same object and finds that
        /// renderer there.
        /// </summary>
        static SpriteRenderer Flag(Transform logo, string name, float x, Color cloth, Color band)
        {
            var pole = new SceneObject(name);
            pole.transform.SetParent(logo, false);
            pole.transform.localPosition = new Vector3(x, 0.2f, 0f);
            var poleSprite = pole.AddComponent<SpriteRenderer>();
            poleSprite.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedRoundedRect);
            poleSprite.color = new Color(0.85f, 0.78f, 0.62f, 1f);
            poleSprite.drawMode = SpriteDrawMode.Sliced;
            poleSprite.size = new Vector2(0.16f, 4.6f);
            poleSprite.sortingOrder = 6;

            // the cloth hangs from the top of the pole and flies away from the title
            var cloth0 = new SceneObject("Cloth");
            cloth0.transform.SetParent(pole.transform, false);
            // With the pole 4.6 high its top is at 2.3; cloth 1.5 high centred on 1.45 reaches
            // 2.2, just under it.
            cloth0.transform.localPosition = new Vector3(0f, 1.45f, 0f);
            var flag = pole.AddComponent<TitleFlag>();
            // The sign gives the direction: the left flag has a negative x and flies left, the
            // right one flies right.
            flag.length = x < 0 ? -3.1f : 3.1f;
            flag.height = 1.5f;
            // Filled here before the flag starts, since TitleFlag measures its strips once at the
            // start and keeps those heights.
            flag.strips = new Transform[Strips];
            Sprite square = ProceduralSprites.Get(ProceduralSprites.Names.Square);
            Vector3 unit = square.bounds.size;
            for (int i = 0; i < Strips; i++)
            {
                var strip = new SceneObject("Strip " + i);
                strip.transform.SetParent(cloth0.transform, false);
                var sprite = strip.AddComponent<SpriteRenderer>();
                sprite.sprite = square;
                // a pennant: the cloth narrows towards its tip, with a band through its middle
                float taper = 1f - 0.45f * i / (Strips - 1);
                sprite.color = cloth;
                sprite.sortingOrder = 4;
                // Only the height lasts: TitleFlag keeps it as the strip's full height, but sets
                // position and width itself every frame.
                strip.transform.localScale = new Vector3(0.2f / unit.x, flag.height * taper / unit.y, 1f);
                var stripe = new SceneObject("Band");
                stripe.transform.SetParent(strip.transform, false);
                var bandSprite = stripe.AddComponent<SpriteRenderer>();
                bandSprite.sprite = square;
                bandSprite.color = band;
                bandSprite.sortingOrder = 5;
                // Relative to the strip, so the band is always 30% of the cloth's height and
                // narrows with it, from 0.45 to about 0.25.
                stripe.transform.localScale = new Vector3(1f, 0.3f, 1f);
                flag.strips[i] = strip.transform;
            }
            // furled until the logo is built
            Material material = poleSprite.material;
            // At 1 TitleFlag puts all strips at the pole and shrinks those after the first to
            // nothing. Lowering it towards 0 lets the cloth out.
            material.SetFloat(LogoController.MaskValueId, 1f);
            // The cloth sways by up to 0.15 of its 1.5 height, about 0.22 at the tip, with 15
            // radians or some 2.4 waves along it. The negative speed makes the waves run from pole
            // to tip.
            material.SetVector(LogoController.WaveParamsId, new Vector4(-5f, 0.15f, 15f, 0f));
            return poleSprite;
        }

        /// <summary>
        /// A coloured plate with an emblem at its left and the name beside it. The x passed in is
        /// the plate's centre; plates are 2.8 wide, so the 3.2 spacing used in Build leaves gaps of
        /// 0.4.
        /// </summary>
        static SceneObject StudioBadge(Transform logo, string name, string studio, float x, Color colour, string emblem)
        {
            var badge = new SceneObject(name);
            badge.transform.SetParent(logo, false);
            badge.transform.localPosition = new Vector3(x, -2.55f, 0f);
            var plate = badge.AddComponent<SpriteRenderer>();
            plate.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedRoundedRect);
            plate.drawMode = SpriteDrawMode.Sliced;
            // Sized through the sliced sprite rather than the transform, which keeps the corners
            // in shape and leaves the emblem and name unscaled.
            plate.size = new Vector2(2.8f, 0.8f);
            plate.color = colour;
            plate.sortingOrder = 12;
            var mark = new SceneObject("Emblem").AddComponent<SpriteRenderer>();
            mark.transform.SetParent(badge.transform, false);
            mark.sprite = ProceduralSprites.Get(emblem);
            Vector3 size = mark.sprite!.bounds.size;
            // Same sum as in Fit: whatever the emblem's own size, it ends up 0.42 units square.
            mark.transform.localScale = new Vector3(0.42f / size.x, 0.42f / size.y, 1f);
            mark.transform.localPosition = new Vector3(-1.05f, 0f, 0f);
            mark.color = new Color(1f, 1f, 1f, 0.95f);
            mark.sortingOrder = 13;
            var textObject = new SceneObject("Name");
            textObject.transform.SetParent(badge.transform, false);
            textObject.transform.localPosition = new Vector3(0.22f, 0f, 0f);
            WorldText text = Label(textObject, studio, 0.3f, Color.white, 14);
            text.outlineWidth = 0.04f;
            return badge;
        }

        /// <summary>
        /// Returns the empty parent, so the controller can handle both hands as one object.
        /// </summary>
        static SceneObject ClappingHands(Transform logo)
        {
            var hands = new SceneObject("Clapping Hands");
            hands.transform.SetParent(logo, false);
            hands.transform.localPosition = new Vector3(0f, 3.7f, 0f);
            for (int side = -1; side <= 1; side += 2)
            {
                var hand = new SceneObject(side < 0 ? "Left Hand" : "Right Hand").AddComponent<SpriteRenderer>();
                hand.transform.SetParent(hands.transform, false);
                hand.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
                hand.color = new Color(1f, 0.8f, 0.62f, 1f);
                Fit(hand, 0.5f, 0.7f);
                // Hands 0.5 wide at -0.3 and 0.3 leave a gap of 0.1 between them.
                hand.transform.localPosition = new Vector3(side * 0.3f, 0f, 0f);
                hand.sortingOrder = 15;
            }
            return hands;
        }

        // Shown only when the saved progress could not be read; it keeps the logo up long enough to read it.
        static void ProfileNotice(Transform logo, LogoController controller)
        {
            var notice = new SceneObject(ProfileNoticeName);
            notice.transform.SetParent(logo, false);
            notice.transform.localPosition = new Vector3(0f, -3.55f, 0f);
            // No words are set here; the ProfileNoticeLine below gets the label and the controller
            // it works with.
            var text = notice.AddComponent<WorldText>();
            text.fontSize = 0.32f;
            text.color = NoticeColour;
            text.horizontalAlignment = HorizontalTextAlignment.Center;
            text.verticalAlignment = VerticalTextAlignment.Middle;
            text.outlineWidth = 0.04f;
            text.outlineColor = Outline;
            text.enableWordWrapping = true;
            // Long messages wrap within 12 units instead of running off to the sides.
            text.rectSize = new Vector2(12f, 1.2f);
            text.sortingOrder = 20;
            var line = notice.AddComponent<ProfileNoticeLine>();
            line.text = text;
            line.logo = controller;
        }

        /// <summary>
        /// Stands outside the logo, so it does not move when the logo is swiped away. Its component
        /// is added last, once background and text exist.
        /// </summary>
        static EpilepsyWarningUI EpilepsyPanel()
        {
            var panel = new SceneObject("Epilepsy Warning");
            var back = panel.AddComponent<SpriteRenderer>();
            back.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Square);
            back.color = new Color(0f, 0f, 0f, 0.9f);
            Fit(back, 20f, 12f);
            // Above everything else in the scene, including the sparks at 30; the text goes one
            // higher.
            back.sortingOrder = 100;
            var textObject = new SceneObject("Text");
            textObject.transform.SetParent(panel.transform, false);
            // the labels here would come from the string bank once localised labels land
            var text = textObject.AddComponent<WorldText>();
            text.text = "A few people may have seizures when shown flashing lights.\nIf you feel unwell, stop playing.";
            text.fontSize = 0.4f;
            text.horizontalAlignment = HorizontalTextAlignment.Center;
            text.verticalAlignment = VerticalTextAlignment.Middle;
            text.sortingOrder = 101;
            return panel.AddComponent<EpilepsyWarningUI>();
        }

        /// <summary>
        /// A short burst, copied for each letter. Emission lasts 0.08 seconds and no particle lives
        /// longer than 0.5, so a copy is spent in under 0.6 seconds.
        /// </summary>
        static SceneObject BuildSpark()
        {
            var obj = new SceneObject("Title Spark");
            var ps = obj.AddComponent<ParticleSystem>();
            var main = ps.main;
            main.loop = false;
            // A copy needs no separate call to play; waking it is enough.
            main.playOnAwake = true;
            main.duration = 0.08f;
            main.startLifetime = new MinMaxCurve(0.25f, 0.5f);
            main.startSize = new MinMaxCurve(0.08f, 0.16f);
            main.startSpeed = new MinMaxCurve(2.5f, 5f);
            main.startColor = new MinMaxGradient(new Color(1f, 0.97f, 0.7f, 1f), new Color(1f, 0.6f, 0.2f, 1f));
            main.gravityModifier = 0.5f;
            // Sparks already in the air keep their own path if the letter they came from moves.
            main.simulationSpace = ParticleSystemSimulationSpace.World;
            main.maxParticles = 24;
            ps.emission.enabled = true;
            // 220 a second for 0.08 seconds is about 17 sparks, within the limit of 24. Raising
            // the rate or the duration needs a look at that limit too.
            ps.emission.rateOverTime = 220f;
            ps.shape.enabled = true;
            ps.shape.shapeType = ParticleSystemShapeType.Circle;
            ps.shape.radius = 0.35f;
            var fade = new Gradient();
            // White at both ends leaves the random start colour alone; only the alpha runs from 1
            // to 0 over a spark's life.
            fade.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
                new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f) });
            ps.colorOverLifetime.enabled = true;
            ps.colorOverLifetime.color = fade;
            var r = ps.particleRenderer;
            // Draws each spark as a streak along its flight, longer the faster it goes.
            r.renderMode = ParticleSystemRenderMode.Stretch;
            r.velocityScale = 0.05f;
            r.lengthScale = 1.5f;
            r.sharedMaterial = new Material(Shader.ParticlesName) { mainTexture = ProceduralSprites.Get(ProceduralSprites.Names.SoftDot).texture };
            r.sortingOrder = 30;
            return obj;
        }
    }
}
