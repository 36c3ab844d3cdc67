/*
 * Pins down the JSON text that FieldJson writes and accepts for plain records with public fields.
 * Most tests go through the static ToJson and TryFromJson, and compare whole strings, so a change
 * in field order, number format or null handling shows up at once. Reading is checked by writing
 * the result back, or by looking at single fields. The last test runs an instance built on
 * generated metadata against the static path, and both must give the same text.
 */
using Zeph.Engine.Serialization;

namespace Zeph.Engine.Tests.Serialization;

public sealed class FieldJsonTests
{
    /// <summary>
    /// What an untouched Bakery writes. The inherited Id comes before the class's own fields, while
    /// the Computed property and the static Shared field are absent.
    /// </summary>
    private const string DefaultBakery =
        """{"Id":1,"Zest":"lemon","Mood":1,"Stamp":0,"Ratio":0.5,"Open":false,"Counts":[],"Front":{"Label":"","Tags":[]},"Shelves":[]}""";

    [Fact]
    public void WritesPublicFieldsByDeclaredNameInDeclarationOrderWithEnumsAsNumbers()
    {
        var bakery = new Bakery
        {
            Id = 4,
            Mood = Mood.Busy,
            Stamp = long.MaxValue,
            Ratio = 0.1,
            Open = true,
            Counts = [3, 1],
            Shelves = [new Shelf { Label = "top", Tags = ["a", "b"] }],
        };

        // Front and Zest are not set above, so they appear with their initial values. Busy is
        // written as 2, not by name.
        Assert.Equal(
            """{"Id":4,"Zest":"lemon","Mood":2,"Stamp":9223372036854775807,"Ratio":0.1,"Open":true,"Counts":[3,1],"Front":{"Label":"","Tags":[]},"Shelves":[{"Label":"top","Tags":["a","b"]}]}""",
            FieldJson.ToJson(bakery));
    }

    /// <summary>
    /// Missing members keep the initial value, but an explicit null does not: Zest becomes ""
    /// rather than "lemon", and a null inside Shelves or Tags becomes an empty Shelf or string.
    /// Names match by exact case, unknown members are skipped however deep they go, and the
    /// Computed property is ignored on reading. Comments and trailing commas are accepted.
    /// </summary>
    [Theory]
    // Each case: text read into a Bakery, and that Bakery written back.
    [InlineData("{}", DefaultBakery)]
    [InlineData("""{"Ratio":2}""",
        """{"Id":1,"Zest":"lemon","Mood":1,"Stamp":0,"Ratio":2,"Open":false,"Counts":[],"Front":{"Label":"","Tags":[]},"Shelves":[]}""")]
    [InlineData("""{"Shelves":[{"Label":"x","Tags":["t"]},{"Tags":[]}],"Counts":[5]}""",
        """{"Id":1,"Zest":"lemon","Mood":1,"Stamp":0,"Ratio":0.5,"Open":false,"Counts":[5],"Front":{"Label":"","Tags":[]},"Shelves":[{"Label":"x","Tags":["t"]},{"Label":"","Tags":[]}]}""")]
    [InlineData("""{"Unknown":{"deep":[1,{"x":null}]},"Id":9,"Computed":100}""",
        """{"Id":9,"Zest":"lemon","Mood":1,"Stamp":0,"Ratio":0.5,"Open":false,"Counts":[],"Front":{"Label":"","Tags":[]},"Shelves":[]}""")]
    [InlineData("""{"zest":"lower case is another field","MOOD":2}""", DefaultBakery)]
    [InlineData("""{"Mood":0,"Stamp":-12,"Open":true}""",
        """{"Id":1,"Zest":"lemon","Mood":0,"Stamp":-12,"Ratio":0.5,"Open":true,"Counts":[],"Front":{"Label":"","Tags":[]},"Shelves":[]}""")]
    [InlineData("""{"Zest":null,"Counts":null,"Front":null,"Shelves":[null,{"Label":null,"Tags":[null]}]}""",
        """{"Id":1,"Zest":"","Mood":1,"Stamp":0,"Ratio":0.5,"Open":false,"Counts":[],"Front":{"Label":"","Tags":[]},"Shelves":[{"Label":"","Tags":[]},{"Label":"","Tags":[""]}]}""")]
    [InlineData(" /* hand-written */ {\"Id\":2,} ",
        """{"Id":2,"Zest":"lemon","Mood":1,"Stamp":0,"Ratio":0.5,"Open":false,"Counts":[],"Front":{"Label":"","Tags":[]},"Shelves":[]}""")]
    public void ReadsMembersByNameKeepingInitialValuesForMissingOnes(string json, string writtenBack)
    {
        Assert.True(FieldJson.TryFromJson<Bakery>(json, out var bakery));
        Assert.Equal(writtenBack, FieldJson.ToJson(bakery));
    }

