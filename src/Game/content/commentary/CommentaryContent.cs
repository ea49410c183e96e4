/*
 * Builds the commentator templates and the sound banks they speak from. Register hands one builder
 * per commentator to Templates; a builder calls FillShared for the common banks and then fills the
 * fields of its own mode. Each field goes through Bank, which registers a resource under
 * BankFolder the first time a name is asked for and loads it. The bank's factory gets its clips
 * from Clip, which keeps every result in the shared Read dictionary, and ReadEmbedded fetches the
 * WAV from the assembly. A missing or malformed WAV ends as a null clip and a logged warning, so a
 * commentator can be built with lines absent.
 */
using System;
using System.IO;
using Engine;
using SoundManager;

namespace Game.Content.Commentary
{
    /// <summary>
    /// The commentary's spoken clips (read once from the game's WAV files), its banks ("SoundBanks/Commentary/&lt;bank&gt;") and the
    /// commentator templates: the plain one the music manager makes when a round finds none, the cup's and the side modes'.
    /// </summary>
    public static class CommentaryContent
    {
        /// <summary>
        /// Put before a bank's name to make its resource path, so the General lines live at
        /// "SoundBanks/Commentary/General". Names must be unique across all the commentators, since
        /// they share this one folder.
        /// </summary>
        public const string BankFolder = "SoundBanks/Commentary/";
        /// <summary>
        /// Also the name Register tests to learn whether it has already run.
        /// </summary>
        public const string CommentatorTemplate = "Commentator";
        public const string CupCommentatorTemplate = "CommentatorAshes";
        public const string BadmintonCommentatorTemplate = "CommentatorBadminton";
        public const string QuantumCommentatorTemplate = "CommentatorQuantum";
        public const string WorldWarCommentatorTemplate = "CommentatorWorldWar";
        /// <summary>
        /// Written into every commentator built here by FillShared, so a change affects all the
        /// modes at once.
        /// </summary>
        public const float RequiredSilence = 0.6f;

        public static void Register()
        {
            // The plain commentator stands for all five. A new template must be registered below
            // this check, and none of the others should be registered on its own beforehand.
            if (Templates.IsRegistered(CommentatorTemplate)) return;
            // The builders are passed as methods, not called here, so this code makes no bank
            // until Templates runs one of them.
            Templates.Register(CommentatorTemplate, BuildCommentator);
            Templates.Register(CupCommentatorTemplate, BuildCupCommentator);
            Templates.Register(BadmintonCommentatorTemplate, BuildBadmintonCommentator);
            Templates.Register(QuantumCommentatorTemplate, BuildQuantumCommentator);
            Templates.Register(WorldWarCommentatorTemplate, BuildWorldWarCommentator);
        }

        /// <summary>Puts the cup commentator in the scene being built; a cup commentator already kept stays instead.</summary>
        public static void AddCupCommentator() => AddCommentator(CupCommentatorTemplate);

        /// <summary>Puts a mode's commentator in the scene being built; one of that kind already kept stays instead.</summary>
        public static void AddCommentator(string template)
        {
            // Lets a scene add a commentator without caring whether the content was registered
            // earlier; a repeat call returns at once.
            Register();
            SceneObject? found = Templates.Get(template);
            // Works on a copy, leaving the template for later scenes. This method does not itself
            // look for a commentator already kept: it instantiates on each call, and a template
            // that is not found adds nothing.
            if (found) EngineObject.Instantiate(found!);
        }

        /// <summary>The plain commentator template, for the music manager to hold.</summary>
        public static Commentator? CommentatorTemplateComponent()
        {
            Register();
            SceneObject? template = Templates.Get(CommentatorTemplate);
            // Hands out the component of the template itself, with no copy made, unlike
            // AddCommentator; whoever holds it should instantiate it and not alter it. Null when
            // there is no template or it lacks the component.
            return template ? template!.GetComponent<Commentator>() : null;
        }

        /// <summary>
        /// The baseline: only the shared banks, with no lines for particular events of a mode.
        /// </summary>
        static SceneObject BuildCommentator()
        {
            var root = new SceneObject("Commentator");
            FillShared(root.AddComponent<Commentator>());
            return root;
        }

