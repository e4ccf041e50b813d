/*
 * Turns an activated link into a change of the configuration or a deletion of save slots. App
 * passes in its launch link and each later one; the link's host picks the action and its query
 * supplies the parameters. Deleting slots waits for the cloud gate, then for an answer on each
 * slot, and ends by closing the game. Exceptions thrown while a link is handled are logged here
 * and do not reach the caller.
 */
using System.Collections.Specialized;
using System.Globalization;
using System.Net;
using System.Text.Json;

namespace Ostrevan;

/// <summary>
/// The links that the game acts on: "appconfig" overlays the configuration, "saveparadigm" empties slots.
/// </summary>
public static class DeepLinks
{
    /// <summary>A link that cannot be used is logged and changes nothing.</summary>
    public static void ApplicationOnDeepLinkActivated(string? url)
    {
        // Null, empty or relative text ends here without a log entry.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link))
            return;

        try
        {
            if (link.Host == "appconfig")
                ApplyAppConfigUri(ParseQueryString(link.Query));
            else if (link.Host == "saveparadigm")
                ApplySaveParadigm(ParseQueryString(link.Query));
        }
        catch (JsonException exception)
        {
            Log.Error($"The link's configuration does not fit, and nothing was changed: {exception.Message}");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Names match without regard to case; a piece without '=' is a value without a name.</summary>
    public static NameValueCollection ParseQueryString(string query)
    {
        var parameters = new NameValueCollection();
        if (query.Length == 0)
            return parameters;

        foreach (string pair in (query[0] == '?' ? query[1..] : query).Split('&'))
        {
            // Splitting at the first '=' only keeps later ones in the value: "json=a=b" gives
            // "json" and "a=b". Decoding comes after both splits, so an escaped '&' or '=' stays
            // part of its text.
            string[] sides = pair.Split('=', 2);
            parameters.Add(sides.Length > 1 ? WebUtility.UrlDecode(sides[0]) : null, WebUtility.UrlDecode(sides[^1]));
        }

        return parameters;
    }

    private static void ApplyAppConfigUri(NameValueCollection parameters) =>
        AppConfig.Instance.ApplyJson(parameters["json"] is { Length: > 0 } json ? json : "{}");

    private static void ApplySaveParadigm(NameValueCollection parameters)
    {
        // Players count from 1, the store from 0: "1,3" becomes 0 and 2. Unreadable pieces become
        // -1, and so does a missing parameter, which splits into one empty piece; the array is
        // thus never empty, and one bad piece rejects the whole link.
        int[] slots = [.. (parameters["slots"] ?? "").Split(',').Select(piece =>
            int.TryParse(piece, CultureInfo.InvariantCulture, out int number) ? number - 1 : -1)];
        if (slots.All(CloudStore.IsSlotIndex))
            App.CloudReadyScheduler.Schedule(EmptySlotsAndClose, slots);
        else
            Log.Error($"The link's \"slots\" must be numbers from 1 to {CloudStore.SlotCount}; nothing was deleted.");
    }

    private static void EmptySlotsAndClose(int[] slots)
    {
        var awaited = slots.ToHashSet();
        // Added before the first deletion, so that no answer is missed.
        OstrevanNative.CloudKitSlotWritten += OnSlotWritten;
        foreach (int slot in slots)
            AppSettings.Cloud.DeleteSlotDataWithSaveToServer(slot);

        void OnSlotWritten(int slotId, bool success)
        {
            // Answers for other slots are passed over. With 0 and 2 awaited, the answer for 0
            // leaves one open and returns; the answer for 2 empties the set and goes on. A failed
            // write counts as an answer too.
            if (!awaited.Remove(slotId) || awaited.Count > 0)
                return;

            OstrevanNative.CloudKitSlotWritten -= OnSlotWritten;
            // Forced into a later frame pass, so that the process does not end inside the native
            // callback.
            App.Instance.ScheduleAsyncOperation(
                new AsyncOperationAction("App: Close Application", forceAsync: true, () =>
                    OstrevanNative.Terminate(0)));
        }
    }
}
