/*
 * Checks which objects a Damager's hit reaches and what the hit does to them. Some tests call
 * Collect or ReceiveHit directly on objects built by hand, so no physics is involved; the others
 * instantiate templates and let a real contact happen while Host steps time. Those scene tests
 * share an order: build the ground and register templates, instantiate, step until things settle,
 * then throw or swing. Probe is the stand-alone receiver, and Node hangs one on an object and ties
 * it to the list that the test reads back.
 */
using System.Collections.Generic;
using Engine;
using Game.Content.Characters;
using Game.Content.Sandbox;
using Game.Content.Spine;
using Game.Spine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class HitTests : GameFixture
    {
        /// <summary>
        /// At this frame length Host.Step(30, Frame) covers half a second and Host.Step(60, Frame)
        /// one second.
        /// </summary>
        const float Frame = 1f / 60f;

        /// <summary>
        /// Records the name of its object when hit, so the order of entries in the log is the order
        /// of delivery. The log must be set before the first hit, which Node does.
        /// </summary>
        sealed class Probe : Behaviour, IDamageable
        {
            public List<string>? log;
            public void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity) => log!.Add(sceneObject.name);
        }

        /// <summary>
        /// The false in SetParent keeps the local pose, so a new child sits at its parent's origin
        /// until a test moves it.
        /// </summary>
        static SceneObject Node(string name, SceneObject? parent, List<string> log, bool probe = true)
        {
            var o = new SceneObject(name);
            if (parent) o.transform.SetParent(parent!.transform, false);
            if (probe) o.AddComponent<Probe>().log = log;
            return o;
        }

        [Fact]
        public void AHitReachesTheStruckObjectThenItsAncestorsNearestFirstThenWhatIsBelowEachOnce()
        {
            var log = new List<string>();
            SceneObject root = Node("root", null, log), mid = Node("mid", root, log), struck = Node("struck", mid, log);
            // The sibling hangs below an ancestor but not below the struck object. Its absence
            // from the expected string shows that the downward search starts at the struck object
            // and not at mid or root.
            Node("sibling", mid, log);
            SceneObject child = Node("child", struck, log);
            Node("grandchild", child, log);
            var damager = new SceneObject("ball").AddComponent<Damager>();

            // Collect only returns the receivers; the loop delivers the hit in that order, so the
            // log shows the order of the list. The null stands for a hit with no character
            // involved.
            foreach (IDamageable d in damager.Collect(struck, null)) d.ReceiveHit(damager, null, Vector3.zero, Vector3.zero);

            Assert.Equal("struck,mid,root,child,grandchild", string.Join(",", log));
        }

        // tag, character dead, onlyDamageBodyParts -> who is hit
        [Theory]
        [InlineData(Tags.HELMET, false, false, "head")]
        [InlineData(Tags.BODY_PART_HARD, false, false, "")]
        [InlineData(Tags.BODY_PART_HARD, true, false, "head")]
        [InlineData(Tags.BODY_PART, false, false, "head,athlete")]
        [InlineData(Tags.BODY_PART, false, true, "head,athlete")]
        [InlineData(Tags.UNTAGGED, false, true, "")]
        [InlineData(Tags.UNTAGGED, false, false, "head,athlete")]
        public void TheStruckObjectsTagDecidesWhoIsHit(string tag, bool dead, bool onlyBodyParts, string expected)
        {
            var log = new List<string>();
            SceneObject athlete = Node("athlete", null, log);
            Character c = athlete.AddComponent<Character>();
            c.isDead = dead;
            SceneObject head = Node("head", athlete, log);
            // Just the head carries the tag of the row; the athlete above it keeps its default
            // tag. The rows therefore show how the struck object's own tag widens or narrows the
            // result, for example a hard body part yields nothing on a living athlete and only the
            // head on a dead one.
            head.tag = tag;
            var damager = new SceneObject("ball").AddComponent<Damager>();
            damager.onlyDamageBodyParts = onlyBodyParts;

            var hit = damager.Collect(head, c);
            // Names are taken from what Collect returns, as no hit is delivered here. The expected
            // text lists head before athlete, so nearest-first order is checked as well.
            var names = new List<string>();
            foreach (IDamageable d in hit) names.Add(((Component)d).sceneObject.name + (d is Character ? "" : ""));
            // the character sits on the athlete object beside its probe: count the object once
            Assert.Equal(expected, string.Join(",", new HashSet<string>(names)));
        }

        [Fact]
        public void AFastBallPopsTheHelmetWithoutReachingTheWearerAndTheNextHitReachesIt()
        {
            // a death reads the build's config, which the game always has
            GameConfigContent.Register();
            AthleteTemplate.Register();
            HitPropTemplates.Register();
            CharacterTestScene.BuildGround();
            var template = Templates.Get(AthleteTemplate.HelmetName)!.GetComponent<Character>()!;
            Character c = EngineObject.Instantiate(template, new Vector3(1f, 0f, 0f), Quaternion.identity);
            c.playerSide = 1;
            // Half a second lets the athlete settle on the ground before the head is inspected and
            // aimed at.
            Host.Step(30, Frame);
            CharacterHead head = c.headRigidbody!.GetComponent<CharacterHead>()!;
            Assert.True(head.HasHelmet);
            // While the helmet is on, the head object itself bears the helmet tag, which by the
            // tag test above stops a hit at the head.
            Assert.Equal(Tags.HELMET, head.sceneObject.tag);

            HitTestScene.Throw(c.headRigidbody!.position, 24f, false);
            // One fixed step at a time, ending as soon as the helmet is gone, so that the cooldown
            // below is read right after the blow and not after later contacts. If the ball misses,
            // the limit of 40 ends the loop and the next assertion fails.
            for (int i = 0; i < 40 && head.HasHelmet; i++) Host.StepFixed(1);
            Assert.False(head.HasHelmet);
            // the helmet took the blow: no knock reached the wearer
            Assert.Equal(0f, c.knockCooldown);
            // Losing the helmet turns the tag into an ordinary body part, and that is what lets
            // the second ball reach the wearer too.
            Assert.Equal(Tags.BODY_PART, head.sceneObject.tag);
            Assert.True(c.headRigidbody.mass < 1f);

            Host.Step(60, Frame);
            // The head has moved in the second since the first throw, so its position is read
            // afresh for the aim.
            HitTestScene.Throw(c.headRigidbody!.position, 24f, true);
            for (int i = 0; i < 60 && !c.isDead; i++) Host.StepFixed(1);
            Assert.True(c.isDead);
            Assert.Equal(0, Errors);
        }

        // what strikes a ball that came to rest on the turf: a disabled damager hears only a fast bat
        [Theory]
        [InlineData(Tags.BODY_PART, 20f, false)]
        [InlineData(Tags.BAT, 5f, false)]
        [InlineData(Tags.BAT, 20f, true)]
        public void ABallThatLandedSlowlyStaysHarmlessUntilAFastBatWakesIt(string strikerTag, float strikerSpeed, bool woken)
        {
            ArenaContent.BuildGround(Color.green);
            HitPropTemplates.Register();
            SceneObject ball = EngineObject.Instantiate(Templates.Get(HitPropTemplates.BallName)!, new Vector3(0f, 0.4f, 0f), Quaternion.identity);
            // Released with zero velocity, the ball simply drops from 0.4 and lands slowly.
            ball.GetComponent<Ball>()!.Release(null, Vector3.zero);
            Damager damager = ball.GetComponent<Damager>()!;
            Host.Step(60, Frame);
            // The precondition of the test: after one second on the turf the damager has switched
            // itself off. Without it, the later check for waking would prove nothing.
            Assert.False(damager.enabled);

            var log = new List<string>();
            // The striker carries a probe, so the log shows whether the contact also counted as a
            // hit on it.
            SceneObject striker = Node("striker", null, log);
            striker.tag = strikerTag;
            // Starts one unit to the left at the height of the resting ball and travels along +x.
            // With gravity off it keeps that height all the way.
            striker.transform.position = new Vector3(-1f, 0.13f, 0f);
            striker.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.2f, 0.3f);
            var body = striker.AddComponent<Rigidbody>();
            body.mass = 4f;
            body.useGravity = false;
            // At 20 units per second the striker covers much ground in one step; speculative
            // contacts keep it from passing the ball between two steps.
            body.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
            body.velocity = new Vector3(strikerSpeed, 0f, 0f);
            // a fast strike reaches the ball within a few steps, a slow one within half a second
            for (int i = 0; i < 60 && log.Count == 0 && !damager.enabled; i++) Host.StepFixed(1);

            // The rows separate the two conditions: a body part at 20 is fast enough but is no
            // bat, and a bat at 5 is too slow. Both leave the damager off.
            Assert.Equal(woken, damager.enabled);
            // the waking contact is already a hit
            Assert.Equal(woken, log.Contains("striker"));
        }

        // a ball for the left side thrown at: a left athlete, a right athlete, a damageable that is no character
        [Theory]
        [InlineData(-1, true)]
        [InlineData(1, false)]
        [InlineData(0, true)]
        public void ADamagerForOneSideLeavesTheOtherSidesCharactersAlone(int targetSide, bool hit)
        {
            ArenaContent.BuildGround(Color.green);
            AthleteTemplate.Register();
            HitPropTemplates.Register();
            var target = new Vector3(1f, HitTestScene.BodyHeight, 0f);
            if (targetSide != 0)
            {
                Character c = EngineObject.Instantiate(Templates.Get(AthleteTemplate.Name)!.GetComponent<Character>()!, new Vector3(1f, 0f, 0f), Quaternion.identity);
                c.playerSide = targetSide;
            }
            else
            {
                // The list is thrown away because hits are counted through the damager's event.
                // The probe is still needed, since it is what makes the post damageable.
                SceneObject post = Node("post", null, new List<string>());
                post.transform.position = target;
                post.AddComponent<BoxCollider>().size = new Vector3(0.4f, 0.6f, 0.4f);
            }
            Host.Step(30, Frame);

            Damager damager = HitTestScene.Throw(target, 13f, false).GetComponent<Damager>()!;
            // Set after the throw but before time is stepped, so the restriction is in force by
            // the first contact.
            damager.onlyAffectSide = -1;
            int hits = 0;
            // A ball may touch its target more than once, so the test asks only whether the count
            // is above zero.
            damager.OnHitDamageables += (_, _, _) => hits++;
            Host.Step(60, Frame);

            Assert.Equal(hit, hits > 0);
        }

        [Theory]
        [InlineData(-0.01f, false)]
        [InlineData(0f, true)]
        public void TheHelmetComesOffOnceAtExactlyItsThreshold(float overThreshold, bool pops)
        {
            AthleteTemplate.Register();
            CharacterTestScene.BuildGround();
            Character c = EngineObject.Instantiate(Templates.Get(AthleteTemplate.HelmetName)!.GetComponent<Character>()!, new Vector3(1f, 0f, 0f), Quaternion.identity);
            Host.Step(30, Frame);
            CharacterHead head = c.headRigidbody!.GetComponent<CharacterHead>()!;
            // With the extra pop force at zero, the helmet's velocity depends only on the hit
            // velocity and a fixed upward part, which makes it predictable below.
            head.popHelmetOffForce = 0f;
            // Kept before the hit so that the helmet can still be examined once it has left the
            // head.
            SceneObject helmet = head.helmetObject!;
            // The speed is the threshold plus the row's offset. An offset of 0 lands exactly on
            // the threshold and must pop the helmet, so the comparison includes equality; 0.01
            // less must not.
            var v = new Vector3(-(head.detachHelmetVelocityThreshold + overThreshold), 0f, 0f);

            // A direct call with neither damager nor hit body, so ReceiveHit has to manage without
            // both. No time is stepped afterwards, so gravity cannot alter the velocity read
            // below.
            head.ReceiveHit(null, null, head.transform.position, v);

            Assert.Equal(!pops, head.HasHelmet);
            if (!pops) return;
            Rigidbody helmetBody = helmet.GetComponent<Rigidbody>()!;
            Vector3 expected = v * 0.66f + Vector3.up * 1.5f;
            Assert.True((helmetBody.velocity - expected).magnitude < 1e-3f);
            // a bare head has nothing more to lose
            head.ReceiveHit(null, null, head.transform.position, v * 2f);
            // A second detachment would show up as another rigidbody on the helmet or as a changed
            // velocity, even though this hit is twice as fast.
            Assert.Single(helmet.GetComponents<Rigidbody>());
            Assert.True((helmetBody.velocity - expected).magnitude < 1e-3f);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TheSandboxSweepKnocksBothAthletesAndThenFalls()
        {
            ArenaContent.BuildGround(Color.green);
            AthleteTemplate.Register();
            HitPropTemplates.Register();
            var athletes = new List<Character>();
            foreach (float x in new[] { HitTestScene.LeftX, HitTestScene.RightX })
                athletes.Add(EngineObject.Instantiate(Templates.Get(AthleteTemplate.Name)!.GetComponent<Character>()!, new Vector3(x, 0f, 0f), Quaternion.identity));
            Host.Step(30, Frame);

            Rigidbody bat = HitTestScene.SweepBat();
            // Remembers a knock once seen, because a cooldown that has run out again before frame
            // 40 would be missed by a single look at the end.
            var knocked = new bool[athletes.Count];
            for (int f = 0; f < 40; f++)
            {
                Host.Step(1, Frame);
                for (int i = 0; i < athletes.Count; i++) knocked[i] |= athletes[i].knockCooldown > 0f;
            }

            Assert.All(knocked, Assert.True);
            // the first athlete is knocked, not bulldozed across the pitch
            Assert.InRange(athletes[0].torsoRigidbody!.position.x, HitTestScene.LeftX, HitTestScene.RightX);
            // Gravity being on after the swing is the sign that the bat has been let go to fall.
            Assert.True(bat.useGravity);
            Assert.Equal(0, Errors);
        }
    }
}