        /// <summary>
        /// The object's name differs from the template's: lookups go by CupCommentatorTemplate,
        /// while "Cup Commentator" is only what the built object is called. The other mode builders
        /// follow the same pattern.
        /// </summary>
        static SceneObject BuildCupCommentator()
        {
            var root = new SceneObject("Cup Commentator");
            var c = root.AddComponent<CommentatorAshes>();
            // Accepts the cup commentator because it is a Commentator too; the lines below add
            // only what the cup has beyond the shared banks.
            FillShared(c);
            // Both arguments must name the same CommentaryLines member. The first becomes the
            // bank's path and the second its contents, and Bank trusts the name alone, so a
            // mismatched pair could register one event's lines under another's name. Using nameof
            // keeps the path in step when a member is renamed.
            c.EPLGameStartBank = Bank(nameof(CommentaryLines.EPLGameStart), CommentaryLines.EPLGameStart);
            c.hitSixBank = Bank(nameof(CommentaryLines.HitSix), CommentaryLines.HitSix);
            // The opposing lines are a bank of their own at a separate path, so the two sides
            // shuffle independently and hearing a line from one does not use up the other.
            c.hitSixBankOpposing = Bank(nameof(CommentaryLines.HitSixOpposing), CommentaryLines.HitSixOpposing);
            c.hitFourBank = Bank(nameof(CommentaryLines.HitFour), CommentaryLines.HitFour);
            c.hitFourBankOpposing = Bank(nameof(CommentaryLines.HitFourOpposing), CommentaryLines.HitFourOpposing);
            c.hitDoubleBank = Bank(nameof(CommentaryLines.HitDouble), CommentaryLines.HitDouble);
            c.hitDoubleBankOpposing = Bank(nameof(CommentaryLines.HitDoubleOpposing), CommentaryLines.HitDoubleOpposing);
            c.hitSingleBank = Bank(nameof(CommentaryLines.HitSingle), CommentaryLines.HitSingle);
            c.hitSingleBankOpposing = Bank(nameof(CommentaryLines.HitSingleOpposing), CommentaryLines.HitSingleOpposing);
            c.teaTimeBank = Bank(nameof(CommentaryLines.TeaTime), CommentaryLines.TeaTime);
            c.rainBank = Bank(nameof(CommentaryLines.Rain), CommentaryLines.Rain);
            c.slowMotionBank = Bank(nameof(CommentaryLines.SlowMotion), CommentaryLines.SlowMotion);
            c.twoBowlersBank = Bank(nameof(CommentaryLines.TwoBowlers), CommentaryLines.TwoBowlers);
            c.statusUpdateBank = Bank(nameof(CommentaryLines.StatusUpdate), CommentaryLines.StatusUpdate);
            c.bowledWideBank = Bank(nameof(CommentaryLines.BowledWide), CommentaryLines.BowledWide);
            c.bowledWideBankOpposing = Bank(nameof(CommentaryLines.BowledWideOpposing), CommentaryLines.BowledWideOpposing);
            c.throwBehindBank = Bank(nameof(CommentaryLines.ThrowBehind), CommentaryLines.ThrowBehind);
            c.throwBehindBankOpposing = Bank(nameof(CommentaryLines.ThrowBehindOpposing), CommentaryLines.ThrowBehindOpposing);
            c.noBallBank = Bank(nameof(CommentaryLines.NoBall), CommentaryLines.NoBall);
            c.noBallBankOpposing = Bank(nameof(CommentaryLines.NoBallOpposing), CommentaryLines.NoBallOpposing);
            c.knockedOutBank = Bank(nameof(CommentaryLines.KnockedOut), CommentaryLines.KnockedOut);
            c.knockedOutBankOpposing = Bank(nameof(CommentaryLines.KnockedOutOpposing), CommentaryLines.KnockedOutOpposing);
            c.knockedOutByOwnBall = Bank(nameof(CommentaryLines.KnockedOutByOwnBall), CommentaryLines.KnockedOutByOwnBall);
            c.headShotBank = Bank(nameof(CommentaryLines.HeadShot), CommentaryLines.HeadShot);
            c.headShotBankOpposing = Bank(nameof(CommentaryLines.HeadShotOpposing), CommentaryLines.HeadShotOpposing);
            c.hitDuckBank = Bank(nameof(CommentaryLines.HitDuck), CommentaryLines.HitDuck);
            c.missBank = Bank(nameof(CommentaryLines.Miss), CommentaryLines.Miss);
            c.missBankOpposing = Bank(nameof(CommentaryLines.MissOpposing), CommentaryLines.MissOpposing);
            c.interruptKnockedOutBank = Bank(nameof(CommentaryLines.InterruptKnockedOut), CommentaryLines.InterruptKnockedOut);
            c.interruptKnockedOutBankOpposing = Bank(nameof(CommentaryLines.InterruptKnockedOutOpposing), CommentaryLines.InterruptKnockedOutOpposing);
            c.generalWellDoneBank = Bank(nameof(CommentaryLines.GeneralWellDone), CommentaryLines.GeneralWellDone);
            c.generalUnspecificBank = Bank(nameof(CommentaryLines.GeneralUnspecific), CommentaryLines.GeneralUnspecific);
            c.generalNothingHappenedBank = Bank(nameof(CommentaryLines.GeneralNothingHappened), CommentaryLines.GeneralNothingHappened);
            c.generalMissBank = Bank(nameof(CommentaryLines.GeneralMiss), CommentaryLines.GeneralMiss);
            c.generalKnockedOutBank = Bank(nameof(CommentaryLines.GeneralKnockedOut), CommentaryLines.GeneralKnockedOut);
            // One bank for each number from 1 to 6, each shuffled on its own. A further number
            // would need a new field and a new key array, as nothing here is computed from the
            // number.
            c.MoreRuns1Bank = Bank(nameof(CommentaryLines.MoreRuns1), CommentaryLines.MoreRuns1);
            c.MoreRuns2Bank = Bank(nameof(CommentaryLines.MoreRuns2), CommentaryLines.MoreRuns2);
            c.MoreRuns3Bank = Bank(nameof(CommentaryLines.MoreRuns3), CommentaryLines.MoreRuns3);
            c.MoreRuns4Bank = Bank(nameof(CommentaryLines.MoreRuns4), CommentaryLines.MoreRuns4);
            c.MoreRuns5Bank = Bank(nameof(CommentaryLines.MoreRuns5), CommentaryLines.MoreRuns5);
            c.MoreRuns6Bank = Bank(nameof(CommentaryLines.MoreRuns6), CommentaryLines.MoreRuns6);
            c.endOfOverBank = Bank(nameof(CommentaryLines.EndOfOver), CommentaryLines.EndOfOver);
            c.oneBallLeftInOverBank = Bank(nameof(CommentaryLines.OneBallLeftInOver), CommentaryLines.OneBallLeftInOver);
            return root;
        }

