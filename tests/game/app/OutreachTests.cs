/*
 * Checks the game's contacts with the outside: newsletter sign-up, promoted apps, store reviews
 * and consent to analytics. Real requests never leave the test, because Service replaces the web
 * transport and records them, while the host records opened addresses and review calls. Both tests
 * run the real menus through Launched.Game.
 */
using System.Net;
using System.Text.Json.Nodes;
using Ostrevan.Analytics;
using Ostrevan.Playtest;

namespace Ostrevan.Tests.Shell;

public sealed class OutreachTests
{
    [WorldFact]
    public void AConfiguredSignUpSendsOneRequestAndPromotedAppsOpen()
    {
        using var data = new TemporaryFolder();
        // The mailing settings and promoted apps are added to the real main scene by extending its
        // reference to menus/main.
        string main = File.ReadAllText(Path.Combine(ContentFiles.FindDefaultFolder(), "scenes/main.yaml")).Replace(
            "menus/main",
            "menus/main, mailingKey: a-b-dc7, mailingList: fans, mailingDomain: mail.test, promoted: [One, Two]");
        using var world = Launched.Game(data.Path, "", ("scenes/main", main), ("settings/cross-promo", """
            asset: CrossPromo
            AndroidStoreHost: store.test
            Apps: [{ AppTitle: One, AndroidPackageName: one.app }, { AppTitle: Two, DefaultUrl: "https://two.test" }]
            """));
        var (service, hand) = (new Service(), new MenuHand(Inputs.Mouse, () => world.Run()));
        Web.Transport = service;
        hand.Pause();
        Array.ForEach(["Settings", "Promoted One", "Promoted Two", "Newsletter", "Send"], hand.Press);
        var answer = world.Find<LocalizedText>("Menus/SignUp/Card/Answer");
        // App One has only a package name, so its address is built from the store host; Two opens
        // its DefaultUrl as it stands.
        Assert.Equal(["https://store.test/store/apps/details?id=one.app", "https://two.test"], world.Host.OpenedUrls);
        // Send with no address typed is answered in the menu and makes no request.
        Assert.Equal(("Menus/NotSubscribed", 0), (answer.Term, service.Requests.Count));

        hand.Press("Address");
        // Only the part between the angle brackets is the address. Its quoted local part, with an
        // escaped quote inside, must reach the JSON body unchanged.
        Inputs.Keyboard.Type("Ann <\"a\\\"b\"@home.test>");
        hand.Press("Send");
        world.RunUntil(() => answer.Term == "Menus/Subscribed");
        var (line, body) = Assert.Single(service.Requests);
        // The host starts with dc7, the part of the key after its last dash; the key has two
        // dashes, so cutting at the first would give another host.
        Assert.Equal("POST https://dc7.mail.test/3.0/lists/fans/members apikey a-b-dc7 application/json", line);
        Assert.Equal(
            ["email_address=\"a\\\"b\"@home.test", "status=subscribed"],
            body.Select(member => $"{member.Key}={member.Value}"));

        // Service refuses this second request, so the answer must change back from Subscribed.
        hand.Press("Send");
        world.RunUntil(() => answer.Term == "Menus/NotSubscribed");
    }

    [WorldFact]
    public void AReviewIsDueFromTheThirdLevelAndConsentIsOnlyStoredWhenAsked()
    {
        using var data = new TemporaryFolder();
        using var world = Launched.Game(data.Path);
        // Progress 1 leaves the version empty, so no review was due; progress 2, the third level,
        // stores the current version.
        foreach (var (progress, reviewed) in new[] { (1, ""), (2, Application.Version) })
        {
            Launched.Levels.Progress = progress;
            world.Find<AlertController>("Main").ShowAlert();
            Assert.Equal(reviewed, AppSettings.LastReviewBundleVersion);
        }

        // The store is asked for its prompt first; one that it refuses is not launched, and counts as shown.
        world.Run(3);
        // The current version is already stored, so this call adds nothing to the review calls.
        world.Find<AlertController>("Main").ShowAlert();
        (world.Host.ReviewAnswer, AppSettings.LastReviewBundleVersion) = (new ReviewFlow { Error = "quota" }, "0.9");
        world.Find<AlertController>("Main").ShowAlert();
        world.Run(3);
        // The second request ends in an error, so no launch follows it, yet the version is stored
        // again and the player is not asked anew.
        Assert.Equal(["request", "launch", "request"], world.Host.ReviewCalls);
        Assert.Equal(Application.Version, AppSettings.LastReviewBundleVersion);

        Assert.False(Persistence.Player.HasKey(AnalyticsManager.PersistenceKey));
        var (analytics, completions) = (MainScene.ActiveInstance!.AnalyticsManager!, 0);
        analytics.RequestAnalytics(() => completions++);
        // Asking stores true at once. The later No turns it to false, and the completion has run
        // once in all.
        Assert.True(Persistence.Player.GetBool(AnalyticsManager.PersistenceKey));
        analytics.RequestAnalyticsAlertOnNo();
        Assert.Equal((false, 1), (Persistence.Player.GetBool(AnalyticsManager.PersistenceKey), completions));
    }

    /// <summary>Accepts the first request and refuses the rest.</summary>
    private sealed class Service : HttpMessageHandler
    {
        public List<(string Line, JsonObject Body)> Requests { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken cancel)
        {
            Requests.Add((
                $"{request.Method} {request.RequestUri} {request.Headers.Authorization} "
                + $"{request.Content!.Headers.ContentType}",
                JsonNode.Parse(await request.Content.ReadAsStringAsync(cancel))!.AsObject()));
            // The request is recorded before this line, so the count is 1 for the first one and
            // higher for those refused.
            return new HttpResponseMessage(Requests.Count == 1 ? HttpStatusCode.OK : HttpStatusCode.BadRequest);
        }
    }
}
