/*
 * Builds a night-time sandbox scene in code and then drives it by keys. Build spawns the camera
 * and effects and registers the templates first, because the chandelier, the stars and the thrown
 * balls are fetched by template name afterwards. It then lays the ground, backdrop, props, bolt
 * and cards, and hands over to a SceneryTestKeys behaviour. From there each frame runs in that
 * behaviour, which pans the camera rig, throws balls, fires the bolt and rewrites the wind on the
 * flag's links. The cards need no driver here, as each one is linked to the next when they are
 * built.
 */
using Engine;
using Engine.UI;
using Framework;
using Game.Content.Characters;
using Game.Content.Effects;
using Game.Content.Scenery;
using Game.Content.Spine;
using Platform.Services;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// A night that comes and goes over hills in three depths, with grass, a flag, a towel and a chandelier
    /// to knock down. Arrows pan the camera (the hills and stars slide at their own depths), Space throws a
    /// ball at the chandelier, L calls down lightning; three cards fade through in the corner.
    /// </summary>
    public static class SceneryTestScene
    {
        public const string Name = "SceneryTest";
        /// <summary>
        /// Where the chandelier copy is placed, and also the point a ball is aimed at when no
        /// chandelier with a top link body is found.
        /// </summary>
        public static readonly Vector3 ChandelierHook = new(1.6f, 5.2f, 0f);
        const uint Ink = 0x231C2AFF;

        static readonly Color HillShade = new(0.05f, 0.04f, 0.12f, 1f);
        /// <summary>
        /// How closely each depth follows the camera, farthest first. The length also sets how many
        /// hill layers Backdrop builds, so a new value adds a depth and takes three more sorting
        /// orders.
        /// </summary>
        static readonly float[] HillFollow = { 0.85f, 0.6f, 0.35f };

        public static void Build()
        {
            CameraRigTemplate.Spawn(new Vector3(0f, CameraRigTemplate.Height, CameraRigTemplate.Distance), CameraRigTemplate.UnitsSize, Color.black);
            EffectsContent.SpawnManager();
            // Both registrations come before the first Templates.Get: the chandelier below, the
            // star in Backdrop and the ball in Throw all take the result as non-null.
            SceneryContent.Register();
            HitPropTemplates.Register();
            // An existing manager is kept, so a second one is not added. It is in place before
            // Cards, whose first card has waitForCloud set.
            if (!CloudManager.Instance) new SceneObject("CloudManager").AddComponent<CloudManager>();

            SceneObject ground = ArenaContent.BuildGround(Color.white);
            // The ground's own renderer goes to the backdrop, so the background controller holds
            // it along with the sky and the hill layers.
            BackgroundController backdrop = Backdrop(ground.GetComponent<SpriteRenderer>()!);

            SceneryContent.Grass(new Vector3(0f, 0f, 0f), 18, -6.5f, 6.5f, -3);
            SceneryContent.Flag(new Vector3(-4.6f, 0f, 0f), 2.6f, 7, new Color(0.86f, 0.2f, 0.22f, 1f));
            SceneryContent.Towel(new Vector3(4.4f, 2.4f, 0f), 5);
            // The copy is switched on by hand, as the ball is in Throw, so it does not depend on
            // the active state its template is kept in.
            EngineObject.Instantiate(Templates.Get(SceneryContent.ChandelierTemplate)!, ChandelierHook, Quaternion.identity).SetActive(true);
            Console(new Vector3(-2.2f, 0f, 0f));
            LightningBoltFlicker bolt = Bolt(new Vector3(3.2f, 4.3f, 0f));

            ArenaContent.Caption("Hint", new Vector3(0f, -0.55f, 0f), 0.26f).text = "Arrows: pan   Space: throw a ball   L: lightning";
            // The bolt is passed in, but the flag is not: the component looks it up in OnStart, so
            // the flag has to exist by then.
            var keys = new SceneObject("Scenery Test").AddComponent<SceneryTestKeys>();
            keys.bolt = bolt;
            keys.backdrop = backdrop;
            Cards();
        }

        static BackgroundController Backdrop(SpriteRenderer turf)
        {
            var root = new SceneObject("Backdrop");
            // Draw orders run from back to front: sky -70, moon -69, the three depths from -66 to
            // -58, the bolt at -50 and the ground strips at -9. A new piece has to fit into this
            // ladder.
            SpriteRenderer sky = Piece(root, "Sky", ProceduralSprites.Names.SkyGradient, new Vector2(0f, 2.8f), new Vector2(60f, 9f), Color.white, -70);
            sky.sceneObject.AddComponent<ParalaxHorizontal>()._followM = 0.95f;
            var layers = new BackgroundLayer[HillFollow.Length];
            for (int i = 0; i < HillFollow.Length; i++)
            {
                // hills from far to near, each with the sky and haze bands that stand in front of it
                float y = 0.2f - i * 0.1f;
                // The hills, sky band and haze hang under one object that carries the parallax, so
                // the three slide as one. For i = 1 the hill is centred at (0.5, 0.1), is 2.7 high
                // and takes order -63, with its band at -62 and haze at -61, in front of the
                // farther depth's haze at -64.
                var depth = new SceneObject("Depth " + (i + 1));
                depth.transform.SetParent(root.transform, false);
                SpriteRenderer hill = Piece(depth, "Hills", SceneryContent.HillSprite, new Vector2(i * 2.5f - 2f, y), new Vector2(30f, 2.2f + i * 0.5f), HillShade, -66 + i * 3);
                var layer = depth.AddComponent<BackgroundLayer>();
                layer.sky = Piece(depth, "Sky Band", SceneryContent.BandSprite, new Vector2(0f, 5.6f), new Vector2(60f, 2f), Color.white, -65 + i * 3);
                layer.atmosphere = Piece(depth, "Haze", SceneryContent.HazeSprite, new Vector2(0f, y + 0.8f), new Vector2(60f, 1.8f), Color.white, -64 + i * 3);
                var parallax = depth.AddComponent<FakeParallax>();
                parallax.parallaxFollowM = HillFollow[i];
                layers[i] = layer;
            }
            SpriteRenderer pitch = Piece(root, "Pitch", ProceduralSprites.Names.RoundedRect, new Vector2(0f, -0.02f), new Vector2(7f, 0.08f), Color.white, -9);
            SpriteRenderer edge = Piece(root, "Near Ground", ProceduralSprites.Names.Square, new Vector2(0f, -0.95f), new Vector2(60f, 0.5f), Color.white, -9);

            // stars scattered high up, sliding with the far sky
            var stars = new SceneObject("Stars");
            stars.transform.SetParent(root.transform, false);
            stars.transform.position = new Vector3(0f, 4.6f, 0f);
            var spawner = stars.AddComponent<BackgroundObjectSpawner>();
            spawner._backgroundObject = Templates.Get(SceneryContent.StarTemplate)!.GetComponent<BackgroundObject>();
            spawner._quantumAmount = 11;

            var moon = new SceneObject("Moon");
            moon.transform.SetParent(root.transform, false);
            moon.transform.position = new Vector3(-3.4f, 4.7f, 0f);
            SpriteRenderer disc = ArenaContent.Look(moon, ProceduralSprites.Names.Circle, Vector2.one, new Color(0.96f, 0.94f, 0.84f, 1f), -69);
            // Set after Look, so this scale has the last word on the size of the disc.
            moon.transform.localScale = new Vector3(0.9f, 0.9f, 1f);
            // One material object is shared by the disc's renderer and the PlanetLight, so what is
            // written to it through the light shows on the moon. Giving either its own copy would
            // cut that link.
            var planetMaterial = new Material(Shader.PlanetLightName);
            planetMaterial.SetVector("_LightDir", new Vector4(1f, 0f, 0f, 0f));
            disc.sharedMaterial = planetMaterial;
            var light = moon.AddComponent<PlanetLight>();
            light.Planet = moon.transform;
            light.PlanetMaterial = planetMaterial;
            var horizontal = moon.AddComponent<ParalaxHorizontal>();
            horizontal._followM = 0.92f;

            var controller = root.AddComponent<BackgroundController>();
            controller._background = sky;
            controller._pitch = pitch;
            controller._ground = turf;
            controller._groundDark = edge;
            controller._layers = layers;
            // The cycle needs at least one entry, because the first is read just below.
            controller.atmosphereColours = SceneryContent.NightCycle();
            controller._lerpAtmosphere = true;
            controller._lerpTime = 24f;
            AtmosphereColour first = controller.atmosphereColours[0];
            // Paints the first entry at once, so the scene does not open with the plain white that
            // the sky, bands and haze were made with.
            controller.SetLayerColours(first.groundColour, first.atmosphereColour, first.skyColour);
            return controller;
        }

        // A desk of blinking lights and a neon strip, for the light and colour behaviours.
        static void Console(Vector3 at)
        {
            var desk = new SceneObject("Console");
            desk.transform.position = at + new Vector3(0f, 0.45f, 0f);
            ArenaContent.Look(desk, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(1.3f, 0.9f), new Color(0.3f, 0.34f, 0.42f, 1f), -4);
            Color[] blink = { new(0.3f, 1f, 0.4f, 1f), new(1f, 0.3f, 0.25f, 1f), new(1f, 0.85f, 0.25f, 1f), new(0.3f, 0.7f, 1f, 1f) };
            for (int i = 0; i < 4; i++)
            {
                var lamp = new SceneObject("Light " + (i + 1));
                lamp.transform.SetParent(desk.transform, false);
                // The lamps sit 0.3 apart, from -0.45 to 0.45, which centres the row on the desk.
                lamp.transform.localPosition = new Vector3(-0.45f + i * 0.3f, 0.2f, 0f);
                var computer = lamp.AddComponent<ComputerLight>();
                computer.sprite = ArenaContent.Look(lamp, ProceduralSprites.Names.OutlinedCircle, new Vector2(0.16f, 0.16f), Color.white, -3);
                computer.colors = blink;
                // Gives 0.4, 0.55, 0.7 and 0.85, so the four lamps do not change together although
                // they are handed the same colours.
                computer.interval = 0.4f + 0.15f * i;
            }
            var neon = new SceneObject("Neon");
            neon.transform.SetParent(desk.transform, false);
            var hue = neon.AddComponent<HueScrollEffect>();
            // The array is made at full size first and each bar's renderer is put in as it is
            // built. Its length and the loop's limit must agree, or a slot stays empty.
            hue.renderers = new Renderer[3];
            for (int i = 0; i < 3; i++)
            {
                var bar = new SceneObject("Bar " + (i + 1));
                bar.transform.SetParent(neon.transform, false);
                bar.transform.localPosition = new Vector3(0f, -0.05f - i * 0.12f, 0f);
                hue.renderers[i] = ArenaContent.Look(bar, ProceduralSprites.Names.RoundedRect, new Vector2(1f, 0.07f), new Color(1f, 0.45f, 0.9f, 1f), -3);
            }
            hue.hueScrollRate = 0.6f;

            // a faulty lamp over the desk: a glow of soft dots whose tint blinks
            var glow = new SceneObject("Lamp Glow");
            // Placed from the console's position and not parented to the desk, so moving the desk
            // later would leave the glow behind.
            glow.transform.position = at + new Vector3(0f, 1.35f, 0f);
            var bulb = new SceneObject("Bulb");
            bulb.transform.SetParent(glow.transform, false);
            ArenaContent.Look(bulb, ProceduralSprites.Names.OutlinedCircle, new Vector2(0.22f, 0.22f), new Color(1f, 0.95f, 0.7f, 1f), -3);
            var particles = glow.AddComponent<ParticleSystem>();
            var main = particles.main;
            main.startLifetime = 0.8f;
            main.startSpeed = 0.3f;
            main.startSize = 0.35f;
            main.startColor = new Color(1f, 0.9f, 0.5f, 0.5f);
            var emission = particles.emission;
            emission.rateOverTime = 14f;
            var shape = particles.shape;
            shape.radius = 0.1f;
            ParticleSystemRenderer? dots = glow.GetComponent<ParticleSystemRenderer>();
            // Adds a renderer only when the particle system has not brought one, so the lines
            // after this can rely on dots being there.
            if (!dots) dots = glow.AddComponent<ParticleSystemRenderer>();
            dots!.material.SetColor("_TintColor", new Color(1f, 0.95f, 0.7f, 1f));
            dots.sortingOrder = -2;
            // Goes on last, when the renderer and its tint are already in place.
            glow.AddComponent<MaterialFlicker>().rate = 0.22f;
        }

        static LightningBoltFlicker Bolt(Vector3 at)
        {
            var bolt = new SceneObject("Lightning");
            bolt.transform.position = at;
            ArenaContent.Look(bolt, SceneryContent.BoltSprite, new Vector2(1.2f, 3.2f), new Color(1f, 1f, 0.85f, 1f), -50);
            var flicker = bolt.AddComponent<LightningBoltFlicker>();
            // The cast gives null when the loaded bank is of another kind, and the flicker is then
            // left without a sound bank.
            flicker.soundBank = Sounds.SoundBanks.Load(SceneryContent.ThunderBank) as SoundManager.EffectSoundBank;
            return flicker;
        }

        // Three cards in the corner: in and out, in only, then out only.
        static void Cards()
        {
            var canvas = new SceneObject("Cards").AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            canvas.sortingOrder = 5;
            CanvasScaler scaler = canvas.sceneObject.AddComponent<CanvasScaler>();
            scaler.referenceResolution = new Vector2(1280, 720);
            scaler.matchWidthOrHeight = 0.5f;
            // Entry i of the titles, fadeIns and fadeOuts all describe card i + 1, so the three
            // arrays must keep the same length.
            string[] titles = { "1  fade in, hold, fade out", "2  fade in, hold, hand over", "3  hold, fade out, done" };
            bool[] fadeIns = { true, true, false }, fadeOuts = { true, false, true };
            ScreenFadeInOut? next = null;
            // Built from last to first, because each card needs the one after it as its
            // nextObject: card 3 gets null and ends the chain, card 2 gets card 3, and card 1 gets
            // card 2.
            for (int i = titles.Length - 1; i >= 0; i--)
            {
                var card = new SceneObject("Card " + (i + 1)).AddComponent<RectTransform>();
                card.SetParent(canvas.rectTransform, false);
                card.SetAnchors(RectLayoutHorizontalAnchor.Right, RectLayoutVerticalAnchor.Top);
                card.pivot = new Vector2(1f, 1f);
                card.SetLocalDimensions(new Vector2(360, 64));
                // Anchor and pivot are both the top right corner, so this leaves a gap of 20 on
                // both sides. The cards share the one spot, since they are meant to be seen in
                // turn.
                card.SetLocalOffset(new Vector2(-20, -20));
                Paint(card, new Color(0.98f, 0.95f, 0.86f, 1f));
                Label(card, titles[i]);
                // The cover is added after the title, so it draws over it. The fade works on the
                // cover's CanvasGroup and not on the card: the card is hidden while the cover is
                // opaque and seen when the cover is clear.
                var cover = new SceneObject("Cover").AddComponent<RectTransform>();
                cover.SetParent(card, false);
                cover.SetAnchors(RectLayoutHorizontalAnchor.Stretch, RectLayoutVerticalAnchor.Stretch);
                cover.SetMargins(0, 0, 0, 0);
                Paint(cover, new Color(0.08f, 0.07f, 0.12f, 1f));
                var fade = card.sceneObject.AddComponent<ScreenFadeInOut>();
                fade.fadeObject = cover.sceneObject.AddComponent<CanvasGroup>();
                fade.fadeIn = fadeIns[i];
                fade.fadeOut = fadeOuts[i];
                // The delay and the wait for the cloud belong to the first card alone, as it opens
                // the chain.
                fade.initialDelay = i == 0 ? 0.3f : 0f;
                fade.fadeInTime = 0.6f;
                fade.fadeOutTime = 0.6f;
                fade.holdTime = 1.6f;
                fade.waitForCloud = i == 0;
                fade.nextObject = next ? next!.sceneObject : null;
                // Later cards start switched off, so their fades cannot begin before their turn.
                // Card 1 stays on and sets the chain going.
                if (i > 0) card.sceneObject.SetActive(false);
                next = fade;
            }
        }

        static void Paint(RectTransform rt, Color colour)
        {
            Image image = rt.sceneObject.AddComponent<Image>();
            image.color = colour;
            // The cards are just for show, so neither their images nor their titles take pointer
            // hits.
            image.raycastTarget = false;
        }

        static void Label(RectTransform parent, string text)
        {
            var rt = new SceneObject("Title").AddComponent<RectTransform>();
            rt.SetParent(parent, false);
            rt.SetAnchors(RectLayoutHorizontalAnchor.Stretch, RectLayoutVerticalAnchor.Stretch);
            rt.SetMargins(14, 14, 6, 6);
            TextLabel label = rt.sceneObject.AddComponent<TextLabel>();
            label.text = "<b>" + text + "</b>";
            label.fontSize = 22;
            label.color = new Color(0.14f, 0.11f, 0.16f, 1f);
            label.alignment = TextAnchor.MiddleLeft;
            label.raycastTarget = false;
        }

        static SpriteRenderer Piece(SceneObject parent, string name, string sprite, Vector2 centre, Vector2 size, Color colour, int order)
        {
            var obj = new SceneObject(name);
            obj.transform.SetParent(parent.transform, false);
            // Sets the world position after parenting, so centre is in world units. The parents
            // used here stay at the origin, which makes it the local position too.
            obj.transform.position = new Vector3(centre.x, centre.y, 0f);
            return ArenaContent.Look(obj, sprite, size, colour, order);
        }

        /// <summary>The keys, the camera pan, gusts for the flag and a short opening show.</summary>
        public sealed class SceneryTestKeys : Behaviour
        {
            public LightningBoltFlicker? bolt;
            public BackgroundController? backdrop;
            /// <summary>
            /// World units per second for each axis; holding two arrows moves at this speed on both
            /// axes at once.
            /// </summary>
            public float panSpeed = 4f;

            /// <summary>
            /// Seconds since this behaviour began, in game time. It times both the opening sweep
            /// and the two show steps.
            /// </summary>
            float _showTime;
            /// <summary>
            /// Counts the show steps already done, so each runs once; at 2 the show is over.
            /// </summary>
            int _showStep;
            FlagCloth? _flag;

            protected override void OnStart() => _flag = FindObjectOfType<FlagCloth>();

            protected override void OnUpdate()
            {
                float dt = Time.deltaTime;
                _showTime += dt;
                Camera? cam = Camera.main;
                if (cam)
                {
                    // Moves the camera's parent when there is one, so that the whole rig travels,
                    // and otherwise the camera itself.
                    Transform rig = cam!.transform.parent ? cam.transform.parent! : cam.transform;
                    float x = 0f, y = 0f;
                    if (Input.GetKey(KeyCode.LeftArrow)) x -= 1f;
                    if (Input.GetKey(KeyCode.RightArrow)) x += 1f;
                    if (Input.GetKey(KeyCode.UpArrow)) y += 1f;
                    if (Input.GetKey(KeyCode.DownArrow)) y -= 1f;
                    // the opening sweep shows the depths sliding apart
                    if (_showTime < 3f) x += Maths.Sin(_showTime * Maths.PI / 1.5f) * 0.8f;
                    // The sweep is added to the arrows, so both work together. Its sine takes 3
                    // seconds for a full turn: about 3 units right in the first 1.5 seconds, then
                    // the same way back, which leaves the camera about where it started.
                    rig.position += new Vector3(x, y, 0f) * (panSpeed * dt);
                }
                if (Input.GetKeyDown(KeyCode.Space)) Throw();
                if (Input.GetKeyDown(KeyCode.L) && bolt) bolt!.Flicker();
                // One ball at 1.2 seconds and one bolt at 3.6. The keys do not cancel these, and
                // the second step is counted even without a bolt.
                if (_showStep == 0 && _showTime > 1.2f) { Throw(); _showStep++; }
                else if (_showStep == 1 && _showTime > 3.6f) { if (bolt) bolt!.Flicker(); _showStep++; }
                Gust();
            }

            void Gust()
            {
                if (!_flag) return;
                float t = Time.timeSinceLevelLoad;
                // With noise from 0 to 1, the wind blows right at 1.6 to 3.2 and down at 0.5 to
                // 1.9. The two samples use different speeds and offsets, so the sideways and
                // downward gusts do not rise and fall together.
                var wind = new Vector3(1.6f + 1.6f * Maths.PerlinNoise(t * 0.7f, 3f), -1.2f + 1.4f * (Maths.PerlinNoise(t * 2.3f, 7f) - 0.5f), 0f);
                Rigidbody[] links = _flag!.jointChain;
                for (int i = 0; i < links.Length; i++)
                {
                    // Links that are gone or carry no AddGravity are passed over, and the rest
                    // still get their wind.
                    if (!links[i]) continue;
                    AddGravity? push = links[i].GetComponent<AddGravity>();
                    // Overwrites the pull each frame, so nothing adds up. Each link gets a tenth
                    // more than the one before: link 0 takes the plain wind and link 5 takes 1.5
                    // times it.
                    if (push) push!.gravity = wind * (1f + 0.1f * i);
                }
            }

            // from low on the left, up at the chandelier wherever it hangs
            static void Throw()
            {
                Chandelier? target = FindObjectOfType<Chandelier>();
                // Aims 1.1 below the top link's present position, so a swinging chandelier is
                // still the target. Without one, the hook itself is the aim.
                Vector3 aim = target && target!.topChainLinkBody ? target.topChainLinkBody!.position + new Vector3(0f, -1.1f, 0f) : ChandelierHook;
                // The start is measured from the aim: 5 units to its left, at a fixed height of
                // 0.6.
                var from = new Vector3(aim.x - 5f, 0.6f, 0f);
                SceneObject ball = Instantiate(Templates.Get(HitPropTemplates.BallName)!, from, Quaternion.identity);
                ball.SetActive(true);
                Vector3 d = aim - from;
                // a lob that arrives still rising a little
                float time = 0.45f;
                // Distance over time, plus the half g t term that makes up for the drop under a
                // pull of 15. Aimed at the hook, d is (5, 4.6), which gives about 11.1 across and
                // 10.2 + 3.4 = 13.6 up.
                ball.GetComponent<Rigidbody>()!.velocity = new Vector3(d.x / time, d.y / time + 0.5f * 15f * time, 0f);
                // Clears each ball after 6 seconds, so repeated throws do not pile up.
                Destroy(ball, 6f);
            }
        }
    }
}