        /// <summary>
        /// The line arrays carry a Badminton prefix that the fields do not: keepsChangingSides is
        /// filled from BadmintonKeepsChangingSides. The prefix ends up in the resource path and
        /// keeps these banks apart from those of other modes.
        /// </summary>
        static SceneObject BuildBadmintonCommentator()
        {
            var root = new SceneObject("Badminton Commentator");
            var c = root.AddComponent<CommentatorBadminton>();
            FillShared(c);
            c.keepsChangingSides = Bank(nameof(CommentaryLines.BadmintonKeepsChangingSides), CommentaryLines.BadmintonKeepsChangingSides);
            c.heldInAir = Bank(nameof(CommentaryLines.BadmintonHeldInAir), CommentaryLines.BadmintonHeldInAir);
            // Player and opponent each have winning, match point and losing lines, six banks in
            // all; a new state needs one for each of them.
            c.statusPlayerWinning = Bank(nameof(CommentaryLines.BadmintonStatusPlayerWinning), CommentaryLines.BadmintonStatusPlayerWinning);
            c.statusPlayerMatchPoint = Bank(nameof(CommentaryLines.BadmintonStatusPlayerMatchPoint), CommentaryLines.BadmintonStatusPlayerMatchPoint);
            c.statusPlayerLosing = Bank(nameof(CommentaryLines.BadmintonStatusPlayerLosing), CommentaryLines.BadmintonStatusPlayerLosing);
            c.statusOpponentWinning = Bank(nameof(CommentaryLines.BadmintonStatusOpponentWinning), CommentaryLines.BadmintonStatusOpponentWinning);
            c.statusOpponentMatchPoint = Bank(nameof(CommentaryLines.BadmintonStatusOpponentMatchPoint), CommentaryLines.BadmintonStatusOpponentMatchPoint);
            c.statusOpponentLosing = Bank(nameof(CommentaryLines.BadmintonStatusOpponentLosing), CommentaryLines.BadmintonStatusOpponentLosing);
            c.pointToPlayer = Bank(nameof(CommentaryLines.BadmintonPointToPlayer), CommentaryLines.BadmintonPointToPlayer);
            c.pointToOpponent = Bank(nameof(CommentaryLines.BadmintonPointToOpponent), CommentaryLines.BadmintonPointToOpponent);
            // A single bank, where the other point lines come in player and opponent pairs.
            c.stupidPoint = Bank(nameof(CommentaryLines.BadmintonStupidPoint), CommentaryLines.BadmintonStupidPoint);
            c.bouncedBehindPlayer = Bank(nameof(CommentaryLines.BadmintonBouncedBehindPlayer), CommentaryLines.BadmintonBouncedBehindPlayer);
            c.bouncedBehindOpponent = Bank(nameof(CommentaryLines.BadmintonBouncedBehindOpponent), CommentaryLines.BadmintonBouncedBehindOpponent);
            c.quickPointToPlayer = Bank(nameof(CommentaryLines.BadmintonQuickPointToPlayer), CommentaryLines.BadmintonQuickPointToPlayer);
            c.quickPointToOpponent = Bank(nameof(CommentaryLines.BadmintonQuickPointToOpponent), CommentaryLines.BadmintonQuickPointToOpponent);
            return root;
        }

