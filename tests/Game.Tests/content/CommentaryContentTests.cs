/*
 * Checks the commentary content in two directions: from the line keys to their texts and audio
 * clips, and from the cup commentator's sound banks to their clips and mixer group. Both tests
 * find what to check by reflection over public fields, so newly added lines and banks are covered
 * without editing the tests.
 */
using System.Linq;
using Engine;
using Game.Content;
using Game.Content.Commentary;
using Game.Content.Strings;
using Game.Tests.Framework;
using SoundManager;
using Xunit;

namespace Game.Tests.Content
{
    public class CommentaryContentTests : GameFixture
    {
        [Fact]
        public void EveryLineHasItsTextInEachBankAndASpokenMonoClip()
        {
            var banks = new[] { English.Build(), Chinese.Build(), Game.Content.Strings.Arabic.Build() };
            // GetValue(null) reads static fields, and the cast requires each public field of
            // CommentaryLines to be a string array; a public field of another type would make this
            // line throw.
            var keys = typeof(CommentaryLines).GetFields().SelectMany(f => (string[])f.GetValue(null)!).ToList();
            Assert.NotEmpty(keys);
            foreach (string key in keys)
            {
                foreach (var bank in banks) Assert.True(bank.TryGet(key, out string text) && text.Length > 0, bank.Language + " " + key);
                AudioClip? clip = CommentaryContent.Clip(key);
                Assert.True(clip, key);
                Assert.Equal(1, clip!.channels);
                Assert.InRange(clip.length, 0.3f, 4f);
            }
        }

        [Fact]
        public void TheCupCommentatorSpeaksEveryBankTheCupReachesOnTheCommentaryGroup()
        {
            // The templates are looked up by name below, so the content has to be registered
            // first.
            ContentRegistry.RegisterAll();
            var cup = Templates.Get(CommentaryContent.CupCommentatorTemplate)!.GetComponent<CommentatorAshes>()!;
            // the out kinds, their interrupts and the run differences are never asked for by the cup
            string[] unreached =
            {
                "bowledOutBank", "bowledOutBankOpposing", "caughtOutBank", "caughtOutBankOpposing", "flailedOutBank",
                "flailedOutBankOpposing", "helmetKnockedOverStumptsBank", "helmetKnockedOverStumptsBankOpposing",
                "unluckyOutBank", "unluckyOutBankOpposing", "interruptBowledBank", "interruptBowledBankOpposing",
                "interruptSurprisedBank", "generalBowledOutBank", "smallDifferenceInRunsBank", "largeDifferenceInRunsBank",
                "sameInRunsBank", "buckinghamBank", "buckinghamBankOpposing",
            };
            // Banks are excluded by field name. A bank that is renamed drops out of the exclusion
            // and is then checked like the rest.
            var fields = typeof(CommentatorAshes).GetFields().Where(f => f.FieldType == typeof(EffectSoundBank) && !unreached.Contains(f.Name)).ToList();
            // Guards against a filter that matches too little, which would let the loop below pass
            // without checking much.
            Assert.True(fields.Count > 40);
            var manager = Templates.Get(Game.Content.Audio.AudioContent.ManagerTemplate)!.GetComponent<global::Sound>()!;
            // Compares the exact type, so a CommentatorAshes in this slot would fail.
            Assert.Equal(typeof(Commentator), manager.commentatorTemplate!.GetType());
            Assert.True(manager.commentatorTemplate.startOfRoundBank);
            foreach (var f in fields)
            {
                var bank = (EffectSoundBank?)f.GetValue(cup);
                Assert.True(bank, f.Name);
                Assert.InRange(bank!._audioClips.Length, 2, 4);
                Assert.Same(AudioMixer.main!.commentary, bank._outputMixer);
            }
        }
    }
}
