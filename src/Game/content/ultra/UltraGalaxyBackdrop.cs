using System.Globalization;
using Engine;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The night skies' rolling horizon: a faint band of light drawn three times, stretched, with a scatter of
    /// tinted stars that bob along with it.
    /// </summary>
    public static class UltraGalaxyBackdrop
    {
        const int Stars = 14;
        static readonly Color[] Tints = { new(0.5f, 0.6f, 1f, 1f), new(1f, 0.6f, 0.9f, 1f), new(0.6f, 1f, 0.9f, 1f) };

        /// <summary>The horizon and its stars under parent (a place standing at the origin), the horizon's middle at height y.</summary>
        public static UltraCricketGalaxyLine Add(SceneObject parent, float y, Color glow, int order)
        {
            var root = new SceneObject("Galaxy");
            root.SetActive(false);
            root.transform.SetParent(parent.transform, false);

            var lineObject = new SceneObject("Galaxy Line");
            lineObject.transform.SetParent(root.transform, false);
            var galaxy = lineObject.AddComponent<UltraCricketGalaxyLine>();
            // wide and gentle enough to read as sky behind the play
            galaxy._radius = 12f;
            galaxy._spacing = 0.2f;
            galaxy._horizonHeight = y;
            galaxy._wave1Amplitude = 0.45f;
            galaxy._wave2Amplitude = 0.22f;
            galaxy._frequency = 0.8f;
            galaxy._timeScale = 3f;
            Line(lineObject, glow, 0.07f, order);

            for (int i = 0; i < 2; i++)
            {
                var copyObject = new SceneObject("Galaxy Line Copy");
                copyObject.transform.SetParent(root.transform, false);
                var copy = copyObject.AddComponent<UltraCricketGalaxyLineCopy>();
                copy._copyLine = galaxy;
                // stretched about the ground: one band a little above, one a little below
                copy._copyYMultiplier = i == 0 ? 1.14f : 0.88f;
                Line(copyObject, new Color(glow.r, glow.g, glow.b, glow.a * 0.45f), 0.05f, order);
            }

            for (int i = 0; i < Stars; i++)
            {
                var star = new SceneObject("Bobbing Star " + i.ToString(CultureInfo.InvariantCulture));
                star.transform.SetParent(root.transform, false);
                float x = -10f + i * 20f / Stars + (i % 3) * 0.4f;
                // each rides half the horizon's height above its start
                star.transform.localPosition = new Vector3(x, y * 0.5f + 0.4f + (i * 0.37f) % 0.9f, 0f);
                UltraEnvironments.Shape(star, "Glow", ProceduralSprites.Names.SoftDot, Vector2.zero, new Vector2(0.35f, 0.35f), Color.white, order - 1);
                UltraEnvironments.Shape(star, "Core", ProceduralSprites.Names.Circle, Vector2.zero, new Vector2(0.09f, 0.09f), Color.white, order);
                var bob = star.AddComponent<UltraCricketStarBob>();
                bob._applyColor = true;
                bob._baseColor = new Color(0.55f, 0.55f, 0.6f, 0.5f);
                bob._colorApplyAmount = 0.35f;
                bob._colors = Tints;
            }
            root.SetActive(true);
            return galaxy;
        }

        static void Line(SceneObject obj, Color colour, float width, int order)
        {
            var line = obj.AddComponent<LineRenderer>();
            line.sharedMaterial = new Material(Shader.LineName);
            line.startWidth = width;
            line.endWidth = width;
            line.startColor = colour;
            line.endColor = colour;
            line.sortingOrder = order;
        }
    }
}
