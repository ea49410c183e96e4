/*
 * Gives Templates a builder for each special character and its props, and each builder puts
 * together a tree of scene objects in code. Register comes first; after that a template is fetched
 * by name, and Get returns the Character on it. The athletes start from BowlerTemplate or
 * AthleteTemplate, find body parts by name through Body and Joint, hang a prop at the hand and
 * store the references in the character's own fields. The horse is assembled from nothing with
 * Part. A builder that needs another template, such as the queen with her sword, fetches it by
 * name while it runs, so that name has to be registered by then.
 */
using Engine;
using Game.Content.Characters;
using Game.Spine;

namespace Game.Content.Cricket
{
    /// <summary>
    /// The special players on the athlete's body, each with its prop: the laser man's sword, the crab's claw,
    /// the tea drinker's cup and mug, the queen's crown and sword, the winning cricketer's trophy, and a horse.
    /// </summary>
    public static class SpecialPlayerTemplates
    {
        /// <summary>
        /// These strings are the keys for Templates. A key is not always the name on the built
        /// object: the warm-up queen's root is called Queen, and the critter and the queen's sword
        /// carry names of their own.
        /// </summary>
        public const string LaserManName = "LaserMan", CrabName = "Crab", TeaDrinkerName = "TeaDrinker", QueenName = "Queen",
            WinningCricketerName = "WinningCricketer", HorseName = "Horse", CrabCritterName = "Variants/ScuttlingCrab",
            QueenSwordName = "Variants/QueenSword", WarmupQueenName = "Warm-up Queen", NinjaName = "Ninja", SippingTeaDrinkerName = "Sipping TeaDrinker";

        static readonly Color Hilt = new(0.25f, 0.26f, 0.3f, 1f), Blade = new(1f, 0.45f, 0.6f, 0.95f), Shell = new(0.88f, 0.3f, 0.2f, 1f),
            China = new(0.95f, 0.97f, 1f, 1f), Beer = new(0.95f, 0.7f, 0.15f, 1f), Gold = new(1f, 0.82f, 0.2f, 1f),
            Steel = new(0.82f, 0.85f, 0.9f, 1f), Chestnut = new(0.55f, 0.33f, 0.17f, 1f), Mane = new(0.2f, 0.12f, 0.08f, 1f),
            Band = new(0.2f, 0.4f, 0.85f, 1f);

        /// <summary>
        /// Look draws on F unless it is given another layer, while the horse's Part draws on M.
        /// </summary>
        const string F = CharacterSortingLayers.Front, M = CharacterSortingLayers.Mid;
        /// <summary>
        /// The hand's height relative to the lower arm's own origin, so negative is down the arm.
        /// Props parented to the arm take it through HandOf; props parented to the root add it to
        /// 1.1, which puts the hand at 0.94.
        /// </summary>
        const float Hand = -0.16f;

        /// <summary>
        /// Can be called repeatedly: the two calls at the top run every time, and the rest runs
        /// once.
        /// </summary>
        public static void Register()
        {
            BowlerTemplate.Register();
            VariantSounds.Register();
            // One name stands for the whole group, so the laser man must not be registered
            // anywhere else, or the others would be skipped.
            if (Templates.IsRegistered(LaserManName)) return;
            Templates.Register(LaserManName, BuildLaserMan);
            Templates.Register(CrabName, BuildCrab);
            Templates.Register(TeaDrinkerName, BuildTeaDrinker);
            Templates.Register(SippingTeaDrinkerName, BuildSippingTeaDrinker);
            Templates.Register(NinjaName, BuildNinja);
            // BuildQueen looks this template up by name, so it goes in ahead of both queens.
            Templates.Register(QueenSwordName, BuildQueenSword);
            Templates.Register(QueenName, BuildQueen);
            Templates.Register(WarmupQueenName, BuildWarmupQueen);
            Templates.Register(WinningCricketerName, BuildWinningCricketer);
            Templates.Register(HorseName, BuildHorse);
            Templates.Register(CrabCritterName, BuildCrabCritter);
        }

        /// <summary>
        /// Works for the names whose builder adds a Character. The queen's sword, the scuttling
        /// crab and the ninja's puff are built without one, so fetch those from Templates directly.
        /// The null-forgiving marks check nothing; Register has to have run.
        /// </summary>
        public static Character Get(string name) => Templates.Get(name)!.GetComponent<Character>()!;

