using System.Reflection;

namespace Ostrevan.Engine;

/// <summary>Starts and ends the engine. Its state is static, so a process runs one game, once.</summary>
public static class Launcher
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The whole launch. The first scene arrives with the first frame.</summary>
    public static void Launch(Host host, params Assembly[] game)
    {
        Attach(host, game);
        RunStartUpHooks();
        LoadFirstScene();
    }

    /// <summary>Makes the calling thread the main thread, and content loadable. Runs no game code.</summary>
    public static void Attach(Host host, params Assembly[] game)
    {
        Application.Host = host;
        MainThread.Install();
        TypeIndex.Build(game);
    }

    /// <summary>Runs both stages; within a stage, in the order of the classes' full names.</summary>
    public static void RunStartUpHooks(Predicate<Type>? include = null)
    {
        var hooks = from type in TypeIndex.All
                    where include?.Invoke(type) ?? true
                    from method in type.GetMethods(Statics)
                    where method.IsDefined(typeof(StartUpAttribute), false)
                    select method;

        foreach (var hook in hooks.OrderBy(method => method.GetCustomAttribute<StartUpAttribute>()!.Stage)
                     .ThenBy(method => method.DeclaringType!.FullName, StringComparer.Ordinal).ToArray())
            Callbacks.Run(hook, static method => method.CreateDelegate<Action>()());
    }

    /// <summary>
    /// Without its first scene, or text that can be shown, the game can show nothing, so it ends and says why. Nor does
    /// it load anything once a start-up step has found that it cannot go on.
    /// </summary>
    public static void LoadFirstScene()
    {
        if (Application.Host.Failure is not null)
            return;
        string? why = ContentLibrary.Describe(ProjectSettings.Key) is null
            && ContentProblems.FirstIn(ProjectSettings.Key + ContentLibrary.Extension) is var (source, message)
                ? $"{source}: {message}"
                : LanguageList.WhyNoText();
        if (why is not null)
        {
            Application.QuitBecause($"The game cannot start: {why}.");
            return;
        }

        string first = ProjectSettings.Current.FirstScene;
        Catalog.LoadSceneAsync(first).Completed += load =>
        {
            if (load.Error is null)
                return;

            string why = ContentLibrary.ExplainNoScene(first) switch
            {
                ({ } source, var message) => $"{source}: {message}",
                (null, var message) when ContentLibrary.Describe(ProjectSettings.Key)?["FirstScene"] is { } field =>
                    $"{field.Source}: {message}",
                var other => other?.Message ?? load.Error,
            };
            Application.QuitBecause($"The game cannot start: {why}.");
        };
    }

    /// <summary>Announces the quit, destroys every entity and saves the preferences.</summary>
    public static void Shutdown()
    {
        if (Application.IsQuitting)
            return;

        Application.ReportQuit();
        Scenes.DestroyEverything();
        Preferences.Save();
    }
}
