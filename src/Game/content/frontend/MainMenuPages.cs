/*
 * Builds the row of pages that the main menu's camera slides along, working from one table of keys
 * and colours. Build walks that table and has BuildPage lay out a page per entry; scenery goes in
 * through Part, which parents, places and dresses a single sprite. BuildPage then fills a
 * MenuScreen with the page's mode, texts, moving props and UI styles, and that component is the
 * handle other code uses to reach the page. MainMenuScene takes the container and the challenges
 * page from Build and passes both to its carousel camera before waking it.
 */
using Engine;
using Game.Frontend;
using Game.Content.Spine;
using Platform.Localisation;

namespace Game.Content.Frontend
{
    /// <summary>
    /// The carousel's pages, side by side along X: a page per mode with a join scene, then the challenges
    /// page. Each has a sky, a banner title, a little diorama of its mode, a badge that drops in, a ball
    /// kicked onto the turf, and its locked and unlocked texts.
    /// </summary>
    public static class MainMenuPages
    {
        /// <summary>
        /// Sets the spacing of the pages, the width of their sky and turf, and the carousel's
        /// screenContainerSize in MainMenuScene. Keep these on the one constant, or the camera's
        /// step and the pages drift apart.
        /// </summary>
        public const float PageWidth = 20f;

        readonly struct Page
        {
            /// <summary>
            /// GameType.None marks the challenges page, which has no mode of its own; Build looks
            /// for that value.
            /// </summary>
            public readonly GameType type;
            public readonly string titleKey, taglineKey;
            public readonly Color sky, ground, accent;

            public Page(GameType type, string titleKey, string taglineKey, Color sky, Color ground, Color accent)
            {
                this.type = type;
                this.titleKey = titleKey;
                this.taglineKey = taglineKey;
                this.sky = sky;
                this.ground = ground;
                this.accent = accent;
            }
        }

        /// <summary>
        /// Table order is left-to-right order on screen. The three colours are sky, ground and
        /// accent, all of one type, so a swapped pair still compiles. Tagline keys also name the
        /// page's two UI styles, so give a new entry a key of its own.
        /// </summary>
        static readonly Page[] Pages =
        {
            new(GameType.Bramblewick, "MODE_BRAMBLEWICK", "MODE_BRAMBLEWICK_TAG", new(0.98f, 0.78f, 0.45f, 1f), new(0.55f, 0.42f, 0.25f, 1f), new(0.85f, 0.35f, 0.2f, 1f)),
            new(GameType.TheAshesWorldCup, "MODE_WORLD_CUP", "MODE_WORLD_CUP_TAG", new(0.45f, 0.75f, 0.98f, 1f), new(0.33f, 0.68f, 0.3f, 1f), new(0.98f, 0.84f, 0.25f, 1f)),
            new(GameType.WorldWar, "MODE_WORLD_WAR", "MODE_WORLD_WAR_TAG", new(0.62f, 0.66f, 0.58f, 1f), new(0.42f, 0.45f, 0.3f, 1f), new(0.75f, 0.2f, 0.18f, 1f)),
            new(GameType.EnglandPremierLeague, "MODE_PREMIER_LEAGUE", "MODE_PREMIER_LEAGUE_TAG", new(0.35f, 0.3f, 0.62f, 1f), new(0.25f, 0.6f, 0.35f, 1f), new(0.95f, 0.95f, 0.95f, 1f)),
            new(GameType.QuantumCricket, "MODE_QUANTUM", "MODE_QUANTUM_TAG", new(0.12f, 0.1f, 0.3f, 1f), new(0.3f, 0.2f, 0.5f, 1f), new(0.3f, 0.95f, 0.9f, 1f)),
            new(GameType.RoyalBadminton, "MODE_BADMINTON", "MODE_BADMINTON_TAG", new(0.85f, 0.62f, 0.85f, 1f), new(0.4f, 0.62f, 0.35f, 1f), new(0.95f, 0.8f, 0.2f, 1f)),
            new(GameType.OlympicEvent, "MODE_OLYMPICS", "MODE_OLYMPICS_TAG", new(0.55f, 0.85f, 0.95f, 1f), new(0.85f, 0.45f, 0.3f, 1f), new(0.2f, 0.45f, 0.9f, 1f)),
            new(GameType.UltraCricket, "MODE_ULTRA", "MODE_ULTRA_TAG", new(0.95f, 0.45f, 0.25f, 1f), new(0.3f, 0.55f, 0.28f, 1f), new(1f, 0.9f, 0.3f, 1f)),
            new(GameType.None, "MODE_CHALLENGES", "MODE_CHALLENGES_TAG", new(0.2f, 0.45f, 0.42f, 1f), new(0.18f, 0.32f, 0.3f, 1f), new(0.98f, 0.7f, 0.25f, 1f)),
        };