    /// <summary>
    /// Bad input is reported by a false result and a null record, not by an exception. The cases
    /// cover blank or null text, broken or surplus braces, a root that is not an object, and values
    /// of the wrong kind. 99999999999 is refused because it exceeds the int maximum of 2147483647,
    /// 1.5 because Id is whole, and the lone surrogate because it is not valid text, escaped or
    /// raw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("null")]
    [InlineData("not json")]
    [InlineData("""{"Id":1""")]
    [InlineData("""{"Id":1}}""")]
    [InlineData("""[1,2]""")]
    [InlineData("\"a string\"")]
    [InlineData("""{"Id":"one"}""")]
    [InlineData("""{"Id":1.5}""")]
    [InlineData("""{"Id":99999999999}""")]
    [InlineData("""{"Mood":"Busy"}""")]
    [InlineData("""{"Counts":{"a":1}}""")]
    [InlineData("""{"Front":[]}""")]
    [InlineData("{\"Zest\":\"\\uD800\"}")]
    [InlineData("\uD800")]
    public void TextThatIsNotTheRecordGivesNoValue(string? json)
    {
        Assert.False(FieldJson.TryFromJson<Bakery>(json, out var bakery));
        Assert.Null(bakery);
    }

    [Fact]
    public void ARecordThatGrewFieldsReadsItsOldTextWithTheNewFieldsInitialValues()
    {
        var old = new QuestStateV1 { Step = 3, Tasks = [new QuestTaskV1 { Id = "flour" }] };

        // The old text is {"Step":3,"Tasks":[{"Id":"flour"}]}, so Reward, Bonus and each task's
        // Progress have to come from the new type's initializers.
        Assert.True(FieldJson.TryFromJson<QuestStateV2>(FieldJson.ToJson(old), out var grown));

        Assert.Equal(3, grown.Step);
        Assert.Equal("flour", Assert.Single(grown.Tasks).Id);
        // Initial values apply to records inside a list too, not just to the root.
        Assert.Equal(-1, grown.Tasks[0].Progress);
        Assert.Equal(25, grown.Reward);
        Assert.Equal("bonus", grown.Bonus.Label);
    }

    [Fact]
    public void NullFieldsAreWrittenAndReadAsTheirStandIns()
    {
        // Null strings, lists, arrays and records are written as empty ones, and the Shelf is a
        // full object with its own fields.
        Assert.Equal("""{"Text":"","Lines":[],"Shelf":{"Label":"","Tags":[]},"Names":[]}""", FieldJson.ToJson(new Unset()));

        Assert.True(FieldJson.TryFromJson<Unset>("{}", out var read));
        Assert.Equal("", read.Text);
        Assert.Empty(read.Lines);
        Assert.Equal("", read.Shelf.Label);
        Assert.Empty(read.Names);
    }

    [Fact]
    public void ARecordHoldingItsOwnTypeLeavesThatFieldNull()
    {
        // Filling Next with a new Node would call for another Node in its Next, without end, so
        // null stays null for a type that contains itself. The same goes for null entries in
        // Children, unlike those in Bakery's Shelves.
        Assert.Equal("""{"Name":"","Next":null,"Children":[]}""", FieldJson.ToJson(new Node()));

        Assert.True(FieldJson.TryFromJson<Node>("""{"Children":[null,{"Name":"leaf"}]}""", out var node));
        Assert.Null(node.Next);
        Assert.Null(node.Children[0]);
        Assert.Equal("leaf", node.Children[1].Name);
    }

    [Fact]
    public void NumbersSurviveARoundTripExactly()
    {
        // One third has no finite decimal form, and the extremes of long lie beyond what a double
        // holds exactly, so any detour through a rounded number would fail here.
        var bakery = new Bakery { Stamp = long.MinValue, Ratio = 1.0 / 3.0, Counts = [int.MaxValue, int.MinValue] };

        Assert.True(FieldJson.TryFromJson<Bakery>(FieldJson.ToJson(bakery), out var read));

        Assert.Equal(long.MinValue, read.Stamp);
        Assert.Equal(1.0 / 3.0, read.Ratio);
        Assert.Equal([int.MaxValue, int.MinValue], read.Counts);
    }

    [Fact]
    public void GeneratedMetadataGivesTheSameTextAsReflection()
    {
        var generated = new FieldJson(GeneratedFieldJsonContext.Default);
        // The null Zest makes sure that null replacement also works with generated metadata, not
        // only with reflection.
        var bakery = new Bakery { Mood = Mood.Busy, Shelves = [new Shelf { Label = "top" }], Zest = null! };

        Assert.Equal(FieldJson.ToJson(bakery), generated.Serialize(bakery));
        Assert.True(generated.TryDeserialize<QuestStateV2>("""{"Step":2,"Tasks":[{"Id":"a"}],"Extra":1}""", out var quest));
        Assert.Equal(FieldJson.ToJson(quest), generated.Serialize(quest));
        Assert.Equal(25, quest.Reward);
        Assert.Equal(-1, quest.Tasks[0].Progress);
    }
}