        /// <summary>
        /// Besides five general banks, the fields form two parallel sets, one ending in Event and
        /// one in Start, covering the same seventeen themes in the same order. A new theme needs a
        /// line in both sets.
        /// </summary>
        static SceneObject BuildQuantumCommentator()
        {
            var root = new SceneObject("Quantum Commentator");
            var c = root.AddComponent<CommentatorQuantum>();
            FillShared(c);
            c.quantumGeneralStart = Bank(nameof(CommentaryLines.QuantumGeneralStart), CommentaryLines.QuantumGeneralStart);
            c.quantumGeneralStatus = Bank(nameof(CommentaryLines.QuantumGeneralStatus), CommentaryLines.QuantumGeneralStatus);
            c.quantumGeneralKnockOut = Bank(nameof(CommentaryLines.QuantumGeneralKnockOut), CommentaryLines.QuantumGeneralKnockOut);
            c.quantumGeneralDismember = Bank(nameof(CommentaryLines.QuantumGeneralDismember), CommentaryLines.QuantumGeneralDismember);
            // The spelling "StumptsOut" is shared by the field, the line array and, through
            // nameof, the resource path, so it has to be changed in all of them together or not at
            // all.
            c.quantumGeneralStumptsOut = Bank(nameof(CommentaryLines.QuantumGeneralStumptsOut), CommentaryLines.QuantumGeneralStumptsOut);
            c.quantumBattingEvent = Bank(nameof(CommentaryLines.QuantumBattingEvent), CommentaryLines.QuantumBattingEvent);
            c.quantumDarkAgeEvent = Bank(nameof(CommentaryLines.QuantumDarkAgeEvent), CommentaryLines.QuantumDarkAgeEvent);
            c.quantumBoxingEvent = Bank(nameof(CommentaryLines.QuantumBoxingEvent), CommentaryLines.QuantumBoxingEvent);
            c.quantumTeaDrinkingEvent = Bank(nameof(CommentaryLines.QuantumTeaDrinkingEvent), CommentaryLines.QuantumTeaDrinkingEvent);
            c.quantumSnakeAgeEvent = Bank(nameof(CommentaryLines.QuantumSnakeAgeEvent), CommentaryLines.QuantumSnakeAgeEvent);
            c.quantumAmericanFootbowlingEvent = Bank(nameof(CommentaryLines.QuantumAmericanFootbowlingEvent), CommentaryLines.QuantumAmericanFootbowlingEvent);
            c.quantumLaserAgeEvent = Bank(nameof(CommentaryLines.QuantumLaserAgeEvent), CommentaryLines.QuantumLaserAgeEvent);
            c.quantumBeachBallEvent = Bank(nameof(CommentaryLines.QuantumBeachBallEvent), CommentaryLines.QuantumBeachBallEvent);
            c.quantumCrabAgeEvent = Bank(nameof(CommentaryLines.QuantumCrabAgeEvent), CommentaryLines.QuantumCrabAgeEvent);
            // The Quantum prefix keeps this bank's path distinct from the banks of the World War
            // commentator, whose names begin with WorldWar.
            c.quantumWorldWarEvent = Bank(nameof(CommentaryLines.QuantumWorldWarEvent), CommentaryLines.QuantumWorldWarEvent);
            c.quantumTinyEvent = Bank(nameof(CommentaryLines.QuantumTinyEvent), CommentaryLines.QuantumTinyEvent);
            c.quantumTRexEvent = Bank(nameof(CommentaryLines.QuantumTRexEvent), CommentaryLines.QuantumTRexEvent);
            c.quantumNinjasEvent = Bank(nameof(CommentaryLines.QuantumNinjasEvent), CommentaryLines.QuantumNinjasEvent);
            c.quantumGiantEvent = Bank(nameof(CommentaryLines.QuantumGiantEvent), CommentaryLines.QuantumGiantEvent);
            c.quantumQueensEvent = Bank(nameof(CommentaryLines.QuantumQueensEvent), CommentaryLines.QuantumQueensEvent);
            c.quantumGrenadesEvent = Bank(nameof(CommentaryLines.QuantumGrenadesEvent), CommentaryLines.QuantumGrenadesEvent);
            c.quantumHorsiesEvent = Bank(nameof(CommentaryLines.QuantumHorsiesEvent), CommentaryLines.QuantumHorsiesEvent);
            // From here on the start lines, one bank for each theme in the event set above.
            c.quantumBattingStart = Bank(nameof(CommentaryLines.QuantumBattingStart), CommentaryLines.QuantumBattingStart);
            c.quantumDarkAgeStart = Bank(nameof(CommentaryLines.QuantumDarkAgeStart), CommentaryLines.QuantumDarkAgeStart);
            c.quantumBoxingStart = Bank(nameof(CommentaryLines.QuantumBoxingStart), CommentaryLines.QuantumBoxingStart);
            c.quantumTeaDrinkingStart = Bank(nameof(CommentaryLines.QuantumTeaDrinkingStart), CommentaryLines.QuantumTeaDrinkingStart);
            c.quantumSnakeAgeStart = Bank(nameof(CommentaryLines.QuantumSnakeAgeStart), CommentaryLines.QuantumSnakeAgeStart);
            c.quantumAmericanFootbowlingStart = Bank(nameof(CommentaryLines.QuantumAmericanFootbowlingStart), CommentaryLines.QuantumAmericanFootbowlingStart);
            c.quantumLaserAgeStart = Bank(nameof(CommentaryLines.QuantumLaserAgeStart), CommentaryLines.QuantumLaserAgeStart);
            c.quantumBeachBallStart = Bank(nameof(CommentaryLines.QuantumBeachBallStart), CommentaryLines.QuantumBeachBallStart);
            c.quantumCrabAgeStart = Bank(nameof(CommentaryLines.QuantumCrabAgeStart), CommentaryLines.QuantumCrabAgeStart);
            c.quantumWorldWarStart = Bank(nameof(CommentaryLines.QuantumWorldWarStart), CommentaryLines.QuantumWorldWarStart);
            c.quantumTinyStart = Bank(nameof(CommentaryLines.QuantumTinyStart), CommentaryLines.QuantumTinyStart);
            c.quantumTRexStart = Bank(nameof(CommentaryLines.QuantumTRexStart), CommentaryLines.QuantumTRexStart);
            c.quantumNinjasStart = Bank(nameof(CommentaryLines.QuantumNinjasStart), CommentaryLines.QuantumNinjasStart);
            c.quantumGiantStart = Bank(nameof(CommentaryLines.QuantumGiantStart), CommentaryLines.QuantumGiantStart);
            c.quantumQueensStart = Bank(nameof(CommentaryLines.QuantumQueensStart), CommentaryLines.QuantumQueensStart);
            c.quantumGrenadesStart = Bank(nameof(CommentaryLines.QuantumGrenadesStart), CommentaryLines.QuantumGrenadesStart);
            c.quantumHorsiesStart = Bank(nameof(CommentaryLines.QuantumHorsiesStart), CommentaryLines.QuantumHorsiesStart);
            // The one start bank with no event bank to match it.
            c.quantumRandomStart = Bank(nameof(CommentaryLines.QuantumRandomStart), CommentaryLines.QuantumRandomStart);
            return root;
        }

