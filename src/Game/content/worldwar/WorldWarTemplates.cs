/*
 * Builds the scene objects of the infantry war in code and registers their builders under fixed
 * names in Templates. Register first brings in the athlete, effect and sound content the builders
 * draw on, then adds each template that is not there yet, so it can be called repeatedly. Get
 * calls Register before looking a template up, and BuildSoldier uses it to fill the grenade
 * rosters. The pieces form a chain: a soldier points at both grenades, and a live grenade points
 * at the explosion, which carries its own sound. Body parts are found by name, so those names must
 * match what AthleteTemplate builds.
 */
using Engine;
using Game.Content.Characters;
using Game.Spine;

namespace Game.Content.WorldWar
{
    /// <summary>
    /// The soldier, his rifle with its bayonet, the grenade with its blast, the dud an eased computer soldier
    /// sometimes pulls instead, and the blast's flash and smoke.
    /// </summary>
    public static class WorldWarTemplates
    {
        public const string SoldierName = "Infantryman";
        public const string RifleName = "Rifle";
        public const string GrenadeName = "Grenade";
        public const string DudGrenadeName = "Dud Grenade";
        /// <summary>
        /// A key in Templates like the names above, but those also become the built object's own
        /// name, while this one's object is called just "Grenade Explosion".
        /// </summary>
        public const string ExplosionName = "Effects/Grenade Explosion";

        /// <summary>
        /// RifleLength includes the stock, so with the grip at 0 the wood runs from -0.3 to 0.65.
        /// BayonetLength is added on top and takes the point to 0.93.
        /// </summary>
        const float RifleLength = 0.95f, StockLength = 0.3f, RifleWidth = 0.06f, BayonetLength = 0.28f;
        /// <summary>
        /// The collider's radius. The shell's look is scaled from it and drawn a little larger:
        /// 0.187 by 0.2125 over a collider 0.17 across.
        /// </summary>
        const float GrenadeRadius = 0.085f;
        static readonly Color Wood = new(0.45f, 0.28f, 0.14f, 1f), Steel = new(0.72f, 0.75f, 0.8f, 1f),
            Olive = new(0.36f, 0.42f, 0.2f, 1f), DudGrey = new(0.55f, 0.55f, 0.5f, 1f),
            Fire = new(1f, 0.75f, 0.25f, 1f), FireDeep = new(0.95f, 0.35f, 0.1f, 1f), Smoke = new(0.35f, 0.33f, 0.3f, 0.9f), SmokeLight = new(0.6f, 0.58f, 0.55f, 0.8f);

        /// <summary>
        /// Templates are listed after the ones they look up: the live grenade fetches the explosion
        /// by name, and the soldier fetches both grenades. A new template that refers to another
        /// belongs below it.
        /// </summary>
        public static void Register()
        {
            AthleteTemplate.Register();
            Effects.EffectsTemplates.Register();
            WorldWarSounds.Register();
            // One check on the grenade sprite stands for both sprites, so they have to be
            // registered together in this block.
            if (!ProceduralSprites.IsRegistered("WorldWar/Grenade"))
            {
                ProceduralSprites.Register("WorldWar/Grenade", new SpriteRecipe { shape = SpriteShape.Circle, width = 64, height = 72, pixelsPerUnit = 64, outlineWidth = 5, outline = 0x231C2AFF });
                ProceduralSprites.Register("WorldWar/Bar", new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 24, height = 128, cornerRadius = 8, pixelsPerUnit = 128, outlineWidth = 4, outline = 0x231C2AFF });
            }
            Template(ExplosionName, BuildExplosion);
            Template(GrenadeName, () => BuildGrenade(GrenadeName, true));
            Template(DudGrenadeName, () => BuildGrenade(DudGrenadeName, false));
            Template(RifleName, BuildRifle);
            Template(SoldierName, () => BuildSoldier<SoldierAthlete>(SoldierName));
        }

        static void Template(string name, System.Func<SceneObject> build)
        {
            // The first builder registered under a name stays; a later call with the same name is
            // ignored.
            if (!Templates.IsRegistered(name)) Templates.Register(name, build);
        }

