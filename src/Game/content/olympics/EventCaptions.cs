using Engine;
using Game.Content.Spine;
using Platform.Localisation;

namespace Game.Content.Olympics
{
    /// <summary>The captions over every event: the button hint, the goal, the round and the stage, from the top line down.</summary>
    public static class EventCaptions
    {
        public static void Add(OlympicGameRules rules, string hintKey, string goalKey, float top)
        {
            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, top, 0f), 0.2f);
            hint.text = Localization.GetOrKey(hintKey);
            WorldText goal = ArenaContent.Caption("Goal", new Vector3(0f, top - 0.27f, 0f), 0.22f);
            goal.text = Localization.GetOrKey(goalKey);
            WorldText round = rules.sceneObject.GetComponent<RoundCaption>()!.label!;
            round.transform.position = new Vector3(0f, top - 0.65f, 0f);
            round.fontSize = 0.34f;
            WorldText stage = ArenaContent.Caption("Stage", new Vector3(-3.3f, top - 0.65f, 0f), 0.3f);
            rules.sceneObject.AddComponent<StageCaption>().label = stage;
        }
    }
}
