/*
 * Checks JsonHelper, which reads and writes records as an object with an Items array, using type
 * metadata the caller passes in. The tests cover reading in order, writing in both layouts and
 * reading back, and texts that yield no records.
 */
using Zallo.Progress;

namespace Zallo.Tests.Progress;

public class JsonHelperTests
{
    public sealed class Entry
    {
        /// <summary>
        /// Public fields are skipped by System.Text.Json unless the context includes them, which
        /// TestTextJson sets from JsonRecords.
        /// </summary>
        public string textKey = "";
        public string textValue = "";
    }

    private static System.Text.Json.Serialization.Metadata.JsonTypeInfo<JsonHelper.Wrapper<Entry>> Entries => TestTextJson.Default.WrapperEntry;

    [Fact]
    public void Reads_the_records_of_the_items_array_in_file_order()
    {
        var items = JsonHelper.FromJson("""{"Items":[{"textKey":"A","textValue":"甲"},{"textKey":"B","textValue":""}]}""", Entries);
        Assert.Equal(["A", "B"], items.Select(i => i.textKey));
        Assert.Equal(["甲", ""], items.Select(i => i.textValue));
    }

    [Fact]
    public void Writes_a_compact_or_an_indented_wrapper_that_reads_back()
    {
        Entry[] items = [new() { textKey = "K", textValue = "值" }];

        var compact = JsonHelper.ToJson(items, Entries);
        Assert.DoesNotContain('\n', compact);
        Assert.StartsWith("{\"Items\":[{", compact);

        var pretty = JsonHelper.ToJson(items, Entries, prettyPrint: true);
        Assert.Contains('\n', pretty);
        // Compared after reading back, so the test holds whether or not the writer escapes
        // non-ASCII characters.
        Assert.Equal("值", JsonHelper.FromJson(pretty, Entries).Single().textValue);
        Assert.Equal("K", JsonHelper.FromJson(compact, Entries).Single().textKey);
    }

    /// <summary>
    /// Broken syntax, a missing Items and a null Items all end in an empty result, with neither an
    /// exception nor null.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("""{"Other":[]}""")]
    [InlineData("""{"Items":null}""")]
    public void A_text_without_a_readable_items_array_gives_no_records(string json)
    {
        Assert.Empty(JsonHelper.FromJson(json, Entries));
    }
}
