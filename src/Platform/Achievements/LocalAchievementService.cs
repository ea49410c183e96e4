/*
 * Keeps a list of registered descriptions in memory and the progress for each id as text in the
 * store. Descriptions must be registered before progress is reported, because ReportProgress turns
 * down ids it does not find in the list. Progress is read from the store on each request rather
 * than cached, so loading and reporting see the same figures. Callbacks run before the method
 * returns, and the progress methods work whether or not Authenticate was called.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Platform.Services;

namespace Platform.Achievements
{
    /// <summary>
    /// The social platform of this edition: the local user authenticates at once, progress is kept in the
    /// store (percent, never going down, clamped to 0..100), and every answer comes inside the call.
    /// </summary>
    public sealed class LocalAchievementService
    {
        const string KeyPrefix = "achievement.";
        public const string NotSupported = "The achievements screen is not supported on this platform.";

        readonly IAchievementStore _store;
        readonly List<AchievementDescription> _descriptions = new();

        public LocalAchievementService(IAchievementStore store) => _store = store ?? throw new ArgumentNullException(nameof(store));

        public bool authenticated { get; private set; }
        public string userId => "local";
        public string userName => "Player";

        public IReadOnlyList<AchievementDescription> Descriptions => _descriptions;

        public void RegisterDescription(AchievementDescription description)
        {
            ArgumentNullException.ThrowIfNull(description);
            // Keeps ids unique: the newer description wins and moves to the end of the list, which
            // also changes the load order. Stored progress is keyed by id and survives the swap.
            _descriptions.RemoveAll(d => d.id == description.id);
            _descriptions.Add(description);
        }

        public void Authenticate(Action<bool, string?>? done)
        {
            authenticated = true;
            ServicesLog.Info("Achievements", "local user authenticated");
            done?.Invoke(true, null);
        }

        /// <summary>The states of every achievement with progress, in description order.</summary>
        public void LoadAchievements(Action<AchievementState[]> done)
        {
            ArgumentNullException.ThrowIfNull(done);
            var states = new List<AchievementState>();
            foreach (var d in _descriptions)
            {
                double p = Progress(d.id);
                // An achievement reported at 0 percent is left out, just like one never reported.
                if (p > 0.0) states.Add(new AchievementState(d.id, p, d.hidden));
            }
            ServicesLog.Info("Achievements", "loaded " + states.Count + " achievement states");
            done(states.ToArray());
        }

        public void LoadAchievementDescriptions(Action<AchievementDescription[]> done)
        {
            ArgumentNullException.ThrowIfNull(done);
            ServicesLog.Info("Achievements", "loaded " + _descriptions.Count + " achievement descriptions");
            done(_descriptions.ToArray());
        }

        /// <summary>Records progress (percent) for a known achievement; false for an unknown id or a NaN value.</summary>
        public void ReportProgress(string id, double progress, Action<bool>? done)
        {
            bool known = _descriptions.Exists(d => d.id == id);
            // NaN has to stop here: it passes through both Clamp and Max, so it would be stored
            // and then win over every later report.
            if (!known || double.IsNaN(progress))
            {
                ServicesLog.Warning("Achievements", "progress for unknown achievement '" + id + "' ignored");
                done?.Invoke(false);
                return;
            }
            // With 40 stored, a report of 25 keeps 40 and a report of 130 stores 100.
            double kept = Math.Max(Progress(id), Math.Clamp(progress, 0.0, 100.0));
            // Invariant culture matches the parse in Progress; a comma decimal written under the
            // player's culture would not read back.
            _store.SetString(KeyPrefix + id, kept.ToString("R", CultureInfo.InvariantCulture));
            _store.Save();
            ServicesLog.Info("Achievements", "progress " + id + " = " + kept.ToString(CultureInfo.InvariantCulture) + "%");
            done?.Invoke(true);
        }

        public double Progress(string id)
        {
            string text = _store.GetString(KeyPrefix + id, "");
            // A missing key yields the empty default, which fails to parse and counts as 0, as
            // does any unreadable text.
            return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : 0.0;
        }

        /// <summary>There is no system achievements screen here: the callback says so.</summary>
        public void ShowAchievementsUI(Action<bool, string>? done)
        {
            ServicesLog.Info("Achievements", "achievements screen requested: not supported");
            done?.Invoke(false, NotSupported);
        }
    }
}
