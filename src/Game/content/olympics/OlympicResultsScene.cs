/*
 * Builds the final score screen, with the Events table driving the medals, their captions, the
 * tally's total and the top narration limit. RegisterMedals puts four medal templates under fixed
 * names; Display hands all four to each event's OlympicsMedalDisplay, and a rack takes the
 * displays in table order. The title sequence, rack, narration and scene change each run on their
 * own delays, so these have to be tuned together. Flags, ribbons and discs are plain sprites
 * stacked by sorting order. The half-time card reads the same Events table, so changes to it show
 * there too.
 */
using System.Collections.Generic;
using Engine;
using Game.Content.Spine;
using Platform.Localisation;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The final score of the games: the title springs up, each event's medal is hung in turn, the golds
    /// shine and count into the tally, flags fly at the sides and the narrator has a word for the result.
    /// </summary>
    public static class OlympicResultsScene
    {
        public const string GoldName = "Olympics/Medal Gold", SilverName = "Olympics/Medal Silver",
            BronzeName = "Olympics/Medal Bronze", NoMedalName = "Olympics/No Medal";
        public const float ViewUnits = 14f, ShowSeconds = 19f, MedalY = 1.25f, MedalSpacing = 2.0f, RowSpacing = 1.3f, MedalScale = 0.5f;
        public const int MedalsPerRow = 5;
        public const float MedalRadius = 0.62f;

        /// <summary>The events of the series in the order they are played, with their caption keys.</summary>
        public static readonly (string name, string key)[] Events =
        {
            (TorchLightingScene.EventName, "OLYMPIC_EVENT_TORCH_RELAY"),
            (WeightliftingScene.EventName, "OLYMPIC_EVENT_WEIGHTLIFTING"),
            (GymnasticsScene.EventName, "OLYMPIC_EVENT_GYMNASTICS"),
            (WrestlingScene.EventName, "OLYMPIC_EVENT_WRESTLING"),
            (ClimbingScene.EventName, "OLYMPIC_EVENT_CLIMBING"),
            (HurdlesScene.EventName, "OLYMPIC_EVENT_HURDLES"),
            (DashScene.EventName, "OLYMPIC_EVENT_DASH"),
            (HighJumpScene.EventName, "OLYMPIC_EVENT_HIGH_JUMP"),
            (EquestrianScene.EventName, "OLYMPIC_EVENT_EQUESTRIAN"),
            (FencingScene.EventName, "OLYMPIC_EVENT_FENCING"),
            (KarateScene.EventName, "OLYMPIC_EVENT_KARATE"),
            (CanoeingScene.EventName, "OLYMPIC_EVENT_CANOEING"),
            (SwimmingScene.EventName, "OLYMPIC_EVENT_SWIMMING"),
            (ArcheryScene.EventName, "OLYMPIC_EVENT_ARCHERY"),
            (PodiumScene.EventName, "OLYMPIC_EVENT_PODIUM"),
        };

        /// <summary>
        /// Kept apart from the card colours in OlympicCards, whose Gold differs slightly; a change
        /// to one does not reach the other.
        /// </summary>
        static readonly Color Backdrop = new(0.1f, 0.16f, 0.32f, 1f), Gold = new(1f, 0.8f, 0.22f, 1f),
            Silver = new(0.78f, 0.8f, 0.86f, 1f), Bronze = new(0.8f, 0.5f, 0.25f, 1f), None = new(0.35f, 0.38f, 0.46f, 1f),
            RibbonA = new(0.2f, 0.4f, 0.9f, 1f), RibbonB = new(0.9f, 0.25f, 0.3f, 1f), Pole = new(0.85f, 0.85f, 0.88f, 1f);

        public static void Register()
        {
            RegisterMedals();
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_TITLE_FINAL_SCORE, Build);
        }

        /// <summary>
        /// Registers factories, not finished medals, and skips names already taken, so both
        /// Register and Build can call it. The gold factory alone passes true, which adds the shine
        /// and the swinging body.
        /// </summary>
        static void RegisterMedals()
        {
            if (!Templates.IsRegistered(GoldName)) Templates.Register(GoldName, () => BuildMedal("Gold Medal", Gold, "OLYMPIC_MEDAL_GOLD", true));
            if (!Templates.IsRegistered(SilverName)) Templates.Register(SilverName, () => BuildMedal("Silver Medal", Silver, "OLYMPIC_MEDAL_SILVER", false));
            if (!Templates.IsRegistered(BronzeName)) Templates.Register(BronzeName, () => BuildMedal("Bronze Medal", Bronze, "OLYMPIC_MEDAL_BRONZE", false));
            if (!Templates.IsRegistered(NoMedalName)) Templates.Register(NoMedalName, () => BuildMedal("No Medal", None, "OLYMPIC_MEDAL_NONE", false));
        }

        public static void Build()
        {
            // Display fetches the templates by name, so they have to be in place even when the
            // scene is built without Register having run.
            RegisterMedals();
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().backgroundColor = Backdrop;
            cam.AddComponent<ViewportFitter>().UnitsSize = ViewUnits;
            InputContent.AddInputManager();

            var holder = new SceneObject("Title Holder");
            holder.transform.position = new Vector3(0f, 3.05f, 0f);
            WorldText title = ArenaContent.Caption("Title", holder.transform.position, 1f);
            // The caption was made at the holder's position and keeps it, so the text sits at the
            // holder's centre and slides along when the sequence moves titleHolder.
            title.transform.SetParent(holder.transform, true);
            title.text = Localization.GetOrKey("OLYMPIC_RESULTS_TITLE");
            title.color = Gold;

            var tallyObject = new SceneObject("Score Tally");
            // Asleep while it is put together, so its components wake with the total set and the
            // text already a child.
            tallyObject.SetActive(false);
            tallyObject.transform.position = new Vector3(4.3f, 3.0f, 0f);
            tallyObject.AddComponent<BounceOnEnable>();
            var tally = tallyObject.AddComponent<OlympicScoreTally>();
            // Taken from the table, so the total (15 here) follows when an event is added or
            // removed.
            tally.totalMedals = Events.Length;
            WorldText tallyText = ArenaContent.Caption("Tally Text", tallyObject.transform.position, 0.9f);
            tallyText.transform.SetParent(tallyObject.transform, true);
            tallyText.color = Gold;
            WorldText tallyLabel = ArenaContent.Caption("Tally Label", tallyObject.transform.position + new Vector3(0f, -0.65f, 0f), 0.3f);
            // not under the tally: every label there shows the count
            tallyLabel.text = Localization.GetOrKey("OLYMPIC_RESULTS_GOLDS");
            tallyObject.SetActive(true);
            // the tally waits for the title to slide aside; its labels are children, so it keeps counting while shown
            var sequence = holder.AddComponent<OlympicScoreSequence>();
            sequence.titleHolder = holder.transform;
            sequence.titleMoveDelay = 3.5f;
            sequence.titleMoveOffset = -2f;
            sequence.scoreAppearDelay = 0.1f;
            sequence.scoreObject = tallyObject;

            var rack = new SceneObject("Medals Rack").AddComponent<OlympicsMedalsRack>();
            // rows of five under the title, each row centred
            var medals = new List<SceneObject>();
            for (int i = 0; i < Events.Length; i++)
            {
                // The last row may be short, and inRow is what it really holds. With 15 events
                // there are three rows of 5; with 13 the third would hold min(5, 13 - 10) = 3.
                int row = i / MedalsPerRow, inRow = Maths.Min(MedalsPerRow, Events.Length - row * MedalsPerRow);
                // Centres each row on x = 0. Event 7 is in row 1 at column 2, so x = 2 * (2 - 2) =
                // 0 and y = 1.25 - 1.3 = -0.05; a full row runs from -4 to 4, and a row of three
                // from -2 to 2.
                float x = MedalSpacing * (i % MedalsPerRow - (inRow - 1) * 0.5f);
                float y = MedalY - RowSpacing * row;
                medals.Add(Display(Events[i].name, new Vector3(x, y, 0f)));
                // Placed in the scene by itself and not under the display, 0.62 below the medal;
                // the next row is 1.3 down, which leaves 0.68 between this caption and the medal
                // beneath.
                WorldText caption = ArenaContent.Caption("Event " + (i + 1), new Vector3(x, y - 0.62f, 0f), 0.24f);
                caption.text = Localization.GetOrKey(Events[i].key);
            }
            rack._medals = medals;
            // At one second a medal the fifteen take about 15 of the 19 ShowSeconds, so more
            // events or a slower rack need a longer show.
            rack.interval = 1f;
            rack.counter = 0.5f - 1f;

            Flag("Left Flag", -6f, RibbonA, RibbonB);
            Flag("Right Flag", 6f, RibbonB, Gold);
            AddNarration();

            var next = new SceneObject("Next").AddComponent<SceneAdvance>();
            // The scene to follow comes from the series and is not fixed here, so the order of the
            // games stays in one place.
            next.nextScene = OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_TITLE_FINAL_SCORE);
            next.delay = ShowSeconds;
            next.onSubmit = true;
            next.onCancel = true;
        }

        /// <summary>
        /// Gives the display the event's name and a template for each outcome, and the choice
        /// between them is the display's. The name must match the key the result was stored under,
        /// which is why it comes from the table.
        /// </summary>
        static SceneObject Display(string eventName, Vector3 at)
        {
            var o = new SceneObject(eventName + " Medal");
            o.transform.position = at;
            var display = o.AddComponent<OlympicsMedalDisplay>();
            display.olympicEventName = eventName;
            display.scale = 1f;
            display.goldMedalTemplate = Templates.Get(GoldName);
            display.silverMedalTemplate = Templates.Get(SilverName);
            display.bronzeMedalTemplate = Templates.Get(BronzeName);
            display.noMedalTemplate = Templates.Get(NoMedalName);
            return o;
        }

        // a disc on a two-coloured ribbon; a gold one hangs from a pin so it swings when it shines
        static SceneObject BuildMedal(string name, Color colour, string labelKey, bool gold)
        {
            var root = new SceneObject(name);
            // the looks are scaled under the root, not the root itself: the pin's anchors stay true
            var look = new SceneObject("Look");
            look.transform.SetParent(root.transform, false);
            look.transform.localScale = new Vector3(MedalScale, MedalScale, 1f);
            // The two strips form a V. The left one sits at -0.28 * 0.4 = -0.112 and is turned by
            // 12 degrees, so its lower end comes to about x = 0 and its top leans out to about
            // -0.22; the right one mirrors it. The lower ends lie behind the disc, which has the
            // higher order.
            Ribbon(look, -0.28f, RibbonA, 12f);
            Ribbon(look, 0.28f, RibbonB, -12f);
            var disc = new SceneObject("Disc");
            disc.transform.SetParent(look.transform, false);
            disc.transform.localScale = new Vector3(MedalRadius * 2f, MedalRadius * 2f, 1f);
            SpriteRenderer outer = OlympicCrowdContent.Sprite(disc, ProceduralSprites.Names.Circle, colour, 10);
            var inner = new SceneObject("Inner");
            inner.transform.SetParent(disc.transform, false);
            inner.transform.localScale = new Vector3(0.72f, 0.72f, 1f);
            // A darker shade of the disc that stays opaque: multiplying by 0.85 also cuts the
            // alpha to 0.85, and the added 0.15 brings it back to 1. Gold turns into about (0.85,
            // 0.68, 0.19, 1).
            SpriteRenderer innerLook = OlympicCrowdContent.Sprite(inner, ProceduralSprites.Names.OutlinedCircle, colour * 0.85f + new Color(0f, 0f, 0f, 0.15f), 11);
            WorldText label = ArenaContent.Caption("Label", Vector3.zero, 0.26f);
            label.transform.SetParent(look.transform, false);
            label.text = Localization.GetOrKey(labelKey);
            label.sortingOrder = 14;
            // Silver, bronze and the empty medal are finished here and get no body or joint, so
            // physics does not move them.
            if (!gold) return root;

            var shine = new SceneObject("Shine");
            shine.transform.SetParent(look.transform, false);
            // Wider than the disc, 2.23 against 1.24, and drawn at order 8, between the ribbons at
            // 5 and the disc at 10, so it shows as a halo around the medal.
            shine.transform.localScale = new Vector3(MedalRadius * 3.6f, MedalRadius * 3.6f, 1f);
            OlympicCrowdContent.Sprite(shine, ProceduralSprites.Names.SoftDot, new Color(1f, 0.95f, 0.6f, 0.7f), 8);
            shine.SetActive(false);
            var body = root.AddComponent<Rigidbody>();
            body.mass = 1f;
            // Leaves movement in x and y and rotation about z, so the medal can swing only in the
            // plane of the view.
            body.constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
            // pinned at the ribbon's top to the world: it swings, it does not fall
            var pin = root.AddComponent<ConfigurableJoint>();
            // The anchor is in the root's space, while the ribbons are scaled under look, so their
            // top at about 1.25 has to be multiplied by MedalScale: 1.25 * 0.5 = 0.625. Change the
            // ribbon's height or place and this must follow, or the medal turns about the wrong
            // point.
            pin.anchor = new Vector3(0f, 1.25f * MedalScale, 0f);
            pin.xMotion = ConfigurableJointMotion.Locked;
            pin.yMotion = ConfigurableJointMotion.Locked;
            pin.zMotion = ConfigurableJointMotion.Locked;
            var point = root.AddComponent<OlympicMedalGoldScorePoint>();
            point.shineSound = OlympicSounds.Get(OlympicSounds.Shine);
            point.shineObject = shine;
            point.delay = 1.2f;
            // Both discs and the label are handed over to brighten together; the halo is passed
            // separately as shineObject because it starts switched off.
            point.brightenSprites = new[] { outer, innerLook };
            point.brightenTexts = new[] { label };
            return root;
        }

        static void Ribbon(SceneObject root, float x, Color colour, float angle)
        {
            var ribbon = new SceneObject("Ribbon");
            ribbon.transform.SetParent(root.transform, false);
            // The offset is cut to 0.4 of the value passed, so the callers' 0.28 is not the real
            // distance from the centre.
            ribbon.transform.localPosition = new Vector3(x * 0.4f, 0.75f, 0f);
            ribbon.transform.localRotation = Quaternion.Euler(0f, 0f, angle);
            ribbon.transform.localScale = new Vector3(0.24f, 1.05f, 1f);
            OlympicCrowdContent.Sprite(ribbon, ProceduralSprites.Names.Square, colour, 5);
        }

        static void Flag(string name, float x, Color top, Color bottom)
        {
            var pole = new SceneObject(name + " Pole");
            pole.transform.position = new Vector3(x, -1.2f, 0f);
            pole.transform.localScale = new Vector3(0.08f, 6f, 1f);
            OlympicCrowdContent.Sprite(pole, ProceduralSprites.Names.Square, Pole, 1);
            var flag = new SceneObject(name);
            // Shifts the cloth towards the middle of the screen, as the sign of -x points inwards.
            // The left flag lands at -6 + 0.7 = -5.3 and, being 1.4 wide, spans -6 to -4.6, so its
            // outer edge is at the pole; the right one mirrors it from 4.6 to 6.
            flag.transform.position = new Vector3(x + 0.7f * Maths.Sign(-x), 1.5f, 0f);
            // The flag is an object of its own and not a child of the pole, whose scale of 0.08 by
            // 6 would distort the cloth.
            flag.AddComponent<OlympicUIFlag>();
            var upper = new SceneObject("Upper");
            upper.transform.SetParent(flag.transform, false);
            // Each half is 0.5 high and moved by 0.25, so the two colours meet at the flag's
            // centre without a gap.
            upper.transform.localPosition = new Vector3(0f, 0.25f, 0f);
            upper.transform.localScale = new Vector3(1.4f, 0.5f, 1f);
            OlympicCrowdContent.Sprite(upper, ProceduralSprites.Names.Square, top, 2);
            var lower = new SceneObject("Lower");
            lower.transform.SetParent(flag.transform, false);
            lower.transform.localPosition = new Vector3(0f, -0.25f, 0f);
            lower.transform.localScale = new Vector3(1.4f, 0.5f, 1f);
            OlympicCrowdContent.Sprite(lower, ProceduralSprites.Names.Square, bottom, 2);
        }

        static void AddNarration()
        {
            var narration = new SceneObject("Narration").AddComponent<OlympicsNarrationBranch>();
            narration.delay = 2.5f;
            narration.increaseFailureBranchCount = true;
            // The limits rise from branch to branch. Read as the first limit above the number of
            // golds, 0 gets the first line, 1 to 7 the second and 8 or more the third; the last
            // limit is 15 + 1 = 16, so that a clean sweep of 15 still lies below it.
            narration.branches = new[]
            {
                new OlympicsBranch
                {
                    // The alternates begin with the same text as the branch itself, but each call
                    // to Line makes a separate object, so that text exists twice.
                    belowScore = 1, branchObject = Line("OLYMPIC_NARRATION_NONE"),
                    alternateFailureBranchObjects = new[] { Line("OLYMPIC_NARRATION_NONE"), Line("OLYMPIC_NARRATION_NONE_AGAIN"), Line("OLYMPIC_NARRATION_NONE_AGAIN_2") },
                },
                new OlympicsBranch { belowScore = 8, branchObject = Line("OLYMPIC_NARRATION_ONE") },
                new OlympicsBranch { belowScore = Events.Length + 1, branchObject = Line("OLYMPIC_NARRATION_ALL") },
            };
        }

        /// <summary>
        /// The lines share one spot under the medals, so only one of them can be read at a time.
        /// The key also serves as the object's name.
        /// </summary>
        static SceneObject Line(string key)
        {
            WorldText line = ArenaContent.Caption(key, new Vector3(0f, -2.7f, 0f), 0.42f);
            line.text = Localization.GetOrKey(key);
            line.color = new Color(0.9f, 0.92f, 1f, 1f);
            return line.sceneObject;
        }

    }
}
