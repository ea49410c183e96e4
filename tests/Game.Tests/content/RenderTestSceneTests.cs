/*
 * Checks that building the render test scene puts its own sorting layers at the two ends of the
 * list, without a log entry about sorting layers and without renumbering the characters' layers
 * defined before it. The layer list is static, so the test saves it first and puts it back at the
 * end.
 */
using System;
using Engine;
using Game.Content.Characters;
using Game.Content.Sandbox;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Content
{
    public class RenderTestSceneTests : GameFixture
    {
        [Fact]
        public void ItsLayersExistEvenWhenTheBodiesAddedTheirsFirst()
        {
            SortingLayer[] before = SortingLayer.layers;
            try
            {
                // Starting again from the default layer alone makes the characters' layers the
                // first ones added, whatever the list held before.
                SortingLayer.Define(SortingLayer.DefaultName);
                CharacterSortingLayers.Ensure();
                int bodies = SortingLayer.NameToID(CharacterSortingLayers.Front);
                Log.Clear();
                RenderTestScene.Build();
                Host.Step(2);

                Assert.DoesNotContain(Log.Entries, e => e.Text.Contains("sorting layer", StringComparison.Ordinal));
                SortingLayer[] layers = SortingLayer.layers;
                Assert.Equal("Background", layers[0].name);
                Assert.Equal("Foreground", layers[^1].name);
                // ids stay, so whatever was already drawn on the bodies' layers stays on them
                Assert.Equal(bodies, SortingLayer.NameToID(CharacterSortingLayers.Front));
            }
            finally
            {
                // Each name goes back with its old id and in its old place, even when an assertion
                // above has failed.
                var pairs = new (string, int)[before.Length];
                for (int i = 0; i < before.Length; i++) pairs[i] = (before[i].name, before[i].id);
                SortingLayer.Define(pairs);
            }
        }
    }
}
