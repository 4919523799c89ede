/*
 * Checks that JsonHelper reads and writes arrays wrapped in an object with an Items field, and
 * that unreadable input gives an empty result instead of an exception.
 */
using Zallo.Progress;

namespace Zallo.Tests.Progress;

public class JsonHelperTests
{
    public sealed class Entry
    {
        public string textKey = "";
        public string textValue = "";
    }

    [Fact]
    public void Reads_the_records_of_the_items_array_in_file_order()
    {
        var items = JsonHelper.FromJson<Entry>("""{"Items":[{"textKey":"A","textValue":"甲"},{"textKey":"B","textValue":""}]}""");
        Assert.Equal(["A", "B"], items.Select(i => i.textKey));
        Assert.Equal(["甲", ""], items.Select(i => i.textValue));
    }

    [Fact]
    public void Writes_a_compact_or_an_indented_wrapper_that_reads_back()
    {
        Entry[] items = [new() { textKey = "K", textValue = "值" }];

        // The compact form is the default and must stay on one line; the exact start also pins the
        // name and position of the Items wrapper.
        var compact = JsonHelper.ToJson(items);
        Assert.DoesNotContain('\n', compact);
        Assert.StartsWith("{\"Items\":[{", compact);

        var pretty = JsonHelper.ToJson(items, prettyPrint: true);
        Assert.Contains('\n', pretty);
        // Single throws unless exactly one record comes back, so a lost or repeated record fails
        // as well as a changed text.
        Assert.Equal("值", JsonHelper.FromJson<Entry>(pretty).Single().textValue);
        Assert.Equal("K", JsonHelper.FromJson<Entry>(compact).Single().textKey);
    }

    /// <summary>
    /// Three ways to have no array: broken syntax, a missing Items field and an Items field that is
    /// null. Callers can loop over the result in each case.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("""{"Other":[]}""")]
    [InlineData("""{"Items":null}""")]
    public void A_text_without_a_readable_items_array_gives_no_records(string json)
    {
        Assert.Empty(JsonHelper.FromJson<Entry>(json));
    }
}
