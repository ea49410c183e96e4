/*
 * Builds the template of a two-seat canoe with its paddlers and oars, and hands it out through
 * Get. Build makes the floating hull first, then the seats, then calls Paddler twice; each call
 * poses an athlete, sets its stroke and computer play, and ends in AddOar, which fixes an oar to
 * the front forearm. Hull, seat and paddler positions are in the boat's local space, where -x is
 * the back seat and +x the front. Many sizes depend on one another, so moving the hull floor or
 * the seats also moves the paddlers.
 */
using System.Collections.Generic;
using Engine;
using Game.Content.Characters;
using ScriptableData.Variables;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The two-seat canoe: a light hull on seven buoyancy spheres, a seat for each paddler (a wall behind
    /// and one in front of the hips), and two paddlers sitting in it, each with a long oar fixed in the
    /// front fist. The hull is drawn over the paddlers' hips and legs, so they read as sitting in it.
    /// </summary>
    public static class CanoeTemplate
    {
        public const string Name = "Olympics/Dual Canoe";
        public const string PaddlerName = "Canoeist";
        /// <summary>
        /// HullFloor is the top of the solid hull and Gunwale the top of the drawn one, both as
        /// local heights. KeelDepth affects the drawing alone: the solid box spans -0.38 to -0.08,
        /// while the drawn hull spans -0.83 to 0.32.
        /// </summary>
        public const float SeatX = 0.8f, HullLength = 3.4f, HullFloor = -0.08f, Gunwale = 0.32f, KeelDepth = 0.75f;
        public const float FluidDensity = 300f, OarFluidDensity = 120f;
        public const float BoatMass = 10f, PaddlerMassMultiplier = 0.35f;
        /// <summary>
        /// OarAboveHand is the length of shaft above the grip; the remaining 1.15 units hang below
        /// it and carry the blade.
        /// </summary>
        public const float OarLength = 1.6f, OarAboveHand = 0.45f;

        static readonly Color Hull = new(0.93f, 0.35f, 0.18f, 1f), HullStripe = new(0.98f, 0.86f, 0.3f, 1f),
            Wood = new(0.62f, 0.42f, 0.22f, 1f), Blade = new(0.2f, 0.32f, 0.6f, 1f);

        public static void Register()
        {
            AthleteTemplate.Register();
            OlympicWater.Register();
            // Get comes through here on every call, so the name is checked first and the template
            // is registered once.
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        public static Canoe Get()
        {
            Register();
            return Templates.Get(Name)!.GetComponent<Canoe>()!;
        }

        static SceneObject Build()
        {
            var root = new SceneObject("Dual Canoe");
            var body = root.AddComponent<Rigidbody>();
            body.mass = BoatMass;
            body.angularDrag = 0.5f;
            body.neverSleep = true;
            var hull = root.AddComponent<BoxCollider>();
            // Centred half the box's thickness below HullFloor, so that its upper face is exactly
            // the floor.
            hull.center = new Vector3(0f, HullFloor - 0.15f, 0f);
            hull.size = new Vector3(HullLength, 0.3f, 0.6f);
            DrawHull(root);

            var spheres = root.AddComponent<BuoyancySpheres>();
            spheres.fluidDensity = FluidDensity;
            var list = new List<BuoyancySpheres.Sphere>();
            // The centres run from -1.35 to 1.35 in steps of 0.45, even about the middle so that
            // the boat floats level. With a radius of 0.25 neighbours overlap slightly. These
            // numbers are not derived from HullLength and must be changed along with it.
            for (int i = 0; i < 7; i++)
                list.Add(new BuoyancySpheres.Sphere { position = new Vector3(-1.35f + i * 0.45f, -0.12f, 0f), radius = 0.25f });
            spheres.spheres = list.ToArray();

            var canoe = root.AddComponent<Canoe>();
            canoe._buoyancySpheres = spheres;
            canoe.dragCoefficient = new FloatReference(0.25f);
            canoe.submergedDamping = new FloatReference(0.6f);
            // Seat returns its rear wall, so backCollider and frontCollider are the rear walls of
            // the back and the front seat, not the two walls of one seat.
            canoe.backCollider = Seat(root, "Back Seat", -SeatX);
            canoe.frontCollider = Seat(root, "Front Seat", SeatX);
            canoe.canoeistBack = Paddler(root, "Back " + PaddlerName, -SeatX);
            canoe.canoeistFront = Paddler(root, "Front " + PaddlerName, SeatX);
            return root;
        }

        static void DrawHull(SceneObject root)
        {
            var look = new SceneObject("Hull Look");
            look.transform.SetParent(root.transform, false);
            // the drawn hull goes deeper than the solid one: the seated legs stay behind its side
            look.transform.localPosition = new Vector3(0f, (Gunwale + HullFloor - KeelDepth) * 0.5f, 0f);
            // The height is the full distance from Gunwale down to KeelDepth below the floor, 0.32
            // + 0.08 + 0.75 = 1.15, and the position above is the midpoint of that span.
            Front(look, ProceduralSprites.Names.OutlinedCapsule, new Vector2(HullLength + 0.5f, Gunwale - HullFloor + KeelDepth), Hull, 150);
            var stripe = new SceneObject("Hull Stripe");
            stripe.transform.SetParent(root.transform, false);
            stripe.transform.localPosition = new Vector3(0f, Gunwale - 0.1f, 0f);
            Front(stripe, ProceduralSprites.Names.RoundedRect, new Vector2(HullLength - 0.2f, 0.06f), HullStripe, 151);
        }

        static void Front(SceneObject obj, string sprite, Vector2 size, Color colour, int order)
        {
            // Look sets the sprite and its order; the layer is then changed to Front, which is
            // what puts the hull over the paddlers' hips and legs.
            SpriteRenderer r = Spine.ArenaContent.Look(obj, sprite, size, colour, order);
            r.sortingLayerName = CharacterSortingLayers.Front;
        }

        // a wall behind the hips and one in front: the paddler sits between them until asleep
        static BoxCollider Seat(SceneObject root, string name, float x)
        {
            var seat = new SceneObject(name);
            seat.transform.SetParent(root.transform, false);
            seat.transform.localPosition = new Vector3(x, 0.1f, 0f);
            // The inner faces of the walls are at -0.20 and 0.22, which leaves 0.42 for the hips.
            // Both walls start at -0.1 in the boat's space, just under the floor, and the front
            // one ends 0.1 lower than the rear.
            var back = seat.AddComponent<BoxCollider>();
            back.center = new Vector3(-0.24f, 0f, 0f);
            back.size = new Vector3(0.08f, 0.4f, 0.6f);
            var front = seat.AddComponent<BoxCollider>();
            front.center = new Vector3(0.26f, -0.05f, 0f);
            front.size = new Vector3(0.08f, 0.3f, 0.6f);
            return back;
        }

        static OlympicCanoeist Paddler(SceneObject boat, string name, float x)
        {
            SceneObject root = AthleteTemplate.BuildStill<OlympicCanoeist>(name, out _);
            CharacterMedalTemplate.Hang(root);
            OlympicsContent.NoSelfKill(root);
            root.transform.SetParent(boat.transform, false);
            // the hips on the hull's floor
            root.transform.localPosition = new Vector3(x, HullFloor - 0.82f, 0f);
            var paddler = root.GetComponent<OlympicCanoeist>()!;
            Rigidbody torso = AthleteTemplate.Body(root, "torso");
            var keeper = torso.GetComponent<CharacterMaintainHeight>()!;
            // The height is held relative to the boat and not the world, so the paddler rises and
            // sinks with the hull. The target is read from the root's local position, which
            // therefore has to be set before this.
            keeper.inRelationTo = boat.transform;
            keeper.desiredHeight = root.transform.localPosition.y + AthleteTemplate.HoverHeight;
            keeper.pullUpForce = 120f;
            var upright = torso.GetComponent<CharacterUpright>()!;
            upright.uprightDirection = Vector3.up;

            // sitting knees up, feet on the floor: the legs stay inside the hull; they pass through the boat
            Pose(root, "backupperleg", 105f);
            Pose(root, "frontupperleg", 105f);
            Pose(root, "backlowerleg", -60f);
            Pose(root, "frontlowerleg", -60f);
            var legs = new List<SceneObject>();
            foreach (string part in new[] { "backupperleg", "backlowerleg", "backfoot", "frontupperleg", "frontlowerleg", "frontfoot" })
                legs.Add(AthleteTemplate.Body(root, part).sceneObject);
            // Each paddler adds a component of its own to the boat, so the finished canoe carries
            // two, one for each pair of legs.
            var ignore = boat.AddComponent<IgnoreColliderGroups>();
            ignore.colliderGroup1 = legs.ToArray();
            ignore.colliderGroup2 = new[] { boat };

            // The stroke is driven at the front upper arm, while the oar is fixed to the front
            // forearm; the elbow between them passes the force on.
            paddler.rowingArmJoint = AthleteTemplate.Joint(root, "frontupperarm");
            paddler.rowingArmRigidbody = AthleteTemplate.Body(root, "frontupperarm");
            paddler.upperTorsoRigidbody = torso;
            // the paddling arm reaches forward at rest, the other rests on the gunwale
            Pose(root, "frontupperarm", 40f);
            Pose(root, "frontlowerarm", 10f);
            Pose(root, "backupperarm", 30f);
            // the paddle is a long lever on a light arm: a soft elbow folds under the blade's float and drag
            // and leaves the blade in the air; a firm one sweeps it through the water
            Drive(root, "frontlowerarm", 400f, 25f, 700f);
            paddler.rowingArmTorque = new FloatReference(100f);
            paddler.pressIntensityIncreaseRate = new FloatReference(0.6f);
            paddler.pressIntensityDecreaseRate = new FloatReference(1.5f);
            paddler.massMultiplier = new FloatReference(PaddlerMassMultiplier);
            paddler.torsoHoldingTorque = new FloatReference(3f);
            paddler.torsoStrokeForce = new FloatReference(1100f);
            paddler.underwaterRowSoundBank = OlympicWater.Sound(OlympicWater.Row);
            // The material is handed to the paddler and not applied here, so the torso keeps its
            // normal friction against the seat until the paddler uses it.
            paddler.slipperyMaterial = new PhysicsMaterial { name = "Slippery", dynamicFriction = 0f, staticFriction = 0f };
            paddler.goToSleepCollidersSlippery.Add(AthleteTemplate.Body(root, "lowertorso").GetComponent<Collider>()!);
            paddler.goToSleepCollidersSlippery.Add(torso.GetComponent<Collider>()!);
            paddler.sleepyFallBodies.Add(AthleteTemplate.Body(root, "head"));
            paddler.sleepyFallBodies.Add(AthleteTemplate.Body(root, "lowertorso"));

            // These settings matter while the AIController is enabled. CanoePartner switches it
            // off on the computer's paddler when a human has the other seat, and presses for it
            // instead.
            var ai = root.GetComponent<AIController>()!;
            ai.aiType = AIType.Advancer;
            ai.fallbackAIType = AIType.Advancer;
            ai.advancePressPattern = StrokePattern();
            ai.advanceStartDelay = new FloatRange(0.3f, 0.8f);
            ai.advancePauseInterval = new FloatRange(0.1f, 0.3f);
            ai.minPressPatternProgress = 1f;
            // a long crossing: the round's own clock ends it, not the computer's patience
            ai.autoKillTimer = 0f;

            // Comes last because it reads the forearm's position under the root and fills in the
            // paddler's oar fields.
            AddOar(root, paddler);
            return paddler;
        }

        /// <summary>
        /// Replaces the joint's whole YZ drive, so spring, damper and force limit must all be
        /// given.
        /// </summary>
        static void Drive(SceneObject root, string part, float spring, float damper, float maxForce) =>
            AthleteTemplate.Joint(root, part).angularYZDrive = new JointDrive(spring, damper, maxForce);

        /// <summary>
        /// The angle is negated, so a positive number here is a negative z rotation: 105 becomes
        /// -105.
        /// </summary>
        static void Pose(SceneObject root, string part, float degrees) =>
            AthleteTemplate.Joint(root, part).targetRotation = Quaternion.Euler(0f, 0f, -degrees);

        /// <summary>The computer's stroke: a long pull, a breath, again.</summary>
        public static AnimationCurve StrokePattern()
        {
            var curve = new AnimationCurve();
            const float Edge = 0.02f, Pull = 0.9f, Rest = 0.35f;
            curve.AddKey(0f, 0f);
            curve.AddKey(Edge, 1f);
            curve.AddKey(Pull, 1f);
            curve.AddKey(Pull + Edge, 0f);
            // Rest counts from the end of the pull, so the level part lasts 0.33, from 0.92 to
            // 1.25. This last key repeats the value 0 to give the curve that length; without it
            // the pattern would end as soon as the press is let go.
            curve.AddKey(Pull + Rest, 0f);
            return curve;
        }

        // the oar's up points at the blade: blade down in the water is up pointing down
        static void AddOar(SceneObject root, OlympicCanoeist paddler)
        {
            Rigidbody hand = AthleteTemplate.Body(root, "frontlowerarm");
            var oarObject = new SceneObject("Oar");
            oarObject.transform.SetParent(root.transform, false);
            // The forearm's local position is used as a position under the root, so the forearm
            // must be a direct child of it. The grip is 0.16 below the forearm's centre.
            Vector3 grip = hand.transform.localPosition + new Vector3(0f, -0.16f, 0f);
            float centre = OarLength * 0.5f - OarAboveHand;
            // The oar's centre is 0.8 - 0.45 = 0.35 below the grip. The half turn that follows
            // points its local +y down, so the positive offsets used for the blade and the spheres
            // lie towards the water.
            oarObject.transform.localPosition = grip + new Vector3(0f, -centre, 0f);
            oarObject.transform.localRotation = Quaternion.Euler(0f, 0f, 180f);
            var shaft = oarObject.AddComponent<CapsuleCollider>();
            shaft.radius = 0.035f;
            shaft.height = OarLength;
            shaft.direction = 1;
            var body = oarObject.AddComponent<Rigidbody>();
            body.mass = 1.2f;
            body.neverSleep = true;
            oarObject.AddComponent<IgnoreCollider>().colliderParentToIgnore = root;
            AthleteLooks.Look(oarObject, ProceduralSprites.Names.RoundedRect, new Vector2(0.06f, OarLength), Vector2.zero, Wood, CharacterSortingLayers.Front, 26);
            var blade = new SceneObject("Blade");
            blade.transform.SetParent(oarObject.transform, false);
            blade.transform.localPosition = new Vector3(0f, OarLength * 0.5f - 0.22f, 0f);
            AthleteLooks.Look(blade, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.2f, 0.44f), Vector2.zero, Blade, CharacterSortingLayers.Front, 27);

            var spheres = oarObject.AddComponent<BuoyancySpheres>();
            spheres.fluidDensity = OarFluidDensity;
            // Both spheres sit within the blade's length, at local 0.68 and 0.46, so the blade end
            // floats and the shaft adds no lift. They have to move with the blade if OarLength or
            // its offset changes.
            spheres.spheres = new[]
            {
                new BuoyancySpheres.Sphere { position = new Vector3(0f, OarLength * 0.5f - 0.12f, 0f), radius = 0.12f },
                new BuoyancySpheres.Sphere { position = new Vector3(0f, OarLength * 0.5f - 0.34f, 0f), radius = 0.12f },
            };
            var oar = oarObject.AddComponent<Oar>();
            oar.buoyancySpheres = spheres;
            oar.oarSubmergedAngularDrag = new FloatReference(2f);
            oar.oarSubmergedHorizontalDrag = new FloatReference(1.2f);
            paddler.rowingOarRigidbody = body;
            paddler.oarBuoyancySpheres = spheres;

            // Added once the oar has its final position and rotation, since a fixed joint holds
            // the two bodies in the pose they have when joined.
            var holdJoint = hand.sceneObject.AddComponent<FixedJoint>();
            holdJoint.connectedBody = body;
        }
    }
}
