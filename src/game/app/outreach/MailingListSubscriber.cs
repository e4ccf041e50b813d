using System.Collections;
using System.Net.Http.Headers;
using System.Net.Mail;
using System.Text.Json.Nodes;

namespace Ostrevan;

/// <summary>Signs an address up to a mailing list. Nothing is logged and nothing is tried again.</summary>
public sealed class MailingListSubscriber : Behaviour
{
    /// <summary>With the plain address.</summary>
    public MailingListEvent SubscribeSuccess = new();

    /// <summary>With the address, if there is one.</summary>
    public MailingListEvent SubscribeError = new();

    /// <summary>The service's key. What follows its last hyphen names the data centre.</summary>
    [Serialized] private string _apiKey = "";

    [Serialized] private string _listId = "";

    /// <summary>The service's host, less the data centre.</summary>
    [Serialized] private string _apiDomain = "";

    /// <summary>Signs up the text of its own entity.</summary>
    public void Subscribe()
    {
        if (Entity.Get<IText>() is { } text)
            Subscribe(text.Text);
        else
            SubscribeError.Invoke(null);
    }

    public void Subscribe(string email)
    {
        if (IsLive && BuildUrl() is { } url && MailAddress.TryCreate(email, out var parsed))
            StartRoutine(SendToMailingList(url, parsed.Address));
        else
            SubscribeError.Invoke(email);
    }

    /// <summary>Null unless the settings make up a host.</summary>
    public string? BuildUrl()
    {
        if (_apiKey.Split('-') is not [_, .., { Length: > 0 } centre] || _apiDomain == "")
            return null;

        string host = $"{centre}.{_apiDomain}";
        return Uri.CheckHostName(host) == UriHostNameType.Dns ? $"https://{host}/3.0/lists/{_listId}/members" : null;
    }

    public IEnumerator SendToMailingList(string url, string email)
    {
        var body = new JsonObject { ["email_address"] = email, ["status"] = "subscribed" };
        var request = new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new StringContent(body.ToJsonString(), new MediaTypeHeaderValue("application/json")),
        };
        request.Headers.TryAddWithoutValidation("Authorization", $"apikey {_apiKey}");
        var answer = Web.Send(request);
        yield return Wait.While(() => !answer.IsDone);
        (answer.Error is null ? SubscribeSuccess : SubscribeError).Invoke(email);
    }

    public sealed class MailingListEvent : HostEvent<string?>;
}
