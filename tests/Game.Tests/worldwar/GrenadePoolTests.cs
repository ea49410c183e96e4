using System.Collections.Generic;
using Engine;
using Game.Content.Spine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.WorldWar
{
    /// <summary>Grenades handed out again from their pool: what a pull, a throw and a blast allocate (bytes, not time), and the state a copy comes back in.</summary>
    public class GrenadePoolTests : StartupFixture
    {
        public GrenadePoolTests() => SkipWarmups();

        static WorldWarRules Rules => (WorldWarRules)GameRules.Instance!;

        InfantaryMan LoadAlone()
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            InputContent.CreateInitialiser();
            Game.Content.WorldWar.WorldWarScene.Register();
            Scenes.Load(Game.Spine.Scenes.WORLD_WAR2_GAME);
            Host.Step(60, Frame);
            // nobody to hit: the blasts below are the grenades' own
            EngineObject.Destroy(Rules.rightCharacter!.sceneObject);
            Rules.rightCharacter = null;
            Host.Step(2, Frame);
            return (InfantaryMan)Rules.leftCharacter!;
        }

        // pulled, thrown and blown far from anyone, over and over: after the first rounds every grenade is one of
        // the readied copies handed out again. What is left is the hand's joint, made at each pull (a copy of the
        // grenade made in the hand was about ten times that)
        [Fact]
        public void GrenadesGoRoundThePool_MakingOnlyTheHandsJoint()
        {
            InfantaryMan soldier = LoadAlone();
            var seen = new HashSet<Ball>();
            long bytes = 0; // the most one cycle made
            for (int cycle = 0; cycle < 8; cycle++)
            {
                long before = System.GC.GetAllocatedBytesForCurrentThread();
                Ball grenade = soldier.SpawnBall(null)!;
                soldier.ThrowBall(new Vector3(2f, 3f, 0f));
                grenade.transform.position += new Vector3(0f, 40f, 0f);
                grenade.GetComponent<Grenade>()!.Explode();
                long made = System.GC.GetAllocatedBytesForCurrentThread() - before;
                if (cycle >= 2) bytes = System.Math.Max(bytes, made);
                seen.Add(grenade);
                Assert.False(grenade.sceneObject.activeSelf);
                // its blast's smoke clears, as between a soldier's grenades
                Host.Step(200, Frame);
            }
            Assert.InRange(bytes, 0, 1024);
            // one copy went round, not one made for each
            Assert.Single(seen);
            Assert.Equal(0, Errors);
        }

        // a grenade handed out again starts as a fresh copy: fuse full, held by its new holder, light in the hand,
        // touching nothing of him and no longer missing the soldier who threw it before
        [Fact]
        public void AGrenadeHandedOutAgainStartsFresh()
        {
            InfantaryMan soldier = LoadAlone();
            Ball first = soldier.SpawnBall(null)!;
            float fuse = first.GetComponent<Grenade>()!.lifeTime;
            Host.Step(30, Frame);
            soldier.ThrowBall(new Vector3(2f, 3f, 0f));
            first.transform.position += new Vector3(0f, 40f, 0f);
            Host.Step(10, Frame);
            first.GetComponent<Grenade>()!.Explode();
            Host.Step(2, Frame);

            var other = (InfantaryMan)Rules.SpawnCharacter(Rules.GetCharacterTemplate(1), 1, true)!;
            Host.Step(2, Frame);
            Ball again = other.SpawnBall(null)!;

            Assert.Same(first, again);
            Assert.True(again.sceneObject.activeInHierarchy);
            Assert.Equal(fuse, again.GetComponent<Grenade>()!.lifeTime);
            Assert.False(again.IsReleased);
            Assert.False(again.HasBeenThrown);
            Assert.Same(other, again.heldBy);
            Assert.Equal(again.massWhenHeld, again.Rigidbody!.mass);
            Assert.Null(again.GetComponent<Damager>()!.ownerCharacter);
            Collider mine = again.GetComponent<Collider>()!;
            Assert.True(Physics.GetIgnoreCollision(mine, other.torsoRigidbody!.GetComponent<Collider>()!));
            Assert.False(Physics.GetIgnoreCollision(mine, soldier.torsoRigidbody!.GetComponent<Collider>()!));
            Assert.True(other.HoldingBall);
            Assert.Equal(0, Errors);
        }
    }
}
