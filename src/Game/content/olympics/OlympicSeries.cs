using System;
using S = Game.Spine.Scenes;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The order of the games, cards included: every event and card goes on to the scene after it here,
    /// and the end card to the menu. Reorder the games by editing this table alone.
    /// </summary>
    public static class OlympicSeries
    {
        public static readonly string[] Order =
        {
            S.OLYMPIC_TITLE_INTRO,
            S.OLYMPIC_TORCH_CEREMONY,
            S.OLYMPIC_TORCH_LIGHTING,
            S.OLYMPIC_WEIGHTLIFTING_TITLE, S.OLYMPIC_WEIGHTLIFTING,
            S.OLYMPIC_GYMNASTICS_TITLE, S.OLYMPIC_GYMNASTICS,
            S.OLYMPIC_WRESTLING_TITLE, S.OLYMPIC_WRESTLING,
            S.OLYMPIC_CLIMBING_TITLE, S.OLYMPIC_CLIMBING,
            S.OLYMPIC_HURDLES_TITLE, S.OLYMPIC_HURDLES,
            S.OLYMPIC_DASH_TITLE, S.OLYMPIC_DASH,
            S.OLYMPIC_HIGH_JUMP_TITLE, S.OLYMPIC_HIGH_JUMP,
            S.OLYMPIC_TITLE_HALF_TIME,
            S.OLYMPIC_EQUESTRIAN_TITLE, S.OLYMPIC_EQUESTRIAN,
            S.OLYMPIC_FENCING_TITLE, S.OLYMPIC_FENCING,
            S.OLYMPIC_KARATE_TITLE, S.OLYMPIC_KARATE,
            S.OLYMPIC_CANOEING_TITLE, S.OLYMPIC_CANOEING,
            S.OLYMPIC_SWIMMING_TITLE, S.OLYMPIC_SWIMMING,
            S.OLYMPIC_ARCHERY_TITLE, S.OLYMPIC_ARCHERY,
            S.OLYMPIC_PODIUM,
            S.OLYMPIC_DRUMMING,
            S.OLYMPIC_TITLE_FINAL_SCORE,
            S.OLYMPIC_TITLE_END,
        };

        /// <summary>Each event's card: the card scene, the event it opens, the name and button keys it shows.</summary>
        public static readonly (string card, string eventScene, string nameKey, string hintKey)[] EventCards =
        {
            (S.OLYMPIC_WEIGHTLIFTING_TITLE, S.OLYMPIC_WEIGHTLIFTING, "OLYMPIC_EVENT_WEIGHTLIFTING", "WEIGHTLIFTING_HINT"),
            (S.OLYMPIC_GYMNASTICS_TITLE, S.OLYMPIC_GYMNASTICS, "OLYMPIC_EVENT_GYMNASTICS", "GYMNASTICS_HINT"),
            (S.OLYMPIC_WRESTLING_TITLE, S.OLYMPIC_WRESTLING, "OLYMPIC_EVENT_WRESTLING", "WRESTLING_HINT"),
            (S.OLYMPIC_CLIMBING_TITLE, S.OLYMPIC_CLIMBING, "OLYMPIC_EVENT_CLIMBING", "CLIMBING_HINT"),
            (S.OLYMPIC_HURDLES_TITLE, S.OLYMPIC_HURDLES, "OLYMPIC_EVENT_HURDLES", "HURDLES_HINT"),
            (S.OLYMPIC_DASH_TITLE, S.OLYMPIC_DASH, "OLYMPIC_EVENT_DASH", "DASH_HINT"),
            (S.OLYMPIC_HIGH_JUMP_TITLE, S.OLYMPIC_HIGH_JUMP, "OLYMPIC_EVENT_HIGH_JUMP", "HIGH_JUMP_HINT"),
            (S.OLYMPIC_EQUESTRIAN_TITLE, S.OLYMPIC_EQUESTRIAN, "OLYMPIC_EVENT_EQUESTRIAN", "EQUESTRIAN_HINT"),
            (S.OLYMPIC_FENCING_TITLE, S.OLYMPIC_FENCING, "OLYMPIC_EVENT_FENCING", "FENCING_HINT"),
            (S.OLYMPIC_KARATE_TITLE, S.OLYMPIC_KARATE, "OLYMPIC_EVENT_KARATE", "KARATE_HINT"),
            (S.OLYMPIC_CANOEING_TITLE, S.OLYMPIC_CANOEING, "OLYMPIC_EVENT_CANOEING", "CANOE_HINT"),
            (S.OLYMPIC_SWIMMING_TITLE, S.OLYMPIC_SWIMMING, "OLYMPIC_EVENT_SWIMMING", "SWIMMING_HINT"),
            (S.OLYMPIC_ARCHERY_TITLE, S.OLYMPIC_ARCHERY, "OLYMPIC_EVENT_ARCHERY", "ARCHERY_HINT"),
        };

        /// <summary>The scene the given one goes on to; the menu after the last, or for a scene not in the games.</summary>
        public static string NextAfter(string scene)
        {
            int index = Array.IndexOf(Order, scene);
            return index >= 0 && index + 1 < Order.Length ? Order[index + 1] : S.MAIN_MENU;
        }
    }
}
