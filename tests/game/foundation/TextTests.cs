/*
 * Tests the text helpers for wildcards, numbers, substrings and paths, a bounded stream copy, and
 * the debug text that describes a call site and an object. Most tests are tables of edge cases;
 * the wildcard test compares random inputs with an equivalent regular expression.
 */
using System.Text.RegularExpressions;
using CsCheck;

namespace Ostrevan.Tests.Foundation;

public sealed class TextTests
{
    /// <summary>
    /// The tiny alphabet makes matches frequent and contains no other regex sign, so nothing has to
    /// be escaped. Question marks become dots and stars become ".*", and the anchors demand a match
    /// of the whole text.
    /// </summary>
    [Fact]
    public void WildcardsMatchAsARegularExpressionWould() =>
        Gen.Select(Gen.String[Gen.Char["ab"], 0, 6], Gen.String[Gen.Char["ab*?"], 0, 6]).Sample(
            (text, pattern) => text.IsWildcardMatch(pattern)
                == Regex.IsMatch(text, $"^{pattern.Replace('?', '.').Replace("*", ".*")}$"),
            iter: 5000);

    [Theory]
    [InlineData(" -12px", -12, 4)]
    [InlineData("abc", 0, 0)]
    [InlineData(null, 0, 0)]
    [InlineData("2147483648", 214748364, 9)]
    [InlineData("-2147483648", int.MinValue, 11)]
    [InlineData(" - 5", 0, 2)]
    public void ALeadingIntegerIsReadAsFarAsItFits(string? text, int value, int suffixIndex)
    {
        // Starts at a value that no case expects, so the method must set it even for null. Reading
        // stops before the digit that would overflow: "2147483648" gives 214748364 and index 9. A
        // sign without a digit right after it is still consumed, so " - 5" gives 0 and index 2.
        int index = -1;
        Assert.Equal((value, suffixIndex), (text.ToInt32WithSuffixIndex(ref index), index));
    }

    /// <summary>
    /// Commas are skipped wherever they stand, so "1,5" is 15, and a minus may follow the number.
    /// Text that cannot be read, such as an exponent, gives the caller's default, here 7.
    /// </summary>
    [Theory]
    [InlineData(" 1,234.5 ", 1234.5f)]
    [InlineData("1,5", 15f)]
    [InlineData("5-", -5f)]
    [InlineData("1e3", 7f)]
    public void FloatsAreReadWithGroupingAndWithoutExponent(string text, float value) =>
        Assert.Equal(value, text.ToFloat(7f));

    /// <summary>
    /// The range is clipped as a whole: start -2 with length 4 ends at 2 and gives "he", not
    /// "hell". Start 3 with the largest int must not overflow when the end is worked out.
    /// </summary>
    [Theory]
    [InlineData(-2, 4, "he")]
    [InlineData(3, int.MaxValue, "lo")]
    [InlineData(5, 1, "")]
    [InlineData(-5, 5, "")]
    public void ASafeSubstringIsClippedToTheText(int start, int length, string expected) =>
        Assert.Equal(expected, "hello".SafeSubstring(start, length));

    /// <summary>
    /// Both slashes count as separators, and a trailing one is the last, so "a/b/" only loses its
    /// slash. Without a separator the parent is empty, while null stays null.
    /// </summary>
    [Theory]
    [InlineData(@"a/b\c", "a/b")]
    [InlineData("a/b/", "a/b")]
    [InlineData("abc", "")]
    [InlineData(null, null)]
    public void AParentPathEndsBeforeTheLastSeparator(string? path, string? parent) =>
        Assert.Equal(parent, path.ParentDirectoryPath());

    [Theory]
    [InlineData(1000, 100)]
    [InlineData(50, 50)]
    public void ABoundedCopyStopsAtItsCountOrTheEnd(int available, int copied)
    {
        var (source, destination) = (new MemoryStream(new byte[available]), new MemoryStream());
        StreamExt.CopyTo(source, destination, 100, 64);
        // The source position is checked too, so the copy may not read past its count and leave
        // the stream further on than the bytes it wrote.
        Assert.Equal((copied, copied), (source.Position, destination.Length));
    }

    [WorldFact]
    public void AStateTextSaysWhereWhichCallAndWhatBecameOfTheObject()
    {
        using var world = TestWorld.WithScene("R: { children: { C: {} } }");
        var (live, gone) = (world.Find("R/C"), new Entity("Gone"));
        Lifetime.DestroyNow(gone);

        string[] texts =
        [
            ApplicationExt.GetStateDebugString("first", live),
            ApplicationExt.GetStateDebugString(obj: gone),
            ApplicationExt.GetStateDebugString(),
        ];

        string where = $@"^TextTests\.cs\[\d+\]\.{nameof(AStateTextSaysWhereWhichCallAndWhatBecameOfTheObject)}: ";
        string thread = $@":{Environment.CurrentManagedThreadId}\]: ";
        // Takes the line number from the first text instead of fixing it here, so code above may
        // move; the second text must then show that number plus one.
        int first = int.Parse(Regex.Match(texts[0], @"\[(\d+):").Groups[1].Value);
        Assert.Matches($@"{where}\[{first}{thread}first\nApplication\.isPlaying=True\n"
            + $@"Application\.IsPlaying\(\)=True:{live.InstanceId}:test/scene:R/C$", texts[0]);
        Assert.Matches($@"{where}\[{first + 1}{thread}Application\.isPlaying=True\n"
            + $@"Application\.IsPlaying\(\)=null:{gone.InstanceId}:""Destroyed object""$", texts[1]);
        Assert.EndsWith("\nApplication.IsPlaying()=null", texts[2]);
    }
}
