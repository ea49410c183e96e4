/*
 * Assembles the rocket flight on top of the ordinary cricket arena, then rewires its camera,
 * ground and input for a climb. Build runs the steps in an order that matters: the camera is
 * centred before the far scenery records its position, and the tappers are stored on the rules
 * before the refuel question collects them. During play the rules own the flight, the buttons and
 * the tappers, while small behaviours follow the shuttle, fade the sky and answer the refuel
 * question in autoplay. Heights are world units shared through Goal and InterruptHeight.
 */
using Engine;
using Game.Content.Cricket;
using Game.Content.Frontend;
using Game.Content.Spine;
using Engine.UI;
using Platform.Localisation;
using SoundManager;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.History
{
    /// <summary>
    /// The rocket era: the shuttle on its pad, a booster button a side, and a climb from a blue sky into
    /// the stars with the moon waiting at the top. Against the computer two fingers tap the buttons; high
    /// up the fuel runs out and the flight stops to ask whether to buy more.
    /// </summary>
    public static class RocketAgeContent
    {
        /// <summary>
        /// Drives three things together: the height the rules ask of the shuttle, the top of the
        /// sky's fade and the place of the moon.
        /// </summary>
        public const float Goal = 20f;
        /// <summary>
        /// Has to stay below Goal, or the flight would be over before the question is asked. At 14
        /// of 20 it comes 70% of the way up.
        /// </summary>
        public const float InterruptHeight = 14f;
        public const float WallX = 7.5f;
        /// <summary>
        /// Counted in real seconds, not game time.
        /// </summary>
        public const float AutoplayAnswerSeconds = 3f;
        public static readonly Color Sky = new(0.5f, 0.74f, 0.96f, 1f), Space = new(0.03f, 0.04f, 0.1f, 1f);
        static readonly Color Turf = new(0.36f, 0.62f, 0.3f, 1f), Pad = new(0.42f, 0.42f, 0.46f, 1f), Cloud = new(1f, 1f, 1f, 0.85f),
            Star = new(1f, 1f, 0.9f, 0.9f), MoonFace = new(0.93f, 0.93f, 0.86f, 1f), Crater = new(0.78f, 0.78f, 0.72f, 1f),
            Skin = new(0.98f, 0.82f, 0.68f, 1f), Nail = new(1f, 0.92f, 0.88f, 1f), ButtonFace = new(0.25f, 0.55f, 0.95f, 1f),
            Refuel = new(0.45f, 0.85f, 0.4f, 1f), Refuse = new(0.95f, 0.45f, 0.38f, 1f);

        public static void Build()
        {
            // Also registers the tip templates, one of which is fetched a few lines down.
            HistoryContent.Register();
            RocketAgeRules rules = ArenaContent.BuildArena<RocketAgeRules>(Scenes.ROCKET_AGE + " Rules", GameType.Bramblewick);
            rules.nextSceneName = Scenes.SPACE_AGE;
            // the scores carry on past the flight: the rocket itself scores nothing
            rules.firstToScoreWins = false;
            rules.spaceShuttleGoal = Goal;
            rules.showScoresAfterwards = false;
            rules.titleCardStory = StoryCard.Build(HistoryContent.EraCardName, "HISTORY_ROCKET_AGE_TITLE", "HISTORY_ROCKET_AGE_TEXT");
            rules.inGameTipTemplate = Templates.Get(TipTemplates.InGameTip);

            // The camera and its parent are both required here: without the tagged camera the
            // build stops with a null reference, where the ordinary eras would merely keep their
            // old sky.
            Camera cam = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            cam.backgroundColor = Sky;
            // the follow rig moves the camera's parent: the camera itself sits at its origin
            cam.transform.localPosition = new Vector3(0f, 0f, cam.transform.localPosition.z);
            Recolour("Ground", Turf);
            // The cricket strip is hidden because the launch pad takes its place at the centre.
            SceneObject? pitch = SceneObject.Find("Pitch");
            if (pitch) pitch!.SetActive(false);
            BuildSky();
            // Comes after the camera has been centred, since the far layers take its present
            // position as the zero of their movement.
            FarScenery(cam);

            SpaceShuttle shuttle = SpaceShuttleTemplate.Build(0f);
            shuttle.sceneObject.SetActive(true);
            rules.spaceShuttle = shuttle;
            // Goes on the camera's parent, so the rig carries the camera and what hangs from it,
            // the tappers included.
            var follow = cam.transform.parent!.sceneObject.AddComponent<CameraFollowShuttle>();
            follow.mainCamera = cam;
            follow.followTransform = shuttle.transform;
            // Goes on the camera itself, whose world height rises with the rig and sets the
            // colour.
            var fade = cam.sceneObject.AddComponent<SkyFade>();
            fade.from = Sky;
            fade.to = Space;
            fade.topHeight = Goal;

            // The side, -1 for left and 1 for right, is passed on as the input side and also picks
            // names, sound panning and screen corners.
            InputReceiver left = BoosterButton(shuttle, -1), right = BoosterButton(shuttle, 1);
            rules.activateInputReceivers.Add(left);
            rules.activateInputReceivers.Add(right);
            rules.leftAItapper = Tapper(cam, left);
            rules.rightAItapper = Tapper(cam, right);
            new SceneObject("Hide Button").AddComponent<RocketHideInput>();

            // Reads the two tappers from the rules, so it cannot move above the lines that set
            // them.
            RefuelInterrupt interrupt = BuildInterrupt(shuttle, rules);
            var answer = interrupt.sceneObject.AddComponent<AutoplayRefuel>();
            answer.interrupt = interrupt;

            HistoryContent.HideScorePanels();
            // the round's caption clear of the shuttle's nose, the hint down on the turf
            SceneObject? round = SceneObject.Find("Round");
            if (round) round!.transform.position = new Vector3(-3.6f, 3.9f, 0f);
            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, -1.3f, 0f), 0.24f);
            hint.text = Localization.GetOrKey("HISTORY_ROCKET_HINT");
        }

        /// <summary>
        /// Does nothing if the name is not in the scene or the object has no sprite renderer, so a
        /// renamed ground would just keep its colour.
        /// </summary>
        static void Recolour(string name, Color colour)
        {
            SceneObject? obj = SceneObject.Find(name);
            SpriteRenderer? look = obj ? obj!.GetComponent<SpriteRenderer>() : null;
            if (look) look!.color = colour;
        }

        // the pad, clouds on the way up, stars above them and the moon at the goal; walls past the screen edges
        static void BuildSky()
        {
            var pad = new SceneObject("Launch Pad");
            pad.transform.position = new Vector3(0f, 0.04f, 0f);
            SpaceShuttleTemplate.Look(pad, ProceduralSprites.Names.RoundedRect, new Vector2(2.4f, 0.16f), Vector2.zero, Pad, -5);
            for (int i = 0; i < 6; i++)
            {
                var cloud = new SceneObject("Cloud " + (i + 1));
                // Even clouds go left and odd ones right, between 2.2 and 4.8 units from the
                // middle, which leaves the shuttle's path clear. The first is at (-2.2, 5), the
                // second at (3.9, 7.1) and the sixth at (2.9, 15.5).
                cloud.transform.position = new Vector3((i % 2 == 0 ? -1f : 1f) * (2.2f + (i * 1.7f) % 2.6f), 5f + i * 2.1f, 0f);
                SpaceShuttleTemplate.Look(cloud, ProceduralSprites.Names.Capsule, new Vector2(2.2f + (i % 3) * 0.6f, 0.6f), Vector2.zero, Cloud, -18);
                SpaceShuttleTemplate.Look(cloud, ProceduralSprites.Names.Circle, Vector2.one * 0.7f, new Vector2(-0.3f, 0.25f), Cloud, -18);
            }
            // a fixed scatter, so the sky draws nothing from the game's random numbers
            for (int i = 0; i < 50; i++)
            {
                var star = new SceneObject("Star");
                // The remainders scatter the stars without a pattern the eye picks up: x falls
                // within 6.6 of the centre and y between 14 and 34. Star 1 gives 37 % 23 = 14 and
                // 53 % 41 = 12, so it sits at (1.8, 20). As 23 and 41 share no factor, no two of
                // the 50 land on the same spot.
                star.transform.position = new Vector3(((i * 37) % 23 - 11f) * 0.6f, 14f + (i * 53 % 41) * 0.5f, 0f);
                SpaceShuttleTemplate.Look(star, ProceduralSprites.Names.Circle, Vector2.one * (0.05f + (i % 3) * 0.03f), Vector2.zero, Star, -20);
            }
            var moon = new SceneObject("Moon");
            // Five units above the goal, so it is still overhead when the shuttle gets there. Its
            // sorting order puts it in front of the stars and the clouds.
            moon.transform.position = new Vector3(3.6f, Goal + 5f, 0f);
            SpaceShuttleTemplate.Look(moon, ProceduralSprites.Names.Circle, Vector2.one * 2.6f, Vector2.zero, MoonFace, -17);
            SpaceShuttleTemplate.Look(moon, ProceduralSprites.Names.Circle, Vector2.one * 0.5f, new Vector2(-0.5f, 0.4f), Crater, -16);
            SpaceShuttleTemplate.Look(moon, ProceduralSprites.Names.Circle, Vector2.one * 0.35f, new Vector2(0.5f, -0.3f), Crater, -16);
            for (int side = -1; side <= 1; side += 2)
            {
                var wall = new SceneObject(side < 0 ? "Left Wall" : "Right Wall");
                // Centred at 20 and 60 tall, each wall reaches from -10 to 50, well beyond the
                // goal at both ends. Being 1 wide, it has its inner face 7 units from the middle.
                // There is no renderer, so the walls are felt but not seen.
                wall.transform.position = new Vector3(side * WallX, 20f, 0f);
                wall.AddComponent<BoxCollider>().size = new Vector3(1f, 60f, 4f);
            }
        }

        /// <summary>
        /// Shares of the camera's climb. When the camera rises 10, the range rises 6 and the clouds
        /// 4, so on screen they sink by 4 and 6.
        /// </summary>
        public const float FarRangeFollow = 0.6f, FarCloudFollow = 0.4f;
        static readonly Color FarLand = new(0.56f, 0.7f, 0.8f, 1f), FarCloud = new(1f, 1f, 1f, 0.5f);

        // a far range and far clouds that climb with the camera at a fraction of its speed, so the ground falls
        // away in depth; the range stands on land of its own colour, so no sky shows under it
        static void FarScenery(Camera cam)
        {
            Scenery.SceneryContent.RegisterSprites();
            // Taken once and given to both layers, so they measure the climb from the same start.
            Vector3 from = cam.transform.position;
            var range = new SceneObject("Far Range");
            range.transform.position = new Vector3(0f, 0f, 0f);
            for (int i = 0; i < 2; i++)
            {
                var peaks = new SceneObject("Far Peaks");
                peaks.transform.SetParent(range.transform, false);
                // Two ranges 12 wide with their centres 11 apart overlap by one unit, which hides
                // the join; the second has a negative x scale so that it mirrors the first.
                peaks.transform.localPosition = new Vector3(-5.5f + i * 11f, -0.1f, 0f);
                peaks.transform.localScale = new Vector3(i == 0 ? 1f : -1f, 1f, 1f);
                ArenaContent.Look(peaks, Scenery.SceneryContent.HillSprite, new Vector2(12f, 2.6f), FarLand, -21);
            }
            var land = new SceneObject("Far Land");
            land.transform.SetParent(range.transform, false);
            // 9.8 tall and centred at -5, the land has its top edge at -0.1, the very height the
            // peaks are placed at. Change one of these numbers and the sky can show between them.
            land.transform.localPosition = new Vector3(0f, -5f, 0f);
            ArenaContent.Look(land, ProceduralSprites.Names.Square, new Vector2(30f, 9.8f), FarLand, -21);
            var follow = range.AddComponent<ParalaxFollow>();
            follow._startCameraPosition = from;
            follow._followM = FarRangeFollow;

            var clouds = new SceneObject("Far Clouds");
            for (int i = 0; i < 5; i++)
            {
                var cloud = new SceneObject("Far Cloud");
                cloud.transform.SetParent(clouds.transform, false);
                cloud.transform.localPosition = new Vector3(-5.6f + i * 2.9f, 3.4f + (i % 3) * 1.3f, 0f);
                ArenaContent.Look(cloud, ProceduralSprites.Names.Capsule, new Vector2(1.4f + (i % 2) * 0.5f, 0.3f), FarCloud, -22);
            }
            var drift = clouds.AddComponent<ParalaxFollow>();
            drift._startCameraPosition = from;
            drift._followM = FarCloudFollow;
        }

        // built inactive: the rules switch the buttons on as the round starts
        static InputReceiver BoosterButton(SpaceShuttle shuttle, int side)
        {
            // The receiver sits on the root and the booster on a child, so switching the root on
            // or off takes both together. The root goes inactive before any component is added,
            // which keeps them from starting early.
            var root = new SceneObject(side < 0 ? "Left Booster Button" : "Right Booster Button");
            root.SetActive(false);
            var receiver = root.AddComponent<InputReceiver>();
            receiver.inputSide = side;
            var obj = new SceneObject(side < 0 ? "Left Booster" : "Right Booster");
            obj.transform.SetParent(root.transform, false);
            var booster = obj.AddComponent<SpaceShuttleBooster>();
            booster.spaceShuttle = shuttle;
            booster.thrustSound = SetPieceSounds.Load(SetPieceSounds.ThrustKick);
            // Pans the thrust to -0.6 for the left booster and 0.6 for the right.
            booster.soundPanning = 0.6f * side;
            return receiver;
        }

        /// <summary>A finger over a round button in the bottom corner of the view: it counts down, then taps.</summary>
        static RocketAgeAI Tapper(Camera cam, InputReceiver receiver)
        {
            // Taken from the receiver, so the finger always appears in the corner of the button it
            // presses.
            int side = receiver.inputSide;
            var root = new SceneObject(side < 0 ? "Left Tapper" : "Right Tapper");
            root.SetActive(false);
            root.transform.SetParent(cam.transform, false);
            // Relative to the camera and 10 units in front of it, so the button keeps its corner
            // of the view throughout the climb.
            root.transform.localPosition = new Vector3(side * 4.9f, -2.2f, 10f);
            SpaceShuttleTemplate.Look(root, ProceduralSprites.Names.OutlinedCircle, Vector2.one * 0.8f, Vector2.zero, ButtonFace, 40);

            WorldText count = ArenaContent.Caption("Count Down", Vector3.zero, 0.5f);
            count.transform.SetParent(root.transform, false);
            count.transform.localPosition = new Vector3(0f, 0.9f, 0f);
            count.sortingOrder = 42;

            var finger = new SceneObject("Finger");
            finger.transform.SetParent(root.transform, false);
            finger.transform.localPosition = new Vector3(0f, 0.55f, 0f);
            // The tap clip finds this object by the path "Hand" below the animator, so the name
            // must match the one in TapController. The clip moves only the hand, which leaves the
            // finger's own offset as it is.
            var hand = new SceneObject("Hand");
            hand.transform.SetParent(finger.transform, false);
            SpaceShuttleTemplate.Look(hand, ProceduralSprites.Names.Capsule, new Vector2(0.26f, 0.8f), new Vector2(0f, 0.3f), Skin, 41);
            SpaceShuttleTemplate.Look(hand, ProceduralSprites.Names.RoundedRect, new Vector2(0.16f, 0.14f), new Vector2(0f, 0.02f), Nail, 42);
            var animator = finger.AddComponent<Animator>();
            animator.runtimeAnimatorController = TapController();
            // Animation events are delivered to components on the animator's own object, so this
            // has to sit beside it. The tap then goes to the same receiver that serves a player on
            // that side.
            var events = finger.AddComponent<RocketAgeTapAnimEvents>();
            events.inputReceiver = receiver;
            // Where the sound bank has not been registered the field is null, and the scene still
            // builds.
            events.sound = Resources.IsRegistered(Sounds.SoundBanks.Folder + Sounds.StadiumSoundBanks.UISelect)
                ? Sounds.SoundBanks.Load(Sounds.StadiumSoundBanks.UISelect) as EffectSoundBank : null;

            var tapper = root.AddComponent<RocketAgeAI>();
            tapper.countDownText = count;
            tapper.fingerTapAnimation = animator;
            // the camera climbs and widens: the finger sinks with the bottom of the view
            tapper.heightAdjustCurve = AnimationCurve.Linear(0.4f, 0f, 3f, 1f);
            tapper.curveAdjustAmount = -0.7f;
            // Switched on and straight off again, so the components wake now with their fields
            // already set, yet the tapper stays hidden until the round wants it.
            root.SetActive(true);
            root.SetActive(false);
            return tapper;
        }

        // up, down onto the button (the press), up again; a look at the stages just before each press
        static AnimatorController TapController()
        {
            var controller = new AnimatorController("Rocket Tap");
            var clip = new AnimationClip("Tap") { wrapMode = WrapMode.Loop };
            // The hand starts at 0.35, reaches the button at 0.4, rests until 0.5 and is back at
            // 0.35 by 0.9. First and last heights are equal, so the loop repeats without a jump.
            clip.LocalPosition("Hand", null, new AnimationCurve(new Keyframe(0f, 0.35f), new Keyframe(0.4f, 0f), new Keyframe(0.5f, 0f), new Keyframe(0.9f, 0.35f)));
            // Timed before the press, so a pause can be considered while the finger is still on
            // its way down.
            clip.AddEvent(0.3f, nameof(RocketAgeTapAnimEvents.ComsiderPausing));
            // Falls in the rest between 0.4 and 0.5, so the tap is sent while the finger is seen
            // on the button. If the keys above move, this time must move with them.
            clip.AddEvent(0.42f, nameof(RocketAgeTapAnimEvents.SendTapEvent));
            controller.AddState("Tap", clip);
            return controller;
        }

        static RefuelInterrupt BuildInterrupt(SpaceShuttle shuttle, RocketAgeRules rules)
        {
            RectTransform canvas = MainMenuScene.Canvas("Refuel Canvas", 60);
            RectTransform panel = MainMenuDialogs.Dialog(canvas, "Refuel Menu", new Vector2(560, 300), "REFUEL_TITLE");
            TextLabel details = MainMenuDialogs.Localise(ScoreboardTemplate.Label(panel, "Refuel Details", "", 24, Color.white, TextAnchor.MiddleCenter), "REFUEL_TEXT");
            details.rectTransform.sizeDelta = new Vector2(500, 90);
            details.rectTransform.anchoredPosition = new Vector2(0f, 20f);

            var obj = new SceneObject("Refuel Interrupt");
            var interrupt = obj.AddComponent<RefuelInterrupt>();
            interrupt.interruptHeight = InterruptHeight;
            interrupt.shuttleTransform = shuttle.transform;
            // The panel's parent is handed over, not the panel, so whatever surrounds the dialog
            // is shown and hidden with it.
            interrupt.interruptSceneObject = panel.parent!.sceneObject;
            // A missing tapper is left out, so the list holds no empty entries.
            if (rules.leftAItapper) interrupt.rocketAgeAIs.Add(rules.leftAItapper!);
            if (rules.rightAItapper) interrupt.rocketAgeAIs.Add(rules.rightAItapper!);

            Button yes = MainMenuDialogs.Button(panel, "Refuel", "REFUEL_YES", new Vector2(200, 60), 26, Refuel);
            yes.rectTransform.anchoredPosition = new Vector2(120f, -90f);
            // The same method that AutoplayRefuel calls, so a click and the automatic answer lead
            // to one outcome.
            yes.onClick.AddListener(interrupt.PurchasedRefuel);
            Button no = MainMenuDialogs.Button(panel, "Dont Refuel", "REFUEL_NO", new Vector2(200, 60), 26, Refuse);
            no.rectTransform.anchoredPosition = new Vector2(-120f, -90f);
            no.onClick.AddListener(interrupt.DontPurchasedRefuel);
            // The frame is the 200 by 60 button with 7 units to spare on each side; resize the
            // buttons and this should follow.
            MenuNavigation.Fit(panel.parent!.sceneObject, panel, yes, new Vector2(214f, 74f));
            return interrupt;
        }

        /// <summary>The sky darkens to space as the camera climbs.</summary>
        public class SkyFade : Behaviour
        {
            public Color from = Color.white, to = Color.black;
            public float topHeight = 20f;

            protected override void OnUpdate()
            {
                Camera? cam = GetComponent<Camera>();
                // The height as a share of topHeight is the blend: at 10 of 20 the sky is halfway.
                // Lerp clamps, so it stays at the first colour below zero and at the last one
                // above the top. topHeight must not be zero.
                if (cam) cam!.backgroundColor = Color.Lerp(from, to, transform.position.y / topHeight);
            }
        }

        /// <summary>With no one at the controls, the fuel is bought after a short wait, so the story goes on.</summary>
        public class AutoplayRefuel : Behaviour
        {
            public RefuelInterrupt? interrupt;

            protected override void OnUpdate()
            {
                if (!Globals.autoplay || !interrupt || !interrupt!.isInInterrupt) return;
                // Real time is used so that the wait still runs out if the question has stopped
                // the game clock.
                if (Time.realtimeSinceStartup - interrupt.interruptStartTime > AutoplayAnswerSeconds) interrupt.PurchasedRefuel();
            }
        }
    }
}