        /// <summary>
        /// Parts are found by their object name directly under the root, so a misspelt or renamed
        /// part compiles and only goes wrong when the builder runs.
        /// </summary>
        static Rigidbody Body(SceneObject root, string part) => root.transform.Find(part)!.GetComponent<Rigidbody>()!;

        /// <summary>
        /// Only for parts that hang from another part; a root part such as the horse's torso is
        /// made without a joint.
        /// </summary>
        static ConfigurableJoint Joint(SceneObject root, string part) => Body(root, part).GetComponent<ConfigurableJoint>()!;

        // the hand sits at the lower arm's far end, in the play plane
        static Vector3 HandOf(string arm) => new(0f, Hand, -AthleteTemplate.Parts[AthleteTemplate.IndexOf(arm)].Z);

        /// <summary>
        /// Forwards to AthleteLooks.Look, which takes the layer before the order. Here the layer
        /// comes last so that it can default to the front.
        /// </summary>
        static SpriteRenderer Look(SceneObject owner, string sprite, Vector2 size, Vector2 offset, Color colour, int order, string layer = F) =>
            AthleteLooks.Look(owner, sprite, size, offset, colour, layer, order);

        /// <summary>
        /// Parents first without keeping the world position, then sets the local one, so the offset
        /// is measured from the parent wherever that stands.
        /// </summary>
        static SceneObject Child(SceneObject parent, string name, Vector3 local)
        {
            var o = new SceneObject(name);
            o.transform.SetParent(parent.transform, false);
            o.transform.localPosition = local;
            return o;
        }

        // ---- the laser man

        public const float SwordLength = 0.9f;

        static SceneObject BuildLaserMan()
        {
            // Build puts the character class given as its type argument on the root, which is why
            // the GetComponent that follows can count on finding it.
            SceneObject root = BowlerTemplate.Build<AthleteLaserMan>(LaserManName);
            AthleteLaserMan man = root.GetComponent<AthleteLaserMan>()!;
            BowlerTemplate.BowlWithFrontArm(man);
            // the sword swings the arm round after the ball: both arms follow the hold
            man.swingArmsAfterBallReleased = true;
            man.swingFrontArmAfterReleasedM = 1f;

            SceneObject swordObject = Child(Body(root, "frontlowerarm").sceneObject, "Laser Sword", HandOf("frontlowerarm"));
            Look(swordObject, ProceduralSprites.Names.RoundedRect, new Vector2(0.07f, 0.2f), Vector2.zero, Hilt, 24);
            var sword = swordObject.AddComponent<LaserSword>();
            // The blade's origin is its hilt end, 0.1 below the hand, and the edge is centred half
            // a length further down. The edge therefore covers 0 to -0.9 in the blade's space, and
            // scaling the blade stretches it away from the hand instead of both ways.
            SceneObject blade = Child(swordObject, "Blade", new Vector3(0f, -0.1f, 0f));
            // the blade runs on from the hand, along the forearm; it is a ghost until drawn
            SceneObject edge = Child(blade, "Edge", new Vector3(0f, -SwordLength * 0.5f, 0f));
            edge.layer = Layers.NO_COLLISION_INT;
            edge.AddComponent<BoxCollider>().size = new Vector3(0.08f, SwordLength, 0.3f);
            Look(edge, ProceduralSprites.Names.RoundedRect, new Vector2(0.09f, SwordLength), Vector2.zero, Blade, 23);
            Look(edge, ProceduralSprites.Names.RoundedRect, new Vector2(0.04f, SwordLength * 0.96f), Vector2.zero, Color.white, 24);
            sword.laserBlade = blade.transform;
            sword.laserSwordGrowSound = VariantSounds.Load(VariantSounds.LaserGrow);
            sword.ballBounceMultiplier = new Vector2(1.2f, 1.1f);
            var damager = swordObject.AddComponent<Damager>();
            damager.velocityThreshold = 6f;
            damager.knockForceMultiplier = 1.5f;
            // The glass ball in VariantBallTemplates has a destructionLevel of the same 1, so look
            // at both numbers before changing either.
            damager.ballDestructionPower = 1;
            damager.ownerCharacter = man;
            man.sword = sword;
            return root;
        }

        // ---- the crab

