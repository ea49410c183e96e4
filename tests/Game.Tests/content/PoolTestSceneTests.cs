/*
 * Runs the pool test scene for twenty beats and checks the row pool after each one, recording how
 * many rows were shown. The recorded counts then show whether the list reached its full length and
 * shrank back to one row.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Content.Sandbox;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Content
{
    public class PoolTestSceneTests : GameFixture
    {
        [Fact]
        public void TheListBreathesBetweenOneAndEightRowsFromAPoolThatOnlyGrowsAsFarAsNeeded()
        {
            if (Scenes.IndexOf(PoolTestScene.Name) < 0) Scenes.Register(PoolTestScene.Name, PoolTestScene.Build);
            Scenes.Load(PoolTestScene.Name);
            Host.RunFrame(1f / 60f);
            Host.RunFrame(1f / 60f);
            var panel = EngineObject.FindObjectOfType<PoolTestPanel>()!;

            var shown = new List<int>();
            for (int beat = 0; beat < 20; beat++)
            {
                Host.Step(42, 1f / 60f);   // a 0.7 s beat
                var pool = panel.Pool!;
                shown.Add(pool.ElementCount);

                PoolTestRow[] rows = pool.ToArray();
                Assert.All(rows, r => Assert.True(r.sceneObject.activeInHierarchy && r.bar!.isVisible && r.label!.isVisible));
                // As many different texts as rows means no two shown rows carry the same label,
                // which would happen if a reused row kept its old text.
                Assert.Equal(rows.Length, rows.Select(r => r.label!.text).Distinct().Count());
                // Rows in use fill the front of the pool and spare ones stay inactive behind them.
                // With 3 elements in a pool of 8, indexes 0 to 2 are active and 3 to 7 are not.
                for (int i = 0; i < pool.PoolSize; i++)
                    Assert.Equal(i < pool.ElementCount, pool[i].sceneObject.activeSelf);
                Assert.True(pool.PoolSize <= PoolTestScene.MaxRows);
            }

            Assert.Equal(PoolTestScene.MaxRows, shown.Max());
            // Counts before the first peak are skipped, so a list that started at one row and only
            // grew would fail here.
            Assert.Equal(1, shown.Skip(shown.IndexOf(PoolTestScene.MaxRows)).Min());
            PoolTestRow first = panel.Pool![0];
            Assert.Equal(PoolTestScene.BarWidth, first.bar!.size.x, 3);   // slid fully open
            Assert.Equal(0, Errors);
        }
    }
}
