/*
 * Builds the swimmer template on top of the still athlete: it fills the OlympicSwimmer with body
 * parts, joints and water sounds, then adds the diving leap, the cap and the computer player's
 * settings. Get registers on demand and returns the OlympicSwimmer of the template, which the
 * swimming scene gives to both sides. Control on the board lies with DivingBoardLeap, whose OnLeap
 * event makes SwimmerOffTheBoard switch off the uprights and height keepers.
 */
using System.Collections.Generic;
using Engine;
using Game.Content.Characters;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The swimmer: the plain athlete in a cap, standing on the board with its diving-board leap (each press
    /// tucks deeper, the release dives). Once in, its balance lets go: the water holds it now.
    /// </summary>
    public static class SwimmerTemplate
    {
        public const string Name = "Olympics/Swimmer";
        public const float DiveForce = 90f;

        static readonly Color Cap = new(0.95f, 0.85f, 0.2f, 1f);

        /// <summary>
        /// May be called repeatedly, as Get does on each call: the check keeps Build from being
        /// registered twice under the same name. The athlete and the water come first because Build
        /// draws on both.
        /// </summary>
        public static void Register()
        {
            AthleteTemplate.Register();
            OlympicWater.Register();
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        public static OlympicSwimmer Get()
        {
            Register();
            return Templates.Get(Name)!.GetComponent<OlympicSwimmer>()!;
        }

        static SceneObject Build()
        {
            SceneObject root = AthleteTemplate.BuildStill<OlympicSwimmer>("Swimmer", out _);
            CharacterMedalTemplate.Hang(root);
            OlympicsContent.NoSelfKill(root);
            var swimmer = root.GetComponent<OlympicSwimmer>()!;
            // Parts are fetched by their athlete names, so a part renamed in AthleteTemplate has
            // to be renamed here as well.
            swimmer.frontUpperArm = AthleteTemplate.Body(root, "frontupperarm");
            swimmer.backUpperArm = AthleteTemplate.Body(root, "backupperarm");
            swimmer.frontLowerArm = AthleteTemplate.Body(root, "frontlowerarm");
            swimmer.backLowerArm = AthleteTemplate.Body(root, "backlowerarm");
            swimmer.frontUpperArmJoint = AthleteTemplate.Joint(root, "frontupperarm");
            swimmer.backUpperArmJoint = AthleteTemplate.Joint(root, "backupperarm");
            swimmer.frontUpperLegJoint = AthleteTemplate.Joint(root, "frontupperleg");
            swimmer.backUpperLegJoint = AthleteTemplate.Joint(root, "backupperleg");
            swimmer.frontLowerLegJoint = AthleteTemplate.Joint(root, "frontlowerleg");
            swimmer.backLowerLegJoint = AthleteTemplate.Joint(root, "backlowerleg");
            swimmer.splashSoftSounds = OlympicWater.Sound(OlympicWater.SoftSplash);
            swimmer.splashHardSounds = OlympicWater.Sound(OlympicWater.HardSplash);
            swimmer.splashUnderwaterSounds = OlympicWater.Sound(OlympicWater.Stroke);
            swimmer.splashDiveSounds = OlympicWater.Sound(OlympicWater.DiveSplash);
            swimmer.deathUnderwaterSounds = OlympicWater.Sound(OlympicWater.Drown);
            swimmer.bubblesSounds = OlympicWater.Sound(OlympicWater.Bubbles);
            swimmer.jumpSounds = OlympicWater.Sound(OlympicWater.Jump);
            swimmer.waterBubblePrefab = OlympicWater.Bubble();

            // The leap borrows the joints just stored on the swimmer, so it has to be set up after
            // them; moved higher, it would take fields that are not yet filled.
            var leap = root.AddComponent<DivingBoardLeap>();
            leap.diveForce = DiveForce;
            leap.upperLegJoints = new List<ConfigurableJoint> { swimmer.frontUpperLegJoint, swimmer.backUpperLegJoint };
            leap.lowerLegJoints = new List<ConfigurableJoint> { swimmer.frontLowerLegJoint, swimmer.backLowerLegJoint };
            // Left and right here stand for back and front: the back arm is the left one, the
            // front arm the right.
            leap.leftArmJoint = swimmer.backUpperArmJoint;
            leap.rightArmJoint = swimmer.frontUpperArmJoint;
            // It has to sit on the same object as the leap, because it finds it with GetComponent
            // when it starts and then listens for the dive.
            root.AddComponent<SwimmerOffTheBoard>();

            // the upper torso splashes for the dive: the swimmer tells its parts apart by name
            AthleteTemplate.Body(root, "torso").sceneObject.name = "uppertorso";
            AddCap(AthleteTemplate.Body(root, "head").sceneObject);

            var ai = root.GetComponent<AIController>()!;
            // Type and fallback are the same, so falling back does not change how the computer
            // swims.
            ai.aiType = AIType.Advancer;
            ai.fallbackAIType = AIType.Advancer;
            // a long stroke and two kicks, the duellists' rhythm; its first hold is the dive
            ai.advancePressPattern = DuellistTemplates.DuelPattern();
            ai.advanceStartDelay = new FloatRange(0.6f, 1.2f);
            ai.advancePauseInterval = new FloatRange(0.05f, 0.2f);
            ai.minPressPatternProgress = 1f;
            ai.autoKillTimer = 0f;
            return root;
        }

        static void AddCap(SceneObject head)
        {
            // The cap is a sprite with no collider or body of its own added here. As a child of
            // the head it follows every turn of it, sitting 0.05 above the head's centre.
            var cap = new SceneObject("Swim Cap");
            cap.transform.SetParent(head.transform, false);
            cap.transform.localPosition = new Vector3(-0.01f, 0.05f, 0f);
            AthleteLooks.Look(cap, ProceduralSprites.Names.OutlinedCapsule, new Vector2(0.3f, 0.2f), Vector2.zero, Cap, CharacterSortingLayers.Mid, 12);
        }
    }
}
