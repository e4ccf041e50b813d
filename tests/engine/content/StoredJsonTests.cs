/*
 * Checks that StoredJson writes an object's serialized fields in the order they are declared, and
 * that Overlay changes the fields its text names or, when the text is bad, none.
 */
using System.Text.Json;

namespace Ostrevan.Tests.Core;

public sealed class StoredJsonTests
{
    [Serializable]
    private sealed class Record
    {
        public DayOfWeek Day = DayOfWeek.Tuesday;
        public int[] Taken = [1, 2];
        [NonSerialized] public int Working;
        [Serialized] private string _name = "é\"";
        public Vector2 Place = new(0.5f, 1f);
        public HostEvent Changed = new();
    }

    [Fact]
    public void StoredFieldsAreWrittenInOrderAndAnOverlayKeepsTheRest()
    {
        var record = new Record();

        // Working is not serialized, so its 4 is dropped, as is the unknown key. Place is given
        // without x, so 0.5 stays.
        StoredJson.Overlay("""{ "Day": 3, "Unknown": [], "Working": 4, "Place": { "y": 2 } }""", record);

        Assert.Equal("""{"Day":3,"Taken":[1,2],"_name":"é\"","Place":{"x":0.5,"y":2}}""", StoredJson.ToJson(record));
        Assert.Equal(0, record.Working);
    }

    /// <summary>
    /// In the first three texts a valid Day comes before the fault, so no field may be written
    /// until the whole text has been read. 99999999999 is too big for an int.
    /// </summary>
    [Theory]
    [InlineData("""{ "Day": 5, "Taken": "many" }""")]
    [InlineData("""{ "Day": 5, "Taken": [99999999999] }""")]
    [InlineData("""{ "Day": 5, """)]
    [InlineData("[]")]
    [InlineData("")]
    public void BadTextChangesNoField(string json)
    {
        var record = new Record();

        Assert.ThrowsAny<JsonException>(() => StoredJson.Overlay(json, record));

        Assert.Equal(StoredJson.ToJson(new Record()), StoredJson.ToJson(record));
    }
}
