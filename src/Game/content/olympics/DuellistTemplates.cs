/*
 * Builds and registers the two duel athletes, the fencer and the karateer, on the shared still
 * athlete. GetFencer and GetKarateer register on demand and return the character component from
 * the template. Each builder first calls Wire, which finds the limbs by name, stiffens the arms
 * and sets the common leg poses and computer behaviour, and then adds its own forces, arm poses
 * and weapon. That order matters, because the karateer replaces some of the poses Wire has set.
 * The fencer's weapon comes from AddEpee, the karateer's is a Damager on its front foot.
 */
using Engine;
using Game.Content.Characters;
using ScriptableData.Variables;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The duel athletes: the plain athlete without its hop, feet that know the floor and pose-driven limbs.
    /// The fencer holds an epee out in the front hand; the karateer's front foot is the weapon.
    /// </summary>
    public static class DuellistTemplates
    {
        public const string FencerName = "Olympics/Fencer";
        public const string KarateerName = "Olympics/Karateer";
        /// <summary>
        /// Sizes the blade's collider and picture and places the line points and the button, so
        /// they change length together.
        /// </summary>
        public const float BladeLength = 1.05f;
        /// <summary>
        /// How far down the forearm the fist lies. The epee hangs from there, so its tip is at
        /// -0.16 - 1.05 = -1.21 in the forearm's space.
        /// </summary>
        const float Hand = -0.16f;
        const float UprightForce = 1600f;

        static readonly Color Steel = new(0.86f, 0.88f, 0.92f, 1f), Guard = new(0.55f, 0.57f, 0.62f, 1f),
            Belt = new(0.12f, 0.1f, 0.1f, 1f);

        // target angles in degrees (a negative target swings a part forward); x upper joint, y lower joint
        static readonly Vector3 FencerRetreatFrontArm = new(-70f, -15f, 0f), FencerRetreatBackArm = new(40f, -70f, 0f);
        static readonly Vector3 FencerAdvanceFrontArm = new(-80f, -5f, 0f), FencerAdvanceBackArm = new(50f, -80f, 0f);
        /// <summary>
        /// From retreat through advance to lunge the front arm rises (-70, -80, -92) and its elbow
        /// opens (-15, -5, 0), so the lunge ends with the arm level and straight behind the blade.
        /// </summary>
        static readonly Vector3 FencerLungeFrontArm = new(-92f, 0f, 0f), FencerLungeBackArm = new(75f, 0f, 0f);
        static readonly Vector3 RetreatFrontLeg = new(-8f, 6f, 0f), RetreatBackLeg = new(10f, 2f, 0f);
        static readonly Vector3 AdvanceFrontLeg = new(-18f, 14f, 0f), AdvanceBackLeg = new(14f, 4f, 0f);
        /// <summary>
        /// The leg poses from retreat to lunge are set by Wire for both duellists; the karateer
        /// keeps the retreat and advance ones and swaps this pair for its kick.
        /// </summary>
        static readonly Vector3 LungeFrontLeg = new(-22f, 14f, 0f), LungeBackLeg = new(18f, 2f, 0f);

        /// <summary>
        /// Used for both retreat and advance, so the karateer's arms keep their guard until the
        /// kick.
        /// </summary>
        static readonly Vector3 KarateGuardFrontArm = new(-60f, -90f, 0f), KarateGuardBackArm = new(-30f, -110f, 0f);
        static readonly Vector3 KarateKickFrontArm = new(40f, -40f, 0f), KarateKickBackArm = new(-70f, -20f, 0f);
        /// <summary>
        /// The front leg swings just past level, 95 degrees forward, with a straight lower leg,
        /// while the back leg goes 20 degrees the other way.
        /// </summary>
        static readonly Vector3 KickFrontLeg = new(-95f, 0f, 0f), KickBackLeg = new(20f, 0f, 0f);

        /// <summary>
        /// Each name is checked by itself, so one being registered already does not stop the other.
        /// </summary>
        public static void Register()
        {
            AthleteTemplate.Register();
            if (!Templates.IsRegistered(FencerName)) Templates.Register(FencerName, BuildFencer);
            if (!Templates.IsRegistered(KarateerName)) Templates.Register(KarateerName, BuildKarateer);
        }

        /// <summary>
        /// Registers first, so callers need no set-up of their own. The component type must match
        /// the one BuildFencer passes to BuildStill, or the lookup finds nothing.
        /// </summary>
        public static OlympicFencer GetFencer()
        {
            Register();
            return Templates.Get(FencerName)!.GetComponent<OlympicFencer>()!;
        }

        public static OlympicKarateer GetKarateer()
        {
            Register();
            return Templates.Get(KarateerName)!.GetComponent<OlympicKarateer>()!;
        }

        static SceneObject BuildFencer()
        {
            SceneObject root = AthleteTemplate.BuildStill<OlympicFencer>("Fencer", out _);
            CharacterMedalTemplate.Hang(root);
            OlympicsContent.NoSelfKill(root);
            var fencer = root.GetComponent<OlympicFencer>()!;
            fencer.movementSoundBank = OlympicSounds.Get(OlympicSounds.Step);
            fencer.lungeSoundBank = OlympicSounds.Get(OlympicSounds.Lunge);
            Wire(root, fencer);
            // All three x values are positive, retreat included, so the direction of a push cannot
            // be read from its sign here. The lunge is the strongest forward and the retreat has
            // the most lift.
            fencer.advanceForce = new Vector3Reference(new Vector3(20f, 4f, 0f));
            fencer.lungeForce = new Vector3Reference(new Vector3(38f, 10f, 0f));
            fencer.retreatForce = new Vector3Reference(new Vector3(22f, 14f, 0f));
            fencer.advanceThreshold = new FloatReference(0.15f);
            // Must stay above the advance threshold and below the long hold in DuelPattern: 0.75
            // passes both 0.15 and 0.45, while a tap of 0.08 reaches neither.
            fencer.lungeThreshold = new FloatReference(0.45f);
            fencer.lungeNeedsContact = new BoolReference(true);
            fencer.retreatFrontArmAngles = FencerRetreatFrontArm;
            fencer.retreatBackArmAngles = FencerRetreatBackArm;
            fencer.advanceFrontArmAngles = FencerAdvanceFrontArm;
            fencer.advanceBackArmAngles = FencerAdvanceBackArm;
            fencer.lungeFrontArmAngles = FencerLungeFrontArm;
            fencer.lungeBackArmAngles = FencerLungeBackArm;
            // Needs the finished fencer, since the blade's damager names it as owner and as the
            // character to ignore.
            AddEpee(root, fencer);
            return root;
        }

        static SceneObject BuildKarateer()
        {
            SceneObject root = AthleteTemplate.BuildStill<OlympicKarateer>("Karateer", out _);
            CharacterMedalTemplate.Hang(root);
            OlympicsContent.NoSelfKill(root);
            var karateer = root.GetComponent<OlympicKarateer>()!;
            karateer.movementSoundBank = OlympicSounds.Get(OlympicSounds.Step);
            karateer.lungeSoundBank = OlympicSounds.Get(OlympicSounds.Lunge);
            karateer.kickSoundBank = OlympicSounds.Get(OlympicSounds.Kick);
            Wire(root, karateer);
            karateer.advanceForce = new Vector3Reference(new Vector3(28f, 8f, 0f));
            karateer.lungeForce = new Vector3Reference(new Vector3(60f, 30f, 0f));
            karateer.retreatForce = new Vector3Reference(new Vector3(20f, 16f, 0f));
            karateer.advanceThreshold = new FloatReference(0.15f);
            // A little lower than the fencer's 0.45, and still under the 0.75 hold of the shared
            // computer pattern.
            karateer.lungeThreshold = new FloatReference(0.4f);
            karateer.retreatFrontArmAngles = KarateGuardFrontArm;
            karateer.retreatBackArmAngles = KarateGuardBackArm;
            karateer.advanceFrontArmAngles = KarateGuardFrontArm;
            karateer.advanceBackArmAngles = KarateGuardBackArm;
            karateer.lungeFrontArmAngles = KarateKickFrontArm;
            karateer.lungeBackArmAngles = KarateKickBackArm;
            // Has to come after Wire, which writes the ordinary lunge legs into these same two
            // fields; set earlier, the kick would be overwritten by a front leg at -22.
            karateer.lungeFrontLegAngles = KickFrontLeg;
            karateer.lungeBackLegAngles = KickBackLeg;
            karateer.advanceFrontKneeAngles = new Vector3(30f, 0f, 0f);
            karateer.advanceBackKneeAngles = new Vector3(12f, 0f, 0f);
            // The front knee's target goes from 30 in the advance to 0 here, so the leg
            // straightens as it kicks.
            karateer.lungeFrontKneeAngles = new Vector3(0f, 0f, 0f);
            karateer.lungeBackKneeAngles = new Vector3(8f, 0f, 0f);
            // Anchor and holding body are the same front forearm; change them together, or a ball
            // would be placed on one part and held by another.
            karateer._ballAnchor = AthleteTemplate.Body(root, "frontlowerarm").transform;
            karateer._ballHoldingBody = AthleteTemplate.Body(root, "frontlowerarm");

            Rigidbody foot = AthleteTemplate.Body(root, "frontfoot");
            var damager = foot.sceneObject.AddComponent<Damager>();
            damager.causesDeath = true;
            damager.velocityThreshold = 3f;
            damager.knockForceMultiplier = 1.6f;
            // The karateer is at once the character to ignore, the owner and the one who must be
            // alive, so the damager is tied to its own body in all three roles.
            damager.ignoreCharacter = karateer;
            damager.ownerCharacter = karateer;
            damager.requireCharacterAlive = karateer;
            damager.sparkEffectMultiplier = 1.4f;
            // Starts switched off, unlike the fencer's blade, so that a plain step does not
            // strike. The karateer gets the reference below, through which it can be switched on.
            damager.enabled = false;
            karateer.footDamager = damager;
            // a black belt round the middle
            AthleteLooks.Look(AthleteTemplate.Body(root, "lowertorso").sceneObject, ProceduralSprites.Names.RoundedRect,
                new Vector2(0.3f, 0.06f), new Vector2(0f, 0.14f), Belt, CharacterSortingLayers.Front, 30);
            return root;
        }

        // the shared limbs, feet and legs of both duellists
        static void Wire(SceneObject root, OlympicFencer fencer)
        {
            // Takes the fencer type because the karateer derives from it, so both can be wired
            // here. Parts are found by name, and a front and back name swapped would send a pose
            // to the wrong limb without any error.
            fencer.lowerTorsoRigidbody = AthleteTemplate.Body(root, "lowertorso");
            fencer.backUpperArmJoint = AthleteTemplate.Joint(root, "backupperarm");
            fencer.backLowerArmJoint = AthleteTemplate.Joint(root, "backlowerarm");
            fencer.frontUpperArmJoint = AthleteTemplate.Joint(root, "frontupperarm");
            fencer.frontLowerArmJoint = AthleteTemplate.Joint(root, "frontlowerarm");
            fencer.backUpperLegJoint = AthleteTemplate.Joint(root, "backupperleg");
            fencer.backLowerLegJoint = AthleteTemplate.Joint(root, "backlowerleg");
            fencer.frontUpperLegJoint = AthleteTemplate.Joint(root, "frontupperleg");
            fencer.frontLowerLegJoint = AthleteTemplate.Joint(root, "frontlowerleg");
            // the posed arms need more muscle than a hanging arm
            Strengthen(fencer.frontUpperArmJoint, 700f, 20f, 900f);
            // The arguments are spring, damper and greatest force. The front arm is stiffer than
            // the back one and each upper arm stiffer than its forearm, since it carries the parts
            // below it; the legs keep the drives the athlete came with.
            Strengthen(fencer.frontLowerArmJoint, 400f, 12f, 600f);
            Strengthen(fencer.backUpperArmJoint, 400f, 12f, 600f);
            Strengthen(fencer.backLowerArmJoint, 250f, 8f, 400f);
            // The sensors sit on the foot bodies themselves. For the karateer, the front foot
            // later carries the Damager as well.
            fencer.backFootCollision = AthleteTemplate.Body(root, "backfoot").sceneObject.AddComponent<FootCollision>();
            fencer.frontFootCollision = AthleteTemplate.Body(root, "frontfoot").sceneObject.AddComponent<FootCollision>();
            // a duellist stands tall through the pushes on its hips
            Rigidbody torso = AthleteTemplate.Body(root, "torso");
            // This is the upper torso, not the lower one stored above. Its CharacterUpright must
            // already be there from the athlete template, as it is only adjusted here.
            torso.GetComponent<CharacterUpright>()!.uprightForce = UprightForce;
            torso.GetComponent<CharacterUpright>()!.uprightDirection = Vector3.up;
            fencer.armAngleVariance = new FloatReference(6f);
            fencer.legAngleVariance = new FloatReference(4f);
            // Straight up with no forward part, so it lifts without moving the duellist along the
            // floor.
            fencer.recoveryForce = new Vector3(0f, 60f, 0f);
            // These six leg poses are the shared starting set; a builder that wants others must
            // write them after Wire returns.
            fencer.retreatFrontLegAngles = RetreatFrontLeg;
            fencer.retreatBackLegAngles = RetreatBackLeg;
            fencer.advanceFrontLegAngles = AdvanceFrontLeg;
            fencer.advanceBackLegAngles = AdvanceBackLeg;
            fencer.lungeFrontLegAngles = LungeFrontLeg;
            fencer.lungeBackLegAngles = LungeBackLeg;
            var ai = root.GetComponent<AIController>()!;
            ai.aiType = AIType.Advancer;
            // The same type as the main one, so falling back does not change how the computer
            // plays.
            ai.fallbackAIType = AIType.Advancer;
            // Each call returns a new curve, so altering one duellist's pattern leaves the other's
            // alone.
            ai.advancePressPattern = DuelPattern();
            ai.advanceStartDelay = new FloatRange(0.4f, 1f);
            ai.advancePauseInterval = new FloatRange(0.2f, 0.9f);
            ai.minPressPatternProgress = 0.4f;
        }

        /// <summary>The computer's duel: a hold that steps in and lunges, then a hop or two back out of reach.</summary>
        public static AnimationCurve DuelPattern()
        {
            // Traced through: the value is up from 0.02 to 0.75 and down at 0.77; the taps are up
            // from 1.07 to 1.13 and from 1.45 to 1.51; the curve ends at 1.81. Keys are added in
            // time order, which needs Edge to stay smaller than Hold, Tap and Gap.
            var curve = new AnimationCurve();
            const float Edge = 0.02f, Hold = 0.75f, Tap = 0.08f, Gap = 0.3f;
            curve.AddKey(0f, 0f);
            curve.AddKey(Edge, 1f);
            curve.AddKey(Hold, 1f);
            curve.AddKey(Hold + Edge, 0f);
            float t = Hold + Gap;
            for (int i = 0; i < 2; i++)
            {
                // Holds the value at zero right up to the tap. Without this key the curve would
                // climb slowly through the whole gap, from 0.77 to 1.07, and the press would come
                // early.
                curve.AddKey(t, 0f);
                curve.AddKey(t + Edge, 1f);
                curve.AddKey(t + Tap, 1f);
                curve.AddKey(t + Tap + Edge, 0f);
                t += Tap + Gap;
            }
            // Carries the release on to 1.81, so a repeat of the pattern begins after a rest and
            // not straight after the last tap.
            curve.AddKey(t, 0f);
            return curve;
        }

        /// <summary>
        /// Replaces the joint's whole angular drive, not just the spring, so all three numbers must
        /// be given. A missing joint is skipped.
        /// </summary>
        static void Strengthen(ConfigurableJoint? joint, float spring, float damper, float maxForce)
        {
            if (joint) joint!.angularYZDrive = new JointDrive(spring, damper, maxForce);
        }

        // the blade runs on from the front fist along the forearm; its button is what kills
        static void AddEpee(SceneObject root, OlympicFencer fencer)
        {
            // The epee gets no body of its own: its collider hangs under the forearm and moves as
            // part of that body, so the blade stays rigid to the arm and its hits push on it.
            Rigidbody forearm = AthleteTemplate.Body(root, "frontlowerarm");
            var epeeObject = new SceneObject("Epee");
            epeeObject.transform.SetParent(forearm.transform, false);
            epeeObject.transform.localPosition = new Vector3(0f, Hand, 0f);
            AthleteLooks.Look(epeeObject, ProceduralSprites.Names.Circle, new Vector2(0.16f, 0.16f), Vector2.zero, Guard, CharacterSortingLayers.Front, 24);
            var epee = epeeObject.AddComponent<Epee>();
            epee.epeeRigidbody = forearm;

            var edge = new SceneObject("Blade");
            edge.transform.SetParent(epeeObject.transform, false);
            // The box is centred on its object, so half a length down makes it run from the fist
            // at 0 to the tip at -1.05.
            edge.transform.localPosition = new Vector3(0f, -BladeLength * 0.5f, 0f);
            edge.AddComponent<BoxCollider>().size = new Vector3(0.05f, BladeLength, 0.3f);
            AthleteLooks.Look(edge, ProceduralSprites.Names.RoundedRect, new Vector2(0.045f, BladeLength), Vector2.zero, Steel, CharacterSortingLayers.Front, 22);
            // the blade hangs along the legs before the arm comes up: it must not pry its own body apart
            edge.AddComponent<IgnoreCollider>().colliderParentToIgnore = root;
            // On the same object as the blade's collider. Its velocity threshold of 2.5 is lower
            // than the 3 of the karateer's foot, so a slower touch is enough.
            var damager = edge.AddComponent<Damager>();
            damager.causesDeath = true;
            damager.velocityThreshold = 2.5f;
            damager.knockForceMultiplier = 1.2f;
            damager.ignoreCharacter = fencer;
            damager.ownerCharacter = fencer;
            damager.requireCharacterAlive = fencer;
            // Set for the blade only; the karateer's foot keeps the default.
            damager.clashAgainstOtherDamager = true;

            var line = epeeObject.AddComponent<LineRenderer>();
            // World-space points do not follow the arm by themselves, so the epee is given both
            // the renderer and the transforms that mark where the line runs.
            line.useWorldSpace = true;
            line.sharedMaterial = new Material(Shader.LineName);
            line.startWidth = 0.06f;
            line.endWidth = 0.035f;
            line.startColor = Steel;
            line.endColor = Steel;
                        line.sortingLayerName = CharacterSortingLayers.Front;
            // Between the blade's picture at 22 and the guard at 24, so the line covers the blade
            // but goes under the guard.
            line.sortingOrder = 23;
            epee.bladeLineRenderer = line;
            epee.bladePoints = new Transform?[3];
            // Steps of a third of the blade: 0, -0.35 and -0.7. The fourth step, -1.05, is the tip
            // and is made below as the button.
            for (int i = 0; i < 3; i++) epee.bladePoints[i] = Point(epeeObject, "Blade " + (i + 1), -BladeLength * i / 3f);
            epee.buttonPoint = Point(epeeObject, "Button", -BladeLength);
        }

        /// <summary>
        /// Parented without keeping the world position, so y counts from the epee's own origin and
        /// the point travels with the arm.
        /// </summary>
        static Transform Point(SceneObject parent, string name, float y)
        {
            var o = new SceneObject(name);
            o.transform.SetParent(parent.transform, false);
            o.transform.localPosition = new Vector3(0f, y, 0f);
            return o.transform;
        }
    }
}
