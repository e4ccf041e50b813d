/*
 * Checks two services that the engine offers to games: stored preferences and web requests. The
 * preference tests start fresh worlds on one data folder, as successive launches would, so values
 * can pass between them only through files. The callbacks for those launches are static and get
 * what they need as a single string. The web test swaps the transport for Refusal, which answers
 * without a network.
 */
using System.Net;

namespace Ostrevan.Tests.Core;

public sealed class PlatformTests
{
    [Fact]
    public void PreferencesKeepTheirTypesAcrossLaunches()
    {
        using var data = new TemporaryFolder();
        FreshWorld.Run(data.Path, static folder =>
        {
            using var world = new TestWorld(Boot.Nothing, new HeadlessHost { DataFolder = folder });
            Preferences.SetInt("count", 3);
            Preferences.SetFloat("far", float.PositiveInfinity);
            Preferences.SetString("name", "Zoë");
            // Save is not called here, so the values must have reached the folder by the time this
            // launch ends.
            return 0;
        });

        var read = FreshWorld.Run(data.Path, static folder =>
        {
            using var world = new TestWorld(Boot.Nothing, new HeadlessHost { DataFolder = folder });
            return (Preferences.GetInt("count"), Preferences.GetFloat("far"), Preferences.GetString("name"),
                Preferences.GetInt("name", -1));
        });

        Assert.Equal((3, float.PositiveInfinity, "Zoë", -1), read);
    }

    [WorldFact]
    public void ADamagedPreferencesFileIsKeptAsideAndDefaultsAreUsed()
    {
        using var data = new TemporaryFolder();
        File.WriteAllText(data[Preferences.FileName], """{ "count": { "Int": 3""");
        using var world = new TestWorld(Boot.Nothing, new HeadlessHost { DataFolder = data.Path });

        Assert.Equal(8, Preferences.GetInt("count", 8));

        Assert.Contains("damaged", Assert.Single(world.Logged).Message);
        Assert.StartsWith("{ \"count\"", File.ReadAllText(data[Preferences.FileName + ".damaged"]));
    }

    /// <summary>Each launch finds another damaged file: none of the earlier copies is overwritten.</summary>
    [Fact]
    public void EveryDamagedPreferencesFileIsKept_AndAByteOrderMarkIsNoDamage()
    {
        using var data = new TemporaryFolder();
        // In order: a valid file with a byte order mark, a cut-off one, a value of the wrong
        // shape, valid JSON longer than the limit of 100, and an empty text that stands for a link
        // to an endless device.
        string[] files =
        [
            "\uFEFF{ \"count\": { \"Int\": 3 } }",
            "{ \"count\": { \"Int\": 4",
            "{ \"count\": 5 }",
            new string(' ', 200) + "{}",
            "",
        ];
        var read = files.Select(text => FreshWorld.Run(data.Path + "\n" + text, static arguments =>
        {
            // Split at the first line break only, so the file's text stays whole.
            string[] parts = arguments.Split('\n', 2);
            string file = Path.Combine(parts[0], Preferences.FileName);
            // Removes what the previous launch saved. For this launch's file to be the one judged,
            // it must be in place before the preferences are first read.
            File.Delete(file);
            if (parts[1] == "")
                File.CreateSymbolicLink(file, "/dev/zero");
            else
                File.WriteAllText(file, parts[1]);
            using var world = new TestWorld(Boot.Nothing, new HeadlessHost { DataFolder = parts[0] });
            // Set before the first read; without a limit, reading /dev/zero would never end.
            Preferences.MaxFileLength = 100;
            int count = Preferences.GetInt("count", -1);
            Preferences.SetInt("count", 9);
            Preferences.Save();
            return count;
        })).ToArray();

        Assert.Equal([3, -1, -1, -1, -1], read);
        Assert.Equal(files[1], File.ReadAllText(data[Preferences.FileName + ".damaged"]));
        Assert.Equal(files[2], File.ReadAllText(data[Preferences.FileName + ".damaged.2"]));
        Assert.Equal(files[3], File.ReadAllText(data[Preferences.FileName + ".damaged.3"]));
        // The link itself must have been set aside, not a copy of what it points to.
        Assert.Equal("/dev/zero", new FileInfo(data[Preferences.FileName + ".damaged.4"]).LinkTarget);
        Assert.Contains("\"Int\": 9", File.ReadAllText(data[Preferences.FileName]));
    }

    [WorldFact]
    public void ARefusedWebRequestCompletesInALaterFrameWithItsError()
    {
        using var world = new TestWorld();
        Web.Transport = new Refusal();

        var request = Web.Send(new HttpRequestMessage(HttpMethod.Get, "http://localhost/"));
        // The transport answers at once, yet the request must not be done before a frame has
        // passed, so callers can still attach to it.
        Assert.False(request.IsDone);
        world.RunUntil(() => request.IsDone);

        Assert.Equal((403, "no", "HTTP 403 Forbidden"), (request.Status, request.Text, request.Error));
    }

    private sealed class Refusal : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken cancellation) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.Forbidden) { Content = new StringContent("no") });
    }
}
