/*
 * Forms English plurals, singulars and ordinals, with the public StringUtils methods passing their
 * work to the private Inflector. Its static constructor fills the rule lists and the list of
 * uncountable words before first use. ApplyRules returns uncountable words unchanged and otherwise
 * walks a rule list from the end, taking the first rule that matches and no other. The order of
 * the Add calls is therefore part of the behaviour. The remaining Inflector helpers convert
 * between word styles such as Pascal case, underscores and titles.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Framework
{
    public static partial class StringUtils
    {
        /// <summary>The number followed by its English ordinal suffix: 1st, 12th, 22nd; negative numbers take "th".</summary>
        public static string Ordinalize(int number) => Inflector.Ordinalize(number);

        public static string Pluralise(string word) => Inflector.Pluralize(word);

        /// <summary>The plural unless <paramref name="count"/> is 1; then the word, with its article if asked.</summary>
        public static string Pluralise(string word, int count, bool includeArticle = false)
        {
            // Only exactly 1 counts as singular, so 0 and negative counts give the plural. The
            // singular branch returns the word as it was passed in, without trying to singularise
            // it.
            if (count != 1) return Inflector.Pluralize(word);
            return includeArticle ? AddArticle(word) : word;
        }

        public static string Singularise(string word) => Inflector.Singularize(word);

        /// <summary>
        /// Ordered regular-expression rules, irregular pairs and uncountable words. The rule added last is
        /// tried first, so later, narrower rules override the broad early ones.
        /// </summary>
        private static class Inflector
        {
            /// <summary>
            /// These three lists are shared by all calls and filled only by the static constructor.
            /// Their initialisers run before its body, so they exist when the first rule is added.
            /// </summary>
            private static readonly List<Rule> _plurals = new();
            private static readonly List<Rule> _singulars = new();
            private static readonly List<string> _uncountables = new();

            static Inflector()
            {
                // The fallback: it matches the end of the word and adds an s, so "cat" becomes
                // "cats" when no later rule fits.
                AddPlural("$", "s");
                // Leaves a word that already ends in s as it is, so "cars" does not become
                // "carss".
                AddPlural("s$", "s");
                AddPlural("(ax|test)is$", "$1es");
                AddPlural("(octop|vir|alumn|fung)us$", "$1i");
                AddPlural("(alias|status)$", "$1es");
                AddPlural("(bu)s$", "$1ses");
                AddPlural("(buffal|tomat|volcan)o$", "$1oes");
                AddPlural("([ti])um$", "$1a");
                AddPlural("sis$", "ses");
                // Only one of the two groups takes part in a match, and the other is replaced by
                // nothing. "knife" gives "i" + "ves" and so "knives"; "wolf" gives "l" + "ves" and
                // so "wolves".
                AddPlural("(?:([^f])fe|([lr])f)$", "$1$2ves");
                AddPlural("(hive)$", "$1s");
                // A vowel before the y blocks this rule, so "city" gives "cities" but "day" falls
                // through to "days". The "qu" is listed separately because u is a vowel:
                // "soliloquy" gives "soliloquies".
                AddPlural("([^aeiouy]|qu)y$", "$1ies");
                AddPlural("(x|ch|ss|sh)$", "$1es");
                AddPlural("(matr|vert|ind)ix|ex$", "$1ices");
                AddPlural("([m|l])ouse$", "$1ice");
                // Anchored at both ends, so "ox" gives "oxen" while "box" is left to the x rule
                // and gives "boxes".
                AddPlural("^(ox)$", "$1en");
                AddPlural("(quiz)$", "$1zes");

                AddSingular("s$", "");
                // Puts "news" back as it was; the broad s rule would shorten it to "new".
                AddSingular("(n)ews$", "$1ews");
                AddSingular("([ti])a$", "$1um");
                AddSingular("((a)naly|(b)a|(d)iagno|(p)arenthe|(p)rogno|(s)ynop|(t)he)ses$", "$1$2sis");
                AddSingular("(^analy)ses$", "$1sis");
                AddSingular("([^f])ves$", "$1fe");
                AddSingular("(hive)s$", "$1");
                AddSingular("(tive)s$", "$1");
                // Must come after the "ves" rule above so that it is tried first: "wolves" gives
                // "wolf" here, while the other rule would give "wolfe". "knives" does not match
                // here and gives "knife" there.
                AddSingular("([lr])ves$", "$1f");
                AddSingular("([^aeiouy]|qu)ies$", "$1y");
                AddSingular("(s)eries$", "$1eries");
                // Overrides the "ies" rule, which would turn "movies" into "movy".
                AddSingular("(m)ovies$", "$1ovie");
                AddSingular("(x|ch|ss|sh)es$", "$1");
                AddSingular("([m|l])ice$", "$1ouse");
                AddSingular("(bus)es$", "$1");
                AddSingular("(o)es$", "$1");
                // Overrides the "oes" rule just above: "shoes" keeps its e, while "tomatoes" loses
                // it and gives "tomato".
                AddSingular("(shoe)s$", "$1");
                AddSingular("(cris|ax|test)es$", "$1is");
                AddSingular("(octop|vir|alumn|fung|cact)i$", "$1us");
                AddSingular("(alias|status)es$", "$1");
                AddSingular("^(ox)en", "$1");
                // Restores the "ex" ending, so "vertices" gives "vertex"; the next rule does the
                // same for "ix", turning "matrices" into "matrix".
                AddSingular("(vert|ind)ices$", "$1ex");
                AddSingular("(matr)ices$", "$1ix");
                AddSingular("(quiz)zes$", "$1");

                // Irregular pairs are added after all the patterns, so they are tried before them
                // in both directions.
                AddIrregular("person", "people");
                AddIrregular("man", "men");
                AddIrregular("child", "children");
                AddIrregular("sex", "sexes");
                AddIrregular("move", "moves");
                AddIrregular("goose", "geese");
                AddIrregular("alumna", "alumnae");

                foreach (string word in new[] { "equipment", "information", "rice", "food", "money", "species", "series", "fish", "sheep", "deer", "aircraft" })
                    AddUncountable(word);
            }

            private static void AddPlural(string rule, string replacement) => _plurals.Add(new Rule(rule, replacement));

            private static void AddSingular(string rule, string replacement) => _singulars.Add(new Rule(rule, replacement));

            // The first letter is captured, so it keeps the word's own case: Person, People.
            private static void AddIrregular(string singular, string plural)
            {
                // Both forms must be non-empty and start with the same letter, because the
                // captured letter is reused and the other form's own first letter is dropped.
                // "person" becomes the pattern "(p)erson$" with the replacement "$1eople". There
                // is no start anchor, so "salesperson" also gives "salespeople".
                AddPlural("(" + Regex.Escape(singular[..1]) + ")" + Regex.Escape(singular[1..]) + "$", "$1" + plural[1..]);
                AddSingular("(" + Regex.Escape(plural[..1]) + ")" + Regex.Escape(plural[1..]) + "$", "$1" + singular[1..]);
            }

            private static void AddUncountable(string word) => _uncountables.Add(word.ToLower(CultureInfo.CurrentCulture));

            private static string? ApplyRules(List<Rule> rules, string word)
            {
                // Compares the whole word, lowercased the same way as the stored entries. "Fish"
                // comes back with its capital, while "jellyfish" is not in the list and goes on to
                // the rules.
                if (_uncountables.Contains(word.ToLower(CultureInfo.CurrentCulture))) return word;
                if (rules.Count == 0) return word;
                // Runs from the newest rule to the oldest and stops at the first match, so rules
                // never build on each other's results.
                for (int i = rules.Count - 1; i >= 0; i--)
                {
                    string? result = rules[i].Apply(word);
                    if (result is not null) return result;
                }
                return null;
            }

            public static string Pluralize(string word)
            {
                ArgumentNullException.ThrowIfNull(word);
                // The first rule matches every word.
                return ApplyRules(_plurals, word)!;
            }

            public static string Singularize(string word)
            {
                ArgumentNullException.ThrowIfNull(word);
                string? result = ApplyRules(_singulars, word);
                // A word that no rule matches, such as "cat", gives null and is returned as it
                // came. The empty test covers "s", which the broad rule would reduce to nothing.
                return string.IsNullOrEmpty(result) ? word : result;
            }

            /// <summary>
            /// "PlayerScore" becomes "player_score", then "Player score", then "Player Score". An
            /// empty word throws in Capitalize, which Humanize calls.
            /// </summary>
            public static string Titleize(string word)
                => Regex.Replace(Humanize(Underscore(word)), @"\b([a-z])", m => m.Captures[0].Value.ToUpper(CultureInfo.CurrentCulture));

            public static string Humanize(string lowercaseAndUnderscoredWord) => Capitalize(lowercaseAndUnderscoredWord.Replace("_", " "));

            /// <summary>
            /// The underscore belongs to the match but not to the group, so it disappears while the
            /// next letter is raised: "player_score" gives "PlayerScore".
            /// </summary>
            public static string Pascalize(string lowercaseAndUnderscoredWord)
                => Regex.Replace(lowercaseAndUnderscoredWord, "(?:^|_)(.)", m => m.Groups[1].Value.ToUpper(CultureInfo.CurrentCulture));

            public static string Camelize(string lowercaseAndUnderscoredWord) => Uncapitalize(Pascalize(lowercaseAndUnderscoredWord));

            public static string Underscore(string pascalCasedWord)
            {
                // Separates a run of capitals from the word after it: "HTTPServer" gives
                // "HTTP_Server". The next step splits at a small letter or digit followed by a
                // capital. Both need the capitals, so lowercasing comes last.
                string s = Regex.Replace(pascalCasedWord, "([A-Z]+)([A-Z][a-z])", "$1_$2");
                s = Regex.Replace(s, @"([a-z\d])([A-Z])", "$1_$2");
                s = Regex.Replace(s, @"[-\s]", "_");
                return s.ToLower(CultureInfo.CurrentCulture);
            }

            public static string Capitalize(string word)
            {
                if (word.Length == 0) throw new ArgumentOutOfRangeException(nameof(word), "The word is empty.");
                // Lowers everything after the first letter, so "hELLO" gives "Hello".
                // Uncapitalize, by contrast, leaves the rest alone, which keeps the inner capitals
                // that Camelize needs.
                return word[..1].ToUpper(CultureInfo.CurrentCulture) + word[1..].ToLower(CultureInfo.CurrentCulture);
            }

            public static string Uncapitalize(string word)
            {
                if (word.Length == 0) throw new ArgumentOutOfRangeException(nameof(word), "The word is empty.");
                return word[..1].ToLower(CultureInfo.CurrentCulture) + word[1..];
            }

            /// <summary>The suffix follows the text as given: " 3" gives " 3rd".</summary>
            public static string Ordinalize(string numberString)
                => Ordanize(int.Parse(numberString, NumberStyles.Integer, CultureInfo.CurrentCulture), numberString);

            public static string Ordinalize(int number) => Ordanize(number, number.ToString(CultureInfo.CurrentCulture));

            // Truncating remainders, so every negative number takes "th".
            private static string Ordanize(int number, string numberString)
            {
                int lastTwo = number % 100;
                // Checked before the last digit, which would otherwise give "11st". 112 leaves 12
                // and takes "th"; 22 passes this test, leaves 2 and takes "nd".
                if (lastTwo is 11 or 12 or 13) return numberString + "th";
                return (number % 10) switch
                {
                    1 => numberString + "st",
                    2 => numberString + "nd",
                    3 => numberString + "rd",
                    _ => numberString + "th",
                };
            }

            public static string Dasherize(string underscoredWord) => underscoredWord.Replace('_', '-');

            private sealed class Rule
            {
                private readonly Regex _regex;
                private readonly string _replacement;

                public Rule(string pattern, string replacement)
                {
                    // Ignoring case lets "City" and "CITY" match the lowercase patterns, and the
                    // invariant culture keeps that matching the same on every device. Letters
                    // written out in the replacement keep their own case, so "CITY" gives
                    // "CITies".
                    _regex = new Regex(pattern, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
                    _replacement = replacement;
                }

                /// <summary>The word with every match replaced, or null when nothing matches.</summary>
                public string? Apply(string word) => _regex.IsMatch(word) ? _regex.Replace(word, _replacement) : null;
            }
        }
    }
}