        /// <summary>
        /// The component must sit on the template's root object, as Ball does on both grenades. The
        /// ! marks check nothing at run time, so a wrong type gives the caller a null despite the
        /// non-null return type.
        /// </summary>
        public static T Get<T>(string name) where T : Component
        {
            Register();
            return Templates.Get(name)!.GetComponent<T>()!;
        }

        /// <summary>The soldier's body, rifle hold and grenades, driven by the given kind of infantryman.</summary>
        internal static SceneObject BuildSoldier<T>(string name) where T : InfantaryMan
        {
            // Callers may come here directly with their own kind of soldier, so the sprites for
            // the helmet and the grenade templates are made sure of first.
            Register();
            SceneObject root = AthleteTemplate.Build<T, InfantryManLeap>(name, out _);
            // The helmet has to be strapped on before the fields are filled below, because
            // soldier.helmet is looked up as a child of the head.
            TinHelmet(root);
            var soldier = root.GetComponent<T>()!;
            soldier.characterType = CharacterType.None;
            var ai = root.GetComponent<AIController>()!;
            ai.aiType = AIType.Infantry;
            // The fallback is the same type, so falling back still leaves him an infantryman.
            ai.fallbackAIType = AIType.Infantry;
            // a stumble now and then, not every step; the first grenade once he has found his feet, then every few seconds
            ai.stumbleDelay = new FloatRange(4f, 9f);
            ai.grenadeThrowDelay = new FloatRange(2f, 4f);
            ai.subsequentThrowDelay = new FloatRange(1.5f, 3f);
            var leap = root.GetComponent<InfantryManLeap>()!;
            leap.footBodies.Add(Body(root, "frontfoot"));
            leap.footBodies.Add(Body(root, "backfoot"));

            soldier.frontUpperArm = Body(root, "frontupperarm");
            soldier.frontLowerArm = Body(root, "frontlowerarm");
            soldier.backUpperArm = Body(root, "backupperarm");
            soldier.backLowerArm = Body(root, "backlowerarm");
            soldier.frontUpperArmJoint = Joint(root, "frontupperarm");
            soldier.frontLowerArmJoint = Joint(root, "frontlowerarm");
            soldier.backUpperArmJoint = Joint(root, "backupperarm");
            soldier.backLowerArmJoint = Joint(root, "backlowerarm");
            soldier.frontUpperLeg = Body(root, "frontupperleg");
            // Reads the field set a few lines up, so it must stay below the arm assignments. The
            // back arm holds the grenade and the front arm the rifle, and the anchors below follow
            // the same split.
            soldier.ballHoldingBody = soldier.backLowerArm;
            soldier.noseBleed = Body(root, "head").GetComponent<Woundable>();
            soldier.helmet = root.transform.Find("head")!.Find("helmet")!.GetComponent<Rigidbody>();
            soldier.rifleForwardForce = 6f;
            soldier.grenadeSpinningForce = 14f;
            soldier.followThroughWithArmAfterThrowing = true;

            // the rifle held low at the hip, the grenade in the back fist
            Joint(root, "frontupperarm").targetRotation = Quaternion.Euler(0f, 0f, 40f);
            Joint(root, "frontlowerarm").targetRotation = Quaternion.Euler(0f, 0f, 50f);
            Joint(root, "backlowerarm").targetRotation = Quaternion.Euler(0f, 0f, 30f);
            // Both anchors are children of the forearms and sit down their local y axis, so
            // whatever is held there follows the arm as it swings.
            soldier.batAnchor = Anchor(soldier.frontLowerArm.sceneObject, "Rifle Anchor", new Vector3(0f, -0.16f, 0f));
            soldier.ballAnchor = Anchor(soldier.backLowerArm.sceneObject, "Grenade Anchor", new Vector3(0f, -0.2f, 0f));

            // Sits on the front forearm, the one that carries the rifle, with its target height
            // measured from the torso: -0.1 puts it slightly below the torso's own position. The
            // soldier keeps a reference so that he can reach it later.
            var keeper = soldier.frontLowerArm.sceneObject.AddComponent<CharacterMaintainHeight>();
            keeper.inRelationTo = Body(root, "torso").transform;
            keeper.desiredHeight = -0.1f;
            keeper.pullUpForce = 40f;
            keeper.leadTime = 0.1f;
            soldier.frontLowerArmMaintainHeight = keeper;

            // Two rosters of one template each: live grenades in the normal one, duds in the easy
            // one. The Ball component is what the roster holds, so both templates need it on their
            // root.
            soldier.ballTemplateRoster = new TemplateRoster<Ball>(false, true, Get<Ball>(GrenadeName));
            soldier.ballTemplateRosterEasy = new TemplateRoster<Ball>(false, true, Get<Ball>(DudGrenadeName));
            return root;
        }

