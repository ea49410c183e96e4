/*
 * Checks when a wicket counts as broken and what it remembers about the body that struck it. Each
 * test loads a bare pitch and spawns a wicket, then either shifts a bail by hand or calls
 * ReceiveHit with a chosen damager, and steps the host so that the wicket can notice. A hit frees
 * the stumps and puts the bails on the default layer, while the first foreign body is kept for
 * telling ball from bat.
 */
using System.Linq;
using Engine;
using Game.Content;
using Game.Content.Cricket;
using Game.Content.Spine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Cricket
{
    public class WicketTests : StartupFixture
    {
        const string PitchScene = "WicketTests/Pitch";
        // puts the first bail at x 0, so a shift of 0.06 is exactly 0.06
        const float WicketX = 0.05f;

        public WicketTests() => ContentRegistry.RegisterAll();

        /// <summary>
        /// Registers the pitch only if the name is still unknown, then runs a frame so the loaded
        /// scene is in place before anything is spawned.
        /// </summary>
        void LoadPitch()
        {
            if (Engine.Scenes.IndexOf(PitchScene) < 0) Engine.Scenes.Register(PitchScene, () => ArenaContent.BuildGround(Color.green));
            Engine.Scenes.Load(PitchScene);
            Host.Step(1, Frame);
        }

        /// <summary>
        /// Copies the object that carries the component and switches the copy on, so its own
        /// components, such as the damager, can be fetched from it.
        /// </summary>
        static T Copy<T>(string template, Vector3 at) where T : Component
        {
            T copy = EngineObject.Instantiate(Templates.Get(template)!.GetComponent<T>()!, at, Quaternion.identity);
            copy.sceneObject.SetActive(true);
            return copy;
        }

        /// <summary>
        /// The tolerance is 0.06 and must be exceeded: 0.06 itself leaves the bail in place and
        /// 0.0601 does not, in either direction along x and upwards along y. Depth does not count,
        /// as even 0.5 along z changes nothing.
        /// </summary>
        [Theory]
        [InlineData(0.06f, 0f, 0f, false)]
        [InlineData(0.0601f, 0f, 0f, true)]
        [InlineData(-0.0601f, 0f, 0f, true)]
        [InlineData(0f, 0.0601f, 0f, true)]
        [InlineData(0f, 0f, 0.5f, false)]
        public void ABailCountsAsDislodgedOnlyBeyondItsToleranceAcrossThePlane(float dx, float dy, float dz, bool dislodged)
        {
            LoadPitch();
            Wicket wicket = WicketTemplate.Spawn(WicketX, 1);
            Host.Step(5, Frame);
            Assert.False(wicket.areBailsDislodged);
            // Until the wicket is struck its bails sit on the layer without collisions.
            Assert.All(wicket.bails, b => Assert.Equal(Game.Spine.Layers.NO_COLLISION_INT, b.sceneObject.layer));

            Rigidbody bail = wicket.bails[0];
            // The start must be exactly 0, or rounding in the sum could tip the 0.06 case over the
            // limit.
            Assert.Equal(0f, bail.transform.position.x);
            bail.transform.position += new Vector3(dx, dy, dz);
            Host.Step(2, Frame);
            Assert.Equal(dislodged, wicket.areBailsDislodged);
            Assert.Equal(0, Errors);
        }

        // what struck it -> whether a first body is recorded, and as a ball or a bat
        [Theory]
        [InlineData("own stump", false, false, false)]
        [InlineData("ball", true, true, false)]
        [InlineData("bat", true, false, true)]
        [InlineData("crate", true, false, false)]
        public void AHitWakesTheWicketAndRecordsTheFirstForeignBody(string striker, bool recorded, bool byBall, bool byBat)
        {
            LoadPitch();
            Wicket wicket = WicketTemplate.Spawn(3.8f, 1);
            Host.Step(2, Frame);
            // The stump's damager belongs to the wicket itself and must not be recorded, while the
            // crate is foreign but neither ball nor bat.
            Damager damager = striker switch
            {
                "own stump" => wicket.stumps[0].sceneObject.AddComponent<Damager>(),
                "ball" => Copy<Ball>(CricketBallTemplate.Name, new Vector3(0f, 3f, 0f)).GetComponent<Damager>()!,
                "bat" => Copy<Bat>(BatTemplates.PlainName, new Vector3(0f, 3f, 0f)).GetComponent<Damager>()!,
                _ => Crate(),
            };
            // The hit is delivered by direct call, so the striker need not touch the stump; ball
            // and bat are created up at height 3.
            wicket.ReceiveHit(damager, wicket.stumps[1], wicket.stumps[1].position, new Vector3(8f, 0f, 0f));

            Assert.Equal(recorded, (bool)wicket.firstCollidingBody);
            if (recorded) Assert.Same(damager.Rigidbody, wicket.firstCollidingBody);
            Assert.Equal(byBall, wicket.HitByBall);
            Assert.Equal(byBat, wicket.HitByBat);
            // Waking does not depend on the striker: even the wicket's own stump frees all stumps
            // and bails.
            Assert.All(wicket.stumps, s => Assert.False(s.isKinematic));
            Assert.All(wicket.bails, b => Assert.Equal(Game.Spine.Layers.DEFAULT_INT, b.sceneObject.layer));

            // the struck wicket falls apart and says so; a later foreign hit does not replace the first
            Assert.True(RunUntil(() => wicket.areBailsDislodged, 120));
            Damager later = Copy<Ball>(CricketBallTemplate.Name, new Vector3(0f, 3f, 0f)).GetComponent<Damager>()!;
            wicket.ReceiveHit(later, wicket.stumps[0], wicket.stumps[0].position, Vector3.zero);
            // After the wicket's own stump nothing was recorded, so the later ball becomes the
            // first body. In the other cases the earlier striker stays.
            Assert.Same(recorded ? damager.Rigidbody : later.Rigidbody, wicket.firstCollidingBody);
            Assert.Equal(0, Errors);

            static Damager Crate()
            {
                var crate = new SceneObject("crate");
                crate.AddComponent<BoxCollider>();
                crate.AddComponent<Rigidbody>();
                return crate.AddComponent<Damager>();
            }
        }

        /// <summary>
        /// With no bails there is nothing to dislodge, so the wicket stays unbroken and reports the
        /// lack a single time over 30 frames.
        /// </summary>
        [Fact]
        public void AWicketWithoutBailsNeverBreaksAndWarnsOnce()
        {
            LoadPitch();
            Wicket wicket = WicketTemplate.Spawn(3.8f, 1);
            // Cleared before the first frame after spawning, so the wicket has no bails from its
            // first update on.
            wicket.bails.Clear();
            Host.Step(30, Frame);
            Assert.False(wicket.areBailsDislodged);
            Assert.Equal(1, Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Text.Contains("has no bails", System.StringComparison.Ordinal)));
        }
    }
}
