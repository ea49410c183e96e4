/*
 * Builds a scene entirely in code, with a helper for each piece that creates the objects and sets
 * the fields of the behaviour on show. Build registers the templates first, because the cut-outs,
 * bunting and spawners fetch theirs by name. After that the helpers stand alone and share just the
 * constants and colours, so one can be changed without the others. Once built, the behaviours run
 * by themselves, and DressingTestKeys moves the camera or loads the scene again.
 */
using System.Collections.Generic;
using Engine;
using Game.Content.Cricket;
using Game.Content.Scenery;
using Game.Content.Spine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// The scene-dressing pieces at work: a row of cut-outs laid along an arch, bunting sagging between two
    /// poles, litter and leaves spawned and removed on timers, random sets of picnic props, a post whose
    /// barrier switches on once it has toppled past 45°, and signs off screen that appear when the camera
    /// pans onto them (arrow keys), and on the turf a shelf of props each moved by one transform behaviour.
    /// R reloads: the row and bunting come back the same, the picnic sets not.
    /// </summary>
    public static class DressingTestScene
    {
        public const string Name = "DressingTest";
        public const int Cutouts = 14, Pennants = 16;
        /// <summary>
        /// Distance of the signs from the middle on both sides. The pan limit in DressingTestKeys
        /// is derived from it, so moving the signs moves the limit too.
        /// </summary>
        public const float SignX = 13f;

        static readonly Color Sky = new(0.62f, 0.82f, 0.96f, 1f), Turf = new(0.38f, 0.68f, 0.32f, 1f),
            Wood = new(0.55f, 0.4f, 0.25f, 1f), Sign = new(0.98f, 0.94f, 0.8f, 1f), Stripe = new(0.95f, 0.3f, 0.2f, 1f);

        public static void Build()
        {
            // Has to run before the helpers below: they use the result of Templates.Get without a
            // null check.
            DressingTemplates.Register();
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 2.6f, -10f);
            cam.AddComponent<Camera>().backgroundColor = Sky;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;

            ArenaContent.BuildGround(Turf);
            CutoutRow();
            Bunting();
            Litter();
            Leaves();
            Picnic();
            Post(new Vector3(4.2f, 0f, 0f));
            Signs();
            PropShelf.Build(new Vector3(0f, -0.1f, 0f));

            ArenaContent.Caption("Hint", new Vector3(0f, 6.75f, 0f), 0.24f).text = "arrows pan the camera   R reloads";
            new SceneObject("Dressing Test").AddComponent<DressingTestKeys>();
        }

        // the same cut-outs every load: fixed seed, and each copy seeded from where it lands
        static void CutoutRow()
        {
            var row = new SceneObject("Cutout Row");
            row.transform.position = new Vector3(0f, 1.3f, 0f);
            SceneObject template = Templates.Get(DressingTemplates.Cutout)!;
            for (int i = 0; i < Cutouts; i++)
            {
                // The copies are parented to the row before RandomPlacement is added, so they are
                // there when it lays out its children. Each is switched on explicitly, whatever
                // state the template is kept in.
                SceneObject cutout = EngineObject.Instantiate(template, row.transform);
                cutout.SetActive(true);
            }
            var placement = row.AddComponent<RandomPlacement>();
            placement._minRange = -6.8f;
            placement._maxRange = 6.8f;
            placement._spread = 0.2f;
            placement._randomizeY = true;
            placement._minY = -0.15f;
            placement._maxY = 0.15f;
            placement._alternatingY = true;
            // The curve is 0 at both ends and 1 in the middle, which makes the row an arch;
            // Bunting uses the same shape with -1 for its sag.
            placement._yPositionCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
            placement._yPositionOffset = 0.55f;
            placement._inPlay = false;
            placement._inEditor = true;
            // Called by hand as the last step, once the children exist and the fields are set. A
            // value assigned after this line would be too late for this layout.
            placement.OnValidate();
        }

        // pennants hung along a sagging line, each tilted to the line's slope
        static void Bunting()
        {
            const float half = 5.2f, top = 5.3f;
            for (int side = -1; side <= 1; side += 2)
            {
                var pole = new SceneObject("Bunting Pole");
                // The centre sits at half the height, so a pole of 5.3 reaches from the turf at 0
                // up to the line. The extra 0.15 puts it just outside the last pennant's range of
                // 5.2.
                pole.transform.position = new Vector3(side * (half + 0.15f), top * 0.5f, 0f);
                // One order below the pennants, so they are drawn over the pole where they meet.
                ArenaContent.Look(pole, ProceduralSprites.Names.Square, new Vector2(0.1f, top), Wood, DressingTemplates.PennantOrder - 1);
            }
            var line = new SceneObject("Bunting");
            line.transform.position = new Vector3(0f, top, 0f);
            SceneObject template = Templates.Get(DressingTemplates.Pennant)!;
            for (int i = 0; i < Pennants; i++)
            {
                SceneObject pennant = EngineObject.Instantiate(template, line.transform);
                // Starts the pennant a little under the line, before the placement below spreads
                // them along it.
                pennant.transform.localPosition = new Vector3(0f, -0.16f, 0f);
                pennant.SetActive(true);
            }
            var placement = line.AddComponent<RandomPlacement>();
            placement._minRange = -half;
            placement._maxRange = half;
            placement._spread = 0f;
            // A fixed seed, so the bunting hangs the same after a reload.
            placement._baseSeed = 777;
            placement._yPositionCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, -1f), new Keyframe(1f, 0f));
            placement._yPositionOffset = 0.7f;
            placement._inPlay = false;
            placement._inEditor = true;
            placement.OnValidate();
        }

        static void Litter()
        {
            // Two templates share four drop points. The variance of 0.6 is smaller than the
            // interval of 0.8, so even with all of it taken off a wait of 0.2 seconds remains;
            // Leaves keeps the same rule with 1 against 1.5.
            var spawner = new SceneObject("Litter Spawner").AddComponent<Spawner>();
            spawner._spawnTemplates = new List<SceneObject?> { Templates.Get(DressingTemplates.Can), Templates.Get(DressingTemplates.Paper) };
            spawner._spawnLocations = Locations("Litter Drop", new Vector3(-6f, 2f, 0f), new Vector3(-3.5f, 2.4f, 0f), new Vector3(-1f, 2f, 0f), new Vector3(1.5f, 2.3f, 0f));
            spawner._maxSpawns = 4;
            spawner._spawnDelay = 0.3f;
            spawner._spawnInterval = 0.8f;
            spawner._spawnIntervalVariance = 0.6f;
        }

        static void Leaves()
        {
            var spawner = new SceneObject("Leaf Spawner").AddComponent<Spawner>();
            spawner._spawnTemplates = new List<SceneObject?> { Templates.Get(DressingTemplates.Leaf) };
            spawner._spawnLocations = Locations("Leaf Drop", new Vector3(-2f, 6.2f, 0f), new Vector3(0.5f, 6.4f, 0f), new Vector3(2.5f, 6.2f, 0f));
            spawner._maxSpawns = 2;
            spawner._spawnDelay = 0.1f;
            spawner._spawnInterval = 1.5f;
            spawner._spawnIntervalVariance = 1f;
        }

        /// <summary>
        /// The spawner takes transforms, not positions, so an empty object is made for each point.
        /// The list keeps the order of the arguments, and the objects share one name.
        /// </summary>
        static List<Transform?> Locations(string name, params Vector3[] at)
        {
            var list = new List<Transform?>();
            foreach (Vector3 p in at)
            {
                var spot = new SceneObject(name);
                spot.transform.position = p;
                list.Add(spot.transform);
            }
            return list;
        }

        // each set turns up or not; one of the parasols is open
        static void Picnic()
        {
            // The sets are filled in after AddComponent, so the component must not choose before
            // the scene is built. Objects in one set come or go together: the basket never appears
            // without its blanket.
            var sets = new SceneObject("Picnic").AddComponent<RandomVisibility>();
            sets.visibilitySets.Add(Set(Prop("Blanket", new Vector3(-5.2f, 0.05f, 0f), new Vector2(1.4f, 0.1f), new Color(0.9f, 0.3f, 0.3f, 1f)),
                Prop("Basket", new Vector3(-5f, 0.25f, 0f), new Vector2(0.4f, 0.3f), new Color(0.75f, 0.55f, 0.3f, 1f))));
            sets.visibilitySets.Add(Set(Prop("Cool Box", new Vector3(-2.6f, 0.2f, 0f), new Vector2(0.5f, 0.4f), new Color(0.3f, 0.6f, 0.9f, 1f))));
            sets.visibilitySets.Add(Set(Prop("Deck Chair", new Vector3(0.4f, 0.3f, 0f), new Vector2(0.5f, 0.6f), new Color(0.3f, 0.75f, 0.5f, 1f)),
                Prop("Towel", new Vector3(1f, 0.04f, 0f), new Vector2(0.8f, 0.08f), new Color(0.95f, 0.85f, 0.3f, 1f))));

            var parasols = new SceneObject("Parasols");
            parasols.AddComponent<ShowRandomChild>();
            for (int i = 0; i < 3; i++)
            {
                // Places the three at x = -4, -1.4 and 1.2. The index also picks the colour, so
                // more parasols need as many entries in PennantColours.
                SceneObject parasol = Prop("Parasol", new Vector3(-4f + i * 2.6f, 1.3f, 0f), new Vector2(1.1f, 0.3f), DressingTemplates.PennantColours[i]);
                // Keeps the world position while moving under the parent, where ShowRandomChild
                // finds it. The pole in turn hangs under its parasol, so the two show and hide as
                // one.
                parasol.transform.SetParent(parasols.transform, true);
                var pole = new SceneObject("Pole");
                pole.transform.SetParent(parasol.transform, false);
                // Half the pole's length below the canopy at 1.3, so it runs from there down to
                // the turf at 0.
                pole.transform.localPosition = new Vector3(0f, -0.65f, 0f);
                ArenaContent.Look(pole, ProceduralSprites.Names.Square, new Vector2(0.05f, 1.3f), Wood, 0);
            }
        }

        static RandomVisibility.VisibilitySet Set(params SceneObject[] objects)
        {
            var set = new RandomVisibility.VisibilitySet();
            set.objects.AddRange(objects);
            return set;
        }

        static SceneObject Prop(string name, Vector3 at, Vector2 size, Color colour)
        {
            var obj = new SceneObject(name);
            obj.transform.position = at;
            // Order 1 puts props in front of the parasol poles, which are drawn at 0.
            ArenaContent.Look(obj, ProceduralSprites.Names.OutlinedRoundedRect, size, colour, 1);
            return obj;
        }

        // a post leaning a little, so it topples; its barrier and stripe come on once it lies past 45°
        static void Post(Vector3 foot)
        {
            var post = new SceneObject("Post");
            // The post's origin is its middle, so half its height of 1.5 is added to the foot. The
            // turn of -8 degrees leans its top to the right and gravity does the rest.
            post.transform.position = foot + new Vector3(0f, 0.75f, 0f);
            post.transform.rotation = Quaternion.Euler(0f, 0f, -8f);
            post.AddComponent<BoxCollider>().size = new Vector3(0.16f, 1.5f, 0.4f);
            post.AddComponent<Rigidbody>().mass = 2f;
            ArenaContent.Look(post, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.16f, 1.5f), Wood, 3);

            var barrier = new SceneObject("Barrier");
            barrier.transform.SetParent(post.transform, false);
            // Half the post's width plus half the barrier's is 0.08 + 0.17 = 0.25, so the barrier
            // sits flush against the post's right side. As a child it turns with the post when
            // that falls.
            barrier.transform.localPosition = new Vector3(0.25f, 0f, 0f);
            var barrierCollider = barrier.AddComponent<BoxCollider>();
            barrierCollider.size = new Vector3(0.34f, 1.4f, 0.4f);
            // Collider and stripe both start off, so the barrier neither blocks nor shows while
            // the post stands.
            barrierCollider.enabled = false;
            SpriteRenderer stripe = ArenaContent.Look(barrier, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.34f, 1.4f), Stripe, 4);
            stripe.enabled = false;

            var tilt = post.AddComponent<DisableAtAngle>();
            tilt._components.Add(barrierCollider);
            tilt._components.Add(stripe);
            // Turns the behaviour round: the listed parts are switched on past the angle instead
            // of off. The angle itself is not set here and stays at the component's own value.
            tilt._active = false;
        }

        // off-screen signs: one appears as the camera reaches it, the hint beside it goes
        static void Signs()
        {
            for (int side = -1; side <= 1; side += 2)
            {
                // The watcher sits on an object of its own because the sign is switched off at the
                // start, and a behaviour on the sign would stop along with it.
                var spot = new SceneObject("Sign Spot");
                spot.transform.position = new Vector3(side * SignX, 1.2f, 0f);
                SceneObject sign = Prop("Sign", spot.transform.position, new Vector2(2f, 1.1f), Sign);
                WorldText words = ArenaContent.Caption("Sign Words", spot.transform.position, 0.3f);
                words.text = side < 0 ? "FOUND ME!" : "HELLO THERE";
                words.color = new Color(0.2f, 0.15f, 0.2f, 1f);
                words.outlineWidth = 0f;
                // Puts the words under the sign so they appear with it, keeping the place they
                // already have.
                words.transform.SetParent(sign.transform, true);
                var reveal = spot.AddComponent<EnableWhenVisible>();
                reveal.enableObject = sign;
                reveal.disableOnStart = true;
            }
            WorldText hint = ArenaContent.Caption("Pan Hint", new Vector3(0f, 6.2f, 0f), 0.26f);
            hint.text = "<- something out there ->";
            var gone = new SceneObject("Pan Hint Spot");
            // Stands at x = 12, one unit nearer the middle than the right-hand sign. There is no
            // such spot on the left, so panning that way leaves the hint up.
            gone.transform.position = new Vector3(SignX - 1f, 1.2f, 0f);
            gone.AddComponent<DisableWhenVisible>().disableObject = hint.sceneObject;
        }

        /// <summary>Arrow keys pan the camera; R reloads the scene.</summary>
        public sealed class DressingTestKeys : Behaviour
        {
            /// <summary>
            /// World units per second along each axis, so holding two arrows moves the view faster
            /// diagonally, about 8.5 at this value.
            /// </summary>
            public float panSpeed = 6f;

            protected override void OnUpdate()
            {
                // Returns at once, as this scene is about to be replaced and its camera need not
                // move any more.
                if (Input.GetKeyDown(KeyCode.R)) { Scenes.Load(Name); return; }
                Camera? cam = Camera.main;
                if (!cam) return;
                // Opposite arrows cancel out to 0, and with both axes at 0 the camera is left
                // untouched.
                float dx = (Input.GetKey(KeyCode.RightArrow) ? 1f : 0f) - (Input.GetKey(KeyCode.LeftArrow) ? 1f : 0f);
                float dy = (Input.GetKey(KeyCode.UpArrow) ? 1f : 0f) - (Input.GetKey(KeyCode.DownArrow) ? 1f : 0f);
                if (dx == 0f && dy == 0f) return;
                Vector3 p = cam!.transform.position;
                // Holds x within 15 either side, two units past the signs, and y between 1.5 and
                // 5, a range that includes the starting height of 2.6. The z is carried over so
                // the camera keeps its distance from the scene.
                cam.transform.position = new Vector3(Maths.Clamp(p.x + dx * panSpeed * Time.deltaTime, -SignX - 2f, SignX + 2f),
                    Maths.Clamp(p.y + dy * panSpeed * Time.deltaTime, 1.5f, 5f), p.z);
            }
        }
    }
}
