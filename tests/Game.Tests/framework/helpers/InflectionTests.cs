/*
 * Tables of English word forms for the string helpers: plural, singular, plural by count, and
 * ordinal numbers. The methods under test are called as plain functions of their arguments, so no
 * fixture or set-up is needed and a new rule can be covered by adding a row. Many rows guard
 * exceptions to a broader spelling rule, so a change to one pattern should be checked against both
 * the plural and the singular table.
 */
using System;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class InflectionTests
    {
        /// <summary>
        /// Neighbouring rows separate similar endings: city turns its y into ies while day, with a
        /// vowel before the y, just adds s. Person and person show that the capital is kept in an
        /// irregular form, and bats shows that a word already in the plural is not given a second
        /// ending.
        /// </summary>
        [Theory]
        [InlineData("apple", "apples")]
        [InlineData("box", "boxes")]
        [InlineData("city", "cities")]
        [InlineData("day", "days")]
        [InlineData("wife", "wives")]
        [InlineData("half", "halves")]
        [InlineData("mouse", "mice")]
        [InlineData("sheep", "sheep")]
        [InlineData("Fish", "Fish")]
        [InlineData("person", "people")]
        [InlineData("Person", "People")]
        [InlineData("woman", "women")]
        [InlineData("child", "children")]
        [InlineData("ox", "oxen")]
        [InlineData("quiz", "quizzes")]
        [InlineData("matrix", "matrices")]
        [InlineData("index", "indices")]
        [InlineData("octopus", "octopi")]
        [InlineData("status", "statuses")]
        [InlineData("bus", "buses")]
        [InlineData("tomato", "tomatoes")]
        [InlineData("medium", "media")]
        [InlineData("analysis", "analyses")]
        [InlineData("axis", "axes")]
        [InlineData("query", "queries")]
        [InlineData("hive", "hives")]
        [InlineData("wicket", "wickets")]
        [InlineData("bats", "bats")]
        public void Plurals(string word, string plural) => Assert.Equal(plural, StringUtils.Pluralise(word));

        /// <summary>
        /// Not every final s is a plural ending: news and series stay whole, and a lone s is not
        /// cut down to nothing. Shoes and movies lose only the s, unlike boxes and cities.
        /// </summary>
        [Theory]
        [InlineData("apples", "apple")]
        [InlineData("boxes", "box")]
        [InlineData("cities", "city")]
        [InlineData("wives", "wife")]
        [InlineData("halves", "half")]
        [InlineData("mice", "mouse")]
        [InlineData("analyses", "analysis")]
        [InlineData("theses", "thesis")]
        [InlineData("children", "child")]
        [InlineData("People", "Person")]
        [InlineData("oxen", "ox")]
        [InlineData("quizzes", "quiz")]
        [InlineData("matrices", "matrix")]
        [InlineData("vertices", "vertex")]
        [InlineData("octopi", "octopus")]
        [InlineData("statuses", "status")]
        [InlineData("buses", "bus")]
        [InlineData("shoes", "shoe")]
        [InlineData("movies", "movie")]
        [InlineData("news", "news")]
        [InlineData("series", "series")]
        [InlineData("fish", "fish")]
        [InlineData("data", "datum")]
        [InlineData("s", "s")]
        public void Singulars(string word, string singular) => Assert.Equal(singular, StringUtils.Singularise(word));

        /// <summary>
        /// Only a count of exactly 1 gives the singular, so 0 and -1 are plural. The article is
        /// added only to the singular, which is why a count of 0 with the article asked for still
        /// gives plain apples.
        /// </summary>
        [Theory]
        [InlineData("apple", 1, true, "an apple")]
        [InlineData("bat", 1, true, "a bat")]
        [InlineData("apple", 1, false, "apple")]
        [InlineData("apple", 0, true, "apples")]
        [InlineData("apple", 2, false, "apples")]
        [InlineData("apple", -1, false, "apples")]
        public void Plurals_by_count(string word, int count, bool includeArticle, string expected)
            => Assert.Equal(expected, StringUtils.Pluralise(word, count, includeArticle));

        /// <summary>
        /// Numbers ending in 11, 12 or 13 take th, also above a hundred: 111 gives 111th while 101
        /// gives 101st. Negative numbers take th whatever their last digit, so -22 does not become
        /// -22nd.
        /// </summary>
        [Theory]
        [InlineData(0, "0th")]
        [InlineData(1, "1st")]
        [InlineData(2, "2nd")]
        [InlineData(3, "3rd")]
        [InlineData(4, "4th")]
        [InlineData(11, "11th")]
        [InlineData(12, "12th")]
        [InlineData(13, "13th")]
        [InlineData(21, "21st")]
        [InlineData(22, "22nd")]
        [InlineData(101, "101st")]
        [InlineData(111, "111th")]
        [InlineData(112, "112th")]
        [InlineData(-1, "-1th")]
        [InlineData(-22, "-22th")]
        public void Ordinals(int number, string expected) => Assert.Equal(expected, StringUtils.Ordinalize(number));

        [Fact]
        public void Null_words_are_refused()
        {
            Assert.Throws<ArgumentNullException>(() => StringUtils.Pluralise(null!));
            Assert.Throws<ArgumentNullException>(() => StringUtils.Singularise(null!));
        }
    }
}
