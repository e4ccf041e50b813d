namespace Ostrevan;

/// <summary>A float that other components read and write.</summary>
public interface IFloatValue
{
    float Value { get; set; }
}
