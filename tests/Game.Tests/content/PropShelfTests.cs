/*
 * Builds the prop shelf under a fitted camera and samples the pose of each cell over time to see
 * which ones move. Poses turns a cell into a string, and the number of different strings collected
 * for a cell is the measure of its movement. Three cells are placed by the screen or by a
 * neighbour and must stay put; they get their own position and scale checks at the end.
 */
using System.Collections.Generic;
using Engine;
using Game.Content;
using Game.Content.Cricket;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Content
{
    public class PropShelfTests : GameFixture
    {
        public PropShelfTests() => ContentRegistry.RegisterAll();

        // every pose under a cell, so a cell counts as moving when any of its props turned, slid or changed size
        static string Poses(Transform cell)
        {
            // Values are rounded to three decimals, angles to two, so tiny jitter mostly gives the
            // same string. Depth and the turn about x are left out, so a prop moving only in those
            // would count as still.
            var parts = new List<string>();
            foreach (Transform t in cell.sceneObject.GetComponentsInChildren<Transform>())
            {
                if (t.sceneObject.name == "Label") continue;
                Vector3 p = t.position, s = t.lossyScale, r = t.eulerAngles;
                parts.Add(System.FormattableString.Invariant($"{p.x:F3},{p.y:F3},{s.x:F3},{s.y:F3},{r.y:F2},{r.z:F2}"));
            }
            return string.Join(";", parts);
        }

        [Fact]
        public void EveryAnimatedPropOnTheShelfKeepsMovingWithoutAComplaint()
        {
            // The camera exists before the shelf is built, as some props take their place or size
            // from the viewport.
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 2.6f, -10f);
            cam.AddComponent<Camera>();
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;
            SceneObject shelf = PropShelf.Build(new Vector3(0f, -0.1f, 0f));
            Host.Step(5);

            // These names are the cell names without the "Cell " prefix, which Substring(5)
            // removes below.
            var still = new HashSet<string> { "MoveToViewport Edge", "SetFixedRelative Position", "ScaleForAspect Ratio" };
            var cells = new List<Transform>();
            foreach (Transform child in shelf.transform)
                if (child.sceneObject.name.StartsWith("Cell ", System.StringComparison.Ordinal)) cells.Add(child);
            Assert.Equal(18, cells.Count);

            // sampled well after the first beats, so one-shot props only count if they replay or respawn
            Host.Step(200);
            // A set keeps only different poses: a still cell ends with exactly one entry, and a
            // moving one needs at least four from its 24 samples.
            var seen = new Dictionary<Transform, HashSet<string>>();
            foreach (Transform cell in cells) seen[cell] = new HashSet<string>();
            for (int i = 0; i < 24; i++)
            {
                Host.Step(13);
                foreach (Transform cell in cells) seen[cell].Add(Poses(cell));
            }
            foreach (Transform cell in cells)
            {
                string name = cell.sceneObject.name.Substring(5);
                if (still.Contains(name)) Assert.Single(seen[cell]);
                else Assert.True(seen[cell].Count > 3, name + " hardly moved");
            }

            // the placed ones: the tag went to the screen's top left, the dot beside its turned block, the card shrank
            Transform tag = shelf.transform.Find("Cell MoveToViewport Edge/Edge Tag")!;
            Assert.InRange(tag.position.x, -8f, -6f);
            Assert.InRange(tag.position.y, 6f, 7.1f);
            Transform block = shelf.transform.Find("Cell SetFixedRelative Position/Turned Block")!;
            // Both positions are in world space, so the dot must be 0.42 to the right on screen
            // although its parent block is turned.
            Assert.Equal(block.position.x + 0.42f, block.Find("Beside")!.position.x, 3);
            Assert.True(shelf.transform.Find("Cell ScaleForAspect Ratio/Screen Card")!.localScale.x < 0.8f);
            // Warnings count as failures here too, which is stricter than checking errors alone.
            Assert.Equal(0, Log.Count(LogLevel.Warning) + Log.Count(LogLevel.Error));
        }
    }
}
