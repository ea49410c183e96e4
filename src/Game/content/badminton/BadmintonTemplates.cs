/*
 * Builds and registers the three templates of the racket game, with the sprites they are drawn
 * from. Register must run before Get: it readies the athlete and bowler templates first, since the
 * player is a bowler's body built by BowlerTemplate and then retuned. The racket is laid out
 * downwards from its origin at the handle's end, and the player carries an anchor in its front
 * forearm to hold it. Racket and shuttle are tagged and given surfaces as a bat and a ball, so
 * they share the cricket impact sounds.
 */
using Engine;
using Game.Content.Characters;
using Game.Content.Cricket;
using Game.Spine;

namespace Game.Content.Badminton
{
    /// <summary>
    /// The racket player (a bowler's body whose back arm serves and whose front hand holds the racket), the
    /// racket, built from the end of its handle, and the shuttle: a light cork and skirt that the mode's lift
    /// keeps floating.
    /// </summary>
    public static class BadmintonTemplates
    {
        public const string PlayerName = "TennisPlayer";
        public const string RacketName = "Racket";
        public const string ShuttleName = "Shuttle";

        // Swing tuning on our solver: a tap flicks the racket up through the shuttle's path, a hold carries
        // it round over the head; the serve is a gentle bowl.
        public const float BattingForce = 120f;
        public const float BattingImpulse = 9f;
        public const float SwingingArmSpring = 30f;
        /// <summary>
        /// The serve borrows the bowler's own force and increment rate, so retuning the bowler
        /// changes the serve as well; only the release multiplier below is particular to this mode.
        /// </summary>
        public const float ServeForce = BowlerTemplate.BowlingForce;
        public const float ServeIncrementRate = BowlerTemplate.IncrementRate;
        public static readonly Vector2 ServeReleaseMultiplier = new(0.8f, 0.9f);

        /// <summary>
        /// Handle, shaft and head lie end to end, 0.22 + 0.16 + 0.34 = 0.72 long. Colliders, centre
        /// of mass and sprites are all derived from these, so a change here keeps shape and picture
        /// in step.
        /// </summary>
        public const float HandleLength = 0.22f, HeadLength = 0.34f, HeadWidth = 0.26f, ShaftLength = 0.16f;
        public const float ShuttleRadius = 0.08f, ShuttleMass = 0.3f;
        const uint Ink = 0x231C2AFF;
        static readonly Color Frame = new(0.92f, 0.25f, 0.35f, 1f), Grip = new(0.2f, 0.22f, 0.3f, 1f),
            Strings = new(0.97f, 0.97f, 0.92f, 0.9f), Cork = new(0.98f, 0.9f, 0.75f, 1f), Feathers = new(1f, 1f, 1f, 1f);

        /// <summary>The skirt of feathers widening away from the cork.</summary>
        static readonly float[] SkirtPoints = { 0.3f, 0f, 0.7f, 0f, 1f, 1f, 0f, 1f };

        public static void Register()
        {
            AthleteTemplate.Register();
            BowlerTemplate.Register();
            // The head sprite stands for the whole set: once it is registered all five are
            // skipped, so a new sprite belongs inside this block. The templates below are checked
            // one by one.
            if (!ProceduralSprites.IsRegistered("Badminton/Head"))
            {
                // The fill is fully clear and only the rim is drawn, which lets the strings show
                // through from one sorting order below.
                ProceduralSprites.Register("Badminton/Head", new SpriteRecipe { shape = SpriteShape.Circle, width = 96, height = 128, pixelsPerUnit = 256, fill = 0x00000000, outlineWidth = 9, outline = 0xFFFFFFFF });
                ProceduralSprites.Register("Badminton/Strings", new SpriteRecipe { shape = SpriteShape.Circle, width = 96, height = 128, pixelsPerUnit = 256 });
                ProceduralSprites.Register("Badminton/Shaft", new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 16, height = 96, cornerRadius = 6, pixelsPerUnit = 256, outlineWidth = 3, outline = Ink });
                ProceduralSprites.Register("Badminton/Cork", new SpriteRecipe { shape = SpriteShape.Circle, width = 48, height = 48, pixelsPerUnit = 64, outlineWidth = 5, outline = Ink });
                // The points are x, y pairs: an edge from 0.3 to 0.7 at y 0 opens to the full
                // width at y 1, so the narrow end meets the cork.
                ProceduralSprites.Register("Badminton/Skirt", new SpriteRecipe { shape = SpriteShape.Polygon, width = 64, height = 64, pixelsPerUnit = 64, outlineWidth = 4, outline = Ink, points = SkirtPoints });
            }
            if (!Templates.IsRegistered(PlayerName)) Templates.Register(PlayerName, BuildPlayer);
            if (!Templates.IsRegistered(RacketName)) Templates.Register(RacketName, BuildRacket);
            if (!Templates.IsRegistered(ShuttleName)) Templates.Register(ShuttleName, BuildShuttle);
        }

