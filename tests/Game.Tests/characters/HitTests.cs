using System.Collections.Generic;
using Engine;
using Game.Content.Characters;
using Game.Content.Sandbox;
using Game.Spine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class HitTests : GameFixture
    {
        const float Frame = 1f / 60f;

        sealed class Probe : Behaviour, IDamageable
        {
            public List<string>? log;
            public void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity) => log!.Add(sceneObject.name);
        }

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
            Node("sibling", mid, log);
            SceneObject child = Node("child", struck, log);
            Node("grandchild", child, log);
            var damager = new SceneObject("ball").AddComponent<Damager>();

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
            head.tag = tag;
            var damager = new SceneObject("ball").AddComponent<Damager>();
            damager.onlyDamageBodyParts = onlyBodyParts;

            var hit = damager.Collect(head, c);
            var names = new List<string>();
            foreach (IDamageable d in hit) names.Add(((Component)d).sceneObject.name + (d is Character ? "" : ""));
            // the character sits on the athlete object beside its probe: count the object once
            Assert.Equal(expected, string.Join(",", new HashSet<string>(names)));
        }

        [Fact]
        public void AFastBallPopsTheHelmetWithoutReachingTheWearerAndTheNextHitReachesIt()
        {
            AthleteTemplate.Register();
            HitPropTemplates.Register();
            CharacterTestScene.BuildGround();
            var template = Templates.Get(AthleteTemplate.HelmetName)!.GetComponent<Character>()!;
            Character c = EngineObject.Instantiate(template, new Vector3(1f, 0f, 0f), Quaternion.identity);
            c.playerSide = 1;
            Host.Step(30, Frame);
            CharacterHead head = c.headRigidbody!.GetComponent<CharacterHead>()!;
            Assert.True(head.HasHelmet);
            Assert.Equal(Tags.HELMET, head.sceneObject.tag);

            HitTestScene.Throw(c.headRigidbody!.position, 24f, false);
            for (int i = 0; i < 40 && head.HasHelmet; i++) Host.StepFixed(1);
            Assert.False(head.HasHelmet);
            // the helmet took the blow: no knock reached the wearer
            Assert.Equal(0f, c.knockCooldown);
            Assert.Equal(Tags.BODY_PART, head.sceneObject.tag);
            Assert.True(c.headRigidbody.mass < 1f);

            Host.Step(60, Frame);
            HitTestScene.Throw(c.headRigidbody!.position, 24f, true);
            for (int i = 0; i < 60 && !c.isDead; i++) Host.StepFixed(1);
            Assert.True(c.isDead);
            Assert.Equal(0, Errors);
        }
    }
}
