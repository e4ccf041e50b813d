using System.Globalization;

namespace Ostrevan;

/// <summary>Other apps that the game may point the player to.</summary>
public sealed class CrossPromo : DataAsset
{
    /// <summary>The hosts of the two stores; empty for a store that is not used.</summary>
    public string AppStoreHost = "", AndroidStoreHost = "";

    public PromotedApp[] Apps = [];

    public string AppStoreFormat => AppStoreHost == "" ? "" : $"itms-apps://{AppStoreHost}/app/id{{0}}";

    public string AndroidStoreFormat =>
        AndroidStoreHost == "" ? "" : $"https://{AndroidStoreHost}/store/apps/details?id={{0}}";

    /// <summary>Opens the app's store page, or else its own.</summary>
    public void OpenApp(string appTitle)
    {
        if (Array.Find(Apps, app => app.AppTitle == appTitle) is not { } app)
            return;

        Application.OpenUrl(AndroidStoreFormat == "" || app.AndroidPackageName == ""
            ? app.DefaultUrl
            : string.Format(CultureInfo.InvariantCulture, AndroidStoreFormat, app.AndroidPackageName));
    }
}

[Serializable]
public sealed class PromotedApp
{
    /// <summary>What buttons name it by.</summary>
    public string AppTitle = "";

    /// <summary>Opened when it has no store page.</summary>
    public string DefaultUrl = "";

    public int AppStoreAppId;
    public int MacAppStoreAppId;
    public string AndroidPackageName = "";
}
