using Engine;

namespace Game.Content.Characters
{
    /// <summary>
    /// What hurts show on an athlete: a raw stump on both sides of every joint that is torn apart, a black
    /// eye after a hard knock to the bare head, and the handle on its hair.
    /// </summary>
    public static class AthleteInjuries
    {
        public const string StumpName = "stump", BruiseName = "bruise";
        static readonly Color Flesh = new(0.98f, 0.79f, 0.62f, 1f), Blood = new(0.72f, 0.06f, 0.1f, 1f),
            Bruise = new(0.42f, 0.22f, 0.45f, 0.85f);

        public static void Add(SceneObject root, Rigidbody[] bodies, AthleteWardrobe wardrobe)
        {
            for (int i = 0; i < AthleteTemplate.Parts.Length; i++)
            {
                AthleteTemplate.Part p = AthleteTemplate.Parts[i];
                if (p.Parent == null) continue;
                Joint? joint = bodies[i].GetComponent<ConfigurableJoint>();
                if (!joint) continue;
                int parent = AthleteTemplate.IndexOf(p.Parent);
                AthleteTemplate.Part q = AthleteTemplate.Parts[parent];
                // the cut shows on the body that kept the joint and on the end that flew off
                // as wide as the narrower of the two parts where they meet
                float radius = Maths.Min(Width(p), Width(q));
                Stump(bodies[parent].sceneObject, joint!, p.JointY - q.Y, radius, q.Layer, q.Order + 1);
                Stump(bodies[i].sceneObject, joint!, p.JointY - p.Y, radius, p.Layer, p.Order + 1);
            }

            SceneObject head = bodies[AthleteTemplate.IndexOf("head")].sceneObject;
            AthleteTemplate.Part h = AthleteTemplate.Parts[AthleteTemplate.IndexOf("head")];
            Transform looks = head.transform.Find(AthleteLooks.LooksName)!;
            SpriteRenderer eye = AthleteLooks.Look(looks.sceneObject, "Athlete/Dot", Vector2.one * (h.A * 0.62f), new Vector2(h.A * 0.48f, h.A * 0.08f), Bruise, h.Layer, h.Order + 1);
            eye.sceneObject.name = BruiseName;
            eye.sceneObject.SetActive(false);
            head.AddComponent<BodyPartDamageGraphics>().damagedGraphics = new[] { eye };

            root.AddComponent<HairController>().HairParents = wardrobe.hairHolders.ToArray();
        }

        static float Width(in AthleteTemplate.Part p) => p.Shape == AthleteTemplate.Shape.Box ? p.B * 0.5f : p.A;

        // a skin-coloured end with a red core, hidden until the joint goes
        static void Stump(SceneObject part, Joint joint, float y, float radius, string layer, int order)
        {
            Transform looks = part.transform.Find(AthleteLooks.LooksName)!;
            float size = Maths.Max(radius * 2f, 0.08f);
            SpriteRenderer end = AthleteLooks.Look(looks.sceneObject, "Athlete/Head", Vector2.one * size, new Vector2(0f, y), Flesh, layer, order);
            end.sceneObject.name = StumpName;
            AthleteLooks.Look(end.sceneObject, "Athlete/Dot", Vector2.one * 0.55f, Vector2.zero, Blood, layer, order + 1);
            var graphics = part.AddComponent<JointBreakGraphics>();
            graphics.joint = joint;
            graphics.endSkinSprite = end;
        }
    }
}
