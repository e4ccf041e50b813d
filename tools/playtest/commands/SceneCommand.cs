/*
 * Loads one scene by its catalog key, plays it for the given time, takes a closing shot and
 * returns a hash built from the transforms found at the end.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Ostrevan.Playtest;

internal static class SceneCommand
{
    private static readonly Argument<string> Key = new("key") { Description = "The scene's catalog key." };

    private static readonly Option<double> Seconds =
        new Option<double>("--seconds") { Description = "How long to run it.", DefaultValueFactory = _ => 2 }
            .Positive();

    public static Command Create() => new Command("scene", "Runs one scene.") { Key, Seconds }.Plays(Play);

    private static JsonObject Play(Run run, ParseResult arguments)
    {
        Launcher.RunStartUpHooks();
        Catalog.LoadSceneAsync(arguments.GetRequiredValue(Key));
        // At least one frame is played before the shot and the hash, even when the time comes to
        // none.
        for (int frame = Math.Max(1, Run.FramesIn(arguments.GetValue(Seconds))); frame > 0; frame--)
            run.PlayFrame();
        run.Shoot("end");

        var hash = new StateHash();
        Scenes.FindAll<Transform>().ForEach(hash.Add);
        return new JsonObject { ["stateHash"] = hash.ToString() };
    }
}