        /// <summary>Blast speed that blows the helmet off a soldier's head.</summary>
        public const float HelmetBlowOffSpeed = 5f;

        // a steel dome with a brim, strapped on: a blast or a bayonet tears it off and it rolls away
        static void TinHelmet(SceneObject root)
        {
            // The helmet is measured in head radii, so it grows with the head. Only the brim's
            // thickness is a fixed size.
            const float r = AthleteHelmet.HeadRadius;
            Detachable helmet = AthleteGear.Strap(root, "head", "helmet", new Vector3(0f, r * 0.55f, 0f), new Vector2(r * 2.5f, r * 0.9f),
                HelmetBlowOffSpeed, 0.8f);
            var looks = new SceneObject(AthleteLooks.LooksName);
            looks.transform.SetParent(helmet.transform, false);
            AthleteLooks.Look(looks, "Athlete/Helmet", new Vector2(r * 2.3f, r * 1.3f), new Vector2(0f, r * 0.1f), Olive, CharacterSortingLayers.Mid, 8);
            // The brim is the upright bar sprite turned by 90 degrees, so its 3.1 r height becomes
            // its width. Against the dome's 2.3 r it sticks out 0.4 r on each side, and order 9
            // draws it over the dome's 8.
            AthleteLooks.Look(looks, "WorldWar/Bar", new Vector2(0.045f, r * 3.1f), new Vector2(0f, -r * 0.35f), Olive, CharacterSortingLayers.Mid, 9)
                .transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
            // a helmet blown off goes once the front has left it behind; a worn one stays whatever the camera sees
            var loose = new SceneObject("Loose");
            loose.transform.SetParent(helmet.transform, false);
            // The remover sits on a child of its own, listed in coveredObjects, so it can be
            // switched apart from the helmet. The link back to the helmet makes the steel go too,
            // not just this empty child.
            loose.AddComponent<DisappearOffScreen>().linkedObjectsToDisappear = new[] { helmet.sceneObject };
            helmet.coveredObjects = new[] { loose };
        }

        /// <summary>
        /// The position is in the parent's local space; the anchor is parented first, so the offset
        /// is taken from the limb and not from the world.
        /// </summary>
        static Transform Anchor(SceneObject parent, string name, Vector3 at)
        {
            var anchor = new SceneObject(name);
            anchor.transform.SetParent(parent.transform, false);
            anchor.transform.localPosition = at;
            return anchor.transform;
        }

