using Engine;
using Game.Content.Cricket;
using Game.Content.Spine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// Your bowler against the computer's batsman with every strange ball and special player to hand: 1-8 pick
    /// the next ball, Q-Y swap in a special player. A springboard on the pitch throws balls back up, and a crab
    /// scuttles across now and then.
    /// </summary>
    public static class VariantsTestScene
    {
        public const string Name = "VariantsTest";
        public const float ShelfY = -0.12f, ShelfScale = 0.6f, PusherX = 0.9f;

        public static void Build()
        {
            ModifierCatalogue.Register();
            VariantsTestRules rules = ArenaContent.BuildArena<VariantsTestRules>("Variants Test Rules", GameType.None);
            rules.nextSceneName = "";
            rules.startInputLockDuration = 0f;
            ArenaContent.CastBowlerAndBatsman(rules);
            rules.leftBallTemplates.Clear();
            rules.leftBallTemplates.Add(VariantsTestRules.BallTemplate(VariantsTestRules.BallIndex));
            Character? special = VariantsTestRules.PlayerTemplate(VariantsTestRules.PlayerIndex);
            if (special)
            {
                rules.leftCharacterTemplates.Clear();
                rules.leftCharacterTemplates.Add(special!);
            }

            rules.caption = ArenaContent.Caption("Current", new Vector3(0f, 3.6f, 0f), 0.3f);
            ArenaContent.Caption("Keys", new Vector3(0f, 3.15f, 0f), 0.22f).text = "Left Shift / A: bowl    1-8: next ball";
            ArenaContent.Caption("Player Keys", new Vector3(0.4f, 2.8f, 0f), 0.22f).text = "Q laser man   W crab   E tea drinker   R queen   T winner   Y horse";

            // the props' own animations, in the turf below the pitch, small enough to leave the play clear
            SceneObject shelf = PropShelf.Build(new Vector3(0f, ShelfY, 0f));
            shelf.transform.localScale = new Vector3(ShelfScale, ShelfScale, 1f);

            var pusher = new SceneObject("Ball Pusher");
            // a springboard on the pitch: a ball that lands on it is thrown up again
            pusher.transform.position = new Vector3(PusherX, 0.15f, 0f);
            pusher.transform.localScale = new Vector3(0.7f, 0.3f, 1f);
            var push = pusher.AddComponent<BallPusher>();
            push.launchForce = new Vector3(0f, 250f, 0f);
            push.dontApplyMultipleTimes = true;
            push.addForcePosition = Vector3.zero;
            var pad = new SceneObject("Springboard");
            pad.transform.position = new Vector3(PusherX, 0.08f, 0f);
            ArenaContent.Look(pad, ProceduralSprites.Names.RoundedRect, new Vector2(0.7f, 0.16f), new Color(0.3f, 0.75f, 1f, 0.8f), 2);

            var crab = EngineObject.Instantiate(Templates.Get(SpecialPlayerTemplates.CrabCritterName)!);
            crab.transform.position = new Vector3(-7f, 0f, -0.5f);
            ArenaContent.AddStadiumSounds();
        }
    }
}
