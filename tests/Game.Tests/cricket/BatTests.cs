using System.Collections.Generic;
using Engine;
using Game.Content;
using Game.Content.Cricket;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Cricket
{
    public class BatTests : GameFixture
    {
        public BatTests() => ContentRegistry.RegisterAll();

        // The 31st bat takes the first with the pieces that will fly off it; the second stays.
        [Fact]
        public void The31stBatEvictsTheFirstAndItsPieces()
        {
            var manager = new SceneObject("Bats").AddComponent<DestroyBatsManager>();
            Bat template = Templates.Get(BatTemplates.BreakableName)!.GetComponent<Bat>()!;
            var bats = new List<Bat>();
            for (int i = 0; i < 31; i++) bats.Add(EngineObject.Instantiate(template));
            List<Deparent> pieces = new();
            bats[0].GetComponentsInChildren(pieces, true);
            Assert.Equal(3, pieces.Count);
            Host.RunFrame(1f / 60f);

            Assert.False(bats[0]);
            Assert.All(pieces, p => Assert.False(p));
            Assert.True(bats[1] && bats[30]);
            Assert.Equal(30, manager.BatCount);
        }

        // The batsman hops with its own leap: a press tenses the legs a fall relaxed, and the umbrella round
        // hops higher and further.
        [Fact]
        public void ABatsmanPressTensesItsLeapsLegsAndTheUmbrellaPoseStrengthensTheLeap()
        {
            Game.Content.Spine.ArenaContent.BuildGround(Color.green);
            var batsman = EngineObject.Instantiate(Templates.Get(BatsmanTemplate.Name)!, new Vector3(2f, 0f, 0f), Quaternion.identity)
                .GetComponent<BatsmanAthlete>()!;
            batsman.playerSide = 1;
            Host.RunFrame(1f / 60f);
            BatsmanLeap leap = Assert.IsType<BatsmanLeap>(batsman.leap);
            ConfigurableJoint knee = leap.frontUpperLegJoint!;
            float tense = knee.angularYZDrive.positionSpring;

            leap.RelaxLegs();
            Assert.True(knee.angularYZDrive.positionSpring < tense);
            batsman.OnPress(1);
            Assert.Equal(tense, knee.angularYZDrive.positionSpring);

            Vector3 hop = leap.leapForce, advance = leap.advanceForce;
            batsman.PrepareArmForUmbrella();
            Assert.Equal(hop + new Vector3(-4f, 5f, 0f), leap.leapForce);
            Assert.Equal(advance + new Vector3(-1f, 12f, 0f), leap.advanceForce);
        }

        // A batsman without its arm parts logs once for its template and stands there; it never throws.
        [Fact]
        public void AClubberMissingItsPartsComplainsOnceAndDoesNotSwing()
        {
            var template = new SceneObject("Armless");
            template.AddComponent<Batsman>();
            template.SetActive(false);
            Batsman a = EngineObject.Instantiate(template).GetComponent<Batsman>()!;
            Batsman b = EngineObject.Instantiate(template).GetComponent<Batsman>()!;
            a.sceneObject.SetActive(true);
            b.sceneObject.SetActive(true);
            Host.RunFrame(1f / 60f);
            a.OnPress(1);
            a.OnHold(1);
            a.OnRelease(1);
            Assert.Null(a.SpawnBat(Templates.Get(BatTemplates.PlainName)!.GetComponent<Bat>()));
            Assert.False(a.CanSwing);
            Assert.Equal(1, Errors);
        }

        // A release swaps the held bat for the roster's next one; the bat put away is hidden and comes back
        // at the next turn of the roster as a new one: free of its old holder until it is held again, no
        // contacts remembered, held at the hands, counted once by the bat cap (spares not at all).
        [Fact]
        public void ABatPutAwayByARelease_ComesBackLikeANewOne()
        {
            var manager = new SceneObject("Bats").AddComponent<DestroyBatsManager>();
            Game.Content.Spine.ArenaContent.BuildGround(Color.green);
            var batsman = EngineObject.Instantiate(Templates.Get(BatsmanTemplate.Name)!, new Vector3(2f, 0f, 0f), Quaternion.identity)
                .GetComponent<BatsmanAthlete>()!;
            batsman.playerSide = 1;
            Host.Step(30, 1f / 60f);
            // bare-handed until its first release; the spares readied for its releases take no held bat's place
            Assert.False(batsman.bat);
            Assert.Equal(0, manager.BatCount);

            Bat plain = Release();
            Assert.Equal(1, manager.BatCount);
            plain.hasHitBall = true;
            Collider own = batsman.GetComponentInChildren<Collider>()!, blade = plain.GetComponentInChildren<Collider>()!;
            Assert.True(Physics.GetIgnoreCollision(own, blade));

            Bat breakable = Release();
            Host.Step(1, 1f / 60f);
            Assert.NotSame(plain, breakable);
            Assert.False(plain.sceneObject.activeSelf);
            Assert.False(Physics.GetIgnoreCollision(own, blade));
            int kept = manager.BatCount;

            Bat again = Release();
            Assert.Same(plain, again);
            Assert.False(breakable.sceneObject.activeSelf);
            Assert.False(again.hasHitBall);
            Assert.Same(batsman, again.character);
            Assert.True(Physics.GetIgnoreCollision(own, blade));
            Assert.Equal(Vector3.zero, again.GetComponent<Damager>()!.LastVelocity);
            Assert.Equal(kept, manager.BatCount);
            Assert.Same(batsman.attachBatToBody, batsman.batJoint!.connectedBody);
            Assert.Same(again.sceneObject, batsman.batJoint.sceneObject);
            Host.Step(30, 1f / 60f);
            // held at the hands where it was handed over, not where it was put away
            Assert.True((again.transform.position - batsman.batAnchor!.position).magnitude < 0.1f,
                $"{again.transform.position} against {batsman.batAnchor.position}");
            Assert.Equal(0, Errors);

            Bat Release()
            {
                batsman.OnPress(1);
                Host.Step(10, 1f / 60f);
                batsman.OnRelease(1);
                return batsman.bat!;
            }
        }
    }
}