        /// <summary>
        /// One rigidbody carries two damagers: the wooden part on the root, which only knocks, and
        /// the bayonet on a child, which kills. The child has no rigidbody and so moves as part of
        /// the rifle.
        /// </summary>
        static SceneObject BuildRifle()
        {
            var root = new SceneObject(RifleName) { tag = Tags.BAT };
            // the grip at the origin, the barrel along local up toward the bayonet
            var stock = root.AddComponent<BoxCollider>();
            stock.size = new Vector3(RifleWidth * 1.6f, RifleLength, 0.3f);
            // Shifts the box so that the origin falls on the grip: 0.95 * 0.5 - 0.3 = 0.175, which
            // makes it reach from -0.3 to 0.65. The wooden look below uses the same size and
            // centre and must change with it.
            stock.center = new Vector3(0f, RifleLength * 0.5f - StockLength, 0f);
            var body = root.AddComponent<Rigidbody>();
            body.mass = 1.2f;
            body.angularDrag = 0.3f;
            body.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
            var bat = root.AddComponent<Bat>();
            bat.hurtAfterDropped = false;
            var butt = root.AddComponent<Damager>();
            // The wood needs a speed of 7 to count and does not kill, whereas the blade below
            // needs just 2.5 and does. A slow stab is therefore deadly where a slow shove with the
            // stock does nothing.
            butt.velocityThreshold = 7f;
            butt.causesDeath = false;
            butt.knockForceMultiplier = 1.2f;
            butt.autoOwnerCharacter = true;
            var upright = root.AddComponent<CharacterUpright>();
            upright.uprightForce = 30f;
            upright.uprightOffset = 0.5f;
            upright.additionalUpwardForce = 0f;
            upright.dampenAngularForce = 0.5f;
            var remover = root.AddComponent<DisappearOffScreen>();
            // Starts switched off, so a rifle still in use is not removed for leaving the view; it
            // acts once something enables it.
            remover.enabled = false;
            Audio.SurfaceContent.AddBatSounds(root);
            AthleteLooks.Look(root, "WorldWar/Bar", new Vector2(RifleWidth * 1.6f, RifleLength), new Vector2(0f, RifleLength * 0.5f - StockLength), Wood, CharacterSortingLayers.Front, 20);
            // The barrel is a look without a collider. It runs from about 0.24 to 0.81, past the
            // end of the wood and over the lower half of the bayonet.
            AthleteLooks.Look(root, "WorldWar/Bar", new Vector2(RifleWidth * 0.7f, RifleLength * 0.6f), new Vector2(RifleWidth * 0.3f, RifleLength * 0.55f), Steel, CharacterSortingLayers.Front, 21);

            var bayonet = new SceneObject("Bayonette") { tag = Tags.BAT };
            bayonet.transform.SetParent(root.transform, false);
            // Half a blade beyond the muzzle: 0.95 - 0.3 + 0.14 = 0.79, so the blade starts where
            // the wood ends, at 0.65.
            bayonet.transform.localPosition = new Vector3(0f, RifleLength - StockLength + BayonetLength * 0.5f, 0f);
            bayonet.AddComponent<BoxCollider>().size = new Vector3(RifleWidth * 0.6f, BayonetLength, 0.3f);
            var blade = bayonet.AddComponent<Damager>();
            blade.velocityThreshold = 2.5f;
            blade.causesDeath = true;
            blade.knockForceMultiplier = 1.5f;
            blade.autoOwnerCharacter = true;
            AthleteLooks.Look(bayonet, "WorldWar/Bar", new Vector2(RifleWidth * 0.5f, BayonetLength), Vector2.zero, Steel, CharacterSortingLayers.Front, 21);
            return root;
        }

