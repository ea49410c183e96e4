/*
 * Registers the karate event and builds it from the duel that FencingScene also offers, given a
 * karateer, a mat colour and karate captions, then sets the event name, the following scene and
 * the sounds on the rules it gets back.
 */
using Engine;

namespace Game.Content.Olympics
{
    /// <summary>The karate mat: two karateers, and a kick that lands ends it.</summary>
    public static class KarateScene
    {
        public const string EventName = "Karate";
        public static string NextScene => OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_KARATE);

        static readonly Color Mat = new(0.85f, 0.3f, 0.3f, 1f);

        public static void Register()
        {
            // Build asks for the karateer template, so the templates go in ahead of the scene.
            DuellistTemplates.Register();
            OlympicTipTemplate.Register();
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_KARATE, Build);
        }

        public static void Build()
        {
            OlympicKarateRules rules = FencingScene.BuildDuel<OlympicKarateRules>("Karate Rules", DuellistTemplates.GetKarateer(), Mat, "KARATE_HINT", "KARATE_GOAL");
            rules.olympicEventName = EventName;
            rules.nextSceneName = NextScene;
            OlympicSounds.DressRules(rules);
        }
    }
}