        static readonly Color Ink = new(0.1f, 0.09f, 0.14f, 1f);
        static readonly Color Leather = new(0.86f, 0.16f, 0.14f, 1f);
        static readonly Color Willow = new(0.93f, 0.83f, 0.6f, 1f);

        /// <summary>The page container; the challenges page is returned through <paramref name="challenges"/>.</summary>
        public static Transform Build(out MenuScreen challenges)
        {
            var container = new SceneObject("Menu Screens").transform;
            // Stays null unless the table holds a GameType.None entry, so removing that entry
            // would hand the caller a null despite the non-null type. With two such entries the
            // later one would win.
            challenges = null!;
            for (int i = 0; i < Pages.Length; i++)
            {
                // The index gives the position: entry 0 sits at x = 0, entry 3 at 60 and the
                // challenges page, entry 8, at 160.
                MenuScreen screen = BuildPage(Pages[i], container, i * PageWidth);
                if (Pages[i].type == GameType.None) challenges = screen;
            }
            return container;
        }

        static MenuScreen BuildPage(Page page, Transform container, float x)
        {
            // The object's name is the title in the language loaded at build time, so it can
            // change between runs. Find a page by its gameType instead, as MainMenuScene does for
            // the world cup.
            var root = new SceneObject(Localization.GetOrKey(page.titleKey) + " Page");
            root.transform.SetParent(container, false);
            root.transform.localPosition = new Vector3(x, 0f, 0f);
            var screen = root.AddComponent<MenuScreen>();
            screen.gameType = page.type;

            Part(root, "Sky", ProceduralSprites.Names.Square, new Vector2(PageWidth, 12f), new Vector3(0f, 1f, 0f), page.sky, -30);
            // 14 units wide and centred on -3, the near hills run from -10 to 4 and meet the
            // page's left edge. The far hills run from 0 to 10 and meet the right one, a sorting
            // step behind. The ground is drawn over the foot of both.
            Part(root, "Hills", ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(PageWidth * 0.7f, 3f), new Vector3(-3f, -2.2f, 0f), Darker(page.ground, 0.85f), -25);
            Part(root, "Hills Far", ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(PageWidth * 0.5f, 2.2f), new Vector3(5f, -2.3f, 0f), Darker(page.ground, 0.7f), -26);
            var ground = Part(root, "Ground", ProceduralSprites.Names.Square, new Vector2(PageWidth, 3f), new Vector3(0f, -4f, 0f), page.ground, -20);
            // Gives the ball something to land on. The turf is 3 high around y = -4, so its top is
            // at -2.5, and the depth of 4 reaches 2 units either side of the plane the ball starts
            // in.
            ground.AddComponent<BoxCollider>().size = new Vector3(PageWidth, 3f, 4f);

            var title = ArenaContent.Caption("Title", Vector3.zero, 1.05f);
            title.transform.SetParent(root.transform, false);
            title.transform.localPosition = new Vector3(0f, 3.1f, 0f);
            title.text = Localization.GetOrKey(page.titleKey);
            title.sceneObject.AddComponent<LocalisedRichText>().key = page.titleKey;
            title.outlineWidth = 0.09f;
            title.outlineColor = Ink;

            Diorama(root, page);

            var unlocked = ArenaContent.Caption("Unlocked Contents", Vector3.zero, 0.42f);
            unlocked.transform.SetParent(root.transform, false);
            unlocked.transform.localPosition = new Vector3(0f, 2.0f, 0f);
            unlocked.text = Localization.GetOrKey(page.taglineKey);
            unlocked.sceneObject.AddComponent<LocalisedRichText>().key = page.taglineKey;
            unlocked.color = page.accent;
            unlocked.outlineColor = Ink;
            screen.unlockedContents = unlocked.sceneObject;

            // Shares its spot with the tagline above, so the two must not show together. The page
            // starts out unlocked, with this text switched off, and the MenuScreen holds both
            // objects.
            var locked = ArenaContent.Caption("Locked Contents", Vector3.zero, 0.5f);
            locked.transform.SetParent(root.transform, false);
            locked.transform.localPosition = new Vector3(0f, 2.0f, 0f);
            locked.text = Localization.GetOrKey("MENU_LOCKED");
            locked.sceneObject.AddComponent<LocalisedRichText>().key = "MENU_LOCKED";
            locked.sceneObject.SetActive(false);
            screen.lockedContents = locked.sceneObject;

            // MainMenuScene later appends the custom game button to this array on the world cup
            // page, so it has to be filled by the time Build returns.
            screen.menuProps = new[] { Badge(root, page), KickedBall(root) };
            screen.menuButtonsUIStyle = UIStyles.Colours(page.taglineKey + " Buttons", new Color(0f, 0f, 0f, 0f), Darker(page.accent, 0.75f));
            // A quarter of the sky's brightness keeps the page's hue but leaves a dark backing: a
            // sky red of 0.98 becomes 0.245. Alpha is set on its own to 0.96, not taken from the
            // sky.
            screen.settingsDialogUIStyle = UIStyles.Colours(page.taglineKey + " Dialogs", new Color(page.sky.r * 0.25f, page.sky.g * 0.25f, page.sky.b * 0.25f, 0.96f), Darker(page.accent, 0.75f));
            return screen;
        }

