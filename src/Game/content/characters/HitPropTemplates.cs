/*
 * Supplies two physics props, a ball and a bat, each a tagged rigidbody with a collider, a
 * Damager, surface sounds and a drawn look. Register adds the sprites and hands the two builders
 * to Templates under the public names. Each builder calls Register again so its sprite is there to
 * draw with; the checks in Register make repeat calls harmless.
 */
using Engine;
using Game.Spine;

namespace Game.Content.Characters
{
    /// <summary>A plain ball and bat that hurt: bodies with damagers, for the sandboxes until the cricket kit has its own.</summary>
    public static class HitPropTemplates
    {
        public const string BallName = "HitBall";
        public const string BatName = "HitBat";
        const uint Ink = 0x231C2AFF;
        static readonly Color Leather = new(0.78f, 0.12f, 0.14f, 1f), Willow = new(0.93f, 0.8f, 0.55f, 1f);

        public const float BallRadius = 0.1f;

        public static void Register()
        {
            // The ball's sprite stands for both: when it is present the bat's is taken as
            // registered too.
            if (!ProceduralSprites.IsRegistered("Hit/Ball"))
            {
                ProceduralSprites.Register("Hit/Ball", new SpriteRecipe { shape = SpriteShape.Circle, width = 64, height = 64, pixelsPerUnit = 64, outlineWidth = 5, outline = Ink });
                ProceduralSprites.Register("Hit/Bat", new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 48, height = 256, cornerRadius = 14, pixelsPerUnit = 128, outlineWidth = 5, outline = Ink });
            }
            if (!Templates.IsRegistered(BallName)) Templates.Register(BallName, BuildBall);
            if (!Templates.IsRegistered(BatName)) Templates.Register(BatName, BuildBat);
        }

        static SceneObject BuildBall()
        {
            Register();
            var ball = new SceneObject(BallName) { tag = Tags.BALL };
            ball.AddComponent<SphereCollider>().radius = BallRadius;
            var body = ball.AddComponent<Rigidbody>();
            body.mass = 0.5f;
            // Continuous detection, because a small fast body could otherwise pass through a thin
            // collider between two physics steps.
            body.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
            // thrown by hand in the sandboxes, never held: it weighs the same from the start
            ball.AddComponent<Ball>().massWhenHeld = body.mass;
            Audio.SurfaceContent.AddBallSounds(ball);
            var damager = ball.AddComponent<Damager>();
            damager.isBall = true;
            damager.velocityThreshold = 8f;
            damager.causeTorqueOnKnock = true;
            damager.torqueAmount = 40f;
            // a ball rolling dead on the turf hurts no one until a bat sends it off again
            damager.disableAfterHittingGround = true;
            // The two limits differ so that a speed hovering around one value does not flip the
            // damager on and off; the upper one equals velocityThreshold.
            damager.disableUnderVelocity = 6f;
            damager.reenableAboveVelocity = 8f;
            // The look is 2.2 radii across, 0.22 units against the collider's 0.2, so the drawn
            // ball slightly overlaps what it touches.
            AthleteLooks.Look(ball, "Hit/Ball", Vector2.one * (BallRadius * 2.2f), Vector2.zero, Leather, CharacterSortingLayers.Front, 20);
            return ball;
        }

        static SceneObject BuildBat()
        {
            Register();
            var bat = new SceneObject(BatName) { tag = Tags.BAT };
            bat.AddComponent<BoxCollider>().size = new Vector3(0.12f, 0.9f, 0.3f);
            var body = bat.AddComponent<Rigidbody>();
            body.mass = 4f;
            // Without gravity the bat does not drop when nothing is holding it.
            body.useGravity = false;
            body.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
            bat.AddComponent<Bat>();
            Audio.SurfaceContent.AddBatSounds(bat);
            var damager = bat.AddComponent<Damager>();
            damager.velocityThreshold = 6f;
            damager.knockForceMultiplier = 1.5f;
            damager.causeTorqueOnKnock = true;
            damager.clashAgainstOtherDamager = true;
            // Drawn slightly larger than the collider's face, 0.14 by 0.95 against 0.12 by 0.9;
            // the collider's 0.3 of depth is not seen in the side view.
            AthleteLooks.Look(bat, "Hit/Bat", new Vector2(0.14f, 0.95f), Vector2.zero, Willow, CharacterSortingLayers.Front, 20);
            return bat;
        }
    }
}