        /// <summary>
        /// Uses the same scheme as the badminton builder: the fields have plain names, while the
        /// line arrays and paths start with WorldWar, so generalStatus is stored as
        /// "WorldWarGeneralStatus".
        /// </summary>
        static SceneObject BuildWorldWarCommentator()
        {
            var root = new SceneObject("World War Commentator");
            var c = root.AddComponent<CommentatorWorldWar>();
            FillShared(c);
            c.generalStatus = Bank(nameof(CommentaryLines.WorldWarGeneralStatus), CommentaryLines.WorldWarGeneralStatus);
            c.startOneWarEach = Bank(nameof(CommentaryLines.WorldWarStartOneWarEach), CommentaryLines.WorldWarStartOneWarEach);
            c.startMatchPoint = Bank(nameof(CommentaryLines.WorldWarStartMatchPoint), CommentaryLines.WorldWarStartMatchPoint);
            c.startSubsequent = Bank(nameof(CommentaryLines.WorldWarStartSubsequent), CommentaryLines.WorldWarStartSubsequent);
            // The approach to the line has separate banks for attacking and defending, so one
            // event can be told from either side.
            c.nearlyAtLineAttacking = Bank(nameof(CommentaryLines.WorldWarNearlyAtLineAttacking), CommentaryLines.WorldWarNearlyAtLineAttacking);
            c.nearlyAtLineDefending = Bank(nameof(CommentaryLines.WorldWarNearlyAtLineDefending), CommentaryLines.WorldWarNearlyAtLineDefending);
            c.notMoving = Bank(nameof(CommentaryLines.WorldWarNotMoving), CommentaryLines.WorldWarNotMoving);
            c.rampageKillingStreak = Bank(nameof(CommentaryLines.WorldWarRampageKillingStreak), CommentaryLines.WorldWarRampageKillingStreak);
            c.killingStreakReversal = Bank(nameof(CommentaryLines.WorldWarKillingStreakReversal), CommentaryLines.WorldWarKillingStreakReversal);
            return root;
        }

