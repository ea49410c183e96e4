/*
 * Makes the captions for three, two and one attempts left under one holder and lists them on an
 * AttemptsLeftText. They share a single position, so they would overlap if shown together.
 */
using Engine;
using Platform.Localisation;

namespace Game.Content.Olympics
{
    /// <summary>The "attempts left" captions of an event, in gold at one spot.</summary>
    public static class AttemptsCaptions
    {
        public static AttemptsLeftText Add(Vector3 at, Transform? parent = null)
        {
            var holder = new SceneObject("Attempts Left");
            var text = holder.AddComponent<AttemptsLeftText>();
            text.attempts3Objects = new[] { Caption(holder, "OLYMPIC_ATTEMPTS_3", at) };
            text.attempts2Objects = new[] { Caption(holder, "OLYMPIC_ATTEMPTS_2", at) };
            text.attempts1Objects = new[] { Caption(holder, "OLYMPIC_ATTEMPTS_1", at), Caption(holder, "OLYMPIC_ATTEMPTS_1_ALT", at) };
            // The captions are already placed in world space, so the holder keeps its world
            // position and they stay at the requested spot whatever the parent's own position.
            if (parent) holder.transform.SetParent(parent, true);
            return text;
        }

        static SceneObject Caption(SceneObject holder, string key, Vector3 at)
        {
            WorldText caption = Spine.ArenaContent.Caption(key, at, 0.3f);
            caption.transform.SetParent(holder.transform, true);
            caption.text = Localization.GetOrKey(key);
            caption.color = new Color(1f, 0.86f, 0.3f, 1f);
            return caption.sceneObject;
        }
    }
}
