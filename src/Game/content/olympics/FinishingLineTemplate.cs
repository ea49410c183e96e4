using Engine;
using ScriptableData.Events;

namespace Game.Content.Olympics
{
    /// <summary>
    /// Template "Olympics/Finishing Line": two posts and a red ribbon across the lane at the root's X; the
    /// ribbon parts into two loose ends when a runner breaks it. Every line posts to one channel.
    /// </summary>
    public static class FinishingLineTemplate
    {
        public const string Name = "Olympics/Finishing Line";
        public const string CrossedEvent = "Events/Olympics/Crossed Finishing Line";
        public const float RibbonHeight = 1.15f;

        static readonly Color Post = new(0.95f, 0.95f, 0.95f, 1f), RibbonColour = new(0.95f, 0.25f, 0.3f, 1f);

        public static CharacterEventData Crossed
        {
            get
            {
                Register();
                return Resources.Load<CharacterEventData>(CrossedEvent)!;
            }
        }

        public static void Register()
        {
            if (!Resources.IsRegistered(CrossedEvent)) Resources.Register(CrossedEvent, () => new CharacterEventData { name = "Crossed Finishing Line" });
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        public static SceneObject Get()
        {
            Register();
            return Templates.Get(Name)!;
        }

        static SceneObject Build()
        {
            var root = new SceneObject("Finishing Line");
            var zone = new SceneObject("Ribbon Trigger");
            zone.transform.SetParent(root.transform, false);
            zone.transform.localPosition = new Vector3(0.1f, 1.2f, 0f);
            var box = zone.AddComponent<BoxCollider>();
            box.size = new Vector3(0.2f, 2.4f, 4f);
            box.isTrigger = true;
            var line = zone.AddComponent<FinishingLine>();
            line._ribbonSnapSoundBank = OlympicSounds.Get(OlympicSounds.RibbonSnap);
            line._postCrossedFinishingLine = Resources.Load<CharacterEventData>(CrossedEvent);

            Piece(root, "Post", new Vector3(0f, 0.7f, 0f), new Vector2(0.08f, 1.4f), Post, -4);
            line._fullRibbon = Piece(root, "Ribbon", new Vector3(0f, RibbonHeight, 0f), new Vector2(0.06f, 0.5f), RibbonColour, -3);
            // the parted ends hang from the post, one blown forward
            SceneObject upper = Piece(root, "Ribbon End A", new Vector3(0.18f, RibbonHeight + 0.05f, 0f), new Vector2(0.36f, 0.05f), RibbonColour, -3);
            upper.transform.rotation = Quaternion.Euler(0f, 0f, -20f);
            SceneObject lower = Piece(root, "Ribbon End B", new Vector3(0.05f, RibbonHeight - 0.2f, 0f), new Vector2(0.05f, 0.4f), RibbonColour, -3);
            line._brokenRibbons.Add(upper);
            line._brokenRibbons.Add(lower);
            return root;
        }

        static SceneObject Piece(SceneObject root, string name, Vector3 at, Vector2 size, Color colour, int order)
        {
            var piece = new SceneObject(name);
            piece.transform.SetParent(root.transform, false);
            piece.transform.localPosition = at;
            Spine.ArenaContent.Look(piece, ProceduralSprites.Names.Square, size, colour, order);
            return piece;
        }
    }
}
