using System.Collections.Generic;
using Engine;
using Game.Content.Scenery;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.History
{
    /// <summary>
    /// An era's sky in depth: a gradient, bands that deepen its top, hazes low over the horizon and a far range
    /// faded into the haze behind the era's own hills, all coloured from the era's palette by one background
    /// controller, which also darkens the turf's lower edge. Eras with a restless sky breathe between two palettes.
    /// </summary>
    public static class EraBackdrop
    {
        public const int SkyOrder = -62, BandOrder = -60, FarOrder = -54;
        static readonly int[] HazeOrders = { -50, -47, -44 };

        /// <summary>How far the far range is faded into the haze.</summary>
        public const float FarFade = 0.55f;

        /// <summary>A second palette's seconds there and back, for the eras whose sky moves.</summary>
        public const float BreathTime = 7f;

        /// <summary>The haze over each era's horizon and, for a restless sky, the palette it breathes to.</summary>
        public static (Color Haze, AtmosphereColour? Breath) Atmosphere(HistoryEra era) => era.Scene switch
        {
            Scenes.INTRO_AGE => (new Color(1f, 0.84f, 0.5f, 1f), null),
            Scenes.STONE_AGE_INTRO => (new Color(1f, 0.9f, 0.68f, 1f), null),
            Scenes.STONE_AGE => (new Color(0.96f, 0.94f, 0.82f, 1f), null),
            Scenes.ICE_AGE => (new Color(0.96f, 0.99f, 1f, 1f), null),
            Scenes.DARK_AGE => (new Color(0.38f, 0.32f, 0.52f, 1f), null),
            Scenes.CRICKET_AGE => (new Color(0.94f, 0.91f, 0.84f, 1f), null),
            Scenes.LOSER_AGE => (new Color(0.78f, 0.46f, 0.3f, 1f), null),
            // the laser age's glow swings from magenta to cyan, the apocalypse's fires flare and sink into smoke
            Scenes.LASER_AGE => (new Color(0.92f, 0.3f, 0.72f, 1f),
                new AtmosphereColour(era.Ground, new Color(0.3f, 0.82f, 0.92f, 1f), new Color(0.12f, 0.14f, 0.34f, 1f))),
            Scenes.APOCALYPSE_AGE => (new Color(1f, 0.56f, 0.24f, 1f),
                new AtmosphereColour(era.Ground, new Color(0.56f, 0.4f, 0.34f, 1f), new Color(0.36f, 0.17f, 0.13f, 1f))),
            Scenes.CRAB_AGE => (new Color(0.98f, 0.95f, 0.84f, 1f), null),
            _ => (Color.Lerp(era.Sky, Color.white, 0.5f), null),
        };

        public static BackgroundController Build(Transform environment, HistoryEra era)
        {
            SceneryContent.RegisterSprites();
            var root = new SceneObject("Sky");
            root.transform.SetParent(environment, false);
            SpriteRenderer sky = Strip(root, "Sky Gradient", ProceduralSprites.Names.SkyGradient, new Vector2(0f, 2.4f), new Vector2(40f, 8f), SkyOrder);
            var layers = new BackgroundLayer[HazeOrders.Length];
            for (int i = 0; i < layers.Length; i++)
            {
                var layerObject = new SceneObject("Sky Layer " + (i + 1));
                layerObject.transform.SetParent(root.transform, false);
                var layer = layerObject.AddComponent<BackgroundLayer>();
                // bands high up darken the top of the view behind the scores; each haze sits lower and thinner
                layer.sky = Strip(layerObject, "Band", SceneryContent.BandSprite, new Vector2(0f, 5.5f - i * 0.3f), new Vector2(40f, 1.8f), BandOrder + i);
                layer.atmosphere = Strip(layerObject, "Haze", SceneryContent.HazeSprite, new Vector2(0f, 1.6f + i * 0.1f - i * i * 0.2f), new Vector2(40f, 2.6f - i * 0.6f), HazeOrders[i]);
                layers[i] = layer;
            }
            FarRange(root, era);
            SpriteRenderer edge = Strip(root, "Turf Edge", ProceduralSprites.Names.Square, new Vector2(0f, -1.05f), new Vector2(60f, 0.3f), -9);

            SceneObject? ground = SceneObject.Find("Ground");
            var controller = root.AddComponent<BackgroundController>();
            controller._background = sky;
            controller._ground = ground ? ground!.GetComponent<SpriteRenderer>() : null;
            controller._groundDark = edge;
            controller._layers = layers;
            (Color haze, AtmosphereColour? breath) = Atmosphere(era);
            controller.atmosphereColours = new List<AtmosphereColour> { new(era.Ground, haze, era.Sky) };
            if (breath != null)
            {
                controller.atmosphereColours.Add(breath);
                controller._lerpAtmosphere = true;
                controller._lerpTime = BreathTime;
            }
            // coloured as built, so the first frame already shows the era's sky
            controller.SetLayerColours(era.Ground, haze, era.Sky);
            return controller;
        }

        // mountains beyond the hills in the hills' own colour, washed towards the haze so they read as far
        static void FarRange(SceneObject root, HistoryEra era)
        {
            var range = new SceneObject("Far Range");
            range.transform.SetParent(root.transform, false);
            for (int i = 0; i < 3; i++)
            {
                var peaks = new SceneObject("Far Peaks " + (i + 1));
                peaks.transform.SetParent(range.transform, false);
                peaks.transform.position = new Vector3(-13f + i * 11.5f, 0.3f, 0f);
                // mirrored every other time, so the repeat does not show
                peaks.transform.localScale = new Vector3((i & 1) == 0 ? 1f : -1f, 1f, 1f);
                Spine.ArenaContent.Look(peaks, SceneryContent.HillSprite, new Vector2(13f, 3.4f - (i % 2) * 0.5f), era.Hills, FarOrder);
            }
            var order = range.AddComponent<SpriteOrder>();
            order._roots.Add(range);
            order._sortingOrder = FarOrder;
            order._sortingOrderStep = 1;
            order._autoUpdateSortingOrder = true;
            order.PullRoots();
            order.OnValidate();
            var fader = range.AddComponent<SpriteFader>();
            fader._material = new Material(Shader.FadeName);
            fader._fadeColor = Atmosphere(era).Haze;
            fader._fadeAmount = FarFade;
            fader.PullRenderers();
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