        static SceneObject BuildCrab()
        {
            SceneObject root = BowlerTemplate.Build<AthleteCrab>(CrabName);
            AthleteCrab crab = root.GetComponent<AthleteCrab>()!;
            // the claw: a fixed pincer on the front hand and a jaw on a hinge below it
            Rigidbody forearm = Body(root, "frontlowerarm");
            // The jaw is a child of the root, beside the forearm and not under it. It has a
            // Rigidbody of its own, and only the joint ties it to the arm.
            var jaw = new SceneObject("lowerclaw");
            jaw.transform.SetParent(root.transform, false);
            jaw.transform.localPosition = new Vector3(0.1f, 1.1f + Hand - 0.1f, forearm.transform.localPosition.z);
            jaw.AddComponent<BoxCollider>().size = new Vector3(0.26f, 0.08f, 0.12f);
            var jawBody = jaw.AddComponent<Rigidbody>();
            jawBody.mass = 0.4f;
            jawBody.neverSleep = true;
            var hinge = jaw.AddComponent<ConfigurableJoint>();
            hinge.axis = Vector3.right;
            hinge.secondaryAxis = Vector3.up;
            hinge.connectedBody = forearm;
            // Given in the jaw's own space. The jaw's centre is at (0.1, 0.84), so the pivot lands
            // at (-0.02, 0.88): just inside the back end of the 0.26 long box, on its top face.
            // Move the jaw and the anchor together or the hinge will sit away from the hand.
            hinge.anchor = new Vector3(-0.12f, 0.04f, 0f);
            hinge.xMotion = ConfigurableJointMotion.Locked;
            hinge.yMotion = ConfigurableJointMotion.Locked;
            hinge.zMotion = ConfigurableJointMotion.Locked;
            // With all three positions locked the jaw can only turn. The joint's axes are right
            // and up, which leaves z as the third, and turning about z is what opens and shuts a
            // jaw in the play plane; hence the YZ drive.
            hinge.angularYZDrive = new JointDrive(120f, 3f, 200f);
            CrabLooks.Dress(root, jaw, Hand);
            crab.lowerClawRigidbody = jawBody;
            // The forearm's joint comes first and the claw's hinge second; keep that order, as the
            // array carries no other mark of which is which.
            crab.clawArmJoints = new[] { Joint(root, "frontlowerarm"), hinge };
            crab.clawThrustForceOnPress = new Vector3(-3f, 1.5f, 0f);
            var clack = root.AddComponent<PlaySoundOnPress>();
            clack.soundBank = VariantSounds.Load(VariantSounds.Clack);
            clack.delay = 0.125f;
            crab.clackSound = clack;
            // the computer's crab bowls its first ball, then taps its claw in step with the other side
            AIController ai = root.GetComponent<AIController>()!;
            ai.aiType = AIType.Bowler;
            ai.fallbackAIType = AIType.Crab;
            ai.crabTapPeriodLength = new FloatRange(0.8f, 2f);
            ai.crabWaitPeriodLength = new FloatRange(0.4f, 1.2f);
            ai.crabTapSpeedRange = new FloatRange(0.08f, 0.3f);
            return root;
        }

        // ---- the ninja

        static readonly Color NinjaCloth = new(0.1f, 0.1f, 0.13f, 1f), NinjaBand = new(0.8f, 0.12f, 0.14f, 1f);

        /// <summary>A bowler in a mask who, once both balls are away, swaps ends with the other bowler in a puff of smoke.</summary>
        static SceneObject BuildNinja()
        {
            SceneObject root = BowlerTemplate.Build<AthleteBowler>(NinjaName);
            SceneObject head = Body(root, "head").sceneObject;
            Look(head, ProceduralSprites.Names.RoundedRect, new Vector2(0.3f, 0.12f), new Vector2(0f, -0.05f), NinjaCloth, 12);
            Look(head, ProceduralSprites.Names.RoundedRect, new Vector2(0.3f, 0.05f), new Vector2(0f, 0.06f), NinjaBand, 13);
            var teleport = root.AddComponent<NinjaTeleport>();
            // The puff is registered here on first need and not in Register. The check leaves an
            // existing registration alone if the ninja is built again.
            if (!Templates.IsRegistered(NinjaPuffName)) Templates.Register(NinjaPuffName, BuildNinjaPuff);
            teleport.puffOfSmoke = Templates.Get(NinjaPuffName);
            AIController ai = root.GetComponent<AIController>()!;
            ai.aiType = AIType.Ninja;
            ai.autoSwapChance = 0.6f;
            ai.autoSwapTime = new FloatRange(0.15f, 0.5f);
            ai.ninjaReactionTime = new FloatRange(0.15f, 0.4f);
            return root;
        }

