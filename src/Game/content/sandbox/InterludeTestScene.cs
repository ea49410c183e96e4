using Engine;
using Game.Content.Spine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// A set piece that ends by itself: two athletes in their team kits, about three seconds, then the modifier
    /// arena loads with the fanfare carrying on across the load.
    /// </summary>
    public static class InterludeTestScene
    {
        public const string Name = "InterludeTest";

        public static void Build()
        {
            ArenaContent.RegisterAssets();
            AutoEndGameRules rules = ArenaContent.BuildArena<AutoEndGameRules>("Interlude Rules", GameType.None);
            rules.nextSceneName = ModifierTestScene.Name;
            rules.saveGameDataOnGameEnd = false;
            rules.applyTeamColors = true;
            if (Resources.IsRegistered(Sounds.SoundBanks.Folder + Sounds.StadiumSoundBanks.Boundary6))
                rules.sceneChangeSoundEffect = Sounds.SoundBanks.Load(Sounds.StadiumSoundBanks.Boundary6) as SoundManager.EffectSoundBank;
            ArenaContent.Caption("Interlude", new Vector3(0f, 2.9f, 0f), 0.5f).text = "Interval!";
        }
    }
}
