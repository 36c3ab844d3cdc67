/*
 * Checks that a ResourceStore given nothing but a folder reads data assets into objects, tolerates
 * hand-written JSON and reports a broken file in the log while returning null.
 */
using Zeph.Engine.Resources;
using Zeph.Engine.Tests.Serialization;
using Zeph.Engine.Tests.Support;

namespace Zeph.Engine.Tests.Resources;

public sealed class ResourceStoreReaderTests
{
    [Fact]
    public void DataAssetsAreReadByTheFieldSerializerByDefault()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("Databases"));
        // The text holds a comment, an unknown "Comment" field and a trailing comma, all of which
        // must be accepted.
        File.WriteAllText(folder.File("Databases/Kitchen.json"), """
            // written by hand
            { "Id": 12, "Shelves": [ { "Label": "spices" } ], "Comment": "ignored", }
            """);
        // The text breaks off before the value.
        File.WriteAllText(folder.File("Databases/Broken.json"), """{ "Id": """);
        using var log = new LogCapture();
        var store = new ResourceStore(folder.Path);

        var kitchen = store.Load<Bakery>("Databases/Kitchen");
        var broken = store.Load<Bakery>("Databases/Broken");

        Assert.NotNull(kitchen);
        Assert.Equal(12, kitchen.Id);
        // Zest and Tags are absent from the JSON, so these are the values of unset fields.
        Assert.Equal("lemon", kitchen.Zest);
        Assert.Equal("spices", Assert.Single(kitchen.Shelves).Label);
        Assert.Empty(kitchen.Shelves[0].Tags);
        Assert.Null(broken);
        Assert.Single(log.Containing("Bakery could not be read"));
    }
}