        public const string NinjaPuffName = "Ninja Puff";

        // where a ninja was a moment ago: one cloud, gone in a few seconds
        static SceneObject BuildNinjaPuff()
        {
            // The smoke puff template belongs to CorpseContent, so its registration has to come
            // before the Get below.
            Characters.CorpseContent.Register();
            var root = new SceneObject(NinjaPuffName);
            var poof = root.AddComponent<SmokePoofEffect>();
            poof.smokePuffTemplate = Templates.Get(Characters.CorpseContent.SmokePuffName);
            poof.showOnStart = true;
            return root;
        }

        /// <summary>A little crab that scuttles across the turf and is gone.</summary>
        static SceneObject BuildCrabCritter()
        {
            // Only looks and a CrabMotion are added, with no collider or Rigidbody, so it is
            // scenery and not part of the physics.
            var crab = new SceneObject("Scuttling Crab");
            Look(crab, ProceduralSprites.Names.Circle, new Vector2(0.34f, 0.2f), new Vector2(0f, 0.12f), Shell, 8);
            // Runs twice, for side -1 and side 1, mirroring one claw and one leg about the middle:
            // claws at x -0.2 and 0.2, legs at -0.1 and 0.1. The orders put the legs behind the
            // shell and the claws in front.
            for (int side = -1; side <= 1; side += 2)
            {
                Look(crab, ProceduralSprites.Names.Circle, new Vector2(0.12f, 0.1f), new Vector2(side * 0.2f, 0.2f), Shell, 9);
                Look(crab, ProceduralSprites.Names.RoundedRect, new Vector2(0.03f, 0.12f), new Vector2(side * 0.1f, 0.03f), Shell, 7);
            }
            var motion = crab.AddComponent<CrabMotion>();
            motion._xSpeed = 1.6f;
            return crab;
        }

        // ---- the tea drinker

        static SceneObject BuildTeaDrinker()
        {
            SceneObject root = AthleteTemplate.Build<AthleteTeaDrinker>(TeaDrinkerName, out _);
            AthleteTeaDrinker drinker = root.GetComponent<AthleteTeaDrinker>()!;
            drinker.characterType = CharacterType.None;
            root.GetComponent<AIController>()!.aiType = AIType.TeaDrinker;
            // The front arm fills several roles at once: both bodies spin, and the lower one also
            // holds the ball and carries the vessels. To move the action to another arm, change
            // all of these fields together.
            Rigidbody upper = Body(root, "frontupperarm"), lower = Body(root, "frontlowerarm");
            drinker.spinningUpperArm = upper;
            drinker.spinningLowerArm = lower;
            drinker.ballHoldingBody = lower;
            drinker.frontUpperArmJoint = upper.GetComponent<ConfigurableJoint>();
            drinker.frontLowerArmJoint = lower.GetComponent<ConfigurableJoint>();
            drinker.teaDrinkingForce = 120f;
            drinker.beerDrinkingForce = 160f;
            drinker.bowlingForceIncrementRate = 2f;
            // Cup and mug are both built and both hang from the same wrist point; neither is
            // switched off here.
            drinker.teaCup = HeldVessel(root, lower, "Tea Cup", new Vector2(0.2f, 0.15f), China, Band);
            drinker.beerMug = HeldVessel(root, lower, "Beer Mug", new Vector2(0.2f, 0.26f), Beer, China);
            // The ball is anchored to the cup and not to the hand, so it follows the cup's swing,
            // and the cup must already exist at this point.
            drinker.ballAnchor = drinker.teaCup.transform;
            return root;
        }

