/*
 * Builds a playground scene in code for verlet ropes, button grabs and floating props, with Build
 * as the entry point. Build registers the sound banks first, because the pool props and the handle
 * look theirs up by name, then makes the arena under RopeTestRules, shifts its spawns and camera,
 * and adds the props. The rope, net and shelf are made once; pool crates, floppy bodies and the
 * handle are made by builders passed as delegates to PoolDropper and HandleMount. One splash
 * particle system is shared by whatever lands in the pool, so it has to exist before the pool
 * does.
 */
using System.Collections.Generic;
using Engine;
using Game.Content.Spine;
using Game.Spine;
using SoundManager;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// Ropes, nets, water and hands: a verlet rope waved from a post with its tail on the turf, a net
    /// flapping in gusts, two athletes whose button grabs (a crate on a shelf, a rickety handle that gives way)
    /// and lets go, and a pool where crates and a floppy body splash in and float.
    /// </summary>
    public static class RopeTestScene
    {
        public const string Name = "RopeTest";
        /// <summary>
        /// The grab targets are placed from the first two as well: BuildShelf puts its crate at
        /// LeftX + 0.75 = -0.95 and BuildHandleMount its handle at RightX - 0.75 = 0.75, so moving
        /// an athlete moves the target along. FenceX has to stay between RightX and the pool's
        /// outer wall face at 3.9 to keep the right athlete out of the pool.
        /// </summary>
        public const float LeftX = -1.7f, RightX = 1.5f, FenceX = 3.3f;
        /// <summary>
        /// PoolLeft and PoolRight are the inner faces of the walls, not their centres. PoolWall is
        /// a height from y = 0, leaving 0.4 of stone above water at 1.5. WaterLevel feeds the
        /// trigger box, the drawn surface and the crates' buoyancy, which must agree or crates
        /// would float off the visible line.
        /// </summary>
        public const float PoolLeft = 4.2f, PoolRight = 9.6f, WaterLevel = 1.5f, PoolWall = 1.9f;
        /// <summary>
        /// Effect finds the banks again by these names, so a new one also needs its Bank call in
        /// RegisterSounds.
        /// </summary>
        public const string SplashBank = "Splash", PlopBank = "Plop", CreakBank = "GrabCreak", SnapBank = "GrabSnap";

        static readonly Color Wood = new(0.55f, 0.36f, 0.2f, 1f), DarkWood = new(0.38f, 0.24f, 0.12f, 1f),
            RopeColor = new(0.93f, 0.85f, 0.6f, 1f), Bead = new(0.85f, 0.3f, 0.25f, 1f), Net = new(0.96f, 0.96f, 0.92f, 1f),
            Water = new(0.2f, 0.5f, 0.9f, 0.5f), Surface = new(0.75f, 0.9f, 1f, 0.8f), Stone = new(0.62f, 0.62f, 0.66f, 1f),
            Crate = new(0.68f, 0.47f, 0.25f, 1f), Brass = new(0.9f, 0.72f, 0.25f, 1f);

        public static void Build()
        {
            RegisterSounds();
            GameRules rules = ArenaContent.BuildArena<RopeTestRules>("RopeTest Rules", GameType.None);
            rules.startInputLockDuration = 0f;
            rules.nextSceneName = "";
            // The anchors must already have been made by BuildArena; the ! only quiets the
            // compiler and would not stop a null from throwing here.
            rules.leftSpawnAnchor!.position = new Vector3(LeftX, 0f, 0f);
            rules.rightSpawnAnchor!.position = new Vector3(RightX, 0f, 0f);
            ViewportFitter? fitter = EngineObject.FindObjectOfType<ViewportFitter>();
            if (fitter)
            {
                // wide enough for the rope, the hands and the pool at once
                fitter!.transform.position = new Vector3(0.4f, 2.9f, -10f);
                fitter.UnitsSize = 20f;
                CameraShake? shake = fitter.GetComponent<CameraShake>();
                // Comes after the camera has been moved, so the shake's centre is reset with the
                // camera already in its new place.
                if (shake) shake!.ResetCenterPos();
            }
            ArenaContent.Caption("Hint", new Vector3(0.4f, -0.32f, 0f), 0.26f).text =
                "Shift: grab or let go (and hop)   the handle gives way if held too long";

            BuildRope();
            BuildNet();
            ParticleSystem splashes = BuildSplashes();
            BuildPool(splashes);
            // With the solid net post at x = -2.5 this hems in both athletes, who start between
            // the two at -1.7 and 1.5.
            Block("Fence", new Vector3(FenceX, 0.55f, 0f), new Vector2(0.2f, 1.1f), Stone, 2, true);
            BuildShelf();
            BuildHandleMount();
            // The athletes need not exist yet: RopeTestKeys asks the rules for them on each update
            // until it has both, and adds their hands as it finds them. Without it nobody could
            // grab the crate or the handle.
            new SceneObject("Keys").AddComponent<RopeTestKeys>();
        }

        static void RegisterSounds()
        {
            Sounds.SoundBanks.Register();
            Bank(SplashBank, "splash", 0.7f, 0.9f, 0.85f, 1.15f);
            Bank(PlopBank, "plop", 0.5f, 0.7f, 0.8f, 1.3f);
            Bank(CreakBank, "creak", 0.5f, 0.6f, 0.95f, 1.05f);
            Bank(SnapBank, "snap", 0.8f, 0.9f, 0.9f, 1.1f);
        }

        /// <summary>
        /// Registers one bank with a single clip, varied only by its volume and pitch ranges. A
        /// name that is already registered is left alone, so building the scene again does not
        /// register it twice, and changed ranges have no effect until the registration is gone.
        /// </summary>
        static void Bank(string name, string clip, float volumeMin, float volumeMax, float pitchMin, float pitchMax)
        {
            if (Resources.IsRegistered(Sounds.SoundBanks.Folder + name)) return;
            Sounds.SoundBanks.Effect(name, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { Sounds.SoundBanks.Clip(clip) });
                b._volumeRange = new Framework.FloatRange(volumeMin, volumeMax);
                b._pitchRange = new Framework.FloatRange(pitchMin, pitchMax);
            });
        }

        /// <summary>
        /// Takes the short name, as Bank does. The cast gives null when the bank is missing or of
        /// another kind, so a misspelt name throws nothing here and reaches the effect as a null
        /// bank.
        /// </summary>
        static EffectSoundBank? Effect(string name) => Sounds.SoundBanks.Load(name) as EffectSoundBank;

        /// <summary>A post with a rope waved from its top; the rope is longer than the drop, so its tail lies on the turf.</summary>
        static VerletStaticRope BuildRope()
        {
            Block("Post", new Vector3(-8.6f, 1.7f, 0f), new Vector2(0.24f, 3.4f), DarkWood, 2, false);
            Block("Arm", new Vector3(-7.95f, 3.32f, 0f), new Vector2(1.5f, 0.16f), DarkWood, 2, false);
            var start = new SceneObject("Rope Start");
            // The arm spans x from -8.7 to -7.2, so a slide of 0.4 to either side, from -8.15 to
            // -7.35, keeps the knot on the wood.
            start.transform.position = new Vector3(-7.75f, 3.26f, 0f);
            // the knot slides to and fro along the arm
            start.AddComponent<SwayingAnchor>().reach = new Vector3(0.4f, 0f, 0f);
            var end = new SceneObject("Rope End");
            end.transform.position = new Vector3(-5.6f, 0.4f, 0f);

            var obj = new SceneObject("Rope");
            var rope = obj.AddComponent<VerletStaticRope>();
            rope.realtime = true;
            rope.startPoint = start.transform;
            rope.endPoint = end.transform;
            rope.segments = 18;
            // The straight line between the two ends is about 3.6 (2.15 across, 2.86 down), which
            // leaves some 2.4 of slack to sag and lie on the ground. Moving either end changes
            // that slack; a length under the distance would pull the rope taut.
            rope.length = 6f;
            rope.iterations = 8;
            rope.internalFriction = 0.6f;
            rope.gravity = new Vector3(0f, -12f, 0f);
            var line = obj.AddComponent<LineRenderer>();
            line.sharedMaterial = new Material(Shader.LineName);
            // the follower's width is the multiplier
            line.startWidth = 1f;
            line.endWidth = 1f;
            line.startColor = RopeColor;
            line.endColor = RopeColor;
            line.sortingOrder = 5;
            obj.AddComponent<VerletLineRenderer>().width = 0.07f;
            var beads = obj.AddComponent<VerletBeads>();
            beads.color = Bead;
            beads.size = 0.15f;
            return rope;
        }

        /// <summary>
        /// These count points, not gaps: 6 columns make 5 gaps of 0.42, a net 2.1 wide, and 5 rows
        /// make 4 gaps, 1.68 tall. Hung from 3.6, its lower edge starts at 1.92.
        /// </summary>
        public const int NetColumns = 6, NetRows = 5;
        public const float NetSpacing = 0.42f;

        /// <summary>A net hung from a beam by its top row, blown about by gusts and kept in the play plane.</summary>
        static VerletStructure BuildNet()
        {
            const float left = -4.9f, top = 3.6f;
            // Centred over the middle of the top row, at -4.9 + 2.1 / 2 = -3.85. The width of 2.92
            // carries it past both posts, which stand 0.3 outside the net at -5.2 and -2.5.
            Block("Beam", new Vector3(left + (NetColumns - 1) * NetSpacing * 0.5f, top + 0.1f, 0f), new Vector2(NetColumns * NetSpacing + 0.4f, 0.16f), DarkWood, 6, false);
            Block("Net Post", new Vector3(left - 0.3f, (top + 0.2f) * 0.5f, 0f), new Vector2(0.16f, top + 0.2f), DarkWood, 2, false);
            // the right post is solid: with the fence by the pool it keeps the athletes by their grab targets
            Block("Net Post", new Vector3(left + (NetColumns - 1) * NetSpacing + 0.3f, (top + 0.2f) * 0.5f, 0f), new Vector2(0.16f, top + 0.2f), DarkWood, 2, true);

            var obj = new SceneObject("Net");
            // The points below are offsets from this object, so its position is the net's top left
            // corner, point 0.
            obj.transform.position = new Vector3(left, top, 0f);
            var net = obj.AddComponent<VerletStructure>();
            net.useInitialStructure = true;
            net.realtime = true;
            net.iterations = 6;
            net.internalFriction = 1.5f;
            // Points are added row by row, which gives each the index row * NetColumns + col. The
            // joint loop below works out indices by that formula, so the two loops must keep the
            // same order.
            for (int row = 0; row < NetRows; row++)
                for (int col = 0; col < NetColumns; col++)
                    // the top row is tied to the beam
                    net.initialPoints.Add(new VerletStructure.VerletPoint(new Vector3(col * NetSpacing, -row * NetSpacing, 0f)) { mass = row == 0 ? 0f : 1f });
            for (int row = 0; row < NetRows; row++)
                for (int col = 0; col < NetColumns; col++)
                {
                    // Each point ties itself to its right and lower neighbours only, so no joint
                    // is made twice. Row 1, column 2 is point 8 and joins 9 and 14; the last
                    // column skips the right joint, which would otherwise wrap to the next row,
                    // and the last row skips the lower one, which would run past the list.
                    int i = row * NetColumns + col;
                    if (col + 1 < NetColumns) net.initialJoints.Add(new VerletStructure.VerletJoint { index1 = i, index2 = i + 1 });
                    if (row + 1 < NetRows) net.initialJoints.Add(new VerletStructure.VerletJoint { index1 = i, index2 = i + NetColumns });
                }

            // the effectors join the net's modifiers now, so their points can be listed; both act on every point
            var gust = obj.AddComponent<VerletGust>();
            gust.wind = new Vector3(7f, 1f, 0f);
            gust.Reset();
            obj.AddComponent<LimitVerletToPlane>().Reset();
            // Gives each modifier the indices 0 to 29. An effector added to the net after this
            // loop would have no points listed for it.
            for (int i = 0; i < net.modifiers.Count; i++)
                for (int p = 0; p < net.initialPoints.Count; p++) net.modifiers[i].points.Add(p);

            var lines = obj.AddComponent<VerletStructureLines>();
            lines.cord = Net;
            lines.knot = Bead;
            return net;
        }

        /// <summary>The splash spray every water effect emits into.</summary>
        static ParticleSystem BuildSplashes()
        {
            var obj = new SceneObject("Splashes");
            var ps = Effects.EffectsTemplates.AddParticles(obj, ProceduralSprites.Names.SoftDot, 0.6f, 0.9f, 0.12f, 0.2f, 1f,
                new Color(0.85f, 0.93f, 1f, 0.9f), new Color(0.6f, 0.8f, 1f, 0.8f));
            ps.Play();
            return ps;
        }

        /// <summary>A stone pool of water: crates are dropped in every few seconds and a floppy body now and then.</summary>
        static void BuildPool(ParticleSystem splashes)
        {
            // The pool is 5.4 wide around x = 6.9. Each wall is 0.3 thick and centred 0.15 outside
            // its edge, so the water meets the stone without a gap.
            float mid = (PoolLeft + PoolRight) * 0.5f, width = PoolRight - PoolLeft;
            Block("Pool Wall", new Vector3(PoolLeft - 0.15f, PoolWall * 0.5f, 0f), new Vector2(0.3f, PoolWall), Stone, 31, true);
            Block("Pool Wall", new Vector3(PoolRight + 0.15f, PoolWall * 0.5f, 0f), new Vector2(0.3f, PoolWall), Stone, 31, true);

            var water = new SceneObject("Water") { layer = Layers.WATER_INT };
            // Half the level as centre and the full level as height put the box between y = 0 and
            // 1.5. It is a trigger, so bodies sink into it instead of landing on top.
            water.transform.position = new Vector3(mid, WaterLevel * 0.5f, 0f);
            var box = water.AddComponent<BoxCollider>();
            box.size = new Vector3(width, WaterLevel, 4f);
            box.isTrigger = true;
            // drawn over what floats in it, so the part under the surface looks under
            ArenaContent.Look(water, ProceduralSprites.Names.Square, new Vector2(width, WaterLevel), Water, 30);
            var surface = new SceneObject("Surface");
            // The strip is 0.06 thick, so lowering its centre by 0.03 puts its top edge exactly at
            // WaterLevel.
            surface.transform.position = new Vector3(mid, WaterLevel - 0.03f, 0f);
            ArenaContent.Look(surface, ProceduralSprites.Names.Square, new Vector2(width, 0.06f), Surface, 31);

            var dropper = new SceneObject("Pool Dropper").AddComponent<PoolDropper>();
            dropper.transform.position = new Vector3(mid, 4.6f, 0f);
            // Comes to 2.1, which stops 0.6 short of each wall. A crate's half diagonal is about
            // 0.35, so one centred at that limit still clears the stone at any tilt.
            dropper.halfWidth = width * 0.5f - 0.6f;
            // Both delegates capture the same splashes, so the dropper needs to know only where to
            // drop.
            dropper.buildCrate = at => BuildFloatingCrate(at, splashes);
            dropper.buildBody = at => BuildFloppyBody(at, splashes);
        }

        public const float CrateSize = 0.5f, CrateMass = 5f;

        /// <summary>A crate sampled by four spheres, one at each corner, that splashes by how fast it lands.</summary>
        public static SceneObject BuildFloatingCrate(Vector3 at, ParticleSystem? splashes)
        {
            var crate = new SceneObject("Floating Crate");
            crate.transform.position = at;
            // The random tilt makes crates land on an edge or corner, so the spheres below enter
            // the water at different moments.
            crate.transform.rotation = Quaternion.Euler(0f, 0f, Engine.Random.Range(-30f, 30f));
            crate.AddComponent<BoxCollider>().size = new Vector3(CrateSize, CrateSize, 0.5f);
            crate.AddComponent<Rigidbody>().mass = CrateMass;
            ArenaContent.Look(crate, ProceduralSprites.Names.RoundedRect, new Vector2(CrateSize, CrateSize), Crate, 20);
            var plank = new SceneObject("plank");
            plank.transform.SetParent(crate.transform, false);
            ArenaContent.Look(plank, ProceduralSprites.Names.Square, new Vector2(CrateSize * 0.9f, 0.07f), DarkWood, 21);

            var buoyancy = crate.AddComponent<BuoyancySpheres>();
            buoyancy.fluidLevel = WaterLevel;
            // Sphere centres sit 0.15 from the middle on each axis. With a radius of 0.16 they
            // reach 0.31, a little beyond the crate's half size of 0.25, and neighbours 0.3 apart
            // just overlap. Four separate points, rather than one in the middle, let the water
            // turn a tilted crate.
            const float c = CrateSize * 0.3f;
            buoyancy.spheres = new[]
            {
                new BuoyancySpheres.Sphere { position = new Vector3(-c, -c, 0f), radius = 0.16f },
                new BuoyancySpheres.Sphere { position = new Vector3(c, -c, 0f), radius = 0.16f },
                new BuoyancySpheres.Sphere { position = new Vector3(-c, c, 0f), radius = 0.16f },
                new BuoyancySpheres.Sphere { position = new Vector3(c, c, 0f), radius = 0.16f },
            };
            var effects = crate.AddComponent<BuoyancySphereEffects>();
            // Three strengths of landing: from 1 a plop with 2 drops, from 3 a splash with 5, from
            // 6 a splash with 9 faster drops. They are not added in order of threshold, so
            // SortEffects below must stay after the last Add. The exit effect sprays without a
            // sound.
            effects._enterEffects.Add(new EffectParams { threshold = 1f, soundBank = Effect(PlopBank), particleSystem = splashes, emitSpeed = 2f, emitCount = 2 });
            effects._enterEffects.Add(new EffectParams { threshold = 6f, soundBank = Effect(SplashBank), particleSystem = splashes, emitSpeed = 7f, emitCount = 9 });
            effects._enterEffects.Add(new EffectParams { threshold = 3f, soundBank = Effect(SplashBank), particleSystem = splashes, emitSpeed = 4.5f, emitCount = 5 });
            effects._exitEffects.Add(new EffectParams { threshold = 1.5f, particleSystem = splashes, emitSpeed = 1.5f, emitCount = 2 });
            // the lists are sorted when the component is made, and these came after
            effects.SortEffects();
            return crate;
        }

        /// <summary>A limp ragdoll whose every part floats and drags in water, splashing as it lands.</summary>
        public static SceneObject BuildFloppyBody(Vector3 at, ParticleSystem? splashes)
        {
            // The ragdoll is built from an x only; the full drop position and the 70 degree lean
            // are set on its root afterwards, which carries the limbs along.
            SceneObject root = RagdollTestScene.BuildRagdoll(at.x);
            root.name = "Floppy Body";
            root.transform.position = at;
            root.transform.rotation = Quaternion.Euler(0f, 0f, 70f);
            var joints = new List<ConfigurableJoint>();
            root.GetComponentsInChildren(joints);
            for (int i = 0; i < joints.Count; i++)
            {
                // The drive is read, scaled and assigned back whole. A spring of 100 with a damper
                // of 10 becomes 3 and 3, so damping gains weight against the spring and limbs
                // drift back slowly instead of bouncing. A joint without a connected body gets no
                // drive at all.
                JointDrive d = joints[i].angularYZDrive;
                // the pelvis holds nothing up, the rest barely keep their shape
                joints[i].angularYZDrive = joints[i].connectedBody ? new JointDrive(d.positionSpring * 0.03f, d.positionDamper * 0.3f, d.maximumForce) : new JointDrive(0f, 0f, 0f);
            }
            var bodies = new List<Rigidbody>();
            root.GetComponentsInChildren(bodies);
            for (int i = 0; i < bodies.Count; i++)
            {
                // Added to each rigidbody rather than once on the root, so every limb is lifted,
                // dragged and splashed by itself.
                var swim = bodies[i].sceneObject.AddComponent<BoyancyComponent>();
                swim.boyancyForce = 19f;
                swim.waterDrag = 2.5f;
                swim.splashHardSounds = Effect(SplashBank);
                swim.splashSoftSounds = Effect(PlopBank);
                swim.waterDropsSystem = splashes;
            }
            return root;
        }

        /// <summary>A crate latched on a shelf in front of the left athlete, held wherever the hand meets it; the first grab frees it.</summary>
        static void BuildShelf()
        {
            const float x = LeftX + 0.75f;
            // Set back to z = 0.4 and drawn behind the crate, yet its collider is 4 deep and still
            // reaches z = 0, where the crate can land on it.
            Block("Shelf", new Vector3(x, 0.36f, 0.4f), new Vector2(0.5f, 0.72f), Wood, 1, true);
            var crate = new SceneObject("Shelf Crate");
            // The shelf top is at 0.72 and the crate's underside at 0.95 - 0.21 = 0.74, so the
            // latched crate hangs just clear of the shelf and starts without contact.
            crate.transform.position = new Vector3(x, 0.95f, 0f);
            crate.AddComponent<BoxCollider>().size = new Vector3(0.42f, 0.42f, 0.9f);
            var body = crate.AddComponent<Rigidbody>();
            body.mass = 1.2f;
            ArenaContent.Look(crate, ProceduralSprites.Names.RoundedRect, new Vector2(0.42f, 0.42f), Crate, 3);
            // A second box on the same object, larger than the solid one and a trigger: a hand can
            // be up to 0.19 beside the crate, or 0.14 above or below it, and still be within the
            // grip. The solid box keeps the crate's real size for collisions.
            var grip = crate.AddComponent<BoxCollider>();
            grip.size = new Vector3(0.8f, 0.7f, 1.2f);
            grip.isTrigger = true;
            var target = crate.AddComponent<Grabbable>();
            target.grabAnywhere = true;
            target.grabRigidbody = body;
            crate.AddComponent<GrabCooldown>().cooldown = 0.5f;
            // latched to the shelf until a hand first takes it
            var latch = crate.AddComponent<FixedJoint>();
            // Lists only the joint, so the first grab removes that and leaves the crate, its body
            // and its grip in place to be carried and dropped.
            crate.AddComponent<DestroyOnGrabStart>().destroyComponents.Add(latch);
        }

        /// <summary>A brass handle on a post in front of the right athlete; held too long, it shakes and comes away.</summary>
        static void BuildHandleMount()
        {
            const float x = RightX - 0.75f;
            Block("Handle Post", new Vector3(x, 0.55f, 0.5f), new Vector2(0.12f, 1.1f), DarkWood, 0, false);
            var mount = new SceneObject("Handle Mount");
            mount.transform.position = new Vector3(x, 1.05f, 0f);
            // The mount gets the builder rather than a finished handle. Each call makes a complete
            // new handle with its own bolt, at the mount's position but not parented to it, so a
            // handle that has come away falls freely.
            mount.AddComponent<HandleMount>().build = BuildHandle;
        }

        public const float HandleTimeout = 2.5f;

        static GrabTimeout BuildHandle(Transform mount)
        {
            var handle = new SceneObject("Handle");
            handle.transform.position = mount.position;
            handle.AddComponent<BoxCollider>().size = new Vector3(0.12f, 0.34f, 0.3f);
            var body = handle.AddComponent<Rigidbody>();
            body.mass = 0.8f;
            // The picture is a child so that shaking can move it alone; shaking the handle itself
            // would move the body and colliders against the bolt.
            var look = new SceneObject("look");
            look.transform.SetParent(handle.transform, false);
            ArenaContent.Look(look, ProceduralSprites.Names.RoundedRect, new Vector2(0.12f, 0.34f), Brass, 4);
            var grip = handle.AddComponent<BoxCollider>();
            grip.size = new Vector3(0.7f, 0.7f, 1.2f);
            grip.isTrigger = true;

            var bolt = handle.AddComponent<FixedJoint>();
            var detach = handle.AddComponent<MonitorDetach>();
            // The same bolt is watched here and listed in destroyOnTimeout below. Both must name
            // the joint that holds the handle, or the timeout would remove one thing while the
            // detach monitor watched another.
            detach.monitorJoints.Add(bolt);
            var target = handle.AddComponent<Grabbable>();
            target.grabRigidbody = body;
            var timeout = handle.AddComponent<GrabTimeout>();
            timeout.timeout = HandleTimeout;
            timeout.shakeTransform = look.transform;
            timeout.shakeMaxOffset = new Vector2(0.12f, 0.05f);
            timeout.destroyOnTimeout.Add(bolt);
            timeout.timeoutStartSoundBank = Sounds.CueSoundBanks.Load(Sounds.CueSoundBanks.HandleRattle);
            timeout.timeoutLoopSoundBank = Effect(CreakBank);
            timeout.timeoutEndSoundBank = Effect(SnapBank);
            handle.AddComponent<GrabCooldown>().cooldown = 0.8f;
            return timeout;
        }

        /// <summary>
        /// Draws a flat rectangle centred on the given point, so something standing on the ground
        /// needs a y of half its height. When solid, it also gets a collider 4 deep, which covers z
        /// = 0 even for a block set back by 0.5; it has no rigidbody and stays where it is put.
        /// </summary>
        static SceneObject Block(string name, Vector3 at, Vector2 size, Color color, int order, bool solid)
        {
            var obj = new SceneObject(name);
            obj.transform.position = at;
            if (solid) obj.AddComponent<BoxCollider>().size = new Vector3(size.x, size.y, 4f);
            ArenaContent.Look(obj, ProceduralSprites.Names.Square, size, color, order);
            return obj;
        }
    }
}
