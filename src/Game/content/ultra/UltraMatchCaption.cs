/*
 * Keeps the match's captions in step with the shared Globals and with a banner event channel.
 * Banners are pushed: the listener added on enable sets the text and a countdown, which OnUpdate
 * runs down while easing the size. The stage and match lines are polled: each frame the values
 * they show are packed into one integer, and the text is formatted again only when that integer
 * differs from the last. The round type is looked for each frame until the rules have a modifier,
 * then left alone.
 */
using System.Globalization;
using Engine;
using Platform.Localisation;
using ScriptableData.Events;

namespace Game.Content.Ultra
{
    /// <summary>
    /// What the ultra match shows over the pitch: the stage (decider points, tie-breaker, or who bats and the
    /// wickets left), the games won and the target, and every banner the rules post, popped up for a moment.
    /// </summary>
    public sealed class UltraMatchCaption : Behaviour
    {
        public const float BannerSeconds = 1.6f;

        public WorldText? stage;
        public WorldText? match;
        public WorldText? banner;
        public WorldText? roundType;
        public StringEventData? bannerChannel;

        /// <summary>
        /// Key sets no bit above 29 and so is never negative, which means this start value cannot
        /// match and the first update writes the text.
        /// </summary>
        int _shownKey = int.MinValue;
        bool _roundTypeShown;
        float _bannerLeft;
        StringEventData.EventReceived? _onBanner;

        protected override void OnEnable()
        {
            // One delegate is kept for the component's life so that OnDisable removes the very
            // listener added here. The channel must be assigned before enabling, as this is the
            // only place that subscribes.
            _onBanner ??= HandleBanner;
            if (bannerChannel) bannerChannel!.AddListener(_onBanner);
            if (banner) banner!.text = "";
        }

        protected override void OnDisable()
        {
            if (bannerChannel && _onBanner != null) bannerChannel!.RemoveListener(_onBanner);
        }

        /// <summary>
        /// A banner arriving while another is up replaces it and restarts both the pop and the full
        /// countdown.
        /// </summary>
        void HandleBanner(EventData channel, string text)
        {
            _ = channel;
            if (!banner) return;
            banner!.text = text;
            banner.transform.localScale = Vector3.one * 1.4f;
            _bannerLeft = BannerSeconds;
        }

        protected override void OnUpdate()
        {
            if (_bannerLeft > 0f && banner)
            {
                _bannerLeft -= Time.deltaTime;
                // Each frame closes a share of the gap to normal size: at 60 frames a second the
                // share is a sixth, so 1.4 drops to about 1.33 on the first. The clamp stops a
                // frame longer than a tenth of a second from overshooting.
                float s = Maths.Lerp(banner!.transform.localScale.x, 1f, Maths.Clamp01(Time.deltaTime * 10f));
                banner.transform.localScale = new Vector3(s, s, 1f);
                if (_bannerLeft <= 0f) banner.text = "";
            }

            if (!_roundTypeShown) ShowRoundType();

            Globals g = Globals.Instance;
            // the words are rebuilt only when something they show has changed
            int key = Key(g);
            if (key == _shownKey) return;
            _shownKey = key;
            if (stage) stage!.text = StageText(g);
            if (match) match!.text = string.Format(CultureInfo.InvariantCulture, Localization.GetOrKey("ULTRA_MATCH_LINE"), g.leftAgeVictories, g.rightAgeVictories, g.scoreToWin);
        }

        // the round type is drawn when the rules start, once a scene
        void ShowRoundType()
        {
            // Returning before the flag is set makes OnUpdate try again next frame, until the
            // rules exist and hold a modifier. An empty message still counts as shown and leaves
            // the label blank.
            GameRules? rules = GameRules.Instance;
            if (!rules || !rules!.currentGameModifier) return;
            _roundTypeShown = true;
            string key = rules.currentGameModifier!.bannerMessage;
            if (roundType) roundType!.text = string.IsNullOrEmpty(key) ? "" : Localization.GetOrKey(key);
        }

        /// <summary>
        /// Each value has its own bits, and its clamp is the largest number those bits hold, so
        /// none spills into its neighbour. With 3 balls left, a batsman side of 1, a target of 5
        /// and the rest zero or false, the key is 4 + 24 + 5 × 8388608 = 41943068. A value newly
        /// shown in the text needs bits here too, or its changes go undrawn.
        /// </summary>
        static int Key(Globals g) =>
            (g.isDeciderRound ? 1 : 0) | (g.IsTieBreakerRound ? 2 : 0) | (g.batsmanSide > 0 ? 4 : 0) | (Maths.Clamp(g.ballsLeftInOver, 0, 15) << 3)
            | (Maths.Clamp(g.leftDeciderScore, 0, 31) << 7) | (Maths.Clamp(g.rightDeciderScore, 0, 31) << 12)
            | (Maths.Clamp(g.leftAgeVictories, 0, 7) << 17) | (Maths.Clamp(g.rightAgeVictories, 0, 7) << 20) | (Maths.Clamp(g.scoreToWin, 0, 127) << 23);

        public static string StageText(Globals g)
        {
            // Tested first, so the tie-breaker wording wins if both round flags hold.
            if (g.IsTieBreakerRound)
                return string.Format(CultureInfo.InvariantCulture, Localization.GetOrKey("ULTRA_STAGE_TIE_BREAKER"), g.leftDeciderScore, g.rightDeciderScore);
            if (g.IsDeciderRound)
                return string.Format(CultureInfo.InvariantCulture, Localization.GetOrKey("ULTRA_STAGE_DECIDER"), g.leftDeciderScore, g.rightDeciderScore);
            string side = Localization.GetOrKey(g.batsmanSide < 0 ? "ULTRA_SIDE_LEFT" : "ULTRA_SIDE_RIGHT");
            return string.Format(CultureInfo.InvariantCulture, Localization.GetOrKey("ULTRA_STAGE_INNINGS"), side, g.ballsLeftInOver);
        }
    }
}