        /// <summary>The tea drinker whose cup scores at his lips: a sip, a pause to swallow, another sip.</summary>
        static SceneObject BuildSippingTeaDrinker()
        {
            // Builds a whole ordinary tea drinker and adds to it, so a change to BuildTeaDrinker
            // reaches this one too. The root is renamed because that builder has already given it
            // the plain name.
            SceneObject root = BuildTeaDrinker();
            root.name = SippingTeaDrinkerName;
            AthleteTeaDrinker drinker = root.GetComponent<AthleteTeaDrinker>()!;
            var slurp = drinker.teaCup!.AddComponent<SlurpNearFace>();
            slurp.faceTransform = Body(root, "head").transform;
            slurp.character = drinker;
            slurp.slurpPause = SipPause;
            // steam curls off the cup as it is swung about, and puffs at every sip
            var steam = new SceneObject("Steam");
            steam.transform.SetParent(drinker.teaCup.transform, false);
            // The cup is 0.15 tall, so its rim is 0.075 above its centre and the steam starts
            // 0.025 above the rim.
            steam.transform.localPosition = new Vector3(0f, 0.1f, 0f);
            ParticleSystem ps = Effects.EffectsTemplates.AddParticles(steam, ProceduralSprites.Names.SoftDot, 0.6f, 1.1f, 0.08f, 0.16f, -0.05f, SteamColour, SteamPale);
            ps.main.loop = true;
            ps.main.playOnAwake = true;
            ps.main.startSpeed = new MinMaxCurve(0.2f, 0.5f);
            ps.emission.enabled = true;
            // The system loops and starts by itself but gives off nothing over time. Particles
            // appear only when a script asks for them, which is why the emission control is handed
            // to the slurp as well.
            ps.emission.rateOverTime = 0f;
            Effects.EffectsTemplates.Grow(ps, 0.6f, 2f);
            var jolts = steam.AddComponent<EmitBasedOnVelocityChange>();
            jolts.movingBody = drinker.teaCup.GetComponent<Rigidbody>();
            slurp.particlesEmissionControl = jolts;
            return root;
        }

        public const float SipPause = 0.8f;
        static readonly Color SteamColour = new(1f, 1f, 1f, 0.55f), SteamPale = new(0.9f, 0.92f, 0.95f, 0.35f);

        // a vessel on a free wrist that its own upright keeps level until he drinks
        static SceneObject HeldVessel(SceneObject root, Rigidbody hand, string name, Vector2 size, Color colour, Color rim)
        {
            // Like the crab's jaw, a vessel is a separate body under the root, tied to the hand by
            // a joint alone.
            var vessel = new SceneObject(name);
            vessel.transform.SetParent(root.transform, false);
            // The half height is taken off so that the top of the vessel, whatever its size, is
            // level with the hand at 0.94: the cup's centre comes to 0.865 and the mug's to 0.81.
            vessel.transform.localPosition = new Vector3(0.06f, 1.1f + Hand - size.y * 0.5f, hand.transform.localPosition.z - 0.02f);
            vessel.AddComponent<BoxCollider>().size = new Vector3(size.x, size.y, 0.12f);
            var body = vessel.AddComponent<Rigidbody>();
            body.mass = 0.2f;
            body.neverSleep = true;
            // inked and banded so a white cup still shows against white trousers
            Look(vessel, ProceduralSprites.Names.OutlinedRoundedRect, size, Vector2.zero, colour, 27);
            // The handle: a circle centred just past the right edge and drawn one order below the
            // body, so only its outer part shows. For the cup it runs from x 0.065 to 0.155 while
            // the body ends at 0.1.
            Look(vessel, ProceduralSprites.Names.OutlinedCircle, new Vector2(size.x * 0.45f, size.y * 0.6f), new Vector2(size.x * 0.55f, 0f), colour, 26);
            Look(vessel, ProceduralSprites.Names.RoundedRect, new Vector2(size.x * 0.8f, size.y * 0.22f), new Vector2(0f, size.y * 0.28f), rim, 28);
            var joint = vessel.AddComponent<ConfigurableJoint>();
            joint.connectedBody = hand;
            // Undoes the offset used in the position above, which brings the pivot back to x 0 at
            // the hand's height: 0.865 + 0.075 for the cup and 0.81 + 0.13 for the mug both give
            // 0.94. Change the two lines together.
            joint.anchor = new Vector3(-0.06f, size.y * 0.5f, 0f);
            // Position is locked and no angular drive is set, so the wrist itself gives no
            // stiffness; levelling is left to the CharacterUpright below.
            joint.xMotion = ConfigurableJointMotion.Locked;
            joint.yMotion = ConfigurableJointMotion.Locked;
            joint.zMotion = ConfigurableJointMotion.Locked;
            var upright = vessel.AddComponent<CharacterUpright>();
            upright.uprightForce = 6f;
            upright.uprightOffset = 0.1f;
            upright.additionalUpwardForce = 0f;
            upright.dampenAngularForce = 0.3f;
            return vessel;
        }

        // ---- the queen

        internal static SceneObject BuildQueen() => BuildQueen(true);

