using System.Collections.Generic;
using Engine;

namespace Game.Content.Scenery
{
    /// <summary>
    /// The cup ground's sky, the haze between the skyline and the stand, and the turf with its darker mown
    /// edge, all coloured from one palette by a background controller. The stand itself keeps its colours.
    /// </summary>
    public static class ArenaSky
    {
        const int SkyOrder = -60, BandOrder = -58;
        static readonly int[] HazeOrders = { -49, -47, -44 };

        /// <summary>A clear afternoon: the arena's blue, a warm pale haze, its turf.</summary>
        public static List<AtmosphereColour> Afternoon() => new()
        {
            new AtmosphereColour(new Color(0.35f, 0.66f, 0.3f, 1f), new Color(0.93f, 0.9f, 0.84f, 1f), new Color(0.52f, 0.76f, 0.95f, 1f)),
        };

        /// <summary>The strips and their controller; the turf is the arena's ground sprite when there is one.</summary>
        public static BackgroundController Build(SpriteRenderer? turf)
        {
            SceneryContent.RegisterSprites();
            var root = new SceneObject("Sky");
            SpriteRenderer sky = Strip(root, "Sky Gradient", ProceduralSprites.Names.SkyGradient, new Vector2(0f, 2.6f), new Vector2(40f, 8f), SkyOrder);
            var layers = new BackgroundLayer[HazeOrders.Length];
            for (int i = 0; i < layers.Length; i++)
            {
                var layerObject = new SceneObject("Sky Layer " + (i + 1));
                layerObject.transform.SetParent(root.transform, false);
                var layer = layerObject.AddComponent<BackgroundLayer>();
                // the bands deepen the top of the sky; each haze sits lower and tints what stands behind it
                layer.sky = Strip(layerObject, "Band", SceneryContent.BandSprite, new Vector2(0f, 5.4f - i * 0.25f), new Vector2(40f, 1.6f), BandOrder + i);
                layer.atmosphere = Strip(layerObject, "Haze", SceneryContent.HazeSprite, new Vector2(0f, 2.2f + i * 0.15f - i * i * 0.25f), new Vector2(40f, 2.6f - i * 0.5f), HazeOrders[i]);
                layers[i] = layer;
            }
            SpriteRenderer edge = Strip(root, "Mown Edge", ProceduralSprites.Names.Square, new Vector2(0f, -1.05f), new Vector2(60f, 0.3f), -9);

            var controller = root.AddComponent<BackgroundController>();
            controller._background = sky;
            controller._ground = turf;
            controller._groundDark = edge;
            controller._layers = layers;
            controller.atmosphereColours = Afternoon();
            // one palette held for the whole round
            controller._lerpAtmosphere = true;
            controller._lerpTime = 30f;
            AtmosphereColour first = controller.atmosphereColours[0];
            controller.SetLayerColours(first.groundColour, first.atmosphereColour, first.skyColour);
            return controller;
        }

        static SpriteRenderer Strip(SceneObject parent, string name, string sprite, Vector2 centre, Vector2 size, int order)
        {
            var obj = new SceneObject(name);
            obj.transform.SetParent(parent.transform, false);
            obj.transform.position = new Vector3(centre.x, centre.y, 0f);
            return Spine.ArenaContent.Look(obj, sprite, size, Color.white, order);
        }
    }
}
