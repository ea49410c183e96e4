using Engine;
using Xunit;

namespace Engine.Tests.Physics
{
    /// <summary>Bounciness and friction combine by average; slow impacts do not bounce; edits count from the next step.</summary>
    public class PhysicsMaterialTests
    {
        [Theory]
        [InlineData(1f, 1f, 6f, 0.8f, 1.05f)]   // both fully bouncy: nearly all the speed comes back
        [InlineData(1f, 0f, 6f, 0.35f, 0.65f)]  // averaged with a dead ground: about half
        [InlineData(0f, 0f, 6f, 0f, 0.1f)]      // no bounce
        [InlineData(1f, 1f, 1.5f, 0f, 0.1f)]    // below the 2 m/s threshold nothing bounces
        public void ABallDroppedOnTheGroundReboundsByTheAverageBounciness(float ball, float ground, float speed, float lowRatio, float highRatio)
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            var g = s.Ground();
            g.GetComponent<BoxCollider>()!.sharedMaterial = new PhysicsMaterial { bounciness = ground };
            var rb = s.Ball(new Vector3(0f, 0.5f, 0f));
            rb.GetComponent<SphereCollider>()!.sharedMaterial = new PhysicsMaterial { bounciness = ball };
            rb.velocity = new Vector3(0f, -speed, 0f);
            float best = 0f;
            for (int i = 0; i < 40; i++)
            {
                s.Steps(1);
                best = System.MathF.Max(best, rb.velocity.y);
            }
            Assert.InRange(best / speed, lowRatio, highRatio);
        }

        [Fact]
        public void FrictionAveragesAndAnEditedSharedMaterialCountsFromTheNextStep()
        {
            using var s = new PhysicsScene();
            var ice = new PhysicsMaterial { dynamicFriction = 0f, staticFriction = 0f };
            var g = s.Ground();
            g.GetComponent<BoxCollider>()!.sharedMaterial = ice;
            Rigidbody Crate(float x)
            {
                var o = new SceneObject("crate");
                o.transform.position = new Vector3(x, 0.25f, 0f);
                o.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
                var rb = o.AddComponent<Rigidbody>();
                rb.GetComponent<BoxCollider>()!.sharedMaterial = ice;
                return rb;
            }
            var slider = Crate(-10f);
            s.Steps(20);
            slider.velocity = new Vector3(4f, 0f, 0f);
            s.Steps(50);
            Assert.InRange(slider.velocity.x, 3.9f, 4.01f);   // ice on ice keeps sliding

            ice.dynamicFriction = ice.staticFriction = 1f;      // one shared asset edited at run time
            s.Steps(60);
            Assert.InRange(System.MathF.Abs(slider.velocity.x), 0f, 0.05f);
        }
    }
}
