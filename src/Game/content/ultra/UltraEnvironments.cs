/*
 * Builds the five places of an ultra stage and registers each twice under one path: as a template
 * that makes its scenery, and as an environment modifier that points at that template's container.
 * Register does this through Place; Spawn calls it first and then puts a copy straight into a
 * scene, while LoadAll expects the registration to have happened. The builders start from
 * Container, which supplies sky and turf, and add their scenery with Shape, the helper the crown
 * scoreboard and galaxy backdrop also draw with. Layering rests on the shared sorting orders, from
 * the sky at -60 to the props at -5.
 */
using Engine;
using Game.Content.Spine;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The places an ultra stage is played in, each a scenery container that replaces the one standing: a
    /// village green under a summer sky, a floodlit night match, a beach by the sea, and the moon, whose
    /// gravity comes with it. Each paints its own sky and turf over the arena's.
    /// </summary>
    public static class UltraEnvironments
    {
        public const string Folder = UltraRoundTypes.Folder + "Environments/";
        /// <summary>
        /// These names do more than label: they end the registration path, name the modifier and
        /// its UI text, become the container's environmentId and begin the saved identity of its
        /// loose props. Changing one changes all of these.
        /// </summary>
        public const string Stadium = "Ultra Stadium", VillageGreen = "Village Green", NightMatch = "Night Match", Beach = "Beach", Moon = "Moon";
        /// <summary>
        /// Adding a name here registers nothing by itself; a new place also needs its own Place
        /// call in Register.
        /// </summary>
        public static readonly string[] Names = { Stadium, VillageGreen, NightMatch, Beach, Moon };
        /// <summary>In front of the arena's own ground, behind the pitch and everything that plays.</summary>
        public const int SkyOrder = -60, FarOrder = -50, NearOrder = -40, TurfOrder = -10;
        /// <summary>The loose props stand on the turf, in front of the scenery and behind the athletes.</summary>
        const int PropOrder = -5;
        /// <summary>
        /// Used as the prop's object name and as the last part of its persistent identity.
        /// </summary>
        public const string BeachBall = "Beach Ball", MoonRock = "Moon Rock";

        public static void Register()
        {
            // The village green stands for the whole set, since the five are registered together;
            // later calls, such as those from Spawn, return here.
            if (Resources.IsRegistered(Folder + VillageGreen)) return;
            Place(Stadium, BuildStadium);
            Place(VillageGreen, BuildVillageGreen);
            Place(NightMatch, BuildNightMatch);
            Place(Beach, BuildBeach);
            // The moon alone passes a modifier, so choosing it brings its gravity along with its
            // scenery.
            Place(Moon, BuildMoon, ModifierCatalogue.MoonGravity);
        }

        /// <summary>Puts one place into the scene for good, as scenery of a scene that is no round.</summary>
        public static SceneObject Spawn(string name)
        {
            // Lets a scene spawn a place without registering anything beforehand.
            Register();
            // The name must be one of the registered places, as the lookup result is used without
            // a null check.
            SceneObject place = EngineObject.Instantiate(Templates.Get(Folder + name)!);
            // Activated explicitly, so the copy shows even when the template it came from is
            // inactive.
            place.SetActive(true);
            // the place paints its own turf over the arena's
            SceneObject? ground = SceneObject.Find("Ground");
            // The arena's ground is found by its object name. If there is no such object, or it
            // has no sprite renderer, the place still stands and the ground's order is left alone.
            SpriteRenderer? turf = ground ? ground!.GetComponent<SpriteRenderer>() : null;
            // Comes to -11, just under the place's turf at -10 but still in front of its scenery
            // at -40 and below.
            if (turf) turf!.sortingOrder = TurfOrder - 1;
            return place;
        }

        /// <summary>
        /// The result has the length and order of names, so an empty array gives an empty array. It
        /// does not call Register itself.
        /// </summary>
        public static EnvironmentModifier[] LoadAll(string[] names)
        {
            var all = new EnvironmentModifier[names.Length];
            for (int i = 0; i < names.Length; i++) all[i] = Resources.Load<EnvironmentModifier>(Folder + names[i])!;
            return all;
        }

        static void Place(string name, System.Func<SceneObject> build, string? withModifier = null)
        {
            string template = Folder + name;
            // The template is guarded against a second registration here; the resource below
            // relies on the early return in Register.
            if (!Templates.IsRegistered(template)) Templates.Register(template, build);
            Resources.Register(template, () =>
            {
                var environment = new EnvironmentModifier { name = name, uiName = name };
                // The container is looked up on the template's root object, so every builder must
                // return the container's own object and not a child.
                environment._environmentTemplate = Templates.Get(template)!.GetComponent<EnvironmentContainer>();
                // Without a modifier the field keeps its default value.
                if (withModifier != null) environment._modifiers = new[] { ModifierCatalogue.Load(withModifier) };
                return environment;
            });
        }

        /// <summary>An empty container with its sky and turf; the places add what stands in between.</summary>
        public static EnvironmentContainer Container(string name, Color skyTop, Color turf)
        {
            // The container sits on the root itself, and its id equals the place's name, which
            // LooseProp later builds on.
            var root = new SceneObject(name);
            var container = root.AddComponent<EnvironmentContainer>();
            container.environmentId = name;
            // Centred at 4 and 14 high, the sky runs from y = -3 to y = 11, so its lower edge is
            // tucked behind the turf.
            SpriteRenderer sky = Shape(root, "Sky", ProceduralSprites.Names.SkyGradient, new Vector2(0f, 4f), new Vector2(80f, 14f), skyTop, SkyOrder);
            container.hideObjectsOnBackgroundChange.Add(sky.sceneObject);
            // Centred half its depth below zero, which puts the top edge at y = 0 whatever
            // GroundDepth is. The scenery and props measure their heights from that line.
            container.pitch = Shape(root, "Turf", ProceduralSprites.Names.Square, new Vector2(0f, -ArenaContent.GroundDepth * 0.5f),
                new Vector2(60f, ArenaContent.GroundDepth), turf, TurfOrder).sceneObject;
            return container;
        }

        /// <summary>The home ground: the stand full of spectators under an afternoon sky.</summary>
        public static SceneObject BuildStadium()
        {
            EnvironmentContainer c = Container(Stadium, new Color(0.45f, 0.72f, 0.98f, 1f), new Color(0.35f, 0.66f, 0.3f, 1f));
            // The backdrop is built on its own and then moved under the container, so it belongs
            // to the place and goes with it.
            SceneObject stand = Game.Content.Stadium.StadiumBackdrop.Build(Cricket.DuckTemplate.Get(Cricket.DuckTemplate.BackgroundName));
            stand.transform.SetParent(c.transform, false);
            return c.sceneObject;
        }

        static SceneObject BuildVillageGreen()
        {
            EnvironmentContainer c = Container(VillageGreen, new Color(0.5f, 0.78f, 1f, 1f), new Color(0.38f, 0.7f, 0.32f, 1f));
            Transform root = c.transform;
            // Five hills at x = -10, -5, 0, 5 and 10, with widths alternating 7 and 9. They are
            // wider than their spacing, so they join into one ridge, and the turf in front covers
            // their lower parts.
            for (int i = 0; i < 5; i++)
                Shape(root.sceneObject, "Hill", ProceduralSprites.Names.Circle, new Vector2(-10f + i * 5f, -1.5f), new Vector2(7f + (i % 2) * 2f, 5f), new Color(0.45f, 0.66f, 0.36f, 1f), FarOrder);
            for (int i = 0; i < 4; i++)
            {
                // Trunks stand at -7.5, -2.5, 2.5 and 7.5, leaving the middle free for the
                // pavilion, which reaches from -1.5 to 1.5.
                float x = -7.5f + i * 5f;
                Shape(root.sceneObject, "Trunk", ProceduralSprites.Names.Square, new Vector2(x, 0.7f), new Vector2(0.25f, 1.4f), new Color(0.45f, 0.3f, 0.18f, 1f), NearOrder);
                Shape(root.sceneObject, "Crown", ProceduralSprites.Names.Circle, new Vector2(x, 1.9f), new Vector2(1.6f, 1.6f), new Color(0.25f, 0.52f, 0.24f, 1f), NearOrder + 1);
            }
            Shape(root.sceneObject, "Pavilion", ProceduralSprites.Names.RoundedRect, new Vector2(0f, 0.7f), new Vector2(3f, 1.4f), new Color(0.96f, 0.94f, 0.86f, 1f), NearOrder);
            Shape(root.sceneObject, "Pavilion Roof", ProceduralSprites.Names.Triangle, new Vector2(0f, 1.75f), new Vector2(3.4f, 0.8f), new Color(0.7f, 0.28f, 0.22f, 1f), NearOrder + 1);
            // At -55 the sun lies in front of the sky and behind the hills.
            Shape(root.sceneObject, "Sun", ProceduralSprites.Names.Circle, new Vector2(4.8f, 4f), new Vector2(1.1f, 1.1f), new Color(1f, 0.95f, 0.6f, 1f), FarOrder - 5);
            return root.sceneObject;
        }

        static SceneObject BuildNightMatch()
        {
            EnvironmentContainer c = Container(NightMatch, new Color(0.08f, 0.1f, 0.28f, 1f), new Color(0.2f, 0.5f, 0.28f, 1f));
            SceneObject root = c.sceneObject;
            for (int i = 0; i < 28; i++)
            {
                // The remainders scatter the stars without a random generator, so the sky is the
                // same on each build. x stays from -9 up to 9 and y from 3.2 up to 6.8: star 3
                // gives 21.9 % 18 = 3.9 and 11.1 % 3.6 = 0.3, so it sits at (-5.1, 3.5).
                float x = -9f + (i * 7.3f) % 18f, y = 3.2f + (i * 3.7f) % 3.6f;
                Shape(root, "Star", ProceduralSprites.Names.Circle, new Vector2(x, y), new Vector2(0.07f, 0.07f), new Color(1f, 1f, 0.9f, 1f), FarOrder - 5);
            }
            Shape(root, "Moon", ProceduralSprites.Names.Circle, new Vector2(-4.6f, 4f), new Vector2(0.8f, 0.8f), new Color(0.95f, 0.95f, 0.85f, 1f), FarOrder - 4);
            // Passed -53, the backdrop draws its line there and its star glows one lower, at -54,
            // so both stay in front of the fixed stars and behind the stand.
            UltraGalaxyBackdrop.Add(root, 2.6f, new Color(0.55f, 0.6f, 1f, 0.45f), FarOrder - 3);
            Shape(root, "Stand", ProceduralSprites.Names.RoundedRect, new Vector2(0f, 0.6f), new Vector2(16f, 1.2f), new Color(0.14f, 0.16f, 0.26f, 1f), FarOrder);
            // Stepping by 2 visits only -1 and 1, which mirrors the pylon, lamp and glow about the
            // middle.
            for (int side = -1; side <= 1; side += 2)
            {
                Shape(root, "Pylon", ProceduralSprites.Names.Square, new Vector2(side * 5.3f, 2f), new Vector2(0.15f, 4f), new Color(0.3f, 0.32f, 0.4f, 1f), NearOrder);
                Shape(root, "Floodlight", ProceduralSprites.Names.RoundedRect, new Vector2(side * 5.3f, 4f), new Vector2(1f, 0.45f), new Color(1f, 1f, 0.8f, 1f), NearOrder + 1);
                // Drawn last and mostly transparent, so it tints the lamp beneath instead of
                // hiding it.
                Shape(root, "Glow", ProceduralSprites.Names.SoftDot, new Vector2(side * 5.3f, 4f), new Vector2(2.6f, 2f), new Color(1f, 1f, 0.7f, 0.35f), NearOrder + 2);
            }
            return root;
        }

        static SceneObject BuildBeach()
        {
            EnvironmentContainer c = Container(Beach, new Color(0.55f, 0.85f, 1f, 1f), new Color(0.94f, 0.84f, 0.6f, 1f));
            SceneObject root = c.sceneObject;
            // The sea runs from y = 0 to 0.9, meeting the top of the sand. The surf goes from
            // -0.01 to 0.11, so its lower edge slips behind the turf and no seam shows.
            Shape(root, "Sea", ProceduralSprites.Names.Square, new Vector2(0f, 0.45f), new Vector2(60f, 0.9f), new Color(0.2f, 0.55f, 0.8f, 1f), FarOrder);
            Shape(root, "Surf", ProceduralSprites.Names.Square, new Vector2(0f, 0.05f), new Vector2(60f, 0.12f), new Color(0.95f, 0.98f, 1f, 1f), FarOrder + 1);
            Shape(root, "Sun", ProceduralSprites.Names.Circle, new Vector2(-4.9f, 3.9f), new Vector2(1.2f, 1.2f), new Color(1f, 0.85f, 0.35f, 1f), FarOrder - 5);
            for (int side = -1; side <= 1; side += 2)
            {
                Shape(root, "Palm Trunk", ProceduralSprites.Names.Capsule, new Vector2(side * 5.6f, 1.4f), new Vector2(0.3f, 2.8f), new Color(0.6f, 0.42f, 0.24f, 1f), NearOrder);
                Shape(root, "Palm Leaves", ProceduralSprites.Names.Circle, new Vector2(side * 5.6f, 2.9f), new Vector2(2.2f, 0.8f), new Color(0.2f, 0.6f, 0.3f, 1f), NearOrder + 1);
            }
            Shape(root, "Parasol", ProceduralSprites.Names.Triangle, new Vector2(4.3f, 1.5f), new Vector2(1.8f, 0.6f), new Color(0.95f, 0.35f, 0.35f, 1f), NearOrder + 1);
            // The pole ends at 1.25 and the parasol starts at 1.2 one order higher, so the joint
            // is covered.
            Shape(root, "Parasol Pole", ProceduralSprites.Names.Square, new Vector2(4.3f, 0.6f), new Vector2(0.06f, 1.3f), new Color(0.9f, 0.9f, 0.9f, 1f), NearOrder);
            SceneObject ball = LooseProp(c, BeachBall, 4.9f, 0.32f, 0.12f, new Color(0.95f, 0.3f, 0.3f, 1f), 0.8f);
            // The ball here is the scaled look, not the physics body, so sizes are fractions of
            // its 0.64 diameter: the stripe comes out about 0.19 wide and 0.59 high. As a child of
            // the look it turns with the ball.
            Shape(ball, "Stripe", ProceduralSprites.Names.RoundedRect, Vector2.zero, new Vector2(0.3f, 0.92f), Color.white, PropOrder + 1);
            Shape(ball, "Cap", ProceduralSprites.Names.Circle, Vector2.zero, new Vector2(0.22f, 0.22f), new Color(1f, 0.85f, 0.25f, 1f), PropOrder + 2);
            return root;
        }

        static SceneObject BuildMoon()
        {
            EnvironmentContainer c = Container(Moon, new Color(0.02f, 0.02f, 0.08f, 1f), new Color(0.62f, 0.62f, 0.66f, 1f));
            SceneObject root = c.sceneObject;
            for (int i = 0; i < 36; i++)
            {
                // The same scatter as the night match with other steps: x from -9.5 up to 9.5, y
                // from 1.5 up to 7. Star 4 gives 21.2 % 19 = 2.2 and 11.6 % 5.5 = 0.6, so it sits
                // at (-7.3, 2.1).
                float x = -9.5f + (i * 5.3f) % 19f, y = 1.5f + (i * 2.9f) % 5.5f;
                Shape(root, "Star", ProceduralSprites.Names.Circle, new Vector2(x, y), new Vector2(0.06f, 0.06f), Color.white, FarOrder - 5);
            }
            UltraGalaxyBackdrop.Add(root, 2.2f, new Color(0.75f, 0.55f, 1f, 0.55f), FarOrder - 3);
            // Order -54 hides the stars behind the planet, and the land goes one above it.
            Shape(root, "Earth", ProceduralSprites.Names.Circle, new Vector2(4.7f, 3.9f), new Vector2(1.4f, 1.4f), new Color(0.25f, 0.5f, 0.9f, 1f), FarOrder - 4);
            Shape(root, "Earth Land", ProceduralSprites.Names.Circle, new Vector2(4.45f, 4.1f), new Vector2(0.6f, 0.45f), new Color(0.3f, 0.7f, 0.35f, 1f), FarOrder - 3);
            // Four craters at x = -7, -2.4, 2.2 and 6.8, their heights alternating between -0.5
            // and -1.1. One above the turf, at -9, they show on the ground yet stay behind the
            // loose props.
            for (int i = 0; i < 4; i++)
                Shape(root, "Crater", ProceduralSprites.Names.Circle, new Vector2(-7f + i * 4.6f, -0.5f - (i % 2) * 0.6f), new Vector2(1.4f, 0.35f), new Color(0.5f, 0.5f, 0.55f, 1f), TurfOrder + 1);
            Shape(root, "Rocket", ProceduralSprites.Names.Capsule, new Vector2(-5.3f, 1.2f), new Vector2(0.6f, 2.4f), new Color(0.92f, 0.92f, 0.95f, 1f), NearOrder);
            Shape(root, "Rocket Nose", ProceduralSprites.Names.Triangle, new Vector2(-5.3f, 2.6f), new Vector2(0.6f, 0.5f), new Color(0.85f, 0.25f, 0.2f, 1f), NearOrder + 1);
            // Far heavier and duller than the beach ball: mass 1.5 against 0.12 and bounce 0.2
            // against 0.8.
            SceneObject rock = LooseProp(c, MoonRock, 5.0f, 0.3f, 1.5f, new Color(0.55f, 0.55f, 0.6f, 1f), 0.2f);
            // Offsets are fractions of the rock's 0.6 diameter too, so 0.18 lands about 0.11 from
            // its centre.
            Shape(rock, "Pit", ProceduralSprites.Names.Circle, new Vector2(0.18f, 0.12f), new Vector2(0.3f, 0.22f), new Color(0.4f, 0.4f, 0.45f, 1f), PropOrder + 1);
            Shape(rock, "Pit", ProceduralSprites.Names.Circle, new Vector2(-0.2f, -0.15f), new Vector2(0.2f, 0.16f), new Color(0.4f, 0.4f, 0.45f, 1f), PropOrder + 1);
            return root;
        }

        /// <summary>
        /// A loose thing on the turf that a stray ball or a falling athlete knocks about. Every delivery reloads
        /// the scene, so it keeps the pose it was left in for as long as the stage stays in this place.
        /// </summary>
        static SceneObject LooseProp(EnvironmentContainer place, string name, float x, float radius, float mass, Color colour, float bounce)
        {
            var obj = new SceneObject(name);
            obj.transform.SetParent(place.transform, false);
            // Raised by its own radius, so the prop starts resting on the turf's top edge at y =
            // 0.
            obj.transform.localPosition = new Vector3(x, radius, 0f);
            var collider = obj.AddComponent<SphereCollider>();
            // The physics object keeps a scale of 1, so this radius holds as given; only the look
            // beneath it is scaled.
            collider.radius = radius;
            collider.sharedMaterial = new PhysicsMaterial(name) { bounciness = bounce, dynamicFriction = 0.6f, staticFriction = 0.6f };
            var body = obj.AddComponent<Rigidbody>();
            body.mass = mass;
            // it rolls a few strides and stops, never off the edge of the view
            body.drag = 0.6f;
            body.angularDrag = 2.5f;
            // one identity per place: the same prop in the next load takes the pose this one leaves
            obj.AddComponent<PersistentTransform>()._guid = place.environmentId + "/" + name;

            SpriteRenderer look = Shape(obj, "Look", ProceduralSprites.Names.Circle, Vector2.zero, new Vector2(radius * 2f, radius * 2f), colour, PropOrder);
            // Swapped in afterwards because Shape scales only Circle and SoftDot. Asked for the
            // outlined circle directly, it would slice it and leave the scale at 1, and the
            // markings placed on the look would lose their proportions.
            look.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
            return look.sceneObject;
        }

        /// <summary>
        /// Adds one sprite as a child of parent, with centre in the parent's local space. Round
        /// sprites are sized by scale, which their children inherit; the others by sliced size,
        /// which children do not.
        /// </summary>
        public static SpriteRenderer Shape(SceneObject parent, string name, string sprite, Vector2 centre, Vector2 size, Color colour, int order)
        {
            var obj = new SceneObject(name);
            obj.transform.SetParent(parent.transform, false);
            // Depth is left at 0, so what covers what is decided by the sorting order.
            obj.transform.localPosition = new Vector3(centre.x, centre.y, 0f);
            var r = obj.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(sprite);
            // Compares the sprite's name, so another round sprite, such as OutlinedCircle, takes
            // the sliced path.
            if (sprite == ProceduralSprites.Names.Circle || sprite == ProceduralSprites.Names.SoftDot)
                obj.transform.localScale = new Vector3(size.x, size.y, 1f);
            else
            {
                // Slicing stretches the middle of the sprite and keeps its borders, so a rounded
                // rectangle's corners stay even when it is drawn long and thin.
                r.drawMode = SpriteDrawMode.Sliced;
                r.size = size;
            }
            r.color = colour;
            r.sortingOrder = order;
            return r;
        }
    }
}