        // wickets, a bat and a ball in the middle of the page, in the page's colours
        static void Diorama(SceneObject root, Page page)
        {
            var diorama = new SceneObject("Diorama");
            diorama.transform.SetParent(root.transform, false);
            // Puts the diorama's zero height on top of the turf, so a part stands on the ground
            // when its y is half its height: a stump 1.6 high sits at 0.8.
            diorama.transform.localPosition = new Vector3(0f, -2.5f, 0f);
            for (int i = -1; i <= 1; i++)
                Part(diorama, "Stump", ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.22f, 1.6f), new Vector3(-3.2f + i * 0.34f, 0.8f, 0f), Willow, -5);
            Part(diorama, "Bails", ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(1.0f, 0.16f), new Vector3(-3.2f, 1.66f, 0f), page.accent, -4);
            var bat = Part(diorama, "Bat", ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.45f, 2.2f), new Vector3(3.1f, 1.1f, 0f), Willow, -5);
            bat.transform.localRotation = Quaternion.Euler(0f, 0f, -25f);
            // The handle is a separate sprite, so its place is worked out along the tilted blade.
            // From the blade's centre it lies 0.62 across and 1.3 up, about 1.44 away at the same
            // 25 degrees. Its lower end falls just inside the blade's 1.1 half-length and is
            // hidden behind it. Move or turn the bat and this must follow.
            Part(diorama, "Bat Handle", ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.16f, 0.9f), new Vector3(3.72f, 2.4f, 0f), Darker(page.accent, 0.8f), -6)
                .transform.localRotation = Quaternion.Euler(0f, 0f, -25f);
            Part(diorama, "Shadow", ProceduralSprites.Names.SoftShadow, new Vector2(8f, 0.5f), new Vector3(0f, 0.02f, 0f), new Color(0f, 0f, 0f, 0.25f), -7);
        }

        // a medal-like badge that drops in from above the page when the page is chosen
        static SceneObject Badge(SceneObject root, Page page)
        {
            // The anchor is the badge's sibling, not its child, so it stays put while the badge
            // moves. It also carries a quarter turn, besides being 8.4 units higher.
            var anchor = new SceneObject("Badge Start");
            anchor.transform.SetParent(root.transform, false);
            anchor.transform.localPosition = new Vector3(5.2f, 9f, 0f);
            anchor.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);

            var badge = new SceneObject("Badge");
            badge.transform.SetParent(root.transform, false);
            badge.transform.localPosition = new Vector3(5.2f, 0.6f, 0f);
            var disc = Part(badge, "Disc", ProceduralSprites.Names.OutlinedCircle, Vector2.one, Vector3.zero, page.accent, 2);
            disc.transform.localScale = new Vector3(1.6f, 1.6f, 1f);
            var star = Part(badge, "Star", ProceduralSprites.Names.Triangle, new Vector2(0.8f, 0.7f), new Vector3(0f, 0.02f, 0f), Color.white, 3);
            star.transform.localScale = Vector3.one;
            Starburst(badge, Lighter(page.accent, 0.35f));
            var prop = badge.AddComponent<TransformMenuProp>();
            prop.startingPositionAnchor = anchor.transform;
            prop.initialDelay = 0.15f;
            // The curve below runs from 0 to 1 in time. Taken as a share of the 8.4-unit drop, its
            // peak of 1.08 is about 0.67 units past the resting place.
            prop.movementDuration = 0.7f;
            // drops past the mark and settles back
            prop.movementCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, 1.08f), new Keyframe(0.8f, 0.97f), new Keyframe(1f, 1f));
            return badge;
        }

        /// <summary>
        /// Turns the canvas's pixels into world units: 460 pixels come to about 2.25 units, and a
        /// ray of 18 by 64 to about 0.09 by 0.31.
        /// </summary>
        const float StarburstUnitsPerPixel = 0.0049f;

        // a ring of rays turning slowly round the badge, so the page's medal catches the eye
        static void Starburst(SceneObject badge, Color colour)
        {
            var canvasObject = new SceneObject("Starburst");
            canvasObject.transform.SetParent(badge.transform, false);
            var canvas = canvasObject.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.WorldSpace;
            // under the menu's own buttons and texts
            canvas.sortingOrder = -20;
            RectTransform rect = canvas.rectTransform;
            rect.sizeDelta = new Vector2(460f, 460f);
            rect.localScale = new Vector3(StarburstUnitsPerPixel, StarburstUnitsPerPixel, 1f);

            var ring = new SceneObject("Ring");
            RectTransform ringRect = ring.AddComponent<RectTransform>();
            ringRect.SetParent(rect, false);
            ringRect.sizeDelta = Vector2.zero;
            var circle = ring.AddComponent<JaggedCircle>();
            // 24 goes into 360 fifteen times, so steps of this many degrees close the circle with
            // no odd gap.
            circle.angleInc = 24f;
            circle.rotateSpeed = 35f;

            var spike = new SceneObject("Spike");
            // Switched off before its image is added, because this spike is a pattern handed to
            // the JaggedCircle and should not be drawn itself.
            spike.SetActive(false);
            var spikeImage = spike.AddComponent<Engine.UI.Image>();
            spikeImage.rectTransform.SetParent(ringRect, false);
            // a flat ray: the window turns flat quads with their element, textured ones stay upright
            spikeImage.rectTransform.sizeDelta = new Vector2(18f, 64f);
            spikeImage.color = colour;
            // Keeps the decoration from catching pointer clicks.
            spikeImage.raycastTarget = false;
            circle.spikeImage = spikeImage;
        }

        /// <summary>
        /// Moves each channel the fraction f of the way to white and leaves alpha alone: 0.2 with f
        /// = 0.35 gives 0.2 + 0.8 * 0.35 = 0.48. With f from 0 to 1 the result stays in range.
        /// </summary>
        static Color Lighter(Color c, float f) => new(c.r + (1f - c.r) * f, c.g + (1f - c.g) * f, c.b + (1f - c.b) * f, c.a);

        // a cricket ball flicked up from the crease that bounces on the page's turf
        static SceneObject KickedBall(SceneObject root)
        {
            var ball = new SceneObject("Ball");
            ball.transform.SetParent(root.transform, false);
            // Starts left of the stumps with its centre 0.6 above the turf's top.
            ball.transform.localPosition = new Vector3(-6.5f, -1.9f, 0f);
            var look = ball.AddComponent<SpriteRenderer>();
            look.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
            look.color = Leather;
            look.sortingOrder = 4;
            ball.transform.localScale = new Vector3(0.45f, 0.45f, 1f);
            ball.AddComponent<SphereCollider>().radius = 0.5f;
            var body = ball.AddComponent<Rigidbody>();
            // Mass and onEnableForce belong together: a heavier ball gets less speed from the same
            // push, so retune both.
            body.mass = 0.2f;
            var prop = ball.AddComponent<RigidbodyMenuProp>();
            prop.initialDelay = 0.35f;
            // Mostly upwards, at about 78 degrees, with a slight push right towards the stumps.
            prop.onEnableForce = new Vector3(0.35f, 1.6f, 0f);
            return ball;
        }

        /// <summary>
        /// The position is local to the parent, and a higher order draws in front. The object is
        /// returned so that callers can add a collider or turn it.
        /// </summary>
        static SceneObject Part(SceneObject parent, string name, string sprite, Vector2 size, Vector3 at, Color color, int order)
        {
            var obj = new SceneObject(name);
            obj.transform.SetParent(parent.transform, false);
            obj.transform.localPosition = at;
            ArenaContent.Look(obj, sprite, size, color, order);
            return obj;
        }

        /// <summary>
        /// Scales the colour channels and keeps alpha, so a see-through colour stays as
        /// see-through. Nothing is clamped, so keep f between 0 and 1.
        /// </summary>
        static Color Darker(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a);
    }
}
