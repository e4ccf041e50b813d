using System.Text;

namespace Ostrevan.Engine;

/// <summary>
/// For code that prepares a right-to-left line by shaping it into a builder and reversing that. Texts join letters
/// and order runs themselves, and need reading order; so the two steps together give the line back as it was, with
/// its tags and placeholders intact, however often they are taken.
/// </summary>
public static class RightToLeftShaper
{
    /// <summary>Appends the line as it runs from the left of the screen: its last character first.</summary>
    public static void Shape(string line, StringBuilder builder)
    {
        for (int i = line.Length - 1; i >= 0; i--)
            builder.Append(line[i]);
    }

    public static void Reverse(StringBuilder builder)
    {
        for (int left = 0, right = builder.Length - 1; left < right; left++, right--)
            (builder[left], builder[right]) = (builder[right], builder[left]);
    }
}
