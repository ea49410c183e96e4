using Engine;

namespace Game.Content.Characters
{
    /// <summary>
    /// A sash from the shoulder across the chest to the hip: a clothing patch pinned to the torso and the hips,
    /// so it stretches as the body bends, dressed in one of the team's colours with the rest of the clothes.
    /// </summary>
    public static class AthleteSash
    {
        public const string Name = "sash";
        /// <summary>Worn before any team has dressed the athlete.</summary>
        public static readonly Color Undyed = new(0.92f, 0.92f, 0.9f, 1f);

        /// <summary>Puts the sash on an athlete, template or live, in team colour <paramref name="colourIndex"/> (1 to 3).</summary>
        public static PatchColorizer? Wear(Transform root, int colourIndex)
        {
            Transform? torso = root.Find("torso"), hips = root.Find("lowertorso");
            if (!torso || !hips) return null;
            var sash = new SceneObject(Name);
            // switched on once pinned and coloured, so its first rebuild already follows the body
            sash.SetActive(false);
            sash.transform.SetParent(root, false);
            var constraint = sash.AddComponent<PatchConstraint>();
            Pin(constraint, torso!, -0.15f, 0.13f);
            Pin(constraint, torso!, -0.05f, 0.21f);
            Pin(constraint, hips!, 0.14f, -0.03f);
            Pin(constraint, hips!, 0.12f, -0.13f);
            var builder = sash.AddComponent<PatchBuilder>();
            builder.Closed = true;
            builder.Steps = 4;
            builder.Material = new Material(Shader.VertexColorName);
            builder.SortingLayer = SortingLayer.NameToID(CharacterSortingLayers.Mid);
            builder.SortingOrder = 6;
            var gradient = new Gradient();
            // a little shade toward the hip, so it reads as cloth over a round chest
            gradient.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(new Color(0.72f, 0.72f, 0.72f, 1f), 1f) },
                new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
            builder.Gradient = gradient;
            builder.GradientStart = new Vector3(0f, 1.6f, 0f);
            builder.GradientEnd = new Vector3(0f, 0.9f, 0f);
            builder.Color = Undyed;
            constraint._patchBuilder = builder;
            var colorizer = sash.AddComponent<PatchColorizer>();
            colorizer._patchBuilder = builder;
            colorizer._colorIndex = colourIndex;
            CharacterColorizer? clothes = root.GetComponent<CharacterColorizer>();
            if (clothes) clothes!.clothesPatches = Append(clothes.clothesPatches, colorizer);
            sash.SetActive(true);
            return colorizer;
        }

        static PatchColorizer[] Append(PatchColorizer[] patches, PatchColorizer patch)
        {
            var more = new PatchColorizer[patches.Length + 1];
            patches.CopyTo(more, 0);
            more[patches.Length] = patch;
            return more;
        }

        static void Pin(PatchConstraint constraint, Transform part, float x, float y)
            => constraint._transforms.Add(new PatchConstraint.ConstraintTransform
            {
                transform = part,
                localPoint = new PatchBuilder.Point(new Vector3(x, y, 0f), default, default, BezierType.Vector),
            });
    }
}
