using Engine;
using Game.Content.Characters;

namespace Game.Content.Cricket
{
    /// <summary>
    /// Dresses the athlete's body as a crab: a wide shell over the torso, eyes on stalks, thin bent legs with
    /// three more pairs fanned out below the shell, and one big pincer on the front hand. The kit's own looks
    /// stay on the parts, switched off, so the body, its joints and its press are the bowler's.
    /// </summary>
    public static class CrabLooks
    {
        public const string PincerName = "Crab/Pincer", JawName = "Crab/Jaw";

        public static readonly Color Shell = new(0.9f, 0.32f, 0.18f, 1f), ShellDark = new(0.68f, 0.2f, 0.13f, 1f),
            Belly = new(1f, 0.74f, 0.52f, 1f), Spot = new(1f, 0.55f, 0.35f, 1f), EyeWhite = new(0.98f, 0.98f, 0.96f, 1f),
            Pupil = new(0.1f, 0.08f, 0.12f, 1f), Tip = new(0.35f, 0.12f, 0.1f, 1f);

        const string B = CharacterSortingLayers.Back, M = CharacterSortingLayers.Mid, F = CharacterSortingLayers.Front;
        const string Limb = "Athlete/Limb", Round = "Athlete/Head", Dot = "Athlete/Dot";
        const uint Ink = 0x231C2AFF;

        // a fat finger pointing right, its tip hooked down (the jaw is the same shape flipped)
        static readonly float[] PincerOutline = { 0f, 0.3f, 0f, 0.85f, 0.3f, 1f, 0.62f, 0.96f, 0.88f, 0.78f, 1f, 0.4f, 0.94f, 0f, 0.8f, 0.22f, 0.58f, 0.36f, 0.3f, 0.32f };

        static readonly float[] JawOutline = Flip(PincerOutline);

        static float[] Flip(float[] points)
        {
            var flipped = new float[points.Length];
            for (int i = 0; i < points.Length; i += 2)
            {
                flipped[i] = points[i];
                flipped[i + 1] = 1f - points[i + 1];
            }
            return flipped;
        }

        public static void Register()
        {
            AthleteLooks.Register();
            if (ProceduralSprites.IsRegistered(PincerName)) return;
            ProceduralSprites.Register(PincerName, new SpriteRecipe { shape = SpriteShape.Polygon, width = 128, height = 64, pixelsPerUnit = 128, outlineWidth = 5, outline = Ink, points = PincerOutline });
            ProceduralSprites.Register(JawName, new SpriteRecipe { shape = SpriteShape.Polygon, width = 128, height = 64, pixelsPerUnit = 128, outlineWidth = 5, outline = Ink, points = JawOutline });
        }

