/*
 * Brings the game up in two start-up stages and then through callbacks. The earliest stage readies
 * the configuration and the native layer; the next installs the catalog's resource loader and
 * starts the cloud and the catalogs. Once the catalogs are ready, their shaders are registered,
 * the shader gate opens and the application's template is loaded. Instantiating it lets App's
 * creation step set Instance, after which the instance gate releases the work scheduled on it. The
 * cloud gate opens on its own, in no fixed order with the other two.
 */
using Vorn.Wiring;

namespace Ostrevan;

// Start-up is ordered by three gates, not by the order in which objects happen to be created.
public sealed partial class App
{
    public const string CloudKitContainerId = "iCloud.com.ostrevan.mirthalrun";
    public const string MyTemplateAddress = "App";

    private LoadHandle<Entity> _handle;

    public static Scheduler ShadersReadyScheduler { get; } = new();

    /// <summary>Opens when the platform's cloud has answered, whatever it said.</summary>
    public static Scheduler CloudReadyScheduler { get; } = new();

    /// <summary>Opens right after the application object's creation step.</summary>
    public static Scheduler InstanceReadyScheduler { get; } = new();

    public static bool IsInstanceReady => InstanceReadyScheduler.IsImmediate;

    [StartUp(StartUpStage.Earliest)]
    private static void RuntimeInitializeSubsystemRegistration()
    {
        AppConfig.Touch();
        OstrevanNative.Initialize(enableLog: AppConfig.Instance.VerboseLog && Log.Enabled);
        OstrevanNative.RegisterDidEnterBackground();
        OstrevanNative.RegisterWillEnterForeground();
    }

    [StartUp(StartUpStage.BeforeFirstScene)]
    private static void RuntimeInitializeBeforeSceneLoad()
    {
        // Must come before the catalogs start: AddPreloadedShaders does nothing unless this loader
        // is the current one.
        CatalogsResourcesAPI.Install();
        Starter.StartScheduler = InstanceReadyScheduler;
        OnEnableQuickEvent.OnEnableScheduler = InstanceReadyScheduler;
        AppSettings.InitializePersistentProperties();

        // Both handlers are added before their Initialize call, so that an answer raised inside
        // the call is heard too.
        OstrevanNative.CloudKitDidInitialize += OstrevanNativeOnCloudKitDidInitialize;
        OstrevanNative.InitializeCloudKit(CloudKitContainerId);
        SyncCatalogs.Initialized += SyncCatalogsOnInitialized;
        SyncCatalogs.Initialize();
    }

    private static void OstrevanNativeOnCloudKitDidInitialize(bool success)
    {
        OstrevanNative.CloudKitDidInitialize -= OstrevanNativeOnCloudKitDidInitialize;
        CloudReadyScheduler.ExecuteAndSetImmediate();
    }

    private static void SyncCatalogsOnInitialized()
    {
        SyncCatalogs.Initialized -= SyncCatalogsOnInitialized;
        // The shaders go in before the gate opens, so that work waiting there can already find
        // them by name.
        CatalogsResourcesAPI.AddPreloadedShaders(SyncCatalogs.LoadAssets<Shader>("shader"));
        ShadersReadyScheduler.ExecuteAndSetImmediate();
        Catalog.LoadAssetAsync<Entity>(MyTemplateAddress).Completed += LoadAppTemplateAssetAsyncOnCompleted;
    }

    /// <summary>Ends the game, whose content is broken, and says why in one sentence with the file and line.</summary>
    public static void CannotStart(string why) =>
        Application.QuitBecause($"The game cannot start: {why.TrimEnd('.')}.");

    private static void LoadAppTemplateAssetAsyncOnCompleted(LoadHandle<Entity> handle)
    {
        string file = ContentLibrary.Unalias(MyTemplateAddress) + ContentLibrary.Extension;
        if (handle.Result is not { } template)
        {
            // A problem recorded for the template's own file names the cause better than the
            // general sentence, which serves only when none is recorded.
            CannotStart(FirstProblem(file) ?? $"{file}:1: the application's template cannot be loaded");
            return;
        }

        var entity = Lifetime.Instantiate(template);
        // App's creation step sets Instance during instantiation. If the template has no App, or
        // another one already held the place, Instance is empty or belongs to a different entity.
        if (!Instance.Exists() || Instance.Entity != entity)
        {
            CannotStart(FirstProblem(file) ?? $"{file}:1: the application's template has no App component");
            return;
        }

        entity.Name = MyTemplateAddress;
        // Kept for WhenDestroyed, which releases it. It is stored before the gate opens, because
        // the scheduled work may use the application object at once.
        Instance._handle = handle;
        InstanceReadyScheduler.ExecuteAndSetImmediate();
    }

    /// <summary>
    /// The pattern matches only when there is a problem; otherwise the result is null and the
    /// callers' ?? takes over.
    /// </summary>
    private static string? FirstProblem(string file) =>
        ContentProblems.FirstIn(file) is var (source, message) ? $"{source}: {message}" : null;

    public sealed class WaitForInstanceReady : CustomWait
    {
        public override bool KeepWaiting => !IsInstanceReady;
    }
}
