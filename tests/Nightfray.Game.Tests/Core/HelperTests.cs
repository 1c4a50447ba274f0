/*
 * Checks small helpers for weighted choice, text, frame counts and two-key maps by comparing
 * results directly, without a world or Isolated.Run.
 */
using Nightfray.Game.Core;

namespace Nightfray.Game.Tests.Core;

public sealed class HelperTests
{
    [Fact]
    public void Equal_full_chances_split_evenly_and_no_candidate_gives_the_later_highest()
    {
        // A fixed seed makes the counts repeatable; the range allows 5 percentage points either
        // side of an even split.
        Rng.InitState(7);
        var counts = new int[2];
        for (var i = 0; i < 2000; i++)
            counts[MathHelper.BiasedRandom([0, 1], [100, 100])]++;
        Assert.InRange(counts[0], 900, 1100);

        var results = Enumerable.Range(0, 200).Select(_ => MathHelper.BiasedRandom([5, 6], [0, 0])).ToHashSet();
        // With no chance at all a candidate must still come back, and over 200 draws 6 has to be
        // among the results.
        Assert.Contains(6, results);
        Assert.DoesNotContain(7, results);
    }

    /// <summary>
    /// The search moves on by one character after a match, so 'aaa' holds 'aa' at 0 and at 1.
    /// </summary>
    [Theory]
    [InlineData("aaa", "aa", 2)]
    [InlineData("plain", "^C", 0)]
    [InlineData("^Cff^Cee", "^C", 2)]
    public void Substrings_are_counted_with_overlaps(string text, string part, int expected) =>
        Assert.Equal(expected, TextUtils.CountSubString(text, part));

    /// <summary>
    /// The sign counts as a character: '-123' has four, so a comma falls after the first.
    /// </summary>
    [Theory]
    [InlineData(100, "100")]
    [InlineData(1000, "1,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-123, "-,123")]
    public void Money_groups_by_three_from_the_right(long value, string expected) =>
        Assert.Equal(expected, TextUtils.CurrencyFormat(value));

    /// <summary>
    /// A run of capitals stays one word, split before the capital that starts the next.
    /// </summary>
    [Theory]
    [InlineData("CamelCaseWord", "camel_case_word")]
    [InlineData("HTTPServer", "http_server")]
    public void Camel_case_becomes_snake_case(string camel, string snake) =>
        Assert.Equal(snake, TextUtils.Camel2Lower(camel));

    /// <summary>
    /// At 60 frames a second 0.01 gives 0.6, which is cut to 0, not rounded up.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.01f, 0)]
    public void Seconds_become_whole_frames(float seconds, int frames) =>
        Assert.Equal(frames, Utils.TimeToFfps(seconds));

    [Fact]
    public void Reading_a_new_first_key_stores_an_empty_map()
    {
        var map = new MultiKeyDictionary<string, int, string>();
        Assert.False(map.ContainsKey("a", 1));
        Assert.Empty(map);
        // Indexing an unknown first key stores a new inner map, so this write is kept; ContainsKey
        // above added nothing.
        map["a"][1] = "x";
        Assert.True(map.ContainsKey("a", 1));
    }
}