        /// <summary>
        /// Live and dud share body, weight and throw, so they fly alike. The flag changes the
        /// colour and the tremble, and decides whether the object gets a blast or just a remover.
        /// </summary>
        static SceneObject BuildGrenade(string name, bool live)
        {
            var ball = new SceneObject(name) { tag = Tags.BALL };
            ball.AddComponent<SphereCollider>().radius = GrenadeRadius;
            var body = ball.AddComponent<Rigidbody>();
            body.mass = 0.6f;
            body.angularDrag = 0.4f;
            body.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
            var b = ball.AddComponent<Ball>();
            b.releaseAngularVelocity = 8f;
            b.rendererSize = GrenadeRadius * 2.4f;
            b.randomRotationOnSpawn = true;
            b.slowDownOnGround = true;
            Audio.SurfaceContent.AddBallSounds(ball);
            // This is the hit of the thrown lump itself: it needs a speed of 11, does not kill and
            // stops counting after the ground. Death comes from the separate blast damager below.
            var impact = ball.AddComponent<Damager>();
            impact.isBall = true;
            impact.velocityThreshold = 11f;
            impact.causesDeath = false;
            impact.disableAfterHittingGround = true;
            // a live one trembles in the fist as its fuse burns; a dud sits still
            var shell = new SceneObject("shell");
            // The looks hang on a child so that the tremble turns the picture alone and leaves the
            // collider and rigidbody undisturbed.
            shell.transform.SetParent(ball.transform, false);
            if (live) shell.AddComponent<JiggleRotation>().rotationAmount = 12f;
            AthleteLooks.Look(shell, "WorldWar/Grenade", new Vector2(GrenadeRadius * 2.2f, GrenadeRadius * 2.5f), Vector2.zero, live ? Olive : DudGrey, CharacterSortingLayers.Front, 20);
            AthleteLooks.Look(shell, "WorldWar/Bar", new Vector2(0.03f, 0.07f), new Vector2(0f, GrenadeRadius * 1.2f), Steel, CharacterSortingLayers.Front, 21);
            // The dud returns here, without a Grenade component; what follows is for live ones.
            if (!live)
            {
                // a dud just lies there until it is off the screen
                ball.AddComponent<DisappearOffScreen>();
                return ball;
            }

            var blast = new SceneObject("Blast");
            blast.transform.SetParent(ball.transform, false);
            // A damager of its own, because its settings contradict the impact's: a speed of 1 is
            // enough, and it kills and dismembers. The Grenade component reaches it through
            // grenadeDamager.
            var damager = blast.AddComponent<Damager>();
            damager.velocityThreshold = 1f;
            damager.causesDeath = true;
            damager.causesDismember = true;
            damager.knockForceMultiplier = 2f;
            damager.torsoKnockForceMultiplier = 1.5f;
            var grenade = ball.AddComponent<Grenade>();
            grenade.grenadeDamager = damager;
            // Holds the template and not a copy in the scene, so the explosion must be registered
            // by the time a live grenade is built.
            grenade.explosionTemplate = Templates.Get(ExplosionName);
            return ball;
        }

        /// <summary>
        /// Fire sits on the root and smoke on a child, since each needs its own particle system.
        /// The sound goes on the root and plays when the explosion starts.
        /// </summary>
        static SceneObject BuildExplosion()
        {
            var obj = new SceneObject("Grenade Explosion");
            var fire = Effects.EffectsTemplates.AddParticles(obj, ProceduralSprites.Names.SoftDot, 0.25f, 0.5f, 0.4f, 0.9f, -0.1f, Fire, FireDeep);
            // About 72 particles over one duration (0.12 * 600), thrown fast. The smoke below
            // gives about 52 (0.2 * 260) at less than half the speed, so it lags behind the flash.
            Burst(fire, 0.12f, 600f, 3f, 7f);
            var smokeObj = new SceneObject("Smoke");
            smokeObj.transform.SetParent(obj.transform, false);
            var smoke = Effects.EffectsTemplates.AddParticles(smokeObj, ProceduralSprites.Names.SoftDot, 0.9f, 1.6f, 0.5f, 1.2f, -0.15f, Smoke, SmokeLight);
            Burst(smoke, 0.2f, 260f, 1f, 3f);
            WorldWarSounds.AddBlastSound(obj);
            return obj;
        }

        /// <summary>
        /// Makes a puff out of a very short duration and a high rate, so the particle count is
        /// their product: changing one without the other makes the puff thicker or thinner. Each
        /// particle's speed lies between the two given.
        /// </summary>
        static void Burst(ParticleSystem ps, float duration, float rate, float minSpeed, float maxSpeed)
        {
            var main = ps.main;
            main.duration = duration;
            main.startSpeed = new MinMaxCurve(minSpeed, maxSpeed);
            main.playOnAwake = true;
            ps.emission.enabled = true;
            ps.emission.rateOverTime = rate;
            ps.shape.shapeType = ParticleSystemShapeType.Sphere;
            ps.shape.radius = 0.2f;
        }

        /// <summary>
        /// A part name that is not found throws here at once, while a part without a rigidbody
        /// gives a null that shows up later, where the body is used.
        /// </summary>
        static Rigidbody Body(SceneObject root, string name) => root.transform.Find(name)!.sceneObject.GetComponent<Rigidbody>()!;

        /// <summary>
        /// Gives the joint that sits on the named part itself, with the same demands on the name as
        /// Body.
        /// </summary>
        static ConfigurableJoint Joint(SceneObject root, string name) => root.transform.Find(name)!.sceneObject.GetComponent<ConfigurableJoint>()!;
    }
}
