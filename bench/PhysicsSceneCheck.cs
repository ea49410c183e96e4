/*
 * Loads the registered ragdoll scene, runs it headlessly and prints the head's height at two
 * moments, plus whether an object named ball exists by the second, for the reader to compare.
 */
using System;
using Engine;
using Game.Content.Sandbox;

namespace Bench
{
    /// <summary>Loads the ragdoll test scene through the scene list and checks it stands: `bench -- physics-scene`.</summary>
    [BenchCommand("physics-scene")]
    public sealed class PhysicsSceneCheck : IBenchCommand
    {
        public int Run(string[] args)
        {
            using var host = new EngineHost();
            Scenes.Register(RagdollTestScene.Name, RagdollTestScene.Build);
            Scenes.Load(RagdollTestScene.Name);
            host.Step(1);
            host.StepFixed(290);
            // Throws on the next line if the scene has no head.
            var head = SceneObject.Find("head")!;
            Console.WriteLine("head_y_2_9s=" + head.transform.position.y.ToString("F3", System.Globalization.CultureInfo.InvariantCulture));
            host.StepFixed(300);
            // Null is a valid answer here and prints as 0.
            var ball = SceneObject.Find("ball");
            Console.WriteLine("ball_launched=" + (ball != null ? 1 : 0));
            Console.WriteLine("head_y_5_9s=" + head.transform.position.y.ToString("F3", System.Globalization.CultureInfo.InvariantCulture));
            return 0;
        }
    }
}
