/*
 * Puts together the scenery behind the pitch from flat coloured sprites and returns it under one
 * root object. Build registers the sprites, then adds skyline, stand, hoarding and clapping hands,
 * and a flock if it is given a duck to copy. What covers what is decided by sorting orders counted
 * from the constants at the top, not by the order of these calls. Spectators are copies of one
 * registered template, while the hands are made one by one and share a single clip.
 */
using Engine;
using Game.Content.Characters;
using Game.Spine;

namespace Game.Content.Stadium
{
    /// <summary>
    /// The ground behind the pitch, in three depths: a far skyline, the stand under its roof with four tiers of
    /// flat spectators, and the boundary hoarding. Rows of hands wait behind the hoarding and the second tier
    /// for the end of the round; a flock crosses behind the roof now and then.
    /// </summary>
    public static class StadiumBackdrop
    {
        /// <summary>
        /// Lower numbers are drawn first. The four tiers use -41 to -26, the roof edge and roof -23
        /// and -22, and the hoarding starts at -20, so a change to one band has to leave the next
        /// one clear.
        /// </summary>
        public const int FarOrder = -48, FlockOrder = -45, StandOrder = -42, HandsOrder = -24, HoardingOrder = -20;
        /// <summary>
        /// Each row takes a colour from TierColours and four sorting orders. A fifth would run past
        /// the end of that array and move the front row to -25 to -22, into the roof's orders.
        /// </summary>
        public const int Rows = 4;
        public const float HoardingHeight = 0.5f, FirstTierY = 0.52f, TierStep = 0.56f, RoofY = 3.05f;
        /// <summary>
        /// Seats run from -6.6 to 6.6. The stand, roof and hoarding are each made a little wider
        /// than this, so the outermost seats stay within them.
        /// </summary>
        public const float HalfWidth = 6.6f, SeatSpacing = 0.34f;
        public const float FlockChance = 0.4f, FlockY = 2.95f, FlockLifeTime = 14f;
        const uint Ink = 0x231C2AFF;

        static readonly Color Skyline = new(0.6f, 0.72f, 0.86f, 1f), SkylineNear = new(0.5f, 0.62f, 0.78f, 1f),
            StandBack = new(0.28f, 0.32f, 0.42f, 1f), Roof = new(0.86f, 0.88f, 0.92f, 1f), RoofEdge = new(0.62f, 0.66f, 0.74f, 1f),
            Hoarding = new(0.16f, 0.36f, 0.26f, 1f), HoardingStripe = new(0.95f, 0.93f, 0.84f, 1f), Pylon = new(0.42f, 0.46f, 0.54f, 1f);
        static readonly Color[] TierColours =
        {
            new(0.45f, 0.5f, 0.6f, 1f), new(0.4f, 0.45f, 0.56f, 1f), new(0.36f, 0.41f, 0.52f, 1f), new(0.32f, 0.37f, 0.48f, 1f),
        };

        /// <summary>Skin tones of the crowd and its clapping hands.</summary>
        public static readonly Color[] SkinColours =
        {
            new(0.99f, 0.84f, 0.72f, 1f), new(0.98f, 0.8f, 0.68f, 1f), new(0.87f, 0.68f, 0.5f, 1f),
            new(0.78f, 0.56f, 0.38f, 1f), new(0.56f, 0.36f, 0.22f, 1f), new(0.36f, 0.23f, 0.15f, 1f),
        };

        /// <summary>Shirts: plenty of both teams' colours and the odd neutral, a shade softer than the athletes' kit so they stand out.</summary>
        public static readonly Color[] ClothesColours =
        {
            new(0.32f, 0.5f, 0.8f, 1f), new(0.42f, 0.58f, 0.84f, 1f), new(0.9f, 0.78f, 0.36f, 1f), new(0.86f, 0.7f, 0.34f, 1f),
            new(0.78f, 0.38f, 0.38f, 1f), new(0.88f, 0.88f, 0.88f, 1f), new(0.4f, 0.66f, 0.48f, 1f), new(0.58f, 0.44f, 0.66f, 1f),
        };

