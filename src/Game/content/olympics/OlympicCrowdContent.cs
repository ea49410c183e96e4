using Engine;

namespace Game.Content.Olympics
{
    /// <summary>The olympic stands: a spectator (a shirt and a head, a camera ready) and the band across the view.</summary>
    public static class OlympicCrowdContent
    {
        public const string MemberName = "Olympics/Crowd Member";
        public const int Rows = 4;
        public const float Spacing = 0.55f, RowSpacing = 0.32f, BobHeight = 0.12f;
        const int Order = -30;

        static readonly Color Shirts = new(0.25f, 0.35f, 0.85f, 1f), Variety = new(0.25f, 0.2f, 0.12f, 0f);

        public static void Register()
        {
            if (!Templates.IsRegistered(MemberName)) Templates.Register(MemberName, BuildMember);
        }

        /// <summary>A crowd whose bottom row stands at the position.</summary>
        public static OlympicCrowd Build(Vector3 position)
        {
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
            var member = root.AddComponent<OlympicCrowdMember>();
            member.cheeringAmount = BobHeight;
            member.cheeringSpeed = 9f;
            member.cheeringXWaveMultiplier = 1.4f;

            var body = new SceneObject("Shirt");
            body.transform.SetParent(root.transform, false);
            body.transform.localScale = new Vector3(0.4f, 0.34f, 1f);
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
            cameraFlash.flashSprite = Sprite(flash, ProceduralSprites.Names.SoftDot, new Color(1f, 1f, 0.92f, 0f), Order + 2);
            cameraFlash.flashScale = 0.45f;
            member.cameraFlash = cameraFlash;
            return root;
        }

        static SpriteRenderer Sprite(SceneObject o, string name, Color colour, int order)
        {
            var r = o.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(name);
            r.color = colour;
            r.sortingOrder = order;
            return r;
        }
    }
}