        /// <summary>
        /// The name must be registered and the component must sit on the template's root, not on a
        /// child. The null-forgiving marks check nothing at run time: an unknown name throws here,
        /// while a missing component comes back as null and fails later in the caller.
        /// </summary>
        public static T Get<T>(string name) where T : Component => Templates.Get(name)!.GetComponent<T>()!;

        static SceneObject BuildPlayer()
        {
            // a caught shuttle would end every rally: no catching hand
            SceneObject root = BowlerTemplate.Build<AthleteTennisPlayer, BadmingtonLeap>(PlayerName, catcher: false);
            var player = root.GetComponent<AthleteTennisPlayer>()!;
            player.characterType = CharacterType.TennisPlayer;
            var ai = root.GetComponent<AIController>()!;
            ai.aiType = AIType.TennisPlayer;
            // the receiver has no shuttle to serve: it stays a racket player and watches the server's
            ai.fallbackAIType = AIType.TennisPlayer;
            // The serve goes through the bowling fields and the racket through the batting ones.
            // They are set after Build so that they replace whatever the bowler's body came with.
            player.bowlingForce = ServeForce;
            player.bowlingForceIncrementRate = ServeIncrementRate;
            player.releaseSpeedMultiplier = ServeReleaseMultiplier;
            player.battingForce = BattingForce;
            player.battingImpulse = BattingImpulse;
            player.swingingArmSpring = SwingingArmSpring;

            // Limbs are looked up by name here and for the leap below, so renaming one in the
            // athlete's body breaks this builder with a null reference.
            Rigidbody hand = root.transform.Find("frontlowerarm")!.GetComponent<Rigidbody>()!;
            player.attachBatToBody = hand;
            // The anchor hangs 0.16 down the forearm. Its local z is the negative of that limb's Z
            // in the parts table, which cancels the arm's depth offset; a limb moved in the table
            // therefore needs no change here.
            var anchor = new SceneObject("Racket Anchor");
            anchor.transform.SetParent(hand.transform, false);
            // in the play plane, in the front fist
            anchor.transform.localPosition = new Vector3(0f, -0.16f, -AthleteTemplate.Parts[AthleteTemplate.IndexOf("frontlowerarm")].Z);
            player.batAnchor = anchor.transform;

            var leap = root.GetComponent<BadmingtonLeap>()!;
            // The leap works on the back leg, so both of its rigidbodies have to be handed over.
            leap.backUpperLegRigidbody = root.transform.Find("backupperleg")!.GetComponent<Rigidbody>();
            leap.backLowerLegRigidbody = root.transform.Find("backlowerleg")!.GetComponent<Rigidbody>();
            leap.canLeapInAir = false;
            root.AddComponent<ServeStandStill>();
            return root;
        }

