/*
 * Sorts known device models into six lists, which Bang searches from Lowest to Ultra for the exact
 * string that the device reports. The first list holding the model decides the outlet, so a model
 * entered twice would count for the earlier list. A model in none of them goes out through the
 * high outlet.
 */
namespace Ostrevan.Wiring;

// The device models of each hardware tier.
public sealed partial class SystemInfoFilter
{
    private static readonly string[] Lowest =
    [
        "MacBookPro11,5", "MacBookPro11,4", "MacBookPro11,3", "MacBookPro11,2", "MacBookPro11,1", "MacBookPro10,2",
        "MacBookPro10,1", "MacBookPro9,2", "MacBookPro9,1", "MacBookPro8,3", "MacBookPro8,2", "MacBookPro8,1",
        "MacBookPro7,1", "MacBookPro6,2", "MacBookPro6,1", "MacBookPro5,5", "MacBookPro5,4", "MacBookPro5,3",
        "MacBookPro5,2", "MacBookPro5,1", "MacBookPro4,1", "MacBookPro3,1", "MacBookPro2,2", "MacBookPro2,1",
        "MacBookPro1,2", "MacBookPro1,1", "MacBookAir7,2", "MacBookAir7,1", "MacBookAir6,2", "MacBookAir6,1",
        "MacBookAir5,2", "MacBookAir5,1", "MacBookAir4,2", "MacBookAir4,1", "MacBookAir3,2", "MacBookAir3,1",
        "MacBookAir2,1", "MacBookAir1,1",
    ];

    /// <summary>
    /// Tiers don't follow the numbers in a model's name, so place each model by itself:
    /// MacBookPro16,3 is here, 16,2 is in Mid and 16,1 in Mega.
    /// </summary>
    private static readonly string[] Low =
    [
        "MacBookPro12,1", "MacBookPro16,3", "MacBookPro15,4", "MacBookAir8,2", "MacBookAir8,1", "iMac18,1", "iMac16,2",
        "iMac16,1", "iMac15,1", "iMac14,4", "iMac14,3", "iMac14,2", "iMac14,1", "iMac13,2", "iMac13,1", "iMac12,2",
        "iMac12,1", "iMac11,3", "iMac11,2", "iMac11,1", "iMac10,1", "iMac9,1", "iMac8,1", "iMac7,1", "iMac6,1",
        "iMac5,2", "iMac5,1", "iMac4,2", "iMac4,1", "iMac,1", "MacBook10,1", "MacBook9,1", "MacBook8,1", "MacBook7,1",
        "MacBook6,1", "MacBook5,2", "MacBook5,1", "MacBook4,1", "MacBook3,1", "MacBook2,1", "MacBook1,1", "Macmini7,1",
        "Macmini6,2", "Macmini6,1", "Macmini5,3", "Macmini5,2", "Macmini5,1", "Macmini4,1", "Macmini3,1", "Macmini2,1",
        "Macmini1,1", "MacPro6,1", "MacPro5,1", "MacPro4,1", "MacPro3,1", "MacPro2,1", "MacPro1,1",
    ];

    /// <summary>
    /// Entries must match the reported model in full, including case and the part after the comma;
    /// there is no matching by family.
    /// </summary>
    private static readonly string[] Mid =
    [
        "MacBookPro13,3", "MacBookPro13,2", "MacBookPro13,1", "MacBookPro16,2", "MacBookPro15,2", "MacBookPro14,1",
        "MacBookAir9,1", "Macmini8,1", "iMac17,1",
    ];

    /// <summary>
    /// Unlisted models fire the same outlet as this list.
    /// </summary>
    private static readonly string[] High = ["iMac18,2"];

    private static readonly string[] Mega =
    [
        "MacBookPro17,1", "MacBookPro16,1", "MacBookPro15,1", "MacBookPro14,3", "MacBookPro14,2", "MacBookPro15,3",
        "MacBookAir10,1", "iMac18,3", "iMac20,1", "iMac19,2", "iMac19,1",
    ];

    /// <summary>
    /// Searched last, so a model reaches this tier only if no earlier list holds it.
    /// </summary>
    private static readonly string[] Ultra = ["iMacPro1,1", "iMac20,2", "MacPro7,1", "Macmini9,1"];
}
