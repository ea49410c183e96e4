using System.Linq;
using Engine;
using SoundManager;

namespace Game.Tests.Presentation.Commentary
{
    /// <summary>Commentators whose every bank speaks one clip named after the bank, so what spoke can be read off the current comment.</summary>
    internal static class VoiceProbe
    {
        public const float LineLength = 0.5f;

        public static EffectSoundBank Bank(string name, float seconds = LineLength)
        {
            var bank = DataAsset.CreateInstance<EffectSoundBank>();
            bank.name = name;
            bank.SetClips(new AudioClip?[] { AudioClip.Create(name, (int)(seconds * 1000), 1, 1000) });
            return bank;
        }

        public static T NameEveryBank<T>(T commentator, float seconds = LineLength) where T : Commentator
        {
            foreach (var field in commentator.GetType().GetFields().Where(f => f.FieldType == typeof(EffectSoundBank)))
                field.SetValue(commentator, Bank(field.Name, seconds));
            return commentator;
        }

        public static T New<T>() where T : Commentator => NameEveryBank(new SceneObject(typeof(T).Name).AddComponent<T>());

        /// <summary>The bank of the comment playing now; "-" for silence.</summary>
        public static string Speaking
        {
            get
            {
                EffectSoundInstance? live = Commentator.commentarySource.Instance;
                return live && live!.IsPlaying ? live.Clip!.name : "-";
            }
        }
    }
}