        static SceneObject BuildRacket()
        {
            var root = new SceneObject(RacketName) { tag = Tags.BAT };
            // This box covers only the grip, from y 0 down to -0.22. The shaft has no collider, so
            // a shuttle can pass between the grip and the strings.
            var handle = root.AddComponent<BoxCollider>();
            handle.size = new Vector3(0.04f, HandleLength, 0.3f);
            handle.center = new Vector3(0f, -HandleLength * 0.5f, 0f);
            // With the present lengths this is -0.22 - 0.16 - 0.17 = -0.55, so the head spans from
            // -0.38 to -0.72. It places the face collider, the centre of mass and both head
            // sprites.
            float headCentre = -HandleLength - ShaftLength - HeadLength * 0.5f;
            // the strings: a wide, thin face that sends the shuttle back
            var face = root.AddComponent<BoxCollider>();
            face.size = new Vector3(HeadWidth, HeadLength, 0.3f);
            face.center = new Vector3(0f, headCentre, 0f);
            // The material goes on the face alone, so the lively bounce of 0.8 belongs to the
            // strings and the grip keeps the default.
            face.sharedMaterial = new PhysicsMaterial("Strings") { bounciness = 0.8f, dynamicFriction = 0.2f, staticFriction = 0.2f };
            var body = root.AddComponent<Rigidbody>();
            body.mass = 0.5f;
            body.angularDrag = 0.3f;
            // Swing and shuttle are both fast: at 20 units a second a shuttle covers 0.4 in a 0.02
            // s step, more than the 0.26 width of the face. Speculative contacts on both bodies
            // keep such a hit from being stepped over.
            body.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
            // Works out at about -0.385, just inside the near edge of the head. The racket is thus
            // head-heavy about the hand, and moving this point changes how hard the arm must work
            // to swing it.
            body.centerOfMass = new Vector3(0f, headCentre * 0.7f, 0f);
            var racket = root.AddComponent<Bat>();
            racket.ballBounceMultiplier = new Vector2(1.2f, 1.3f);
            racket.hurtAfterDropped = false;
            root.AddComponent<DisableBatPhysics>();
            // Also marks the racket as a bat surface, which is what pairs it with the shuttle's
            // ball surface in the impact matrix.
            Audio.SurfaceContent.AddBatSounds(root);
            // Sorting orders stack the parts: strings at 19, shaft and rim at 20, grip at 21 on
            // top. One shaft sprite serves twice, sized and coloured first as the grip and then as
            // the thinner shaft.
            AthleteLooks.Look(root, "Badminton/Shaft", new Vector2(0.05f, HandleLength), new Vector2(0f, -HandleLength * 0.5f), Grip, CharacterSortingLayers.Front, 21);
            AthleteLooks.Look(root, "Badminton/Shaft", new Vector2(0.025f, ShaftLength), new Vector2(0f, -HandleLength - ShaftLength * 0.5f), Frame, CharacterSortingLayers.Front, 20);
            AthleteLooks.Look(root, "Badminton/Strings", new Vector2(HeadWidth, HeadLength), new Vector2(0f, headCentre), Strings, CharacterSortingLayers.Front, 19);
            AthleteLooks.Look(root, "Badminton/Head", new Vector2(HeadWidth, HeadLength), new Vector2(0f, headCentre), Frame, CharacterSortingLayers.Front, 20);
            return root;
        }

        static SceneObject BuildShuttle()
        {
            var shuttle = new SceneObject(ShuttleName) { tag = Tags.BALL };
            var collider = shuttle.AddComponent<SphereCollider>();
            collider.radius = ShuttleRadius;
            collider.sharedMaterial = new PhysicsMaterial("Cork") { bounciness = 0.3f, dynamicFriction = 0.6f, staticFriction = 0.6f };
            var body = shuttle.AddComponent<Rigidbody>();
            body.mass = ShuttleMass;
            // feathers: the shuttle slows hard once hit
            body.drag = 1.5f;
            // The drag above takes about 3 percent of the speed in each 0.02 s step, so a shuttle
            // hit at 10 is down to roughly 2.2 after a second, gravity and lift aside. This one
            // damps its spin in the same way.
            body.angularDrag = 2f;
            body.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;

            var ball = shuttle.AddComponent<Ball>();
            ball.releaseAngularVelocity = 2f;
            // the knock is an impulse: on so light a shuttle a little goes a long way
            ball.extraBatKnockVelocity = 0.4f;
            ball.extraBatKnockVelocityM = 0.08f;
            ball.rendererSize = ShuttleRadius * 3f;
            // A sixth of the free mass of 0.3, so a held shuttle weighs little on the serving arm.
            ball.massWhenHeld = 0.05f;
            Audio.SurfaceContent.AddBallSounds(shuttle);
            // Comes on top of the ball sounds added above. Load registers the banks itself, so
            // this builder does not depend on BadmintonSounds having been set up earlier.
            shuttle.AddComponent<ShuttleSounds>().racketHit = BadmintonSounds.Load(BadmintonSounds.RacketHit);

            var damager = shuttle.AddComponent<Damager>();
            damager.isBall = true;
            damager.velocityThreshold = 44f;
            damager.disableAfterHittingGround = true;

            // The skirt is 0.208 across and centred 0.096 above the origin, so its narrow edge
            // starts just below the centre of the cork. The cork, one sorting order higher, hides
            // that join and matches the collider's diameter of 0.16.
            AthleteLooks.Look(shuttle, "Badminton/Skirt", new Vector2(ShuttleRadius * 2.6f, ShuttleRadius * 2.6f), new Vector2(0f, ShuttleRadius * 1.2f), Feathers, CharacterSortingLayers.Front, 20);
            AthleteLooks.Look(shuttle, "Badminton/Cork", Vector2.one * (ShuttleRadius * 2f), Vector2.zero, Cork, CharacterSortingLayers.Front, 21);
            return shuttle;
        }
    }
}
