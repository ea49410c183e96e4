using Engine;
using Game.Content.Characters;
using Game.Spine;

namespace Game.Content.Cricket
{
    /// <summary>The cricket ball: a heavy little red sphere with a pale seam, that spins and hurts.</summary>
    public static class CricketBallTemplate
    {
        public const string Name = "CricketBall";
        public const float Radius = 0.1f;
        const uint Ink = 0x231C2AFF;
        static readonly Color Leather = new(0.8f, 0.1f, 0.12f, 1f), Seam = new(0.98f, 0.92f, 0.8f, 1f);

        public static void Register()
        {
            if (!ProceduralSprites.IsRegistered("Cricket/Ball"))
            {
                ProceduralSprites.Register("Cricket/Ball", new SpriteRecipe { shape = SpriteShape.Circle, width = 64, height = 64, pixelsPerUnit = 64, outlineWidth = 5, outline = Ink });
                ProceduralSprites.Register("Cricket/Seam", new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 64, height = 8, cornerRadius = 4, pixelsPerUnit = 64 });
            }
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        public static SceneObject Build() => Build<Ball>(Name, Leather);

        /// <summary>The cricket ball's body, sounds and hurt with another kind of ball on it, in the given leather.</summary>
        public static SceneObject Build<T>(string name, Color leather) where T : Ball
        {
            var ball = new SceneObject(name) { tag = Tags.BALL };
            var collider = ball.AddComponent<SphereCollider>();
            collider.radius = Radius;
            collider.sharedMaterial = new PhysicsMaterial("Leather") { bounciness = 0.55f, dynamicFriction = 0.4f, staticFriction = 0.4f };
            var body = ball.AddComponent<Rigidbody>();
            body.mass = 0.5f;
            body.angularDrag = 0.2f;
            body.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;

            var b = ball.AddComponent<T>();
            b.releaseAngularVelocity = 10f;
            b.extraBatKnockVelocity = 3f;
            b.extraBatKnockVelocityM = 0.6f;
            b.extraKnockVelocityToBat = 0.6f;
            b.extraKnockVelocityToBatM = 0.06f;
            b.rendererSize = Radius * 2.2f;
            b.slowDownOnGround = true;
            b.randomRotationOnSpawn = true;

            Audio.SurfaceContent.AddBallSounds(ball);

            var damager = ball.AddComponent<Damager>();
            damager.isBall = true;
            damager.velocityThreshold = 8f;
            damager.causeTorqueOnKnock = true;
            damager.torqueAmount = 30f;
            damager.disableAfterHittingGround = true;
            // only a ball all but rolling to rest goes dead: a slow one that reaches the stumps still breaks them
            damager.disableUnderVelocity = 2f;
            damager.reenableAboveVelocity = 8f;

            AthleteLooks.Look(ball, "Cricket/Ball", Vector2.one * (Radius * 2.2f), Vector2.zero, leather, CharacterSortingLayers.Front, 20);
            // the seam turns with the ball, so the spin shows
            AthleteLooks.Look(ball, "Cricket/Seam", new Vector2(Radius * 1.7f, Radius * 0.22f), Vector2.zero, Seam, CharacterSortingLayers.Front, 21);
            return ball;
        }
    }
}