        /// <summary>
        /// Every builder calls this, so its banks are asked for repeatedly under the same names.
        /// The first call registers each of them and later ones only load what is there, which is
        /// why a mode cannot get different General lines by passing other keys under that name.
        /// </summary>
        static void FillShared(Commentator c)
        {
            c.requiredSilenceTime = RequiredSilence;
            c.startOfRoundBank = Bank(nameof(CommentaryLines.StartOfRound), CommentaryLines.StartOfRound);
            c.generalBank = Bank(nameof(CommentaryLines.General), CommentaryLines.General);
            c.teamWonBank = Bank(nameof(CommentaryLines.TeamWon), CommentaryLines.TeamWon);
            c.teamWonBankOpposing = Bank(nameof(CommentaryLines.TeamWonOpposing), CommentaryLines.TeamWonOpposing);
            c.knightedBank = Bank(nameof(CommentaryLines.Knighted), CommentaryLines.Knighted);
            c.knightedBankOpposing = Bank(nameof(CommentaryLines.KnightedOpposing), CommentaryLines.KnightedOpposing);
        }

        /// <summary>The bank of those lines, made once: shuffled so a line comes back only after its fellows.</summary>
        public static EffectSoundBank? Bank(string name, string[] keys)
        {
            // Only the name identifies a bank. If Bank("General", a) has run, Bank("General", b)
            // returns the bank made from a and ignores b.
            string path = BankFolder + name;
            if (!Resources.IsRegistered(path))
                Resources.Register<SoundBank>(path, () =>
                {
                    // This runs when the resource is built, not when it is registered, so
                    // registering a bank reads no WAV; keys is captured and must not be changed in
                    // between.
                    var b = new EffectSoundBank { name = name };
                    // The defaults go in first so that the settings that follow override them.
                    b.ApplyDefaultValues();
                    b._clipSelection = SingleSoundBank.ClipSelectionMode.Shuffle;
                    // One slot per key, in the same order. A key without a usable WAV leaves null
                    // in its slot instead of shortening the array.
                    var clips = new AudioClip?[keys.Length];
                    for (int i = 0; i < keys.Length; i++) clips[i] = Clip(keys[i]);
                    b.SetClips(clips);
                    // the loudest lines still clear of full scale with a hit under them
                    b._volumeRange = new Framework.FloatRange(0.95f, 0.95f);
                    // Varies the pitch by up to 2 percent either way, so a repeated line does not
                    // sound identical.
                    b._pitchRange = new Framework.FloatRange(0.98f, 1.02f);
                    // The bank adds no waiting time of its own; the pause set up in this class is
                    // the commentator's requiredSilenceTime.
                    b._cooldown = 0f;
                    // The mixer is looked up once, as the bank is built. Audio must be set up
                    // before the first load for the bank to get the commentary output; otherwise
                    // it keeps null here.
                    b._outputMixer = AudioMixer.main != null ? AudioMixer.main.commentary : null;
                    return b;
                });
            // Loaded as SoundBank, the type it was registered under, then narrowed. The result is
            // null if the path holds another kind of bank, so callers must allow for that.
            return Resources.Load<SoundBank>(path) as EffectSoundBank;
        }

