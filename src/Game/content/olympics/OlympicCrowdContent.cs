/*
 * Builds the stand behind an event and the crowd that fills it. BuildStand puts up the back wall,
 * the hoarding and its stripe, then calls Build, which can also be used alone for a crowd without
 * a stand. Build makes sure the spectator template is registered and hands it to an OlympicCrowd
 * together with the rows, spacing and colours. BuildMember is the template's factory and ties the
 * shirt and the camera flash to the member component.
 */
using Engine;

namespace Game.Content.Olympics
{
    /// <summary>The olympic stands: a spectator (a shirt and a head, a camera ready) and the band across the view.</summary>
    public static class OlympicCrowdContent
    {
        public const string MemberName = "Olympics/Crowd Member";
        public const int Rows = 9;
        public const float Spacing = 0.26f, RowSpacing = 0.22f, BobHeight = 0.06f, MemberScale = 0.6f;
        public const float StandBottom = 0.75f, HoardingHeight = 0.45f;
        /// <summary>
        /// The layers are counted from here: wall -35, shirt -30, head -29, flash -28, hoarding -25
        /// and stripe -24. The hoarding thus covers the feet of the crowd, and a new layer has to
        /// fit between these.
        /// </summary>
        const int Order = -30;

        static readonly Color StandBack = new(0.26f, 0.3f, 0.4f, 1f), Hoarding = new(0.9f, 0.9f, 0.94f, 1f),
            HoardingStripe = new(0.85f, 0.3f, 0.3f, 1f);

        static readonly Color Shirts = new(0.25f, 0.35f, 0.85f, 1f), Variety = new(0.25f, 0.2f, 0.12f, 0f);

        public static void Register()
        {
            // The check makes repeated calls harmless, which Build relies on when it registers for
            // every crowd.
            if (!Templates.IsRegistered(MemberName)) Templates.Register(MemberName, BuildMember);
        }

        /// <summary>The stand behind an event: its back wall, a hoarding along the floor and the crowd on it.</summary>
        /// <param name="floor">The height of the floor the stand rises from (a pool's deck).</param>
        public static OlympicCrowd BuildStand(float floor = 0f)
        {
            var wall = new SceneObject("Stand");
            // Centres the wall on the rows: with the floor at 0 the middle is 0.75 + 9 * 0.22 / 2
            // = 1.74. The extra 0.6 of height below makes it reach from 0.45 to 3.03, so its foot
            // meets the top of the hoarding.
            wall.transform.position = new Vector3(0f, floor + StandBottom + Rows * RowSpacing * 0.5f, 6f);
            Spine.ArenaContent.Look(wall, ProceduralSprites.Names.Square, new Vector2(40f, Rows * RowSpacing + 0.6f), StandBack, Order - 5);
            var board = new SceneObject("Hoarding");
            board.transform.position = new Vector3(0f, floor + HoardingHeight * 0.5f, 1f);
            Spine.ArenaContent.Look(board, ProceduralSprites.Names.Square, new Vector2(40f, HoardingHeight), Hoarding, Order + 5);
            var stripe = new SceneObject("Hoarding Stripe");
            // The middle lies at 0.39 above the floor and the stripe is 0.08 high, so it runs from
            // 0.35 to 0.43, just inside the hoarding's upper edge.
            stripe.transform.position = new Vector3(0f, floor + HoardingHeight - 0.06f, 0.9f);
            Spine.ArenaContent.Look(stripe, ProceduralSprites.Names.Square, new Vector2(40f, 0.08f), HoardingStripe, Order + 6);
            return Build(new Vector3(0f, floor + StandBottom, 5f));
        }

        /// <summary>A crowd whose bottom row stands at the position.</summary>
        public static OlympicCrowd Build(Vector3 position)
        {
            // Templates.Get below is used without a null check, so the template must be registered
            // first even if no scene has done it.
            Register();
            var holder = new SceneObject("Olympic Crowd");
            holder.transform.position = position;
            var crowd = holder.AddComponent<OlympicCrowd>();
            crowd.crowdMemberTemplate = Templates.Get(MemberName)!.GetComponent<OlympicCrowdMember>();
            crowd.crowdBaseColor = Shirts;
            crowd.crowdAdjustColor = Variety;
            crowd.crowdXSpacing = Spacing;
            crowd.crowdYSpacing = RowSpacing;
            crowd.rows = Rows;
            crowd.spawnChance = 0.85f;
            crowd.adjustMinX = -Spacing;
            return crowd;
        }

        static SceneObject BuildMember()
        {
            var root = new SceneObject("Crowd Member");
            // The root's scale shrinks everything under it: the shirt's width of 0.4 ends up as
            // 0.24, a little less than the Spacing of 0.26.
            root.transform.localScale = new Vector3(MemberScale, MemberScale, 1f);
            var member = root.AddComponent<OlympicCrowdMember>();
            member.cheeringAmount = BobHeight;
            member.cheeringSpeed = 9f;
            member.cheeringXWaveMultiplier = 1.4f;

            var body = new SceneObject("Shirt");
            body.transform.SetParent(root.transform, false);
            body.transform.localScale = new Vector3(0.4f, 0.34f, 1f);
            // The member is given the shirt's renderer alone, so a colour set through
            // member.sprite does not reach the head.
            member.sprite = Sprite(body, ProceduralSprites.Names.RoundedRect, Shirts, Order);

            var head = new SceneObject("Head");
            head.transform.SetParent(root.transform, false);
            head.transform.localPosition = new Vector3(0f, 0.24f, 0f);
            head.transform.localScale = new Vector3(0.2f, 0.2f, 1f);
            Sprite(head, ProceduralSprites.Names.Circle, new Color(0.85f, 0.68f, 0.55f, 1f), Order + 1);

            var flash = new SceneObject("Camera Flash");
            flash.transform.SetParent(root.transform, false);
            flash.transform.localPosition = new Vector3(0.1f, 0.2f, -0.01f);
            var cameraFlash = flash.AddComponent<OlympicCameraFlash>();
            // The colour has an alpha of 0, so the flash cannot be seen until its alpha is raised.
            cameraFlash.flashSprite = Sprite(flash, ProceduralSprites.Names.SoftDot, new Color(1f, 1f, 0.92f, 0f), Order + 2);
            cameraFlash.flashScale = 0.45f;
            member.cameraFlash = cameraFlash;
            return root;
        }

        /// <summary>A procedural sprite on the object in a colour and order.</summary>
        public static SpriteRenderer Sprite(SceneObject o, string name, Color colour, int order)
        {
            var r = o.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(name);
            r.color = colour;
            r.sortingOrder = order;
            return r;
        }
    }
}
