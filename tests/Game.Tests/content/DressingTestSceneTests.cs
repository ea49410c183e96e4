/*
 * Loads the dressing scene, lets it run, pans the camera to a sign, then loads it again to check
 * that the cutout row is laid out identically. RowXs reads the row's positions, and the
 * constructor registers the content before the scene is loaded by name.
 */
using System.Linq;
using Engine;
using Game.Content;
using Game.Content.Sandbox;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Content
{
    public class DressingTestSceneTests : GameFixture
    {
        public DressingTestSceneTests() => ContentRegistry.RegisterAll();

        /// <summary>
        /// Sorted, so that two loads are compared by position and not by the order in which the
        /// components are found.
        /// </summary>
        static float[] RowXs() =>
            SceneObject.Find("Cutout Row")!.GetComponentsInChildren<RandomizeSpriteColor>()
                .Select(c => c.transform.position.x).OrderBy(x => x).ToArray();

        [Fact]
        public void TheRowComesBackTheSameAndPanningRevealsTheSigns()
        {
            Scenes.Load(DressingTestScene.Name);
            Host.Step(2);
            float[] row = RowXs();
            Assert.Equal(DressingTestScene.Cutouts, row.Length);
            Assert.DoesNotContain(EngineObject.FindObjectsOfType<EnableWhenVisible>(), v => v.enableObject!.activeSelf);

            // props fall and go, the post topples: a few seconds without a fault
            Host.Step(400);
            Assert.Equal(0, Errors);
            Camera.main!.transform.position = new Vector3(DressingTestScene.SignX, 2.6f, -10f);
            Host.Step(2);
            // Passing true includes inactive objects in the search. Exactly one sign's object may
            // be on, where none was before the camera moved.
            Assert.Single(EngineObject.FindObjectsOfType<EnableWhenVisible>(true), v => v.enableObject!.activeSelf);

            Scenes.Load(DressingTestScene.Name);
            Host.Step(2);
            Assert.Equal(row, RowXs());
        }
    }
}
