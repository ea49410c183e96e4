/*
 * Builds challenge cards from profile records and checks what they show, how they animate, what
 * claiming does and how the buttons link up. Asset registers a small challenge, Record gives the
 * profile an entry with set progress, and Dialog opens the dialog on a fresh canvas and runs one
 * frame. Records, tracked values and the challenge pool therefore have to be in place before
 * Dialog is called. After that the tests press buttons or run further frames and read the cards'
 * parts.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.UI;
using Game.Content.Frontend;
using Game.Content.Progression;
using Game.Frontend;
using Game.Tests.Spine;
using Platform.Localisation;
using Xunit;

namespace Game.Tests.Progression
{
    public class ChallengeCardTests : StartupFixture
    {
        static readonly string[] ReplacedInPlace = { "Card A", "Card D", "Card C" };
        static readonly string[] LeftInPlace = { "Card A", "Card B", "Card C" };

        public ChallengeCardTests()
        {
            // The string banks are registered once, before localisation starts, and English is
            // chosen because the tests compare English text.
            if (!Resources.IsRegistered(Game.Content.Strings.StringBanks.Folder + "en")) Game.Content.Strings.StringBanks.Register();
            LocalisationStartup.EnsureStarted();
            Localization.SetLanguage("en");
        }

        static PlayerProfileManager Manager => PlayerProfileManager.Instance;

        // small challenge assets under "Challenges/", each needing ducks and sixes, rewarding a mode
        static Challenge Asset(string name, GameType mode = GameType.Bramblewick, string rewardKey = "UNLOCK_MODE_WORLD_WAR")
        {
            // Cards with the same reward key share one unlock. The key decides only the text: the
            // unlock opens WorldWar whichever key is passed.
            string unlockPath = GameConfig.UnlocksFolder + "Card Test " + rewardKey;
            if (!Resources.IsRegistered(unlockPath))
                Resources.Register(unlockPath, () => new GameTypeUnlock { name = "Card Test " + rewardKey, unlockName = rewardKey, gameTypeToUnlock = GameType.WorldWar });
            string path = GameConfig.ChallengesFolder + name;
            // The first call for a name fixes its mode and reward, and a later call with other
            // values gets the asset registered first. Tests that vary them need a different name
            // for each combination.
            if (!Resources.IsRegistered(path))
                Resources.Register(path, () =>
                {
                    var challenge = new Challenge { name = name, gameTypeToPlay = mode, unlock = Resources.Load<Unlock>(unlockPath) };
                    // Ducks come first and sixes second; Record fills in progress by these
                    // positions.
                    challenge.challengeRequirements.Add(new ChallengeRequirement { gameEvent = GameEvent.HitDuck, requiredValue = 10 });
                    challenge.challengeRequirements.Add(new ChallengeRequirement { gameEvent = GameEvent.ScoredSix, requiredValue = 2 });
                    return challenge;
                });
            return Resources.Load<Challenge>(path)!;
        }

        static ChallengeData Record(Challenge challenge, int ducks, int sixes, bool frozen = false)
        {
            // Passing the current count as the index puts the record last, so the cards come in
            // the order of the Record calls. Progress is written afterwards, straight into the
            // record.
            ChallengeData data = Manager.AddChallenge(challenge, Manager.Profile.challenges.Count, frozen, false);
            data.challengeRequirements[0].currentValue = ducks;
            data.challengeRequirements[1].currentValue = sixes;
            return data;
        }

        ChallengesDialog Dialog()
        {
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            ChallengesDialog dialog = ChallengeCardTemplates.Dialog(canvas.rectTransform);
            // Once the dialog is active one frame runs, so the cards exist when it is returned.
            dialog.sceneObject.SetActive(true);
            Host.RunFrame(Frame);
            return dialog;
        }

        /// <summary>
        /// A frozen card has the overlay, and a finished one (10 of 10 and 2 of 2) swaps play for
        /// claim. A locked mode keeps play visible but not pressable, and an empty or unknown
        /// reward key leaves the reward text blank. In the finished row play is hidden yet still
        /// interactable, so the two are checked apart.
        /// </summary>
        [Theory]
        // frozen, ducks, sixes, mode, reward key: overlay, play shown, play pressable, claim shown, reward text
        [InlineData(true, 3, 0, GameType.Bramblewick, "UNLOCK_MODE_WORLD_WAR", true, true, true, false, "<size=50>To unlock</size>\nTRENCH CRICKET")]
        [InlineData(false, 10, 2, GameType.Bramblewick, "UNLOCK_MODE_WORLD_WAR", false, false, true, true, "<size=50>To unlock</size>\nTRENCH CRICKET")]
        [InlineData(false, 3, 0, GameType.UltraCricket, "UNLOCK_MODE_WORLD_WAR", false, true, false, false, "<size=50>To unlock</size>\nTRENCH CRICKET")]
        [InlineData(false, 3, 0, GameType.Bramblewick, "", false, true, true, false, "")]
        [InlineData(false, 3, 0, GameType.Bramblewick, "NO_SUCH_KEY", false, true, true, false, "")]
        public void ACardShowsItsStateAndTheButtonThatFits(bool frozen, int ducks, int sixes, GameType mode, string rewardKey,
            bool overlay, bool play, bool playPressable, bool claim, string reward)
        {
            // Mode and reward key are part of the name, so rows that differ in them do not share
            // an asset.
            Record(Asset("Card " + mode + rewardKey, mode, rewardKey), ducks, sixes, frozen);
            ChallengeCard card = Dialog().challengeCards.Single();

            Assert.Equal((overlay, play, playPressable, claim), (card.hiddenOverlay!.activeSelf, card.playButton!.sceneObject.activeSelf,
                card.playButton.interactable, card.unlockButton!.sceneObject.activeSelf));
            Assert.Equal(reward, card.unlockNameText!.text);
            Assert.Equal(reward.Length == 0 ? "" : "Unlocked: TRENCH CRICKET", card.successfulUnlockText!.text);
            Assert.False(card.successfulUnlockIcon!.enabled);      // these rewards have no picture: no blank block on the stamp
            // The bars follow the order of the goals, for example "3/10" and then "0/2".
            Assert.Equal(new[] { ducks + "/10", sixes + "/2" }, card.GetComponentsInChildren<ChallengeCardRequirementBar>().Select(b => b.requirementCountText!.text));
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AGoalThatMovedFillsFromItsOldValueAfterASecondAlongTheCurve()
        {
            ChallengeData data = Record(Asset("Card Bars"), 7, 1);
            // The old value is looked up by the requirement record itself. With 4 tracked and 7
            // reached out of 10, the bar starts at 0.4 and ends at 0.7. It is set before the
            // dialog opens, because the bars take their starting value then.
            Globals.Instance.trackedChallengeRequirementValues = new Dictionary<ChallengeRequirementData, int> { [data.challengeRequirements[0]] = 4 };
            ChallengeCardRequirementBar[] bars = Dialog().challengeCards.Single().GetComponentsInChildren<ChallengeCardRequirementBar>();
            Slider moved = bars[0].requirementProgressBar!, still = bars[1].requirementProgressBar!;
            Assert.Equal(0.4f, moved.value, 3);
            Assert.Equal(0.5f, still.value, 3);     // no tracked value: where it is, at once

            // With the frame that Dialog ran this makes 55 frames, and the bar has not begun to
            // move.
            for (int i = 0; i < 54; i++) Host.RunFrame(Frame);     // under a second in
            Assert.Equal(0.4f, moved.value, 3);
            for (int i = 0; i < 96; i++) Host.RunFrame(Frame);     // half way along the ease
            // Half way between 0.4 and 0.7 is 0.55, and the range leaves room around it for the
            // curve.
            Assert.InRange(moved.value, 0.5f, 0.6f);
            for (int i = 0; i < 150; i++) Host.RunFrame(Frame);    // past the end: held there
            Assert.Equal(0.7f, moved.value, 3);
            Assert.Equal(0.5f, still.value, 3);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void ClaimingTheMiddleCardSlidesAReplacementIntoItsPlace(bool poolHasMore)
        {
            Challenge a = Asset("Card A"), b = Asset("Card B"), c = Asset("Card C"), d = Asset("Card D");
            GameConfig config = Globals.Instance.GameConfig!;
            // The pool is replaced, so d is the only challenge without a record and the only
            // possible replacement. Without d there is none to deal.
            config.challenges.Clear();
            config.challenges.AddRange(poolHasMore ? new[] { a, b, c, d } : new[] { a, b, c });
            // The neighbours start frozen so that the overlay check below can show that a claim
            // thaws them, with or without a replacement.
            Record(a, 0, 0, frozen: true);
            Record(b, 10, 2);
            Record(c, 0, 0, frozen: true);
            ChallengesDialog dialog = Dialog();
            Transform container = dialog.challengeCardContainer!;
            ChallengeCard middle = dialog.challengeCards[1];

            middle.unlockButton!.onClick.Invoke();
            Host.RunFrame(Frame);

            Assert.False(middle.unlockButton.interactable);
            Assert.True(middle.animator!.unlockStamp!.sceneObject.activeSelf);
            Assert.True(Manager.IsUnlockedGameType(GameType.WorldWar));
            Assert.All(dialog.challengeCards, card => Assert.False(card.hiddenOverlay!.activeSelf));
            // The names are read from the container's children because their order is what the
            // player sees. The new card is fourth in challengeCards but second in the container.
            string[] names = Enumerable.Range(0, container.childCount).Select(i => container.GetChild(i).GetComponent<ChallengeCard>()!.challengeData!.challengeName).ToArray();
            if (poolHasMore)
            {
                Assert.Equal(ReplacedInPlace, names);
                // The claimed card has moved up to the container's parent, which leaves its slot
                // to the new card.
                Assert.Same(container.parent, middle.transform.parent);
                ChallengeCard fresh = dialog.challengeCards[3];
                // hidden until the claimed card has shown its reward
                Assert.Equal(Vector3.zero, fresh.transform.localScale);
                // The new card is still at zero scale 201 frames after the claim and at full size
                // by frame 261.
                for (int i = 0; i < 200; i++) Host.RunFrame(Frame);
                Assert.Equal(Vector3.zero, fresh.transform.localScale);
                for (int i = 0; i < 60; i++) Host.RunFrame(Frame);
                Assert.Equal(1f, fresh.transform.localScale.x, 3);
            }
            else
            {
                Assert.Equal(LeftInPlace, names);
                // With no replacement the claimed card keeps its slot, so the row does not close
                // up.
                Assert.Same(container, middle.transform.parent);
            }
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void ARecordWithoutItsAssetOrWithExtraGoalsShowsWhatItCanAndWarns()
        {
            int warnings = Log.Count(LogLevel.Warning);
            // This record goes straight into the profile, since AddChallenge needs a challenge
            // asset and this name has none.
            Manager.Profile.challenges.Add(new ChallengeData
            {
                challengeName = "No Such Challenge",
                challengeRequirements = { new ChallengeRequirementData { gameEvent = GameEvent.HitDuck, requiredValue = 3 } },
            });
            ChallengeData extra = Record(Asset("Card Extra"), 1, 1);
            // The third goal is only in the record. The asset knows two, so the card shows two
            // bars and drops the extra one.
            extra.challengeRequirements.Add(new ChallengeRequirementData { gameEvent = GameEvent.HitEagle, requiredValue = 4 });

            ChallengesDialog dialog = Dialog();
            ChallengeCard lost = dialog.challengeCards[0], longer = dialog.challengeCards[1];
            Assert.False(lost.challengeIcon!.enabled);
            Assert.Empty(lost.GetComponentsInChildren<ChallengeCardRequirementBar>());
            Assert.False(lost.playButton!.interactable);
            Assert.Equal(2, longer.GetComponentsInChildren<ChallengeCardRequirementBar>().Length);
            // The two odd records add exactly two warnings and no error, so each is reported but
            // the dialog still opens.
            Assert.Equal(warnings + 2, Log.Count(LogLevel.Warning));

            // display mode: no buttons, the guard and the close button
            dialog.EnterDisplayMode();
            Assert.All(dialog.challengeCards, card => Assert.False(card.playButton!.sceneObject.activeSelf || card.unlockButton!.sceneObject.activeSelf));
            Assert.True(dialog.guard!.activeSelf && dialog.closeButton!.activeSelf);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void UpAndDownStepThroughTheCardsPressableButtonsAndTheFirstIsPickedOnOpening()
        {
            // The first card offers play, the second nothing pressable and the third claim. Down
            // from the first must therefore skip to the third, and up from there must lead back.
            Record(Asset("Nav Open"), 3, 0);
            Record(Asset("Nav Locked", GameType.UltraCricket), 3, 0);     // its mode is locked: nothing to press
            Record(Asset("Nav Done"), 10, 2);
            // The event system holds the current selection, so it is created before the dialog
            // opens and picks its first button.
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            ChallengesDialog dialog = Dialog();
            Host.RunFrame(Frame);

            Button open = dialog.challengeCards[0].playButton!, claim = dialog.challengeCards[2].unlockButton!;
            Assert.Equal(open.sceneObject, EventSystem.current!.currentSelectedGameObject);
            // Explicit links are used, and right leads nowhere because the cards are stepped
            // through with up and down only.
            Assert.Equal((Navigation.Mode.Explicit, claim, (Selectable?)null), (open.navigation.mode, open.navigation.selectOnDown, open.navigation.selectOnRight));
            Assert.Equal(open, claim.navigation.selectOnUp);
        }
    }
}