        /// <summary>
        /// Shared by both queens. The overload without a parameter exists because Templates takes
        /// builders that have none; hops is passed on to AthleteTemplate.Build along with the
        /// CharacterLeap type.
        /// </summary>
        static SceneObject BuildQueen(bool hops)
        {
            SceneObject root = AthleteTemplate.Build<AthleteQueen, CharacterLeap>(QueenName, out _, hops);
            AthleteQueen queen = root.GetComponent<AthleteQueen>()!;
            queen.characterType = CharacterType.None;
            Look(Body(root, "head").sceneObject, ProceduralSprites.Names.RoundedRect, new Vector2(0.24f, 0.1f), new Vector2(0f, 0.16f), Gold, 6, M);
            queen.frontUpperArm = Body(root, "frontupperarm");
            queen.frontUpperArmJoint = Joint(root, "frontupperarm");
            queen.frontLowerArm = Body(root, "frontlowerarm");
            queen.frontLowerArmJoint = Joint(root, "frontlowerarm");
            queen.backUpperArm = Body(root, "backupperarm");
            queen.swingForce = 320f;
            // a ceremonial sword in the back hand; the handed one goes in the front hand
            SceneObject carried = Child(Body(root, "backlowerarm").sceneObject, "Ceremonial Sword", HandOf("backlowerarm"));
            // Only a look, with no collider or body, so this sword cannot hit anything. It is
            // drawn from the hand down 0.8 along the arm, on the back layer to match its arm.
            Look(carried, ProceduralSprites.Names.RoundedRect, new Vector2(0.06f, 0.8f), new Vector2(0f, -0.4f), Steel, 1, CharacterSortingLayers.Back);
            queen.otherSwordToHide = carried;
            // Keeps the template's Rigidbody, not a sword in the scene. QueenSwordName must be
            // registered before this runs.
            queen.swordTemplate = Templates.Get(QueenSwordName)!.GetComponent<Rigidbody>();
            queen.swordHoldingArm = queen.frontLowerArm;
            queen.swordSwingingArm = queen.frontUpperArm;
            // An empty marker parented to the front lower arm, 0.05 beyond the hand, so the spawn
            // point moves and turns with the arm.
            queen.swordSpawnPoint = Child(queen.frontLowerArm.sceneObject, "Sword Spawn", HandOf("frontlowerarm") + new Vector3(0f, -0.05f, 0f)).transform;
            queen.newSwingForce = 360f;
            queen.spawnSwordTimer = 2.5f;
            return root;
        }

        // the warm-up's queen goes down for good once her head meets the turf; she holds her crease, swinging
        // her sword at the ball, so a new bowler has the whole round to bowl her over rather than being charged
        static SceneObject BuildWarmupQueen()
        {
            // Everything but the hopping is the same as the ordinary queen, and the root keeps the
            // name Queen although the template's key is WarmupQueenName.
            SceneObject root = BuildQueen(false);
            root.name = QueenName;
            AthleteQueen queen = root.GetComponent<AthleteQueen>()!;
            // The component sits on the head's own object, so it is the head and not another part
            // that is watched; the queen is passed in as the one to die.
            queen.headRigidbody!.sceneObject.AddComponent<DeathOnGroundHit>().character = queen;
            return root;
        }

        static SceneObject BuildQueenSword()
        {
            var sword = new SceneObject("Queen's Sword");
            // the blade runs along the sword's right; the spawn turns it by -85 so it points down the arm
            SceneObject blade = Child(sword, "Blade", new Vector3(0.45f, 0f, 0f));
            // The tag goes on the blade, the object that holds the collider; the sword's root
            // stays untagged. The collider still belongs to the Rigidbody on the root, as a child
            // collider does.
            blade.tag = Tags.BAT;
            blade.AddComponent<BoxCollider>().size = new Vector3(0.8f, 0.06f, 0.3f);
            Look(blade, ProceduralSprites.Names.RoundedRect, new Vector2(0.8f, 0.06f), Vector2.zero, Steel, 26);
            Look(sword, ProceduralSprites.Names.RoundedRect, new Vector2(0.06f, 0.2f), new Vector2(0.04f, 0f), Gold, 27);
            // BuildQueen fetches this Rigidbody from the template's root, so it must stay there
            // and not move to the blade.
            var body = sword.AddComponent<Rigidbody>();
            body.mass = 0.5f;
            var damager = sword.AddComponent<Damager>();
            damager.velocityThreshold = 6f;
            damager.ballDestructionPower = 1;
            sword.AddComponent<IgnoreCollider>();
            return sword;
        }

        // ---- the winning cricketer