        /// <summary>Swaps every part's kit for the crab's; <paramref name="jaw"/> is the hinged lower claw.</summary>
        public static void Dress(SceneObject root, SceneObject jaw, float hand)
        {
            Register();
            // the shell: wide and low, the belly showing under its rim, a few spots on top
            SceneObject torso = Holder(root, "torso");
            Look(torso, Round, new Vector2(0.98f, 0.6f), new Vector2(0.02f, 0.0f), Shell, M, 6);
            Look(torso, Round, new Vector2(0.7f, 0.26f), new Vector2(0.02f, -0.2f), Belly, M, 5);
            Look(torso, Dot, new Vector2(0.1f, 0.07f), new Vector2(-0.16f, 0.12f), Spot, M, 7);
            Look(torso, Dot, new Vector2(0.08f, 0.06f), new Vector2(0.12f, 0.17f), Spot, M, 7);
            Look(torso, Dot, new Vector2(0.07f, 0.05f), new Vector2(-0.02f, 0.2f), Spot, M, 7);
            // three pairs of walking legs fanned out under the rim, knees up, tips down
            SceneObject hips = Holder(root, "lowertorso");
            for (int i = 0; i < 3; i++)
            {
                float reach = 0.2f + i * 0.08f;
                BentLeg(hips, new Vector2(reach, 0.22f), 1f, 0.9f + i * 0.08f, i % 2 == 0 ? B : M, 0);
                BentLeg(hips, new Vector2(-reach, 0.22f), -1f, 0.9f + i * 0.08f, i % 2 == 0 ? B : M, 0);
            }
            Holder(root, "neck");

            // eyes on stalks peering over the shell
            SceneObject head = Holder(root, "head");
            for (int e = -1; e <= 1; e += 2)
            {
                string layer = e < 0 ? M : F;
                Look(head, Limb, new Vector2(0.05f, 0.3f), new Vector2(e * 0.07f, -0.1f), e < 0 ? ShellDark : Shell, layer, 1);
                Look(head, Round, Vector2.one * 0.13f, new Vector2(e * 0.07f + 0.01f, 0.06f), EyeWhite, layer, 2);
                Look(head, Dot, Vector2.one * 0.06f, new Vector2(e * 0.07f + 0.04f, 0.07f), Pupil, layer, 3);
            }

            // the legs the body stands on: thin and shell red, pointed at the tip
            foreach (string side in new[] { "back", "front" })
            {
                bool far = side == "back";
                Color colour = far ? ShellDark : Shell;
                string layer = far ? B : F;
                Look(Holder(root, side + "upperleg"), Limb, new Vector2(0.09f, 0.5f), Vector2.zero, colour, layer, 1);
                Look(Holder(root, side + "lowerleg"), Limb, new Vector2(0.08f, 0.46f), Vector2.zero, colour, layer, 0);
                Look(Holder(root, side + "foot"), Limb, new Vector2(0.06f, 0.14f), new Vector2(0f, 0.02f), Tip, layer, 2);
                Look(Holder(root, side + "upperarm"), Limb, new Vector2(0.1f, 0.38f), Vector2.zero, colour, layer, 1);
            }
            // the off claw: small, a V of two fingers
            SceneObject offHand = Holder(root, "backlowerarm");
            Look(offHand, Limb, new Vector2(0.09f, 0.34f), Vector2.zero, ShellDark, B, 0);
            Look(offHand, Round, new Vector2(0.16f, 0.13f), new Vector2(0.02f, hand), ShellDark, B, 1);
            Look(offHand, PincerName, new Vector2(0.14f, 0.07f), new Vector2(0.09f, hand + 0.03f), ShellDark, B, 2);
            Look(offHand, JawName, new Vector2(0.12f, 0.06f), new Vector2(0.08f, hand - 0.04f), ShellDark, B, 2);

            // the big claw: a swollen palm on the hand and the fixed finger on it; the jaw swings below
            SceneObject clawArm = Holder(root, "frontlowerarm");
            Look(clawArm, Limb, new Vector2(0.1f, 0.34f), Vector2.zero, Shell, F, 20);
            Look(clawArm, Round, new Vector2(0.36f, 0.28f), new Vector2(0.04f, hand - 0.02f), Shell, F, 26);
            Look(clawArm, Dot, new Vector2(0.1f, 0.06f), new Vector2(-0.02f, hand + 0.04f), Spot, F, 27);
            Look(clawArm, PincerName, new Vector2(0.4f, 0.18f), new Vector2(0.24f, hand + 0.03f), Shell, F, 25);
            var jawLooks = new SceneObject(AthleteLooks.LooksName);
            jawLooks.transform.SetParent(jaw.transform, false);
            Look(jawLooks, JawName, new Vector2(0.36f, 0.15f), new Vector2(0.06f, -0.02f), Shell, F, 24);
        }

        /// <summary>The part's kit switched off and a fresh, empty looks holder in its place.</summary>
        internal static SceneObject Holder(SceneObject root, string part)
        {
            Transform body = root.transform.Find(part)!;
            Transform kit = body.Find(AthleteLooks.LooksName)!;
            kit.sceneObject.name = "kit";
            kit.sceneObject.SetActive(false);
            var looks = new SceneObject(AthleteLooks.LooksName);
            looks.transform.SetParent(body, false);
            return looks;
        }

        // a thigh raised outwards from the hip and a shin angled back down to a dark tip
        static void BentLeg(SceneObject owner, Vector2 hip, float outwards, float length, string layer, int order)
        {
            Color colour = layer == B ? ShellDark : Shell;
            float thigh = 0.24f * length, shin = 0.3f * length;
            Vector2 knee = hip + new Vector2(outwards * thigh * 0.8f, thigh * 0.45f);
            Angled(owner, Limb, new Vector2(0.06f, thigh), (hip + knee) * 0.5f, outwards * -60f, colour, layer, order);
            Vector2 foot = knee + new Vector2(outwards * shin * 0.45f, -shin * 0.9f);
            Angled(owner, Limb, new Vector2(0.055f, shin), (knee + foot) * 0.5f, outwards * 25f, colour, layer, order);
        }

        static void Angled(SceneObject owner, string sprite, Vector2 size, Vector2 at, float degrees, Color colour, string layer, int order) =>
            Look(owner, sprite, size, at, colour, layer, order).transform.localRotation = Quaternion.Euler(0f, 0f, degrees);

        static SpriteRenderer Look(SceneObject owner, string sprite, Vector2 size, Vector2 offset, Color colour, string layer, int order) =>
            AthleteLooks.Look(owner, sprite, size, offset, colour, layer, order);
    }
}
