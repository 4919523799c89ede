/*
 * Checks that JsonRecords writes and reads plain classes with public fields, using the generated
 * metadata in TestRecordsJson. The nested types are sample records, and the temporary folder
 * doubles as the place where logged errors are collected.
 */
using Runtime.Platform;
using Runtime.Tests.Storage;

namespace Runtime.Tests.Platform;

public sealed class JsonRecordsTests : IDisposable
{
    public enum Kind { Plain, Special, Rare }

    public sealed class Recipe
    {
        public int ID;
        public string recipeName = "";
        /// <summary>
        /// A starting value other than zero lets a test tell a field left alone from one reset to
        /// its type's default.
        /// </summary>
        public float price = 1.5f;
        public Kind kind;
        public int[] ingredients = [];
        public List<bool> flags = [];
        public Part? garnish;
    }

    public sealed class Part
    {
        public string textKey = "";
        public string textValue = "";
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the error list counts only
    /// what that case logged.
    /// </summary>
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Public_fields_round_trip_by_their_exact_names()
    {
        var recipe = new Recipe
        {
            ID = 4, recipeName = "Burger", price = 12.25f, kind = Kind.Rare,
            ingredients = [1, 2, 3], flags = [true, false], garnish = new Part { textKey = "k", textValue = "汉字" },
        };

        var json = JsonRecords.ToJson(recipe, TestRecordsJson.Default.Recipe);
        var back = JsonRecords.FromJson(json, TestRecordsJson.Default.Recipe)!;

        Assert.Contains("\"recipeName\":\"Burger\"", json);
        // Enums are written as numbers, so Rare, third in the list, becomes 2; reordering Kind
        // would change the meaning of stored text.
        Assert.Contains("\"kind\":2", json);
        Assert.Equal(4, back.ID);
        Assert.Equal("Burger", back.recipeName);
        Assert.Equal(12.25f, back.price);
        Assert.Equal(Kind.Rare, back.kind);
        Assert.Equal([1, 2, 3], back.ingredients);
        Assert.Equal([true, false], back.flags);
        Assert.Equal("汉字", back.garnish!.textValue);
    }

    [Fact]
    public void Missing_fields_keep_their_initial_values_and_names_are_case_sensitive()
    {
        // RecipeName differs from the field only in its first letter, so it must be skipped
        // without an error and leave the field as constructed.
        var back = JsonRecords.FromJson("{\"ID\": 7, \"RecipeName\": \"ignored\"}", TestRecordsJson.Default.Recipe)!;

        Assert.Equal(7, back.ID);
        Assert.Equal("", back.recipeName);
        Assert.Equal(1.5f, back.price);
    }

    [Fact]
    public void Pretty_printing_spreads_over_lines_and_reads_back()
    {
        var json = JsonRecords.ToJson(new Part { textKey = "a", textValue = "b" }, TestRecordsJson.Default.Part, prettyPrint: true);

        Assert.Contains("\n", json);
        Assert.Equal("b", JsonRecords.FromJson(json, TestRecordsJson.Default.Part)!.textValue);
    }

    [Theory]
    [InlineData("{\"ID\": ")]
    [InlineData("not json")]
    [InlineData("{\"ID\": \"seven\"}")]
    [InlineData("")]
    public void Malformed_json_is_logged_and_gives_the_default(string json)
    {
        Assert.Null(JsonRecords.FromJson(json, TestRecordsJson.Default.Recipe));
        // Exactly one error is expected: a failure must be neither silent nor reported twice.
        Assert.Single(folder.Errors);
    }
}
