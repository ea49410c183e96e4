/*
 * Makes the T-rex by putting a dinosaur's looks on the body that AthleteTemplate builds. Get calls
 * Register, which files Build under Name after the athlete's own template, then returns the
 * Character on the registered template. Build sets the character type and passes the body to
 * Dress, which asks CrabLooks.Holder for one body part after another by name and hangs sprites on
 * it through Angled. No joint, mass or collider is set here, so how the body moves rests on the
 * athlete's build and the character type.
 */
using Engine;
using Game.Content.Characters;
using Game.Content.Cricket;

namespace Game.Content.History
{
    /// <summary>
    /// The intro's T-rex: the athlete's body under a dinosaur's hide, with a big head and jaw, a tail off the
    /// hips, thick legs and tiny arms. A tap makes it lunge at the other side, as an athlete leaps.
    /// </summary>
    public static class TRexTemplate
    {
        public const string Name = "History/TRex";

        public static readonly Color Hide = new(0.36f, 0.62f, 0.27f, 1f), HideDark = new(0.24f, 0.45f, 0.2f, 1f),
            Belly = new(0.78f, 0.84f, 0.5f, 1f), Tooth = new(0.98f, 0.97f, 0.9f, 1f), Eye = new(0.98f, 0.86f, 0.2f, 1f),
            Pupil = new(0.1f, 0.08f, 0.12f, 1f), Stripe = new(0.2f, 0.36f, 0.17f, 1f);

        /// <summary>
        /// The far limbs draw on B, the trunk and head on M and the near limbs on F. The order
        /// numbers in Dress only rank pieces within one layer, so a leg's 1 on F still covers the
        /// skull's 9 on M.
        /// </summary>
        const string B = CharacterSortingLayers.Back, M = CharacterSortingLayers.Mid, F = CharacterSortingLayers.Front;
        const string Limb = "Athlete/Limb", Round = "Athlete/Head", Dot = "Athlete/Dot";

