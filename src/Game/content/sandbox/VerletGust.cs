using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>Wind in gusts: pushes its points sideways before they are integrated, stronger lower down.</summary>
    public sealed class VerletGust : VerletEffector
    {
        public Vector3 wind = new(6f, 0f, 0f);
        public float period = 3f;

        public override VerletAffectComponent AffectsComponents => VerletAffectComponent.Points;

        public override void UpdateEffector(VerletStructure structure, VerletStructure.VerletModifier modifier)
        {
            var points = structure.points;
            if (points == null) return;
            // a gust swells and dies away; it never blows the other way
            float s = Maths.Sin(Time.time * Maths.PI * 2f / period);
            float strength = s > 0f ? s * s : 0f;
            for (int i = 0; i < modifier.points.Count; i++)
            {
                int index = modifier.points[i];
                if (index < 0 || index >= points.Count) continue;
                points[index].force += wind * (strength * (1f + 0.15f * (index % 3)));
            }
        }
    }
}
