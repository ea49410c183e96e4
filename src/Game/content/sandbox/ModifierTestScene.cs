using Engine;
using Game.Content.Spine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// The cup arena with every modifier in its table: [ and ] choose the next round's, F5 ends the round, and
    /// with nobody choosing the rounds step through the catalogue in turn. A target by the batsman scores for
    /// whoever hits it.
    /// </summary>
    public static class ModifierTestScene
    {
        public const string Name = "ModifierTest";

        public static void Build()
        {
            ModifierCatalogue.Register();
            ModifierTestRules rules = ArenaContent.BuildArena<ModifierTestRules>("Modifier Test Rules", GameType.None);
            rules.nextSceneName = "";
            ArenaContent.CastBowlerAndBatsman(rules);
            rules.gameModifiers.weightedItems.Clear();
            for (int i = 0; i < ModifierCatalogue.Names.Length; i++)
                rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = ModifierCatalogue.Load(ModifierCatalogue.Names[i]), weight = 1f });
            if (GameRules.forceGameModifierIndex < 0) GameRules.forceGameModifierIndex = 0;

            rules.banner = ArenaContent.Caption("Banner", new Vector3(0f, 2.9f, 0f), 0.5f);
            rules.next = ArenaContent.Caption("Next", new Vector3(0f, 3.6f, 0f), 0.3f);
            ArenaContent.Caption("Keys", new Vector3(0f, -0.5f, 0f), 0.26f).text =
                "[ / ]: next round's modifier    F5: end the round    Left Shift / A: bowl";
            BuildTarget();
            ArenaContent.AddStadiumSounds();
        }

        /// <summary>A board on a post beside the batsman: two runs a hit, the bullseye knocked off by the first.</summary>
        static void BuildTarget()
        {
            var target = new SceneObject("Target");
            target.transform.position = new Vector3(1.6f, 1.6f, 0f);
            target.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 1f);
            ArenaContent.Look(target, ProceduralSprites.Names.Circle, Vector2.one * 0.5f, new Color(0.95f, 0.95f, 0.9f, 1f), 3);
            target.transform.localScale = Vector3.one * 0.5f;
            var eye = new SceneObject("Bullseye");
            eye.transform.SetParent(target.transform, false);
            eye.transform.localScale = Vector3.one * 0.5f;
            SpriteRenderer eyeLook = ArenaContent.Look(eye, ProceduralSprites.Names.Circle, Vector2.one * 0.25f, new Color(0.85f, 0.15f, 0.15f, 1f), 4);
            var score = target.AddComponent<AddScoreOnReceiveHit>();
            score._showScorePopup = true;
            score._destroyOnHit.Add(eyeLook);
            if (Resources.IsRegistered(Sounds.SoundBanks.Folder + Sounds.StadiumSoundBanks.Score2))
                score._scoreSound = Sounds.SoundBanks.Load(Sounds.StadiumSoundBanks.Score2) as SoundManager.EffectSoundBank;
        }
    }
}
