/*
 * Sets up the warm-up that leads into the infantry war and builds the object that runs it.
 * Register adds two match modifiers, then walks the Steps table and registers a title card and a
 * story for each row. Add calls Register, loads those stories back in table order and hands them
 * to a WorldWarTutorialUI along with ambiences, cheers, the grenade and the tips. The table ties
 * both halves together, since paths, cards and modifiers all come from a row's name or position.
 */
using System.Collections.Generic;
using Engine;
using Game.Content.Cricket;
using Game.Content.Frontend;
using Game.Content.Spine;
using SoundManager;

namespace Game.Content.WorldWar
{
    /// <summary>
    /// The world war's warm-up story: a summer's cricket match, the same match in silence, two rounds of
    /// bowlers lobbing grenades, the trenches with the soldier's tips, and a last card that ends the warm-up.
    /// In the cricket steps a head that meets the turf is a death, so every step has an end.
    /// </summary>
    public static class WorldWarTutorialContent
    {
        public const string StoryFolder = "Stories/World War/";
        public const string CricketModifierPath = ModifierCatalogue.Folder + "World War Warm-up Cricket",
            GrenadesModifierPath = ModifierCatalogue.Folder + "World War Warm-up Grenades";
        /// <summary>
        /// The position of a row matters as well as its text: rows 0 and 1 are played as cricket, 2
        /// and 3 with grenades, and later ones without a modifier. Inserting or moving a row means
        /// changing the switch in Register too. The step name forms the card's key and the story's
        /// path, and the last flag marks the card that ends the warm-up.
        /// </summary>
        static readonly (string step, string card, bool ends)[] Steps =
        {
            ("Summer", "WORLD_WAR_CARD_SUMMER", false), ("Silence", "WORLD_WAR_CARD_SILENCE", false),
            ("Grenades", "WORLD_WAR_CARD_GRENADES", false), ("Escalation", "WORLD_WAR_CARD_ESCALATE", false),
            ("Trenches", "WORLD_WAR_CARD_TRENCHES", false), ("Ready", "WORLD_WAR_CARD_READY", true),
        };
        static readonly Vector3 TipAt = new(0f, 3f, 0f);

        public static void Register()
        {
            // The modifiers below look up bowlers, batsmen, balls and bats by name, so their
            // templates are registered before anything can load them.
            WorldWarTemplates.Register();
            CricketContent.Register();
            BowlerTemplate.Register();
            ArenaContent.RegisterAssets();
            // Checks the cricket path for both modifiers, so the two must stay registered
            // together.
            if (!Resources.IsRegistered(CricketModifierPath))
            {
                Resources.Register(CricketModifierPath, static () => new CombinedGameModifier
                {
                    name = "World War Warm-up Cricket",
                    modifiers = new List<GameModifier>
                    {
                        new CharacterReplacementModifier
                        {
                            leftCharacterTemplate = Character(BowlerTemplate.Name), rightCharacterTemplate = Character(BatsmanTemplate.Name),
                            ballTemplate = Templates.Get(CricketBallTemplate.Name)!.GetComponent<Ball>(),
                            batTemplate = Templates.Get(BatTemplates.PlainName)!.GetComponent<Bat>(),
                        },
                        new Ultra.HeadFirstKnockout(),
                    },
                });
                // bowlers at both ends, each with a grenade for a ball
                Resources.Register(GrenadesModifierPath, static () => new CombinedGameModifier
                {
                    name = "World War Warm-up Grenades",
                    modifiers = new List<GameModifier>
                    {
                        new CharacterReplacementModifier
                        {
                            // With no batsman on either side, batTemplate is left unset. The ball
                            // is fetched through WorldWarTemplates.Get as the live grenade, not
                            // the dud.
                            leftCharacterTemplate = Character(BowlerTemplate.Name), rightCharacterTemplate = Character(BowlerTemplate.Name),
                            ballTemplate = WorldWarTemplates.Get<Ball>(WorldWarTemplates.GrenadeName),
                        },
                        new Ultra.HeadFirstKnockout(),
                    },
                });
            }
            for (int i = 0; i < Steps.Length; i++)
            {
                var (step, key, ends) = Steps[i];
                // A copy for the lambda below, which may run after the loop. All lambdas would
                // share i itself and then read 6, sending each story to the last case of the
                // switch. The names from the table row are declared inside the loop and need no
                // copy.
                int index = i;
                string card = "World War/" + step + " Card";
                if (!Templates.IsRegistered(card)) Templates.Register(card, () => TutorialContent.Card(step + " Card", key, ends));
                string path = StoryFolder + step;
                // Skips just the story, as the card has its own check above. For row 2 the path is
                // "Stories/World War/Grenades" and the card "World War/Grenades Card".
                if (Resources.IsRegistered(path)) continue;
                Resources.Register(path, () => new StoryData
                {
                    name = "World War " + step,
                    titleCard = Templates.Get(card),
                    modifier = index switch
                    {
                        0 or 1 => Resources.Load<GameModifier>(CricketModifierPath),
                        2 or 3 => Resources.Load<GameModifier>(GrenadesModifierPath),
                        _ => Resources.Load<NoModifier>(ArenaContent.NoModifierPath),
                    },
                });
            }
        }

