namespace Ostrevan;

public static class FloatTools
{
    /// <summary>The bounds are included and may come in either order; nothing lies between equal bounds.</summary>
    public static bool IsBetween(this float thisValue, float firstNumber, float secondNumber) =>
        firstNumber != secondNumber
        && (thisValue.IsInInterval(firstNumber, secondNumber) || thisValue.IsInInterval(secondNumber, firstNumber));

    /// <summary>The bounds are included and must come in rising order.</summary>
    public static bool IsInInterval(this float thisValue, float firstNumber, float secondNumber) =>
        firstNumber <= thisValue && thisValue <= secondNumber;
}
