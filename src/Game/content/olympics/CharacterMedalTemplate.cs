using Engine;
using Game.Content.Characters;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The medal an olympic athlete wears on its chest, on two ribbons from the neck: authored gold, recoloured
    /// silver or bronze by <see cref="OlympicCharacterMedal"/>, and off unless the side scored last round.
    /// </summary>
    public static class CharacterMedalTemplate
    {
        public const string ObjectName = "Character Medal";
        const float OuterRadius = 0.13f, InnerRadius = 0.085f, RibbonWidth = 0.04f;
        // in the torso's frame: the chest, and the two ends of the ribbons at the base of the neck
        static readonly Vector3 Chest = new(0.02f, -0.04f, 0f), NeckLeft = new(-0.06f, 0.2f, 0f), NeckRight = new(0.08f, 0.2f, 0f);

        static readonly Color Outer = new(1f, 0.78f, 0.16f, 1f), Inner = new(1f, 0.92f, 0.5f, 1f),
            RibbonA = new(0.75f, 0.12f, 0.14f, 1f), RibbonB = new(0.92f, 0.28f, 0.25f, 1f);

        /// <summary>Hangs a medal on the athlete's torso; an athlete without one is left as it is.</summary>
        public static OlympicCharacterMedal? Hang(SceneObject athlete)
        {
            Transform? torso = athlete.transform.Find("torso");
            if (!torso) return null;
            var medalObject = new SceneObject(ObjectName);
            medalObject.transform.SetParent(torso, false);
            medalObject.transform.localPosition = Chest;
            var medal = medalObject.AddComponent<OlympicCharacterMedal>();
            medal.medalOuterSprite = Disc(medalObject, "Outer", OuterRadius, Outer, 6);
            medal.medalInnerSprite = Disc(medalObject, "Inner", InnerRadius, Inner, 7);
            medal.ribbon1 = Ribbon(medalObject, "Ribbon 1", NeckLeft - Chest);
            medal.ribbon2 = Ribbon(medalObject, "Ribbon 2", NeckRight - Chest);
            return medal;
        }

        static SpriteRenderer Disc(SceneObject parent, string name, float radius, Color colour, int order)
        {
            var disc = new SceneObject(name);
            disc.transform.SetParent(parent.transform, false);
            var r = disc.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
            Vector3 size = r.sprite!.bounds.size;
            disc.transform.localScale = new Vector3(2f * radius / size.x, 2f * radius / size.y, 1f);
            r.color = colour;
            r.sortingLayerName = CharacterSortingLayers.Mid;
            r.sortingOrder = order;
            return r;
        }

        static LineRenderer Ribbon(SceneObject parent, string name, Vector3 toNeck)
        {
            var ribbon = new SceneObject(name);
            ribbon.transform.SetParent(parent.transform, false);
            var line = ribbon.AddComponent<LineRenderer>();
            line.useWorldSpace = false;
            line.positionCount = 2;
            line.SetPosition(0, toNeck);
            line.SetPosition(1, Vector3.zero);
            line.startWidth = RibbonWidth;
            line.endWidth = RibbonWidth;
            var gradient = new Gradient();
            gradient.SetKeys(
                new[] { new GradientColorKey(RibbonA, 0f), new GradientColorKey(RibbonB, 1f) },
                new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
            line.colorGradient = gradient;
            line.sortingLayerName = CharacterSortingLayers.Mid;
            line.sortingOrder = 5;
            return line;
        }
    }
}