        /// <summary>
        /// Throws if the template is missing, but returns null if it has no Character on its root.
        /// </summary>
        static Character? Character(string template) => Templates.Get(template)!.GetComponent<Character>();

        /// <summary>The story in the trench field being built; its tips ride with the camera.</summary>
        public static WorldWarTutorialUI Add()
        {
            Register();
            var root = new SceneObject("World War Tutorial");
            // Kept inactive while it is being filled, so the tutorial does not start up with empty
            // fields; it is switched on as the last step.
            root.SetActive(false);
            var tutorial = root.AddComponent<WorldWarTutorialUI>();
            // framed like a cup match: closer in and the round's captions stay in view
            tutorial.storyViewWidth = Effects.CameraRigTemplate.UnitsSize;
            tutorial.stories = new StoryData?[Steps.Length];
            // Builds the same path as Register, so stories[i] always belongs to Steps[i].
            for (int i = 0; i < Steps.Length; i++) tutorial.stories[i] = Resources.Load<StoryData>(StoryFolder + Steps[i].step);
            tutorial.pleasantAmbience = Sounds.SoundLibrary.Get(Sounds.TuneRecipes.MeadowAmbience.Name);
            tutorial.silenceAmbience = Sounds.SoundLibrary.Get(Sounds.TuneRecipes.WindAmbience.Name);
            tutorial.crowdAmbience = Sounds.SoundLibrary.Get(Audio.AudioContent.CrowdAmbience);
            // The cast gives null instead of throwing if the bank is of another kind. The big
            // cheer below shares this bank, so a change to it is heard in both.
            tutorial.cheeringBank = Resources.Load<SoundBank>(Audio.AudioContent.ClappingBank) as EffectSoundBank;
            tutorial.cheeringBigBank = tutorial.cheeringBank;
            tutorial.grenadeTemplate = WorldWarTemplates.Get<Ball>(WorldWarTemplates.GrenadeName);

            // The tips are made under the inactive root and share one position, so two shown
            // together would overlap. The basic rules come in a version for one player and one for
            // two.
            tutorial.timeToWarmUpTip = TutorialContent.Tip(root, "Warm-up Tip", "TIP_WORLD_WAR_WARM_UP", TipAt);
            tutorial.basicRulesTip = TutorialContent.Tip(root, "Basic Rules Tip", "TIP_WORLD_WAR_BASICS", TipAt);
            tutorial.basicRulesTip2Player = TutorialContent.Tip(root, "Basic Rules Tip 2P", "TIP_WORLD_WAR_BASICS_2P", TipAt);
            tutorial.advanceTip = TutorialContent.Tip(root, "Advance Tip", "TIP_WORLD_WAR_ADVANCE", TipAt);
            tutorial.grenadeTip = TutorialContent.Tip(root, "Grenade Tip", "TIP_WORLD_WAR_GRENADE", TipAt);
            tutorial.theFirstToThreePoints = TutorialContent.Tip(root, "First To Three Tip", "TIP_WORLD_WAR_FIRST_TO_THREE", TipAt);
            tutorial.readyTip = TutorialContent.Tip(root, "Ready Tip", "TIP_WORLD_WAR_READY", TipAt);
            root.SetActive(true);
            return tutorial;
        }
    }
}