        public static void Register()
        {
            AthleteTemplate.Register();
            // Get calls Register each time, so the check keeps Build from being filed again under
            // the same name.
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        public static Character Get()
        {
            Register();
            return Templates.Get(Name)!.GetComponent<Character>()!;
        }

        static SceneObject Build()
        {
            SceneObject root = AthleteTemplate.Build(Name, out _);
            Character rex = root.GetComponent<Character>()!;
            rex.characterType = CharacterType.TRex;
            Dress(root);
            return root;
        }

        static void Dress(SceneObject root)
        {
            // the body: a heavy barrel leaning forward, a pale belly, dark stripes down the back
            SceneObject torso = CrabLooks.Holder(root, "torso");
            Angled(torso, Round, new Vector2(0.62f, 0.78f), new Vector2(0.02f, 0f), -15f, Hide, M, 6);
            Angled(torso, Round, new Vector2(0.34f, 0.56f), new Vector2(0.1f, -0.06f), -15f, Belly, M, 7);
            // The stripes step down and slightly forward: (-0.2, 0.22), (-0.16, 0.06), (-0.12,
            // -0.1). Order 8 keeps them over the hide at 6.
            for (int i = 0; i < 3; i++)
                Angled(torso, Limb, new Vector2(0.05f, 0.16f), new Vector2(-0.2f + i * 0.04f, 0.22f - i * 0.16f), 70f, Stripe, M, 8);

            // the tail: thick at the hips, thinning out behind
            SceneObject hips = CrabLooks.Holder(root, "lowertorso");
            Angled(hips, Round, new Vector2(0.46f, 0.42f), Vector2.zero, 0f, Hide, M, 5);
            // Turned nearly flat, this piece spans about x -0.7 to -0.1 and the next about -1.07
            // to -0.57, so they overlap and the tail shows no gap. The orders fall from 5 to 3,
            // tucking each piece under the one before.
            Angled(hips, Limb, new Vector2(0.24f, 0.62f), new Vector2(-0.4f, -0.02f), 78f, Hide, M, 4);
            Angled(hips, Limb, new Vector2(0.12f, 0.5f), new Vector2(-0.82f, -0.1f), 82f, HideDark, M, 3);

            Angled(CrabLooks.Holder(root, "neck"), Limb, new Vector2(0.2f, 0.32f), Vector2.zero, -20f, Hide, M, 5);

            // the head: a long skull with a jaw full of teeth and one fierce eye
            SceneObject head = CrabLooks.Holder(root, "head");
            Angled(head, Round, new Vector2(0.66f, 0.36f), new Vector2(0.2f, 0.04f), 0f, Hide, M, 9);
            Angled(head, Round, new Vector2(0.5f, 0.18f), new Vector2(0.26f, -0.14f), -6f, HideDark, M, 8);
            // Four teeth at x 0.14, 0.23, 0.32 and 0.41, turned over to point down and drawn over
            // both skull and jaw.
            for (int t = 0; t < 4; t++)
                Angled(head, Limb, new Vector2(0.035f, 0.08f), new Vector2(0.14f + t * 0.09f, -0.09f), 180f, Tooth, M, 10);
            Angled(head, Round, Vector2.one * 0.13f, new Vector2(0.12f, 0.1f), 0f, Eye, M, 11);
            Angled(head, Dot, Vector2.one * 0.05f, new Vector2(0.14f, 0.1f), 0f, Pupil, M, 12);
            // The skull reaches x 0.2 + 0.33 = 0.53, so this dot sits near the tip of the snout as
            // a nostril.
            Angled(head, Dot, new Vector2(0.04f, 0.03f), new Vector2(0.47f, 0.1f), 0f, Pupil, M, 12);

            // The string is also the first half of the part names, as in "backupperleg", so it has
            // to match the body's naming.
            foreach (string side in new[] { "back", "front" })
            {
                bool far = side == "back";
                Color colour = far ? HideDark : Hide;
                string layer = far ? B : F;
                Angled(CrabLooks.Holder(root, side + "upperleg"), Round, new Vector2(0.28f, 0.56f), Vector2.zero, 0f, colour, layer, 1);
                Angled(CrabLooks.Holder(root, side + "lowerleg"), Limb, new Vector2(0.15f, 0.46f), Vector2.zero, 0f, colour, layer, 0);
                SceneObject foot = CrabLooks.Holder(root, side + "foot");
                Angled(foot, Round, new Vector2(0.32f, 0.12f), new Vector2(0.04f, 0f), 0f, colour, layer, 2);
                // Claws at x 0.1, 0.16 and 0.22; the foot ends at 0.04 + 0.16 = 0.2, so the last
                // one pokes out in front.
                for (int c = 0; c < 3; c++)
                    Angled(foot, Limb, new Vector2(0.03f, 0.07f), new Vector2(0.1f + c * 0.06f, -0.03f), 120f, Tooth, layer, 3);
                // the famous little arms
                Angled(CrabLooks.Holder(root, side + "upperarm"), Limb, new Vector2(0.07f, 0.18f), new Vector2(0f, 0.06f), 0f, colour, layer, 1);
                SceneObject hand = CrabLooks.Holder(root, side + "lowerarm");
                Angled(hand, Limb, new Vector2(0.06f, 0.14f), new Vector2(0f, 0.1f), 0f, colour, layer, 0);
                Angled(hand, Limb, new Vector2(0.025f, 0.06f), new Vector2(0.03f, 0.03f), 140f, Tooth, layer, 1);
            }
        }

        /// <summary>
        /// Positive degrees turn the piece anticlockwise. The turn is set on what Look returns, and
        /// Dress relies on that being the piece's own transform, since pieces on one owner have
        /// different angles.
        /// </summary>
        static void Angled(SceneObject owner, string sprite, Vector2 size, Vector2 at, float degrees, Color colour, string layer, int order) =>
            AthleteLooks.Look(owner, sprite, size, at, colour, layer, order).transform.localRotation = Quaternion.Euler(0f, 0f, degrees);
    }
}
