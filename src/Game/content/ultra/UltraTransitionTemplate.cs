/*
 * Builds the full-screen card that hides a scene change, as a template with an
 * UltraCricketBattingTransition on its root. Everything visible hangs under one child named Card,
 * so a clip that moves Card moves the band, the edge and the graphics together. Sweep makes those
 * clips and places two events on them, one to change the scene while the view is covered and one
 * to destroy the card at the end. Build hands the graphics, colours and clips to the transition
 * component and plays nothing itself. Get registers the template on demand.
 */
using Engine;
using Game.Content.Characters;
using Platform.Localisation;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The full-screen card of ultra cricket: a band of colour sweeps in from the right, holds while the scene
    /// changes behind it, and sweeps off to the left over the new one. The decider card is slate grey with
    /// crossed bats, the bowling card green with a ball, the game card green with the games won.
    /// </summary>
    public static class UltraTransitionTemplate
    {
        public const string Name = "UltraCricket/Batting Transition";
        public const float CoverSeconds = 0.4f, HoldSeconds = 0.35f, UncoverSeconds = 0.4f;
        /// <summary>
        /// The card is centred on its position, so at 34 its left side lies at 34 - 20 = 14, or
        /// 13.7 with the ink edge. Half the width of the view must stay below that for the card to
        /// be out of sight; widen the card and OffScreen must grow by half as much.
        /// </summary>
        const float CardWidth = 40f, CardHeight = 24f, OffScreen = 34f;
        /// <summary>
        /// The base of the card's own stack: band 500, edge 501, bats and ball 503, text and quips
        /// 504.
        /// </summary>
        const int CardOrder = 500;
        static readonly Color Ink = new(0.1f, 0.09f, 0.14f, 1f);

        public static void Register()
        {
            // The check lets Get call this each time without registering the name twice.
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        public static UltraCricketBattingTransition Get()
        {
            Register();
            return Templates.Get(Name)!.GetComponent<UltraCricketBattingTransition>()!;
        }

        static SceneObject Build()
        {
            var root = new SceneObject("Batting Transition");
            var card = new SceneObject("Card");
            card.transform.SetParent(root.transform, false);
            // Starts where the clip's first key puts it, so the card does not flash over the
            // middle before the sweep begins.
            card.transform.localPosition = new Vector3(OffScreen, 0f, 0f);
            SpriteRenderer band = UltraEnvironments.Shape(card, "Band", ProceduralSprites.Names.Square, Vector2.zero, new Vector2(CardWidth, CardHeight), Color.white, CardOrder);
            // On the left side of the band, which leads as the card comes in from the right.
            SpriteRenderer edge = UltraEnvironments.Shape(card, "Edge", ProceduralSprites.Names.Square, new Vector2(-CardWidth * 0.5f, 0f), new Vector2(0.6f, CardHeight), Ink, CardOrder + 1);
            _ = edge;

            var transition = root.AddComponent<UltraCricketBattingTransition>();
            transition._backgroundSprites = new[] { band };
            transition._deciderBackgroundColour = new Color(0.36f, 0.38f, 0.46f, 1f);
            transition._bowlingBackgroundColour = new Color(0.2f, 0.62f, 0.32f, 1f);
            transition._scoreBoardColour = new Color(0.16f, 0.5f, 0.3f, 1f);

            transition._deciderGraphic = Graphic(card, "Decider Graphic", "ULTRA_CARD_DECIDER");
            // Mirrored offsets and angles make the pair. Each bat is 1.8 long, so half of it leans
            // 0.9 x sin 35 = 0.52 sideways: the lower end of the left one reaches about -0.08,
            // beside its twin, while the tops spread apart.
            Bat(transition._deciderGraphic, -0.6f, 35f);
            Bat(transition._deciderGraphic, 0.6f, -35f);
            transition._bowlingGraphic = Graphic(card, "Bowling Graphic", "ULTRA_CARD_BOWLING");
            UltraEnvironments.Shape(transition._bowlingGraphic, "Ball", ProceduralSprites.Names.Circle, new Vector2(0f, -1.1f), new Vector2(1f, 1f), new Color(0.75f, 0.15f, 0.12f, 1f), CardOrder + 3);
            UltraNarrationContent.CardQuips(transition._deciderGraphic, "ULTRA_DECIDER_QUIP_", CardOrder + 4);
            UltraNarrationContent.CardQuips(transition._bowlingGraphic, "ULTRA_BOWLING_QUIP_", CardOrder + 4);
            // The empty key leaves the title blank, because the words of this card come from the
            // TransitionCardText, which is given the transition to read.
            transition._customGraphic = Graphic(card, "Custom Graphic", "");
            var customText = transition._customGraphic.AddComponent<TransitionCardText>();
            customText.transition = transition;
            // Finds the Title label that Graphic has just made, the one text under this graphic.
            customText.label = transition._customGraphic.GetComponentInChildren<WorldText>();
            transition._scoreboardGraphic = Graphic(card, "Scoreboard Graphic", "ULTRA_CARD_GAME_OVER");
            WorldText games = Label(transition._scoreboardGraphic, "Games Won", new Vector2(0f, -1.2f), 0.7f);
            var gamesText = transition._scoreboardGraphic.AddComponent<TransitionCardText>();
            gamesText.label = games;
            gamesText.showGamesWon = true;

            var clips = root.AddComponent<ClipPlayer>();
            // The card waits off screen until one of the clips is played.
            clips.playAutomatically = false;
            transition._animation = clips;
            // The three clips have the same motion and events and differ only in name.
            transition._deciderClip = Sweep("Decider Card");
            transition._bowlingClip = Sweep("Bowling Card");
            transition._customClip = Sweep("Custom Card");
            // over the athletes, whose bodies draw in the layers above the scenery
            CharacterSortingLayers.Ensure();
            // Done last so that it takes in the renderers of all the graphics made above. One
            // added after this loop would keep its old layer and could be drawn behind the
            // athletes.
            var renderers = new System.Collections.Generic.List<Renderer>();
            root.GetComponentsInChildren(renderers, true);
            for (int i = 0; i < renderers.Count; i++) renderers[i].sortingLayerName = CharacterSortingLayers.Front;
            return root;
        }

        /// <summary>In from the right, covering for a moment, out to the left; the scene changes at the covering event.</summary>
        public static AnimationClip Sweep(string name)
        {
            // With the present figures the card covers at 0.4, starts to leave at 0.75 and is gone
            // at 1.15 seconds.
            float covered = CoverSeconds, leave = CoverSeconds + HoldSeconds, end = leave + UncoverSeconds;
            // The last key is -34 - 40 = -74, a whole card width past the mirror of the start. The
            // card therefore leaves faster than it came, 74 units in 0.4 seconds against 34.
            var x = new AnimationCurve(new Keyframe(0f, OffScreen), new Keyframe(covered, 0f), new Keyframe(leave, 0f), new Keyframe(end, -OffScreen - CardWidth));
            // "Card" must match the child's name in Build, or the clip has nothing to move. The
            // covering event falls at the start of the hold, which leaves 0.35 seconds for the new
            // scene to appear behind the card.
            return new AnimationClip(name).LocalPosition("Card", x, null)
                .AddEvent(covered, nameof(UltraCricketBattingTransition.DoSceneTransition))
                .AddEvent(end, nameof(UltraCricketBattingTransition.DestroyTransition));
        }

        static SceneObject Graphic(SceneObject card, string name, string key)
        {
            var graphic = new SceneObject(name);
            graphic.transform.SetParent(card.transform, false);
            WorldText title = Label(graphic, "Title", new Vector2(0f, 0.6f), 1.1f);
            // An empty key is kept away from the lookup and gives an empty title.
            title.text = key.Length == 0 ? "" : Localization.GetOrKey(key);
            return graphic;
        }

        static WorldText Label(SceneObject parent, string name, Vector2 at, float size)
        {
            var obj = new SceneObject(name);
            obj.transform.SetParent(parent.transform, false);
            obj.transform.localPosition = new Vector3(at.x, at.y, 0f);
            var t = obj.AddComponent<WorldText>();
            t.fontSize = size;
            t.bold = true;
            t.color = Color.white;
            t.outlineWidth = 0.06f;
            t.horizontalAlignment = HorizontalTextAlignment.Center;
            t.verticalAlignment = VerticalTextAlignment.Middle;
            // One above the bats and the ball at CardOrder + 3, so words stay readable where they
            // overlap.
            t.sortingOrder = CardOrder + 4;
            return t;
        }

        static void Bat(SceneObject parent, float x, float angle)
        {
            SpriteRenderer bat = UltraEnvironments.Shape(parent, "Bat", ProceduralSprites.Names.RoundedRect, new Vector2(x, -1.3f), new Vector2(0.35f, 1.8f), new Color(0.9f, 0.78f, 0.5f, 1f), CardOrder + 3);
            bat.transform.localRotation = Quaternion.Euler(0f, 0f, angle);
        }
    }
}