        static readonly Color[] HairColours =
        {
            new(0.2f, 0.14f, 0.1f, 1f), new(0.08f, 0.06f, 0.06f, 1f), new(0.85f, 0.4f, 0.16f, 1f), new(0.93f, 0.78f, 0.38f, 1f),
            new(0.55f, 0.55f, 0.58f, 1f), new(0.3f, 0.18f, 0.1f, 1f),
        };

        public static void RegisterSprites()
        {
            // The four sprites are registered together, so finding the first means that all are
            // there. Both Build and SpectatorTemplate come through here.
            if (ProceduralSprites.IsRegistered("Crowd/Body")) return;
            ProceduralSprites.Register("Crowd/Body", new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 40, height = 48, cornerRadius = 14, pixelsPerUnit = 100, outlineWidth = 3, outline = Ink });
            ProceduralSprites.Register("Crowd/Head", new SpriteRecipe { shape = SpriteShape.Circle, width = 32, height = 32, pixelsPerUnit = 100, outlineWidth = 3, outline = Ink });
            ProceduralSprites.Register("Crowd/Palm", new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 20, height = 40, cornerRadius = 9, pixelsPerUnit = 100, outlineWidth = 3, outline = Ink });
            ProceduralSprites.Register("Crowd/Panel", new SpriteRecipe
            {
                shape = SpriteShape.RoundedRectangle, width = 64, height = 64, cornerRadius = 10, pixelsPerUnit = 100, outlineWidth = 4, outline = Ink,
                borderLeft = 16, borderRight = 16, borderTop = 16, borderBottom = 16,
            });
        }

        /// <summary>The whole backdrop; the flock's template is the background duck.</summary>
        public static SceneObject Build(Duck? flockTemplate)
        {
            RegisterSprites();
            var root = new SceneObject("Stadium");
            BuildSkyline(root);
            BuildStand(root);
            BuildHoarding(root);
            BuildHands(root);
            if (flockTemplate) AddFlock(root, flockTemplate!);
            return root;
        }

        static void BuildSkyline(SceneObject root)
        {
            // rooftops beyond the ground, two shades so the far one reads as further
            float[] far = { -6.4f, 2.2f, -5.2f, 3.3f, -4f, 2.6f, -2.6f, 3.6f, -1.2f, 2.9f, 0.4f, 3.4f, 1.9f, 2.5f, 3.2f, 3.8f, 4.6f, 2.8f, 5.8f, 3.3f };
            // The numbers are pairs of centre x and height, so the list needs an even count. Half
            // the height as centre puts each foot at y 0: the pair -6.4, 2.2 gives a roof from 0
            // to 2.2.
            for (int i = 0; i < far.Length; i += 2)
                Panel(root, "Far Roof", new Vector2(far[i], far[i + 1] * 0.5f), new Vector2(1.5f, far[i + 1]), Skyline, FarOrder, outline: false);
            for (int i = 0; i < 2; i++)
            {
                float x = i == 0 ? -5.6f : 5.6f;
                Panel(root, "Floodlight Pylon", new Vector2(x, 2.1f), new Vector2(0.12f, 4.2f), Pylon, FarOrder + 1, outline: true);
                Panel(root, "Floodlight", new Vector2(x, 4.05f), new Vector2(0.7f, 0.34f), new Color(0.96f, 0.96f, 0.86f, 1f), FarOrder + 2, outline: true);
            }
            // One block over the full width, in front of the pylons by order, so only their parts
            // above 2.4 stay in sight.
            Panel(root, "Near Roofs", new Vector2(0f, 1.2f), new Vector2(HalfWidth * 2f + 1f, 2.4f), SkylineNear, FarOrder + 3, outline: false);
        }

        static void BuildStand(SceneObject root)
        {
            float top = FirstTierY + TierStep * Rows;
            Panel(root, "Stand", new Vector2(0f, top * 0.5f), new Vector2(HalfWidth * 2f + 0.8f, top), StandBack, StandOrder, outline: true);
            Panel(root, "Roof", new Vector2(0f, RoofY), new Vector2(HalfWidth * 2f + 1.2f, 0.28f), Roof, StandOrder + 20, outline: true);
            Panel(root, "Roof Edge", new Vector2(0f, RoofY - 0.19f), new Vector2(HalfWidth * 2f + 1.1f, 0.12f), RoofEdge, StandOrder + 19, outline: true);

            StadiumPerson template = SpectatorTemplate();
            var crowd = new SceneObject("Crowd");
            crowd.transform.SetParent(root.transform, false);
            // back rows first, so each row stands in front of the one above it
            for (int row = Rows - 1; row >= 0; row--)
            {
                float y = FirstTierY + TierStep * row;
                // Each row has four orders, three for a figure's body, hair and head and one for
                // the tier's panel. Row 3 at the back starts at -41 and row 0 at the front at -29.
                int order = StandOrder + 1 + (Rows - 1 - row) * 4;
                // Reaches from 0.18 below the row's feet to 0.02 above, and is drawn over the
                // figures, so it hides where they end.
                Panel(root, "Tier " + (row + 1), new Vector2(0f, y - 0.08f), new Vector2(HalfWidth * 2f + 0.6f, 0.2f), TierColours[row], order + 3, outline: true);
                float scale = 1f - row * 0.06f;
                // Odd rows are shifted by half a seat, 0.17, so that heads show between those in
                // front.
                float offset = (row & 1) == 0 ? 0f : SeatSpacing * 0.5f;
                var tier = new SceneObject("Tier " + (row + 1) + " Crowd");
                tier.transform.SetParent(crowd.transform, false);
                int seat = 0;
                // The gap shrinks with the figures, so smaller rows hold more: 39 in the front row
                // and 47 in the back one.
                for (float x = -HalfWidth + offset; x <= HalfWidth; x += SeatSpacing * scale, seat++)
                    Spectator(tier, template, new Vector3(x, y, 0f), scale, order, row * 31 + seat);
                SeatCrowd(tier, row);
            }
        }

        // each tier's figures shuffled into their seats with a little slack, the same way every load
        static void SeatCrowd(SceneObject tier, int row)
        {
            var placement = tier.AddComponent<RandomPlacement>();
            placement._minRange = -HalfWidth;
            placement._maxRange = HalfWidth;
            placement._spread = 0.2f;
            // A seed of its own for each row, 12346 to 12349, gives the tiers different
            // arrangements that still repeat.
            placement._baseSeed = 12346 + row;
            placement._inPlay = false;
            placement._inEditor = true;
            // Called by hand, so it has to come after the fields above are set.
            placement.OnValidate();
        }

        public const string SpectatorName = "Spectator";

        /// <summary>A figure in a plain shirt; each copy picks its own skin and shirt as it is made.</summary>
        public static StadiumPerson SpectatorTemplate()
        {
            RegisterSprites();
            if (!Templates.IsRegistered(SpectatorName)) Templates.Register(SpectatorName, BuildSpectator);
            return Templates.Get(SpectatorName)!.GetComponent<StadiumPerson>()!;
        }

        static SceneObject BuildSpectator()
        {
            var obj = new SceneObject(SpectatorName);
            // Offsets are measured from the feet. Hair reaches 0.48 and the head 0.44, so with the
            // head drawn over it a rim of 0.04 shows on top. Body and head stay white because
            // StadiumPerson is given their renderers to colour.
            SpriteRenderer body = Look(obj, "Crowd/Body", new Vector2(0.26f, 0.3f), new Vector2(0f, 0.13f), Color.white, 0);
            // hair is a cap behind the head
            SpriteRenderer hair = Look(obj, "Crowd/Head", new Vector2(0.2f, 0.2f), new Vector2(0f, 0.38f), HairColours[0], 1);
            // Spectator finds the hair by this name, so the two must change together.
            hair.sceneObject.name = "hair";
            SpriteRenderer head = Look(obj, "Crowd/Head", new Vector2(0.18f, 0.18f), new Vector2(0f, 0.35f), Color.white, 2);
            var person = obj.AddComponent<StadiumPerson>();
            person.skinColors = SkinColours;
            person.clothesColors = ClothesColours;
            person.skinRenderer = head;
            person.clothesRenderer = body;
            return obj;
        }

        static void Spectator(SceneObject parent, StadiumPerson template, Vector3 at, float scale, int order, int n)
        {
            StadiumPerson person = EngineObject.Instantiate(template, at, Quaternion.identity);
            Transform t = person.transform;
            t.SetParent(parent.transform, true);
            t.localScale = new Vector3(scale, scale, 1f);
            // the hair's colour is fixed per seat; skin and shirt the figure picked itself
            foreach (SpriteRenderer r in person.sceneObject.GetComponentsInChildren<SpriteRenderer>(true))
            {
                // Added rather than set, which keeps body, hair and head at 0, 1 and 2 within the
                // row's own band.
                r.sortingOrder += order;
                // With six colours, 7 and the row's 31 both leave a remainder of 1, so the pick is
                // (row + seat) % 6; row 2, seat 0 gives 62 * 7 % 6 = 2. A different number of
                // colours changes that pattern.
                if (r.sceneObject.name == "hair") r.color = HairColours[n * 7 % HairColours.Length];
            }
            person.sceneObject.SetActive(true);
        }

        static void BuildHoarding(SceneObject root)
        {
            Panel(root, "Hoarding", new Vector2(0f, HoardingHeight * 0.5f), new Vector2(HalfWidth * 2f + 1f, HoardingHeight), Hoarding, HoardingOrder, outline: true);
            Panel(root, "Hoarding Stripe", new Vector2(0f, HoardingHeight * 0.72f), new Vector2(HalfWidth * 2f + 1f, 0.06f), HoardingStripe, HoardingOrder + 1, outline: false);
            // the name sits mid-pitch, where no athlete stands in front of it
            WorldText words = Spine.ArenaContent.Caption("Hoarding Words", new Vector3(0f, HoardingHeight * 0.34f, 0f), 0.2f);
            words.text = "FLOPPY WICKET BRAWL";
            words.sortingOrder = HoardingOrder + 2;
            words.transform.SetParent(root.transform, true);
        }

        static void BuildHands(SceneObject root)
        {
            var hands = new SceneObject("Clapping Hands");
            hands.transform.SetParent(root.transform, false);
            // Hidden from the start. ClapWhenRoundEnding sits on the root, not on this object, so
            // it is not switched off with the hands.
            hands.SetActive(false);
            var clip = new AnimationClip("Clap") { wrapMode = WrapMode.Loop };
            // L and R are the palm names HandRow gives, and 0.075 is the offset it places them at.
            // The curves bring the centres to 0.044 apart, less than a palm's width of 0.09, so
            // the palms meet.
            clip.LocalPosition("L", AnimationCurve.EaseInOut(0f, -0.075f, 0.13f, -0.022f), null);
            clip.LocalPosition("R", AnimationCurve.EaseInOut(0f, 0.075f, 0.13f, 0.022f), null);
            clip.length = 0.26f;
            // a row above the hoarding's top and one above the second tier, each in groups that clap in step
            HandRow(hands, clip, HoardingHeight + 0.14f, HoardingOrder - 1, 0);
            // At y 1.5 with order -33, these are behind the second tier's heads at -31 and in
            // front of the third tier's panel at -34.
            HandRow(hands, clip, FirstTierY + TierStep * 1.75f, StandOrder + 9, 1);

            var clap = root.AddComponent<ClapWhenRoundEnding>();
            clap.clappingHands = hands;
            Audio.AudioContent.Register();
            clap.clappingSounds = Resources.Load<SoundManager.EffectSoundBank>(Audio.AudioContent.ClappingBank);
        }

        static void HandRow(SceneObject hands, AnimationClip clip, float y, int order, int row)
        {
            SceneObject? group = null;
            int i = 0;
            for (float x = -HalfWidth + 0.3f + row * 0.25f; x <= HalfWidth; x += 0.72f, i++)
            {
                // Starts a new group at hands 0, 4, 8 and so on, so group is set before its first
                // use. Each row has 18 hands, which makes four full groups and a last one of two.
                if (i % 4 == 0)
                {
                    group = new SceneObject("Hand Group");
                    group.transform.SetParent(hands.transform, false);
                    group.AddComponent<ClappingHandRandomSpeed>().maxSpeed = 1.6f;
                }
                var hand = new SceneObject("Hand");
                hand.transform.SetParent(group!.transform, false);
                hand.transform.localPosition = new Vector3(x, y, 0f);
                // Steps back through the six tones, 0, 5, 4 and so on, starting one later in the
                // second row. Both palms of a pair share the result.
                Color skin = SkinColours[(i * 5 + row) % SkinColours.Length];
                for (int side = -1; side <= 1; side += 2)
                {
                    var palm = new SceneObject(side < 0 ? "L" : "R");
                    palm.transform.SetParent(hand.transform, false);
                    palm.transform.localPosition = new Vector3(side * 0.075f, 0f, 0f);
                    palm.transform.localRotation = Quaternion.Euler(0f, 0f, -side * 12f);
                    palm.AddComponent<ClappingPalm>();
                    Look(palm, "Crowd/Palm", new Vector2(0.09f, 0.2f), Vector2.zero, skin, order);
                }
                var player = hand.AddComponent<ClipPlayer>();
                player.AddClip(clip, clip.name);
                player.clip = clip;
                player.playAutomatically = true;
                var clapping = hand.AddComponent<ClappingHand>();
                clapping.moveSpeed = 6f;
                clapping.maxAppearDelay = 0.4f;
            }
        }

        static void AddFlock(SceneObject root, Duck template)
        {
            var left = new SceneObject("Flock Left Anchor");
            left.transform.SetParent(root.transform, false);
            // One unit outside the seats, at 7.6, and past the roof's end at 7.2, so the anchors
            // lie beyond the stand on both sides.
            left.transform.position = new Vector3(-HalfWidth - 1f, FlockY, 0f);
            var right = new SceneObject("Flock Right Anchor");
            right.transform.SetParent(root.transform, false);
            right.transform.position = new Vector3(HalfWidth + 1f, FlockY, 0f);
            var spawner = root.AddComponent<BackgroundDuckSpawner>();
            spawner.duckTemplate = template;
            spawner.chanceToSpawn = FlockChance;
            spawner.leftSpawnAnchor = left.transform;
            spawner.rightSpawnAnchor = right.transform;
            spawner.spawnXVariation = 0.8f;
            spawner.spawnYVariation = 0.45f;
            spawner.spawnDelayTime = 0.9f;
            spawner.randomYScatter = 0.15f;
            spawner.duckLifeTime = FlockLifeTime;
        }

        static SpriteRenderer Look(SceneObject owner, string sprite, Vector2 size, Vector2 offset, Color colour, int order) =>
            AthleteLooks.Look(owner, sprite, size, offset, colour, SortingLayer.DefaultName, order);

        /// <summary>
        /// The position given is the panel's centre, so anything that stands on the ground passes
        /// half its height. Panels with an outline use the bordered sprite, the others a plain
        /// square.
        /// </summary>
        static void Panel(SceneObject root, string name, Vector2 centre, Vector2 size, Color colour, int order, bool outline)
        {
            var obj = new SceneObject(name);
            obj.transform.SetParent(root.transform, false);
            obj.transform.position = new Vector3(centre.x, centre.y, 0f);
            Spine.ArenaContent.Look(obj, outline ? "Crowd/Panel" : ProceduralSprites.Names.Square, size, colour, order);
        }
    }
}