        /// <summary>The spoken clip of a line, read from the game's own WAV; none for a key without one.</summary>
        public static AudioClip? Clip(string key)
        {
            // A stored null counts as found. It means the key was tried and had no usable WAV, so
            // the search and its warning happen once per key and not on every request.
            if (!Read.TryGetValue(key, out AudioClip? clip))
            {
                clip = ReadClip(key);
                // Add is enough here because the lookup above has just shown the key to be absent;
                // it would throw on a duplicate.
                Read.Add(key, clip);
            }
            return clip;
        }

        /// <summary>
        /// Shared by all banks and kept for the life of the program, so a key used in two banks is
        /// read once. Keys are matched exactly, including case. It is a plain dictionary without
        /// locking, so Clip should be called from one thread at a time.
        /// </summary>
        static readonly System.Collections.Generic.Dictionary<string, AudioClip?> Read = new(StringComparer.Ordinal);

        /// <summary>
        /// Fixes the folder for match commentary: the key "x" is looked up as "commentary/x.wav".
        /// ReadEmbedded is public so that lines in other folders can be read the same way, but
        /// without the Read cache.
        /// </summary>
        static AudioClip? ReadClip(string key) => ReadEmbedded("commentary/", key);

        /// <summary>A spoken line shipped inside the game as "&lt;folder&gt;&lt;key&gt;.wav"; none (logged) when missing or unreadable.</summary>
        public static AudioClip? ReadEmbedded(string folder, string key)
        {
            using Stream? stream = typeof(CommentaryContent).Assembly.GetManifestResourceStream(folder + key + ".wav");
            // An unknown resource name gives a null stream, not an exception, so a missing line is
            // handled here and not in the catch below.
            if (stream == null)
            {
                Log.Warning("Commentary: no spoken clip for " + folder + key);
                return null;
            }
            var bytes = new byte[stream.Length];
            // A plain Read may return fewer bytes than asked for; this fills the whole array or
            // throws, so WavFile never sees a partly filled buffer.
            stream.ReadExactly(bytes);
            // checked now, decoded when first spoken: the commentary is silent unless a match asks for it
            try { return WavFile.ReadOnFirstUse(key, bytes); }
            catch (InvalidDataException e)
            {
                // Only malformed WAV data is turned into a missing line; any other exception
                // passes on to the caller.
                Log.Warning("Commentary: the clip for " + key + " cannot be read: " + e.Message);
                return null;
            }
        }
    }
}
