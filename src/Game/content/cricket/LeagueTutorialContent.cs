/*
 * Sets up the league warm-up as four stories in a fixed order. Register adds the title cards as
 * templates, then one StoryData for each entry in Steps, stored under the story folder plus the
 * step's name. Add calls Register, loads the stories in that same order into the tutorial
 * component, and gives it a muted roar and a clapping crowd before waking the whole tree.
 */
using Engine;
using Game.Content.Frontend;
using Game.Content.Spine;
using SoundManager;

namespace Game.Content.Cricket
{
    /// <summary>
    /// The league's warm-up story: a kick-off card over a short first round, a plain round, a pitch full of
    /// players under a roaring crowd, and a last card that ends the warm-up.
    /// </summary>
    public static class LeagueTutorialContent
    {
        public const string StoryFolder = "Stories/League/";
        public const string KickOffCard = "League/Kick-off Card", CrowdCard = "League/Crowd Card", ReadyCard = "League/Ready Card";
        /// <summary>
        /// Position matters as well as name: Register picks the cards for 0, 2 and 3 and the crowd
        /// modifier for 2 by index, so moving or inserting an entry means changing those numbers
        /// too.
        /// </summary>
        static readonly string[] Steps = { "Kick-off", "Second Round", "Crowd", "Ready" };

        public static void Register()
        {
            ModifierCatalogue.Register();
            if (!Templates.IsRegistered(KickOffCard)) Templates.Register(KickOffCard, () => TutorialContent.Card("Kick-off Card", "LEAGUE_CARD_KICK_OFF", false));
            if (!Templates.IsRegistered(CrowdCard)) Templates.Register(CrowdCard, () => TutorialContent.Card("Crowd Card", "LEAGUE_CARD_CROWD", false));
            if (!Templates.IsRegistered(ReadyCard)) Templates.Register(ReadyCard, () => TutorialContent.Card("Ready Card", "LEAGUE_CARD_READY", true));
            for (int i = 0; i < Steps.Length; i++)
            {
                // Each factory needs its own copy: the loop variable is shared by the lambdas, and
                // one run after the loop would see 4, past the end of Steps.
                int step = i;
                string path = StoryFolder + Steps[i];
                if (Resources.IsRegistered(path)) continue;
                // Step 1 falls through to the defaults, with no title card and the plain modifier.
                Resources.Register(path, () => new StoryData
                {
                    name = "League " + Steps[step],
                    titleCard = step switch { 0 => Templates.Get(KickOffCard), 2 => Templates.Get(CrowdCard), 3 => Templates.Get(ReadyCard), _ => null },
                    // the third step fills the pitch, so there is someone to send flying
                    modifier = step == 2 ? ModifierCatalogue.Load(ModifierCatalogue.Crowd) : Resources.Load<NoModifier>(ArenaContent.NoModifierPath),
                });
            }
        }

        /// <summary>The story in the league arena being built, its roar silent until the crowd step.</summary>
        public static EnglandPremierLeagueTutorialUI Add()
        {
            Register();
            var root = new SceneObject("League Tutorial");
            // Stays inactive until the fields below are filled, so the tutorial does not wake half
            // set up.
            root.SetActive(false);
            var tutorial = root.AddComponent<EnglandPremierLeagueTutorialUI>();
            tutorial.stories = new StoryData?[Steps.Length];
            for (int i = 0; i < Steps.Length; i++) tutorial.stories[i] = Resources.Load<StoryData>(StoryFolder + Steps[i]);

            var roar = new SceneObject("Crowd Roar");
            // This flag is separate from the root's, so the roar stays off when the root wakes.
            // Switching it on starts the loop through playOnAwake, still unheard until the volume
            // is raised from 0.
            roar.SetActive(false);
            roar.transform.SetParent(root.transform, false);
            var voice = roar.AddComponent<AudioSource>();
            voice.clip = Sounds.SoundLibrary.Get(Audio.AudioContent.CrowdAmbience);
            voice.loop = true;
            voice.playOnAwake = true;
            voice.volume = 0f;
            AudioMixer? mixer = AudioMixer.main;
            if (mixer != null) voice.outputAudioMixerGroup = mixer.ambience;
            tutorial.crowdSounds = voice;

            var claps = new SceneObject("Clapping Crowd");
            claps.transform.SetParent(root.transform, false);
            var holder = claps.AddComponent<SoundHolder>();
            Audio.AudioContent.Fill(holder);
            tutorial.clappingCrowdSounds = holder;
            // The cast gives null if the bank is some other kind of SoundBank.
            tutorial.clappingCrowdSoundBank = Resources.Load<SoundBank>(Audio.AudioContent.ClappingBank) as EffectSoundBank;
            root.SetActive(true);
            return tutorial;
        }
    }
}