        internal static SceneObject BuildWinningCricketer()
        {
            SceneObject root = AthleteTemplate.Build<AthleteWinningCricketer>(WinningCricketerName, out _);
            AthleteWinningCricketer winner = root.GetComponent<AthleteWinningCricketer>()!;
            winner.characterType = CharacterType.None;
            winner.frontUpperArm = Body(root, "frontupperarm");
            winner.frontUpperArmJoint = Joint(root, "frontupperarm");
            winner.frontLowerArm = Body(root, "frontlowerarm");
            winner.frontLowerArmJoint = Joint(root, "frontlowerarm");
            // the trophy in the back hand: his own body, dropped whole when he dies
            Rigidbody hand = Body(root, "backlowerarm");
            var trophy = new SceneObject("Trophy");
            trophy.transform.SetParent(root.transform, false);
            // The centre is 0.1 below the hand. The box is smaller than the drawing: it reaches
            // 0.11 up and down, while the looks run from 0.2 above the centre to 0.22 below.
            trophy.transform.localPosition = new Vector3(0f, 1.1f + Hand - 0.1f, hand.transform.localPosition.z + 0.02f);
            trophy.AddComponent<BoxCollider>().size = new Vector3(0.18f, 0.22f, 0.12f);
            var body = trophy.AddComponent<Rigidbody>();
            body.mass = 0.5f;
            // drawn in front of him: behind the body the trophy was lost
            Look(trophy, ProceduralSprites.Names.OutlinedCircle, new Vector2(0.42f, 0.2f), new Vector2(0f, 0.1f), Gold, 1);
            Look(trophy, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.28f, 0.24f), new Vector2(0f, 0.04f), Gold, 2);
            Look(trophy, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.1f, 0.14f), new Vector2(0f, -0.12f), Gold, 2);
            Look(trophy, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.22f, 0.06f), new Vector2(0f, -0.19f), Gold, 2);
            // A fixed joint, unlike the tea drinker's free wrist: the trophy keeps its angle to
            // the forearm. It is made after the trophy is placed, so that placement is the pose it
            // holds.
            trophy.AddComponent<FixedJoint>().connectedBody = hand;
            winner.objectToDeparentOnDeath = trophy;
            return root;
        }

        // ---- the horse

        public const float HorseBackY = 1.05f;

        /// <summary>
        /// Uses no athlete template, so all that the others get from one is added by hand here: the
        /// Athlete, its InputReceiver, the torso and head references and the upright. Parts are
        /// made parent first, because each joint needs its parent's body.
        /// </summary>
        static SceneObject BuildHorse()
        {
            // The looks below name the sorting layers, so these are ensured before the first part
            // is drawn.
            CharacterSortingLayers.Ensure();
            var root = new SceneObject(HorseName);
            var horse = root.AddComponent<Athlete>();
            horse.dressBySide = false;
            horse.characterType = CharacterType.None;
            root.AddComponent<InputReceiver>();

            // The only part without a parent, and so without a joint; the rest of the horse hangs
            // from it directly or through another part.
            Rigidbody torso = Part(root, "torso", null, new Vector3(0f, HorseBackY, 0f), new Vector2(1.1f, 0.42f), 20f, Chestnut, 3);
            Rigidbody rump = Part(root, "rump", torso, new Vector3(-0.5f, HorseBackY + 0.04f, 0f), new Vector2(0.36f, 0.4f), 3f, Chestnut, 3);
            Rigidbody neck = Part(root, "neck", torso, new Vector3(0.62f, HorseBackY + 0.32f, 0f), new Vector2(0.2f, 0.5f), 3f, Chestnut, 4);
            Rigidbody head = Part(root, "head", neck, new Vector3(0.82f, HorseBackY + 0.6f, 0f), new Vector2(0.4f, 0.2f), 2f, Chestnut, 5);
            Look(neck.sceneObject, ProceduralSprites.Names.RoundedRect, new Vector2(0.08f, 0.44f), new Vector2(-0.1f, 0.02f), Mane, 6);
            Look(head.sceneObject, ProceduralSprites.Names.Circle, Vector2.one * 0.05f, new Vector2(0.06f, 0.04f), Color.black, 7);
            Look(rump.sceneObject, ProceduralSprites.Names.RoundedRect, new Vector2(0.06f, 0.4f), new Vector2(-0.2f, -0.12f), Mane, 2);
            horse.torsoRigidbody = torso;
            horse.headRigidbody = head;

            var upright = torso.sceneObject.AddComponent<CharacterUpright>();
            upright.uprightForce = 500f;
            upright.uprightOffset = 0.6f;
            upright.additionalUpwardForce = 60f;
            upright.dampenAngularForce = 1.5f;

            var gallop = root.AddComponent<HorseGallop>();
            gallop.torsoBody = torso;
            gallop.neckBody = neck;
            gallop.buttRigidbody = rump;
            gallop.leapForce = new Vector3(30f, 70f, 0f);
            gallop.chaseTheBall = true;
            gallop.leapUpOnlyWhenBelowHeight = 2.6f;
            // Each leg is an upper and a lower box. The upper joints go to the near or far list
            // and the lower ones to the matching bends list, front leg before back leg in each, so
            // an index means the same leg in both.
            foreach ((string name, float x, bool near) in new[] { ("frontnear", 0.4f, true), ("backnear", -0.45f, true), ("frontfar", 0.34f, false), ("backfar", -0.5f, false) })
            {
                string layer = near ? F : CharacterSortingLayers.Back;
                // With the back at 1.05 the upper leg is centred at 0.65 and covers 0.44 to 0.86,
                // just overlapping the torso's underside at 0.84. The lower leg is centred at 0.23
                // and covers 0.02 to 0.44, so the two meet at the knee.
                Rigidbody upper = Part(root, name + "upper", torso, new Vector3(x, HorseBackY - 0.4f, near ? -0.2f : 0.2f), new Vector2(0.12f, 0.42f), 1.5f, Chestnut, 1, layer);
                Rigidbody lower = Part(root, name + "lower", upper, new Vector3(x, HorseBackY - 0.82f, near ? -0.2f : 0.2f), new Vector2(0.09f, 0.42f), 1f, Chestnut, 0, layer);
                // The hoof is a look on the lower leg, centred at height 0.03, so its bottom edge
                // is at about the root's zero.
                Look(lower.sceneObject, ProceduralSprites.Names.RoundedRect, new Vector2(0.12f, 0.07f), new Vector2(0f, -0.2f), Mane, 2, layer);
                (near ? gallop.nearLegs : gallop.farLegs).Add(upper.GetComponent<ConfigurableJoint>()!);
                (near ? gallop.temporaryBends1 : gallop.temporaryBends2).Add(lower.GetComponent<ConfigurableJoint>()!);
            }
            return root;
        }

        // one box of the horse, jointed at its top (or its inner end) to the parent with a stiff muscle
        static Rigidbody Part(SceneObject root, string name, Rigidbody? parent, Vector3 at, Vector2 size, float mass, Color colour, int order, string layer = M)
        {
            // Each part is a direct child of the root, so positions are in the root's space and
            // can be subtracted from one another below.
            var part = new SceneObject(name);
            part.transform.SetParent(root.transform, false);
            part.transform.localPosition = at;
            part.AddComponent<BoxCollider>().size = new Vector3(size.x, size.y, 0.2f);
            var body = part.AddComponent<Rigidbody>();
            body.mass = mass;
            body.neverSleep = true;
            Look(part, ProceduralSprites.Names.RoundedRect, size, Vector2.zero, colour, order, layer);
            // No parent means the torso: it gets its body and look, and no joint.
            if (!parent) return body;
            var joint = part.AddComponent<ConfigurableJoint>();
            joint.axis = Vector3.right;
            joint.secondaryAxis = Vector3.up;
            joint.connectedBody = parent;
            joint.xMotion = ConfigurableJointMotion.Locked;
            joint.yMotion = ConfigurableJointMotion.Locked;
            joint.zMotion = ConfigurableJointMotion.Locked;
            // The anchor goes on the side facing the parent, along whichever axis separates the
            // centres more; a tie takes x. A lower leg sees (0, 0.42) and gets its top, (0, 0.21).
            // The rump sees (0.5, -0.04) and gets its right end, (0.18, 0). The head sees (-0.2,
            // -0.28) and gets its underside, (0, -0.1). A back leg's x distance exceeds its 0.4 of
            // height, so it is held at its side.
            Vector3 toParent = parent!.transform.localPosition - at;
            joint.anchor = Maths.Abs(toParent.y) > Maths.Abs(toParent.x) ? new Vector3(0f, size.y * 0.5f * Maths.Sign(toParent.y), 0f) : new Vector3(size.x * 0.5f * Maths.Sign(toParent.x), 0f, 0f);
            joint.angularYZDrive = new JointDrive(1500f, 30f, 2500f);
            return body;
        }
    }
}
