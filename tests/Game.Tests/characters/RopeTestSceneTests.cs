using Engine;
using Game.Content.Sandbox;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class RopeTestSceneTests : GameFixture
    {
        const float Frame = 1f / 60f;

        static void Load()
        {
            Game.Content.Spine.InputContent.CreateInitialiser();
            Game.Content.Characters.AthleteTemplate.Register();
            Game.Content.Spine.GameConfigContent.Register();
            if (Scenes.IndexOf(RopeTestScene.Name) < 0) Scenes.Register(RopeTestScene.Name, RopeTestScene.Build);
            Scenes.Load(RopeTestScene.Name);
        }

        [Fact]
        public void Probe()
        {
            Load();
            Host.Step(60, Frame);
            foreach (var g in EngineObject.FindObjectsOfType<Grabber>())
                System.Console.WriteLine($"hand {g.transform.parent!.name} {g.transform.position} touching {g.IsTouchingGrabbable}");
            var net = SceneObject.Find("Net")!.GetComponent<VerletStructure>()!;
            System.Console.WriteLine($"net modifiers {net.modifiers.Count} points {net.modifiers[0].points.Count} p29 {net.points![29].pos}");
            foreach (var n in new[] { "Shelf Crate", "Handle" })
                System.Console.WriteLine($"{n} {SceneObject.Find(n)!.transform.position}");
        }
    }
}
